/*
 * Keeps its stops sorted by time, which Evaluate relies on to find the pair around a time by
 * scanning forward. With no stops it gives white.
 */
namespace Aerolance.Engine;

/// <summary>Colours along 0 to 1, blended in straight lines between stops and held beyond the ends.</summary>
public sealed class Gradient
{
    public Gradient(params (float Time, Color Color)[] stops) => SetStops(stops);

    public (float Time, Color Color)[] Stops { get; private set; } = [];

    /// <summary>Replaces every stop.</summary>
    public void SetStops(params (float Time, Color Color)[] stops) => Stops = stops.OrderBy(s => s.Time).ToArray();

    public static Gradient Solid(Color color) => new((0, color));

    public Color Evaluate(float time)
    {
        if (Stops.Length == 0) return Color.White;
        if (time <= Stops[0].Time) return Stops[0].Color;
        for (var i = 1; i < Stops.Length; i++)
        {
            // Stops at the first one not before the time. Two stops sharing 0.5 make a hard edge:
            // 0.5 itself gives the first one's colour, and anything later blends from the second.
            if (time > Stops[i].Time) continue;
            var (t0, c0) = Stops[i - 1];
            var (t1, c1) = Stops[i];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (time - t0) / (t1 - t0));
        }
        return Stops[^1].Color;
    }
}
