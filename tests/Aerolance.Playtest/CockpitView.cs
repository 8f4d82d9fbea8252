namespace Aerolance.Playtest;

/// <summary>What the player can see at one moment: the HUD's own status and the enemies on the screen.</summary>
public sealed class CockpitView
{
    public float Time;
    public bool Playing;
    public bool Dead;
    public float Altitude;
    /// <summary>Degrees of the nose above the horizon, as the horizon on the screen shows it.</summary>
    public float Pitch;
    /// <summary>Degrees of the nose from north, as the world turning past the screen shows it.</summary>
    public float Heading;
    public float HealthPercent;
    public float ShieldPercent;
    public float BoostPercent;
    public int Rockets;
    /// <summary>Rockets homing on the player, which light up the decoy button.</summary>
    public int Warnings;
    /// <summary>The target frame that shows the lock, or 0.</summary>
    public int LockedFrame;
    /// <summary>How far ahead of the nose the ground or a rock stands, out to what the eye judges; else infinity.</summary>
    public float GroundAhead;
    /// <summary>Half the screen's height in pixels over the tangent of half the view's height.</summary>
    public float Focal;
    public readonly List<Contact> Contacts = new();

    public CockpitView Copy()
    {
        var copy = (CockpitView)MemberwiseClone();
        var list = copy.Contacts;
        typeof(CockpitView).GetField(nameof(Contacts))!.SetValue(copy, new List<Contact>(list));
        return copy;
    }
}
