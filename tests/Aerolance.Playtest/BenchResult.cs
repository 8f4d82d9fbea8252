namespace Aerolance.Playtest;

/// <summary>The figures of one bench run.</summary>
public sealed class BenchResult
{
    public double TimesRealTime { get; set; }
    public double EmptyMs { get; set; }
    public double AirMs { get; set; }
    public double WaterMs { get; set; }
    public double P99OverMedian { get; set; }
    public double BytesPerFrame { get; set; }
    public int FullCollections { get; set; }
    public double StartSeconds { get; set; }
    public double LoadSeconds { get; set; }
    public double PeakMegabytes { get; set; }

    /// <summary>With passes timed: each pass's median milliseconds in each medium, and in how many frames it ran.</summary>
    public List<(string Medium, PassTime Time)> Passes { get; } = new();
}
