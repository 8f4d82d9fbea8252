namespace Aerolance;

/// <summary>
/// Tuning of the player's flight, and the live control snapshot that the player controller writes each physics
/// step for the manual control and the chase camera. The snapshot is never saved.
/// </summary>
[AssetMenu("Aerolance/Player Manual Control Config", "Player Manual Control Config")]
public sealed class PlayerManualControlConfig : Asset
{
    [Content(Heading = "Main")] private float _maxPossibleSpeed = 650;
    [Content] private float _maxYawTorque = 1;
    [Content] private float _maxPitchTorque = 1;
    [Content] private float _steeringSmoothCoefficient = 3;
    [Content] private float _boostSmoothCoefficient = 3;
    [Content(Min = 0, Max = 1)] private float _airTurnSpeedMultiplier = 1;
    [Content(Min = 0, Max = 1)] private float _waterTurnSpeedMultiplier = 0.6f;
    [Content] private Vector2 _leanAmount = new(60, 30);
    [Content] private float _leanSpeed = 3;
    [Content(Heading = "Speed", Min = 0, Max = 1)] private float _minSpeedMultiplier = 0.5f;
    [Content(Min = 0, Max = 1)] private float _maxVerticalAngleSpeedAdditive = 0.8f;
    [Content(Min = 0, Max = 1)] private float _underwaterSpeedMultiplier = 0.4f;

    public Vector3 SteeringInput { get; set; }
    public Vector3 SteeringSmoothedInput { get; set; }
    public float BoostSmoothedInput { get; set; }
    public float BoostSmoothedMultiplier { get; set; }

    /// <summary>World units per second at speed factor 1.</summary>
    public float MaxPossibleSpeed { get => _maxPossibleSpeed; init => _maxPossibleSpeed = value; }

    /// <summary>Degrees of heading per physics step at full stick.</summary>
    public float MaxYawTorque { get => _maxYawTorque; init => _maxYawTorque = value; }

    /// <summary>Degrees of pitch per physics step at full stick.</summary>
    public float MaxPitchTorque { get => _maxPitchTorque; init => _maxPitchTorque = value; }

    public float SteeringSmoothCoefficient
    {
        get => _steeringSmoothCoefficient;
        init => _steeringSmoothCoefficient = value;
    }
    public float BoostSmoothCoefficient { get => _boostSmoothCoefficient; init => _boostSmoothCoefficient = value; }
    public float AirTurnSpeedMultiplier { get => _airTurnSpeedMultiplier; init => _airTurnSpeedMultiplier = value; }
    public float WaterTurnSpeedMultiplier
    {
        get => _waterTurnSpeedMultiplier;
        init => _waterTurnSpeedMultiplier = value;
    }

    /// <summary>Degrees of lean at full channel: x roll, y pitch.</summary>
    public Vector2 LeanAmount { get => _leanAmount; init => _leanAmount = value; }

    public float LeanSpeed { get => _leanSpeed; init => _leanSpeed = value; }
    public float MinSpeedMultiplier { get => _minSpeedMultiplier; init => _minSpeedMultiplier = value; }

    public float MaxVerticalAngleSpeedAdditive
    {
        get => _maxVerticalAngleSpeedAdditive;
        init => _maxVerticalAngleSpeedAdditive = value;
    }

    public float UnderwaterSpeedMultiplier
    {
        get => _underwaterSpeedMultiplier;
        init => _underwaterSpeedMultiplier = value;
    }

    public void UpdateInput(Vector3 steeringInput, Vector3 steeringSmoothedInput, float boostSmoothedInput,
        float boostSmoothedMultiplier)
    {
        SteeringInput = steeringInput;
        SteeringSmoothedInput = steeringSmoothedInput;
        BoostSmoothedInput = boostSmoothedInput;
        BoostSmoothedMultiplier = boostSmoothedMultiplier;
    }
}
