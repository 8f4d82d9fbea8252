namespace Aerolance.Playtest;

/// <summary>What one fight did and what went wrong in it.</summary>
public sealed class FightTally
{
    public int Mission;
    public int Seed;
    public double Seconds;
    public long Steps;
    public int Planes;
    public int Deaths;
    /// <summary>Deaths whose last hit came from another plane.</summary>
    public int Kills;
    public int Revivals;
    public int Shots;
    /// <summary>Retreating computer pilots that went under water, and those that came back up after.</summary>
    public int Dives;
    public int Surfacings;
    /// <summary>Times any plane went under water, the player's too.</summary>
    public int WaterEntries;
    /// <summary>
    /// Times a living computer-flown plane came to touch the ground, and plane-seconds spent touching or near it, out
    /// of <see cref="AliveSeconds"/>.
    /// </summary>
    public int GroundTouches;
    public double TouchingSeconds;
    public double NearGroundSeconds;
    /// <summary>The longest such a plane stayed on the ground at once.</summary>
    public double LongestTouch;
    /// <summary>Times such a plane stayed on the ground for more than the stuck limit.</summary>
    public int StuckSpells;
    public double AliveSeconds;
    /// <summary>Shots whose look-ahead met something in which their damage attempt then found nothing.</summary>
    public int EmptyAttempts;
    /// <summary>Shots that, coasting after such an attempt, crossed a plane, the sea or the ground.</summary>
    public int CoastingCrossings;
    /// <summary>
    /// Shots that a plane's own movement over one step carried through the edge of its collider, between two looks
    /// of the shot's rays, and how deep the deepest went.
    /// </summary>
    public int Grazes;
    public float DeepestGraze;
    public float DeepestMovingGraze;
    /// <summary>Seconds the player's plane, flown by the stand-in, spent touching the ground.</summary>
    public double PlayerTouchingSeconds;
    public int LogErrors;
    public ulong Digest = 14695981039346656037;
    public readonly List<string> Faults = new();
    public readonly Dictionary<string, int> FaultKinds = new();
    /// <summary>Things worth a look that are not faults.</summary>
    public readonly List<string> Notes = new();

    public const int MAX_KEPT_FAULTS = 50;

    public bool Passed => FaultKinds.Count == 0;

    public void Fault(string kind, string message)
    {
        FaultKinds[kind] = FaultKinds.GetValueOrDefault(kind) + 1;
        if (Faults.Count < MAX_KEPT_FAULTS) Faults.Add($"{Seconds:0.00} s {kind}: {message}");
    }

    public void Note(string message)
    {
        if (Notes.Count < MAX_KEPT_FAULTS) Notes.Add($"{Seconds:0.00} s {message}");
    }

    public void Fold(ulong value)
    {
        for (var i = 0; i < 8; i++)
        {
            Digest ^= (value >> (i * 8)) & 0xFF;
            Digest *= 1099511628211;
        }
    }

    public void Fold(float value) => Fold((ulong)BitConverter.SingleToUInt32Bits(value));

    public void Fold(Vector3 v)
    {
        Fold(v.X);
        Fold(v.Y);
        Fold(v.Z);
    }
}
