namespace Aerolance.Playtest;

/// <summary>The world at one moment as the informed pilot knows it.</summary>
public sealed class WorldView
{
    public float Time;
    public bool Dead;
    public float Altitude;
    /// <summary>Degrees of the nose above the horizon, exactly.</summary>
    public float Pitch;
    /// <summary>Degrees of the nose from north, exactly.</summary>
    public float Heading;
    public float HealthPercent;
    public float ShieldPercent;
    public float BoostPercent;
    public int Rockets;
    /// <summary>Rockets homing on the player, which light up the decoy button.</summary>
    public int Warnings;
    /// <summary>The target frame that shows the lock, or 0.</summary>
    public int LockedFrame;
    /// <summary>How far ahead of the nose the ground or a rock stands, along its nose, out to 500; else infinity.</summary>
    public float GroundAhead;
    /// <summary>Half the screen's height in pixels over the tangent of half the view's height.</summary>
    public float Focal;
    public readonly List<WorldContact> Contacts = new();

    public WorldView Copy()
    {
        var copy = (WorldView)MemberwiseClone();
        var list = copy.Contacts;
        typeof(WorldView).GetField(nameof(Contacts))!.SetValue(copy, new List<WorldContact>(list));
        return copy;
    }
}
