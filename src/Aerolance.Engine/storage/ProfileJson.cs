using System.Text.Json;

namespace Aerolance.Engine;

/// <summary>The profile file: one flat JSON object of key to integer.</summary>
public static class ProfileJson
{
    /// <summary>
    /// Reads a profile, or gives false for a file that is not one whole JSON object of integers (cut short, zeros,
    /// other text, or any value that is not a 32-bit integer: text, a list, a fraction, null). Such a value was not
    /// written by the game, and reading it as anything would be a guess. A negative number reads as 0.
    /// </summary>
    public static bool TryParse(byte[] bytes, Dictionary<string, int> values)
    {
        values.Clear();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var value))
                {
                    values.Clear();
                    return false;
                }
                values[property.Name] = Math.Max(0, value);
            }
            return true;
        }
        catch (JsonException)
        {
            values.Clear();
            return false;
        }
    }

    public static bool IsProfile(byte[] bytes) => TryParse(bytes, new());

    /// <summary>Writes the entries sorted by key, so that the same profile always gives the same file.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
                writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
