/*
 * Turns button presses into inputs and calls on the player's plane, and shows that plane's state
 * on the buttons. OnFrame polls boost and rockets, while the decoy button is refreshed on init, on
 * enable and by the plane's IncomingMissilesUpdated event. OnEnableInternal attaches the handlers
 * and OnDisableInternal detaches them, so a handler added to one needs its counterpart in the
 * other.
 */
namespace Aerolance.UI;

/// <summary>
/// The combat buttons: pause, boost and rockets held, a fire button that only looks the part, and decoys while
/// missiles home on the player. Hiding lets go of a held button, so boost and rockets do not stay on.
/// </summary>
public sealed class BoostFireViewHUD : UIWindow
{
    [Content] private Button _buttonReload = null!;
    [Content] private ButtonWithResource _boostButton = null!;
    [Content] private ButtonWithResource _fireButton = null!;
    [Content] private ButtonWithResource _rocketButton = null!;
    [Content] private Button _buttonLaunchFalseTargets = null!;
    [Content] private TransformAnimation _buttonLaunchFalseTargetsAnimation = null!;
    [Content] private ImageColorAnimation _buttonLaunchFalseTargetsColorAnimation = null!;

    /// <summary>
    /// The ! checks nothing at run time, so code that uses this needs a context that already has a
    /// player.
    /// </summary>
    private Plane Plane => _context.Player!;

    protected override void OnFrame()
    {
        if (!_isInited) return;
        _boostButton.SetResourceAmount(Plane.BoostPercent);
        _boostButton.SetLocked(Plane.BoostLocked);
        _fireButton.SetResourceAmount(1);
        var launcher = Plane.WeaponRocketLauncher;
        // A plane without a launcher shows an empty bar and a locked button: both fallbacks are 0,
        // and 0 <= 0 locks.
        _rocketButton.SetResourceAmount(launcher?.AmmoPercent ?? 0);
        _rocketButton.SetLocked((launcher?.AmmoCount ?? 0) <= 0);
    }

    protected override void InitInternal() => UpdateLaunchFalseTargetsButton();

    protected override void OnEnableInternal()
    {
        _buttonReload.Clicked.AddListener(OnButtonReloadClick);
        _boostButton.ButtonDown += StartDecreaseBoost;
        _boostButton.ButtonUp += StartRestoreBoost;
        _fireButton.ButtonDown += StartDecreaseFire;
        _fireButton.ButtonUp += StartRestoreFire;
        _rocketButton.ButtonDown += OnButtonRocketDown;
        _rocketButton.ButtonUp += OnButtonRocketUp;
        _buttonLaunchFalseTargets.Clicked.AddListener(OnLaunchFalseTargetsClick);
        // Without a player there is no event to follow and no missile count to read, so the decoy
        // button keeps its state.
        if (_context.Player is null) return;
        _context.Player.IncomingMissilesUpdated += UpdateLaunchFalseTargetsButton;
        UpdateLaunchFalseTargetsButton();
    }

    protected override void OnDisableInternal()
    {
        // A button held as the window hides never hears its release; let go of it while the handlers still listen.
        _boostButton.Release();
        _fireButton.Release();
        _rocketButton.Release();
        _buttonReload.Clicked.RemoveAllListeners();
        _boostButton.ButtonDown -= StartDecreaseBoost;
        _boostButton.ButtonUp -= StartRestoreBoost;
        _fireButton.ButtonDown -= StartDecreaseFire;
        _fireButton.ButtonUp -= StartRestoreFire;
        _rocketButton.ButtonDown -= OnButtonRocketDown;
        _rocketButton.ButtonUp -= OnButtonRocketUp;
        _buttonLaunchFalseTargets.Clicked.RemoveAllListeners();
        if (_context.Player is not null) _context.Player.IncomingMissilesUpdated -= UpdateLaunchFalseTargetsButton;
    }

    public void OnButtonReloadClick() => UIMatchController.Instance?.ShowPauseScreen();

    public void StartDecreaseBoost() => Plane.Input.BurstInput = true;

    public void StartRestoreBoost() => Plane.Input.BurstInput = false;

    public void StartDecreaseFire() { }

    public void StartRestoreFire() { }

    /// <summary>
    /// The flag stays set from press to release. Locking does not hold back the button's events, so
    /// a press with no rockets left sets it too.
    /// </summary>
    public void OnButtonRocketDown() => Plane.Input.WeaponsInput[1] = true;

    public void OnButtonRocketUp() => Plane.Input.WeaponsInput[1] = false;

    public void OnLaunchFalseTargetsClick() => Plane.LaunchFalseTargets();

    public void UpdateLaunchFalseTargetsButton()
    {
        var n = Plane.IncomingMissiles.Count;
        // Interactable still holds the previous call's result here, so a count going from 0 to 1
        // starts the animation. Assigning it before this test would make the branch unreachable.
        if (n >= 1 && !_buttonLaunchFalseTargets.Interactable)
        {
            _buttonLaunchFalseTargetsAnimation.StartAnimation(false);
            _buttonLaunchFalseTargetsColorAnimation.Enabled = true;
        }
        else _buttonLaunchFalseTargetsColorAnimation.Enabled = false;
        _buttonLaunchFalseTargets.Interactable = n > 0;
    }
}
