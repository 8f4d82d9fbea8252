/*
 * Parses a pair of numbers from one text, reporting a fault through the reader when it does not
 * fit.
 */
namespace Aerolance.Tests.Engine.Content;

/// <summary>Reads itself from "low..high".</summary>
public readonly record struct Span2(float Low, float High) : IContentValue<Span2>
{
    public static Span2 Read(ContentReader reader)
    {
        // "0.5..2.5" splits into "0.5" and "2.5", while "3" gives a single part and ends in the
        // fault.
        var parts = reader.Text.Split("..");
        if (parts.Length == 2 && float.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var low) &&
            float.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var high))
            return new Span2(low, high);
        reader.Fault($"expected low..high, not \"{reader.Text}\"");
        return default;
    }
}
