/// <summary>Colour normalising and weighted random choice.</summary>
public static partial class GameMaths
{
    /// <summary>A colour brought back to a largest channel of 1, alpha kept; <paramref name="colorMaxValue"/> is the factor.</summary>
    public static Color NormalizeColor(Color color, out float colorMaxValue)
    {
        colorMaxValue = 1;
        if (color.R <= 1 && color.G <= 1 && color.B <= 1) return color;
        var max = color.R;
        if (color.G > max) max = color.G;
        if (color.B > max) max = color.B;
        colorMaxValue = max;
        return new Color(color.R / max, color.G / max, color.B / max, color.A);
    }

    public static int GetRandomIndexFromWeights(IReadOnlyList<IWeighted> weighted)
    {
        var weights = new float[weighted.Count];
        for (var i = 0; i < weights.Length; i++) weights[i] = weighted[i].Weight;
        return GetRandomIndexFromWeights(weights);
    }

    /// <summary>An index drawn with a probability in proportion to its weight; -1 when none can be drawn.</summary>
    public static int GetRandomIndexFromWeights(IReadOnlyList<float> weights)
    {
        var total = 0f;
        foreach (var weight in weights) total += weight;
        var r = CurrentWorld.Random.Range(0f, total);
        var sum = 0f;
        for (var i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > r) return i;
        }
        return -1;
    }
}
