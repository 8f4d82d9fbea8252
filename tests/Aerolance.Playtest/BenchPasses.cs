using System.Diagnostics;
using Aerolance.Desktop;

namespace Aerolance.Playtest;

/// <summary>
/// Times the passes of each frame one by one, waiting for the card to finish each: slower than a frame left to
/// run freely, but it shows where the time goes.
/// </summary>
public sealed class BenchPasses : IDisposable
{
    private readonly Dictionary<string, List<double>> _times = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (long Draws, long Triangles)> _sent = new(StringComparer.Ordinal);
    private readonly List<string> _order = new();
    private readonly Stopwatch _watch = new();
    private readonly GameHost _host;

    public BenchPasses(GameHost host)
    {
        _host = host;
        PassClock.Ended = Mark;
        _host.FrameDrawn += Drawn;
    }

    /// <summary>Before a frame: the card idle and the clock at nought.</summary>
    public void Begin()
    {
        Finish();
        _watch.Restart();
    }

    /// <summary>After a frame: what is left is showing the picture.</summary>
    public void End() => Mark("show");

    private void Drawn(GameHost _) => Mark("interface");

    private void Mark(string pass)
    {
        Finish();
        if (!_times.TryGetValue(pass, out var list))
        {
            _times[pass] = list = new List<double>();
            _order.Add(pass);
        }
        list.Add(_watch.Elapsed.TotalMilliseconds);
        var (draws, triangles) = _sent.GetValueOrDefault(pass);
        _sent[pass] = (draws + PassClock.Sent.Draws, triangles + PassClock.Sent.Triangles);
        _watch.Restart();
    }

    /// <summary>
    /// Each pass's median milliseconds, in the order the passes first ran, with how many frames ran it and its mean
    /// draws and triangles a frame.
    /// </summary>
    public IEnumerable<PassTime> Medians()
    {
        foreach (var pass in _order)
        {
            var sorted = _times[pass].OrderBy(v => v).ToList();
            var (draws, triangles) = _sent[pass];
            yield return new PassTime(pass, sorted[sorted.Count / 2], sorted.Count, draws / (double)sorted.Count,
                triangles / (double)sorted.Count);
        }
    }

    public void Clear()
    {
        _times.Clear();
        _sent.Clear();
        _order.Clear();
    }

    private static void Finish() => PassClock.Wait();

    public void Dispose()
    {
        PassClock.Ended = null;
        _host.FrameDrawn -= Drawn;
    }
}
