namespace Aerolance;

/// <summary>Whole-number arithmetic of progress that stops at the ends of int instead of wrapping.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>A float cut toward zero; beyond int it stops at the end, and NaN is 0.</summary>
    public static int Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        // 2^31 is the first float past int.MaxValue.
        if (value >= 2147483648f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }

    /// <summary>Whether a float price or amount is past what an int can hold (NaN too).</summary>
    public static bool Beyond(float value) => float.IsNaN(value) || value >= 2147483648f || value <= -2147483648f;
}
