/*
 * Input arrives by action callbacks or from the floating joystick and is turned into
 * _controlInput, both on every frame and again in the physics step. That step smooths it and hands
 * the raw and smoothed values to the shared config, where PlayerManualControl picks them up. Init
 * binds the plane together with its manual control and autopilot. While the autopilot is enabled
 * the step returns early, so the snapshot keeps its last values.
 */
using Aerolance.UI;

/// <summary>
/// Turns the player's stick into the three control channels, smooths them and writes the live snapshot each physics
/// step; passes the cannon trigger of its input action to the plane.
/// </summary>
public sealed class PlayerController : Component
{
    [Content] private bool _isEnabled = true;
    [Content] private PlaneCamera? _planeCamera;
    [Content] private Plane? _playerPlane;
    [Content] private FloatingJoystickMovement? _floatingJoystickMovement;
    [Content] private PlayerManualControl? _playerManualControl;
    [Content] private PlayerManualControlConfig _config = null!;
    private Vector3 _controlInput;
    private Vector3 _controlInputSmoothed;
    private bool _fireInput;
    private AIController? _aiController;

    // The stick action's last value: the joystick reading zero must not wipe it.
    private Vector2 _actionInput;

    public void Init(Plane plane)
    {
        _playerPlane = plane;
        _playerManualControl = plane.Get<PlayerManualControl>();
        _aiController = plane.Get<AIController>();
        _planeCamera?.SetPlane(plane);
    }

    public void SetEnabled(bool state) => _isEnabled = state;

    public void OnRollPitchInput(Vector2 input)
    {
        if (!_playerPlane.IsAlive()) return;
        if (_isEnabled)
        {
            // Under manual control the turn travels in the roll channel alone: stick (0.5, 0.2)
            // gives (0.2, 0, -0.5). Otherwise yaw gets it too, giving (0.2, 0.5, -0.5).
            var manual = _playerManualControl is { CanBeControlled: true };
            _controlInput = new Vector3(input.Y, manual ? 0 : input.X, -input.X);
        }
        else
        {
            _controlInput = Vector3.Zero;
        }
    }

    public void OnRollPitchInput(InputActionContext context)
    {
        _actionInput = context.ReadValue();
        OnRollPitchInput(_actionInput);
    }

    public void OnFireCannon(InputActionContext context)
    {
        if (!_playerPlane.IsAlive()) return;
        // Held from press to release; other phases leave the trigger as it was.
        if (context.Phase == InputActionPhase.Started) _fireInput = true;
        else if (context.Phase == InputActionPhase.Cancelled) _fireInput = false;
        if (!_isEnabled) _fireInput = false;
        _playerPlane!.SetCannonInput(_fireInput);
    }

    protected override void OnFrame() => OnRollPitchInput(Stick);

    protected override void OnPhysicsStep()
    {
        if (!_playerPlane.IsAlive() || _aiController is { Enabled: true }) return;
        var plane = _playerPlane!;
        // Read again here because several physics steps may run between two frames, or none.
        OnRollPitchInput(Stick);
        if (plane.BoostFireController is { CurrentFirePoints: 0 }) _fireInput = false;
        // With a coefficient of 3 and a 0.02 s step, 6% of the gap closes each step.
        var a = MathX.Clamp01(World.Clock.FixedDelta * _config.SteeringSmoothCoefficient);
        _controlInputSmoothed += (_controlInput - _controlInputSmoothed) * a;
        _config.UpdateInput(_controlInput, _controlInputSmoothed, plane.BoostValue, plane.BoostSpeedMultiplier);
    }

    private Vector2 Stick
    {
        get
        {
            var joystick = _floatingJoystickMovement.IsAlive() ? _floatingJoystickMovement!.ControlInput : Vector2.Zero;
            // A deflected joystick wins over the action; at rest, the action's last value applies.
            return joystick != Vector2.Zero ? joystick : _actionInput;
        }
    }
}
