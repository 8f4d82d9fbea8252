using System.Globalization;

/// <summary>Shared number formatting, compass angles and nearest-object search.</summary>
public static partial class GameMaths
{
    private const float RAD_TO_DEG = 57.29578f;

    private static readonly string[] _valueSuffixes = ["", "K", "M", "B", "T", "P", "E", "Z", "Y"];

    /// <summary>A number shortened by powers of 1000: 1500 is "1.5 K"; below 1000 the text ends in a space.</summary>
    public static string FormatValue(float value, bool isInteger)
    {
        var i = 0;
        while (value >= 1000 && i < _valueSuffixes.Length - 1)
        {
            value /= 1000;
            i++;
        }
        var format = isInteger ? "{0:0} {1}" : "{0:0.0} {1}";
        return string.Format(CultureInfo.CurrentCulture, format, value, _valueSuffixes[i]);
    }

    /// <summary>Minutes and seconds without leading zeros: 75.5 is "1 : 15".</summary>
    public static string ToTimeString(float time)
    {
        var minutes = (int)(time / 60);
        var seconds = (int)(time % 60);
        return string.Format(CultureInfo.CurrentCulture, "{0} : {1}", minutes, seconds);
    }

    /// <summary>The compass angle of a direction: 0 is +Y, 90 is +X; in [0, 360).</summary>
    public static float Vector2ToDegree(Vector2 vector) => NormalizeDegree(MathF.Atan2(vector.X, vector.Y) * RAD_TO_DEG);

    /// <summary>The element nearest to <paramref name="otherObject"/>; a tie keeps the one enumerated first.</summary>
    public static T? GetClosest<T>(Component otherObject, IEnumerable<T> collection) where T : Component
    {
        var origin = otherObject.Position;
        T? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var element in collection)
        {
            var distance = Vector3.Distance(origin, element.Position);
            if (best is not null && !(distance < bestDistance)) continue;
            best = element;
            bestDistance = distance;
        }
        return best;
    }
}
