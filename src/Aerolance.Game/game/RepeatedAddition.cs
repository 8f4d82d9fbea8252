namespace Aerolance;

/// <summary>
/// A float added to itself step by step, as the tables are tuned, without taking a step at a time through a huge
/// count: the result is exactly that of the plain loop.
/// </summary>
public static class RepeatedAddition
{
    public static float Add(float value, float step, int times)
    {
        while (times > 0)
        {
            var next = value + step;
            times--;
            // From here on every addition changes nothing, or stays infinite or NaN.
            if (next == value || !float.IsFinite(next)) return next;
            var run = Math.Min(times, SameIncrements(value, next, step));
            if (run > 0)
            {
                next = (float)(next + ((double)next - value) * run);
                times -= (int)run;
            }
            value = next;
        }
        return value;
    }

    /// <summary>
    /// How many more additions add exactly what the last one added. Within one binade every float is a multiple of
    /// the same unit, so rounding adds the same amount each time, except that a step halfway between two units
    /// rounds to even, which is the same each time only once the value is even.
    /// </summary>
    private static long SameIncrements(float before, float after, float step)
    {
        if (!float.IsNormal(before) || !float.IsNormal(after) || (before < 0) != (after < 0)) return 0;
        var exponent = float.ILogB(before);
        if (float.ILogB(after) != exponent) return 0;
        var unit = Math.ScaleB(1.0, exponent - 23);
        var units = step / unit;
        if (units - Math.Floor(units) == 0.5 && ((long)(before / unit) & 1) != 0) return 0;
        var magnitude = Math.Abs((double)after);
        // One unit of margin keeps every exact sum inside the binade.
        var room = magnitude > Math.Abs((double)before)
            ? Math.ScaleB(1.0, exponent + 1) - unit - magnitude
            : magnitude - Math.ScaleB(1.0, exponent) - unit;
        return room <= 0 ? 0 : (long)Math.Floor(room / Math.Abs((double)after - before));
    }
}
