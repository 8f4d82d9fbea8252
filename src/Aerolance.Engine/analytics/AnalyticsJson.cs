/*
 * Converts analytics events to UTF-8 JSON and back, and picks the refused events out of a 400
 * answer. The request body and the queue file share one writer, so an event on disk has the same
 * fields as one on the wire. Reading is lenient: a bad entry is skipped, and JSON that doesn't
 * parse gives null, not an exception. Nothing here keeps state between calls.
 */
using System.Text.Json;

namespace Aerolance.Engine;

/// <summary>The request body, the queue file and the service's answer to a bad request.</summary>
public static class AnalyticsJson
{
    public static byte[] Request(string apiKey, IReadOnlyList<AnalyticsEvent> events)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is disposed, so its block must close before the
        // buffer is copied; otherwise the end of the JSON would be missing. Queue does the same.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("api_key", apiKey);
            writer.WritePropertyName("events");
            WriteEvents(writer, events);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The unsent events alone: the key is never written to disk.</summary>
    public static byte[] Queue(IReadOnlyList<AnalyticsEvent> events)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
            WriteEvents(writer, events);
        return buffer.ToArray();
    }

    /// <summary>Reads a queue file, skipping any entry that is not a whole event; none for a damaged file.</summary>
    public static List<AnalyticsEvent>? ReadQueue(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return null;
            // A file holding an empty array gives an empty list, while null means that the file
            // could not be used.
            var events = new List<AnalyticsEvent>();
            foreach (var entry in document.RootElement.EnumerateArray())
                if (TryReadEvent(entry, out var e)) events.Add(e);
            return events;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The positions of the events that a 400 answer names, from any "events_with_..." entry: a list of positions,
    /// or an object of such lists by field. None when the body names none that fit the batch.
    /// </summary>
    public static HashSet<int>? InvalidEvents(ReadOnlySpan<byte> body, int batchCount)
    {
        var found = new HashSet<int>();
        try
        {
            // A span can't go to JsonDocument.Parse, hence the reader. An empty body, or one cut
            // off at the sender's size limit, throws here and ends as null.
            var reader = new Utf8JsonReader(body);
            using var document = JsonDocument.ParseValue(ref reader);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // With a batch of 10, {"events_with_x": {"time": [0, 3]}} gives positions 0 and 3,
                // and so does {"events_with_x": [0, 3]}.
                if (!property.Name.StartsWith("events_with_", StringComparison.OrdinalIgnoreCase)) continue;
                if (property.Value.ValueKind == JsonValueKind.Array) AddPositions(property.Value, batchCount, found);
                else if (property.Value.ValueKind == JsonValueKind.Object)
                    foreach (var field in property.Value.EnumerateObject())
                        if (field.Value.ValueKind == JsonValueKind.Array) AddPositions(field.Value, batchCount, found);
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return found.Count > 0 ? found : null;
    }

    private static void AddPositions(JsonElement list, int batchCount, HashSet<int> found)
    {
        // The sender indexes its batch with these positions, so the range check keeps a wrong
        // answer from throwing there. For a batch of 3, the list [0, 2, 3, -1, "1"] adds only 0
        // and 2.
        foreach (var item in list.EnumerateArray())
            if (item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var i) && i >= 0 && i < batchCount)
                found.Add(i);
    }

    private static void WriteEvents(Utf8JsonWriter writer, IReadOnlyList<AnalyticsEvent> events)
    {
        // QueuedAt is left out, since its clock reading means nothing to another run. A field
        // added here must also be read in TryReadEvent, or it is lost when the queue is reloaded.
        writer.WriteStartArray();
        foreach (var e in events)
        {
            writer.WriteStartObject();
            writer.WriteString("event_type", e.EventType);
            writer.WriteString("device_id", e.DeviceId);
            writer.WriteNumber("time", e.Time);
            writer.WriteString("insert_id", e.InsertId);
            writer.WriteNumber("session_id", e.SessionId);
            writer.WriteStartObject("event_properties");
            foreach (var (key, value) in e.Properties) writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static bool TryReadEvent(JsonElement entry, out AnalyticsEvent e)
    {
        e = null!;
        // TryGetProperty throws on anything but an object, and ReadQueue catches only
        // JsonException, so the kind is tested first.
        if (entry.ValueKind != JsonValueKind.Object) return false;
        if (!TryString(entry, "event_type", out var type) || !TryString(entry, "device_id", out var device) ||
            !TryString(entry, "insert_id", out var insert) || !TryLong(entry, "time", out var time) ||
            !TryLong(entry, "session_id", out var session)) return false;
        var properties = new Dictionary<string, int>(StringComparer.Ordinal);
        // Properties are optional: an entry without them is still whole, a value that is not a
        // 32-bit integer is left out, and the last of a repeated name wins.
        if (entry.TryGetProperty("event_properties", out var props) && props.ValueKind == JsonValueKind.Object)
            foreach (var p in props.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                    properties[p.Name] = v;
        // QueuedAt stays null, which tells the sender not to hold this event back for others.
        e = new AnalyticsEvent
        {
            EventType = type,
            DeviceId = device,
            Time = time,
            InsertId = insert,
            SessionId = session,
            Properties = properties,
        };
        return true;
    }

    private static bool TryString(JsonElement entry, string name, out string value)
    {
        value = "";
        if (!entry.TryGetProperty(name, out var p) || p.ValueKind != JsonValueKind.String) return false;
        value = p.GetString()!;
        // An empty string counts as missing, so TryReadEvent rejects the entry.
        return value.Length > 0;
    }

    private static bool TryLong(JsonElement entry, string name, out long value)
    {
        value = 0;
        // The kind is tested before TryGetInt64, which throws on a non-number; a fraction or a
        // number beyond 64 bits gives false.
        return entry.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt64(out value);
    }
}
