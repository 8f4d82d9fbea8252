namespace Aerolance.Desktop;

/// <summary>Which rows of the sea's mirror the sea can read, so that the mirror draws no others.</summary>
public static class MirrorRows
{
    /// <summary>
    /// The rows of a mirror of this height, from the bottom, that hold the sea or lie within its ripples' reach of
    /// it; none when the view holds no sea. Rays looking down show the sea, and those form a half-plane of the screen.
    /// </summary>
    public static (int Low, int High)? Of(Quaternion rotation, float fieldOfView, float aspect, int height)
    {
        var tanY = MathF.Tan(fieldOfView * MathF.PI / 360);
        var tanX = tanY * aspect;
        var f = Vector3.Transform(Vector3.UnitZ, rotation).Y;
        var r = Vector3.Transform(Vector3.UnitX, rotation).Y * tanX;
        var u = Vector3.Transform(Vector3.UnitY, rotation).Y * tanY;
        // How far a ray at (x, y) of the screen, each from -1 to 1, climbs.
        float Climb(float x, float y) => f + x * r + y * u;
        float low = float.PositiveInfinity, high = float.NegativeInfinity;
        void Take(float y)
        {
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float bottom = Climb(x, -1), top = Climb(x, 1);
            if (bottom <= 0) Take(-1);
            if (top <= 0) Take(1);
            // Where the horizon crosses this side of the screen.
            if ((bottom < 0) != (top < 0)) Take(-1 - 2 * bottom / (top - bottom));
        }
        if (low > high) return null;
        // The ripples move the sea's look-up by up to 4% of the height.
        const float REACH = 0.1f;
        var from = (int)MathF.Floor((Math.Max(low - REACH, -1) + 1) / 2 * height);
        var to = (int)MathF.Ceiling((Math.Min(high + REACH, 1) + 1) / 2 * height);
        return to > from ? (from, to) : null;
    }
}
