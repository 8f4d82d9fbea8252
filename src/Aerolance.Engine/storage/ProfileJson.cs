using System.Text.Json;

namespace Aerolance.Engine;

/// <summary>The profile file: one flat JSON object of key to integer.</summary>
public static class ProfileJson
{
    /// <summary>
    /// Reads a profile, or gives false for a file that is not one whole JSON object (cut short, zeros, other text).
    /// A negative number reads as 0; an entry that is not a 32-bit integer goes to <paramref name="others"/> as it is.
    /// </summary>
    public static bool TryParse(byte[] bytes, Dictionary<string, int> values,
        Dictionary<string, JsonElement> others)
    {
        values.Clear();
        others.Clear();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                values.Remove(property.Name);
                others.Remove(property.Name);
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value))
                    values[property.Name] = Math.Max(0, value);
                else
                    others[property.Name] = property.Value.Clone();
            }
            return true;
        }
        catch (JsonException)
        {
            values.Clear();
            others.Clear();
            return false;
        }
    }

    public static bool IsProfile(byte[] bytes) => TryParse(bytes, new(), new());

    /// <summary>Writes the entries sorted by key, so that the same profile always gives the same file.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, int> values, IReadOnlyDictionary<string, JsonElement> others)
    {
        var keys = values.Keys.Concat(others.Keys).Distinct().OrderBy(k => k, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WritePropertyName(key);
                if (values.TryGetValue(key, out var value)) writer.WriteNumberValue(value);
                else others[key].WriteTo(writer);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
