namespace Aerolance;

/// <summary>Tuning of the chase camera.</summary>
[AssetMenu("Aerolance/Camera Config", "Camera Config")]
public sealed class CameraConfig : Asset
{
    [Content] private Vector3 _cameraDefaultOffset = new(0, 6, -20);
    [Content] private float _cameraMaxYawOffset = 8;
    [Content] private Vector2 _lookAngle = new(170, 90);
    [Content] private float _movementScale = 5;
    [Content] private float _lookAlpha = 0.25f;
    [Content] private float _movementAlpha = 0.0625f;
    [Content] private float _fovMaxAdditiveOnBoost = 25;
    [Content] private float _fovMaxAdditiveOnFire = -25;
    [Content] private float _fovUpdateSpeedMultiplier = 1;

    /// <summary>y: height along the plane's up axis; z: distance behind it along its forward axis; x unused.</summary>
    public Vector3 CameraDefaultOffset { get => _cameraDefaultOffset; init => _cameraDefaultOffset = value; }

    /// <summary>Sideways slide in world units at full roll input.</summary>
    public float CameraMaxYawOffset { get => _cameraMaxYawOffset; init => _cameraMaxYawOffset = value; }

    // Kept with the asset; the camera does not read these four.
    public Vector2 LookAngle { get => _lookAngle; init => _lookAngle = value; }
    public float MovementScale { get => _movementScale; init => _movementScale = value; }
    public float LookAlpha { get => _lookAlpha; init => _lookAlpha = value; }
    public float MovementAlpha { get => _movementAlpha; init => _movementAlpha = value; }

    /// <summary>Degrees of field of view added at full boost.</summary>
    public float FOVMaxAdditiveOnBoost { get => _fovMaxAdditiveOnBoost; init => _fovMaxAdditiveOnBoost = value; }

    /// <summary>Degrees of field of view added while firing at a target.</summary>
    public float FOVMaxAdditiveOnFire { get => _fovMaxAdditiveOnFire; init => _fovMaxAdditiveOnFire = value; }

    public float FovUpdateSpeedMultiplier
    {
        get => _fovUpdateSpeedMultiplier;
        init => _fovUpdateSpeedMultiplier = value;
    }
}
