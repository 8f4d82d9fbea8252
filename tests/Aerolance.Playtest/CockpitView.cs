namespace Aerolance.Playtest;

/// <summary>
/// What the window shows a player at one moment: the HUD's frames, arrows, bars, buttons and texts as the interface
/// holds them for drawing, and what the picture shows of the horizon, the sea, the ground, orbs and pickups.
/// Screen places are pixels from the screen's centre, x right, y up.
/// </summary>
public sealed class CockpitView
{
    public float Time;
    /// <summary>The status line counts down to the revival.</summary>
    public bool Dead;
    public float HealthPercent;
    public float ShieldPercent;
    /// <summary>The fill of the boost button's ring.</summary>
    public float BoostPercent;
    /// <summary>The rocket button is not greyed out.</summary>
    public bool HasRockets;
    /// <summary>The decoy button is lit: rockets are homing on the player.</summary>
    public bool Warned;
    /// <summary>The lock line says the target in the aim zone is too far.</summary>
    public bool TargetTooFar;
    /// <summary>The number the speed line shows.</summary>
    public float Speed;
    /// <summary>Half the screen's height in pixels over the tangent of half the view's height.</summary>
    public float Focal;
    /// <summary>How far above the screen's centre the horizon crosses it (the view never rolls).</summary>
    public float HorizonY;
    /// <summary>The picture is the sea's own.</summary>
    public bool UnderWater;
    /// <summary>
    /// How high the view stands over the sea or ground that its lowest line meets (under the sea: how deep under the
    /// surface that its highest line meets), as far as the fog lets it be seen; else NaN.
    /// </summary>
    public float Height;
    /// <summary>How far along the middle of the view the ground or a rock shows, within the fog's sight; else infinity.</summary>
    public float GroundAhead;
    public readonly List<Contact> Contacts = new();

    public CockpitView Copy()
    {
        var copy = new CockpitView();
        CopyTo(copy);
        return copy;
    }

    public void CopyTo(CockpitView into)
    {
        var contacts = into.Contacts;
        contacts.Clear();
        contacts.AddRange(Contacts);
        (into.Time, into.Dead, into.HealthPercent, into.ShieldPercent, into.BoostPercent) =
            (Time, Dead, HealthPercent, ShieldPercent, BoostPercent);
        (into.HasRockets, into.Warned, into.TargetTooFar, into.Speed, into.Focal) = (HasRockets, Warned, TargetTooFar, Speed, Focal);
        (into.HorizonY, into.UnderWater, into.Height, into.GroundAhead) = (HorizonY, UnderWater, Height, GroundAhead);
    }
}
