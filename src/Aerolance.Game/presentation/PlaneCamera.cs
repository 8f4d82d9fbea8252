/// <summary>
/// The chase camera: follows the player's plane as it is drawn, slides with the roll, looks far ahead of the nose,
/// widens with boost and narrows while firing, and switches the scene's look when it crosses the water surface.
/// </summary>
public sealed class PlaneCamera : Component
{
    public const float LookAtDistance = 1000;

    [Content] private PlayerManualControlConfig _playerManualControlConfig = null!;
    [Content] private CameraConfig _config = null!;
    [Content] private Camera _camera = null!;
    private Plane? _plane;
    private float _initialFOV;
    private Environment _previousEnvironment = Environment.Air;
    private Environment _currentEnvironment = Environment.Air;
    private float _underwaterThresholdPosition;

    public void SetPlane(Plane plane) => _plane = plane;

    protected override void OnFirstFrame() => _initialFOV = _camera.FieldOfView;

    // A camera set aside from the chase keeps nothing clear to the plane it no longer follows.
    protected override void OnDisabled()
    {
        if (_camera is { } camera) camera.Subject = null;
    }

    protected override void OnAfterFrame()
    {
        _camera.Subject = _plane.IsAlive() ? _plane!.Node : null;
        if (!_plane.IsAlive()) return;
        // The drawn pose, so that the camera moves as evenly as the plane is seen to.
        var planeNode = _plane!.Node;
        var p = planeNode.DrawnPosition;
        var rotation = planeNode.DrawnRotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var offset = _config.CameraDefaultOffset;
        var roll = _playerManualControlConfig.SteeringSmoothedInput.Z;
        var node = _camera.Node;
        var position = p - forward * offset.Z + up * offset.Y - right * (roll * _config.CameraMaxYawOffset);
        var lookAt = p + forward * LookAtDistance;
        node.SetPose(position, Rotations.Look(lookAt - position, Vector3.UnitY));

        var additive = _plane.CannonInput && _plane.Target.IsAlive()
            ? _config.FOVMaxAdditiveOnFire
            : _playerManualControlConfig.BoostSmoothedInput * _config.FOVMaxAdditiveOnBoost;
        var fraction = MathX.Clamp01(World.Clock.FrameDelta * _config.FovUpdateSpeedMultiplier);
        _camera.FieldOfView += (_initialFOV + additive - _camera.FieldOfView) * fraction;

        CheckEnvironment();
    }

    private void CheckEnvironment()
    {
        _previousEnvironment = _currentEnvironment;
        var below = _camera.Node.Position.Y < _underwaterThresholdPosition;
        _currentEnvironment = below ? Environment.Water : Environment.Air;
        if (_currentEnvironment == _previousEnvironment) return;
        SceneParticleController.Instance?.PlayWaterDecorParticles(_currentEnvironment);
        EnvironmentController.Instance?.UpdateEnvironment(_currentEnvironment);
    }
}
