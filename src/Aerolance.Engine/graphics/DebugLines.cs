using System.Runtime.CompilerServices;

namespace Aerolance.Engine;

/// <summary>The lines that game code asks the development views to draw. The renderer reads them and prunes.</summary>
public sealed class DebugLines
{
    private static readonly ConditionalWeakTable<World, DebugLines> ByWorld = new();

    private readonly List<DebugLine> _lines = new();
    private readonly Clock _clock;

    private DebugLines(Clock clock) => _clock = clock;

    /// <summary>The debug lines of a world.</summary>
    public static DebugLines Of(World world) => ByWorld.GetValue(world, w => new DebugLines(w.Clock));

    public IReadOnlyList<DebugLine> Lines => _lines;

    /// <summary>Adds a line that shows for <paramref name="duration"/> seconds of unscaled time (at least one frame).</summary>
    public void Add(Vector3 from, Vector3 to, Color color, float duration, bool depthTest)
    {
        var seconds = float.IsFinite(duration) && duration > 0 ? duration : 0;
        _lines.Add(new DebugLine(from, to, color, _clock.UnscaledTime + seconds, depthTest));
    }

    /// <summary>Drops the lines whose time is over.</summary>
    public void Prune()
    {
        var now = _clock.UnscaledTime;
        _lines.RemoveAll(line => line.ExpiresAt < now);
    }

    public void Clear() => _lines.Clear();
}
