namespace Aerolance;

/// <summary>Settings of a shield bubble.</summary>
public sealed class ShieldConfig : Asset
{
    [Content(Min = 0, Max = 100)] private int _airMaxShieldHitPoints;
    [Content] private float _restoreTimer = 0.1f;
    [Content] private int _restoreAmount = 1;

    public int AirMaxShieldHitPoints { get => _airMaxShieldHitPoints; init => _airMaxShieldHitPoints = value; }

    /// <summary>Seconds of game time between two restore steps.</summary>
    public float RestoreTimer { get => _restoreTimer; init => _restoreTimer = value; }

    public int RestoreAmount { get => _restoreAmount; init => _restoreAmount = value; }
}
