/*
 * Gathers the tallies of one soak and renders them as text or as an object to serialize. SoakRun
 * creates it with the seed and updates it while playing. Both renderings read the same live
 * properties, so they show the state at the moment of the call.
 */
using System.Text;

namespace Aerolance.Playtest;

/// <summary>What a soak saw: how much it played, where it went and what went wrong.</summary>
public sealed class SoakReport
{
    public int Seed { get; init; }
    /// <summary>
    /// Game time: each frame adds its length capped at Clock.MaxFrameTime, so a long frame counts
    /// only up to the cap.
    /// </summary>
    public double Seconds { get; set; }
    public long Frames { get; set; }
    /// <summary>
    /// Copied from the input when Play ends, so a progress callback during the first Play still
    /// reads 0.
    /// </summary>
    public long Events { get; set; }
    public double WallSeconds { get; set; }
    public int SceneLoads { get; set; }
    /// <summary>
    /// Leaves out presses that loaded a scene or left the button dead, disabled or not
    /// interactable.
    /// </summary>
    public int ButtonPresses { get; set; }
    public int PilotedMatches { get; set; }
    public double PausedSeconds { get; set; }
    public SortedDictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> Views { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, int> LogErrors { get; } = new(StringComparer.Ordinal);
    public List<SoakFault> Faults { get; } = new();

    /// <summary>Matches that a pilot flew for ten minutes undecided, with where the planes were.</summary>
    public List<string> LongMatches { get; } = new();

    /// <summary>
    /// Only faults fail a soak; logged errors and long matches are reported without affecting this.
    /// </summary>
    public bool Passed => Faults.Count == 0;

    public string Text()
    {
        var s = new StringBuilder();
        // The floor under the wall time avoids dividing by zero; 600 s played in 20 s prints 10.0
        // min and 30 x.
        s.AppendLine($"seed {Seed}: {Seconds / 60:0.0} min of play in {Frames} frames, {WallSeconds:0.0} s of wall time " +
            $"({Seconds / Math.Max(WallSeconds, 1e-9):0} x real time)");
        s.AppendLine($"{Events} input events, {ButtonPresses} presses on buttons, {SceneLoads} scene loads, " +
            $"{PilotedMatches} matches flown by a pilot, {PausedSeconds / 60:0.0} min with time standing");
        s.AppendLine("scenes: " + string.Join(", ", Scenes.Select(p => $"{p.Key} x{p.Value}")));
        s.AppendLine("views: " + string.Join(", ", Views));
        foreach (var (line, count) in LogErrors) s.AppendLine($"logged error x{count}: {line}");
        foreach (var m in LongMatches) s.AppendLine($"undecided after ten minutes of a pilot: {m}");
        foreach (var f in Faults) s.AppendLine($"FAULT {f.Kind} at {f.Seconds:0.00} s (frame {f.Frame}, \"{f.Scene}\"): {f.Message}");
        s.AppendLine(Passed ? "no faults" : $"{Faults.Count} fault(s)");
        return s.ToString();
    }

    /// <summary>
    /// The collections are passed by reference and the faults are projected lazily, so serialize
    /// before playing on.
    /// </summary>
    public object Json() => new
    {
        seed = Seed,
        seconds = Math.Round(Seconds, 2),
        frames = Frames,
        events = Events,
        wallSeconds = Math.Round(WallSeconds, 2),
        sceneLoads = SceneLoads,
        buttonPresses = ButtonPresses,
        pilotedMatches = PilotedMatches,
        pausedSeconds = Math.Round(PausedSeconds, 2),
        scenes = Scenes,
        views = Views,
        longMatches = LongMatches,
        logErrors = LogErrors,
        faults = Faults.Select(f => new { kind = f.Kind, message = f.Message, seconds = Math.Round(f.Seconds, 2), frame = f.Frame, scene = f.Scene }),
    };
}
