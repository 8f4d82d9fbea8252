namespace Aerolance;

/// <summary>Tuning of the computer's pilots, shared by every plane that flies with it.</summary>
[AssetMenu("Aerolance/AI Config", "AI Config")]
public sealed class AIConfig : Asset
{
    [Content(Heading = "Steering")] private float _steeringSpeed;
    [Content] private float _pitchUpThreshold;
    [Content] private float _yawFactor = 1;
    [Content(Heading = "Fire")] private float _cannonRange;
    [Content] private float _cannonMaxFireAngle;
    [Content(Heading = "Rocket")] private float _rocketRangeMin;
    [Content] private float _rocketRangeMax;
    [Content(Heading = "Shield")] private float _shieldHealthToStartRetreat = 20;
    [Content] private float _shieldHealthToStopRetreat = 80;

    /// <summary>Largest change of the steering per second.</summary>
    public float SteeringSpeed { get => _steeringSpeed; init => _steeringSpeed = value; }

    /// <summary>Degrees.</summary>
    public float PitchUpThreshold { get => _pitchUpThreshold; init => _pitchUpThreshold = value; }

    /// <summary>Degrees of yaw error that make one unit of yaw input.</summary>
    public float YawFactor { get => _yawFactor; init => _yawFactor = value; }

    public float CannonRange { get => _cannonRange; init => _cannonRange = value; }

    /// <summary>Degrees between nose and target within which the cannon and rockets fire.</summary>
    public float CannonMaxFireAngle { get => _cannonMaxFireAngle; init => _cannonMaxFireAngle = value; }

    public float RocketRangeMin { get => _rocketRangeMin; init => _rocketRangeMin = value; }
    public float RocketRangeMax { get => _rocketRangeMax; init => _rocketRangeMax = value; }

    public float ShieldHealthToStartRetreat
    {
        get => _shieldHealthToStartRetreat;
        init => _shieldHealthToStartRetreat = value;
    }

    /// <summary>Kept with the asset; the retreat is judged on the start value alone.</summary>
    public float ShieldHealthToStopRetreat
    {
        get => _shieldHealthToStopRetreat;
        init => _shieldHealthToStopRetreat = value;
    }
}
