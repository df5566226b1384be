/*
 * Converts the store's entries to the bytes of the save file and back, touching neither the disk
 * nor the log. KeyValueStore passes the result of Write to SaveFile after a change, and SaveFile
 * hands the bytes it loaded to Read. Problems in the content come back in a SaveFileContent:
 * Damage rejects the whole file, which SaveFile then moves aside, while UnreadableEntries costs
 * only the entries named there. The type tags come from SaveEntry in both directions, so a changed
 * tag makes entries saved under the old one unreadable.
 */
using System.Globalization;
using System.Text.Json;

namespace Zorbel.Engine.Storage;

/// <summary>
/// The save file's JSON: a format version and the entries by key, each with its type and value:
/// <code>{ "format": 1, "entries": { "Gold": { "type": "int", "value": 200 } } }</code>
/// Int-to-bool maps are objects whose property names are the keys in decimal.
/// </summary>
internal static class SaveFormat
{
    /// <summary>
    /// Read accepts exactly this number, so raising it without reading the older format as well
    /// makes existing saves count as damaged.
    /// </summary>
    public const int Version = 1;

    public static byte[] Write(IReadOnlyDictionary<string, SaveEntry> entries)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed; disposing it at the end of this block
        // completes the buffer before ToArray copies it.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Version);
            json.WriteStartObject("entries");
            // Sorting makes equal entries give equal bytes, whatever order the keys were set in.
            foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
            {
                var entry = entries[key];
                json.WriteStartObject(key);
                json.WriteString("type", SaveEntry.Tag(entry.Kind));
                json.WritePropertyName("value");
                WriteValue(json, entry);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteValue(Utf8JsonWriter json, SaveEntry entry)
    {
        switch (entry.Value)
        {
            case int i: json.WriteNumberValue(i); break;
            case bool b: json.WriteBooleanValue(b); break;
            // Takes both int[] and List<int>; they look alike as JSON, and only the type tag tells
            // them apart on reading.
            case IEnumerable<int> ints:
                json.WriteStartArray();
                foreach (int i in ints) json.WriteNumberValue(i);
                json.WriteEndArray();
                break;
            case Dictionary<int, bool> map:
                json.WriteStartObject();
                // Sorted as numbers, so 2 comes before 10, which text order would reverse.
                foreach (var (key, value) in map.OrderBy(p => p.Key))
                    json.WriteBoolean(key.ToString(CultureInfo.InvariantCulture), value);
                json.WriteEndObject();
                break;
        }
    }

    public static SaveFileContent Read(byte[] bytes)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException ex) { return SaveFileContent.Damaged($"not JSON: {ex.Message}"); }
        // Elements are views into the document, so everything kept must be copied out before it is
        // disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return SaveFileContent.Damaged("the top level is not an object");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out int version))
                return SaveFileContent.Damaged("no format version");
            if (version != Version) return SaveFileContent.Damaged($"format {version}, this game reads format {Version}");
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
                return SaveFileContent.Damaged("no entries object");

            var content = new SaveFileContent();
            foreach (var property in entries.EnumerateObject())
            {
                // A bad entry does not stop the loop. If a name occurs twice, the later readable
                // entry wins.
                if (TryReadEntry(property.Value, out var entry, out string problem)) content.Entries[property.Name] = entry;
                else content.UnreadableEntries.Add($"'{property.Name}' ({problem})");
            }
            return content;
        }
    }

    static bool TryReadEntry(JsonElement element, out SaveEntry entry, out string problem)
    {
        entry = default;
        problem = "";
        // The kind is tested first because TryGetProperty throws on an element that is not an
        // object.
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !element.TryGetProperty("value", out var value))
        {
            problem = "not an object with a type and a value";
            return false;
        }
        string tag = type.GetString()!;
        if (!SaveEntry.TryParseTag(tag, out var kind))
        {
            problem = $"the unknown type '{tag}'";
            return false;
        }
        // Null from an arm means the value does not fit its tag: 2147483648 or 1.5 under "int",
        // for instance. An empty array or object is valid and gives an empty collection.
        object? parsed = kind switch
        {
            SaveValueKind.Int => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : null,
            SaveValueKind.Bool => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null,
            SaveValueKind.IntArray => ReadInts(value)?.ToArray(),
            SaveValueKind.IntList => ReadInts(value),
            _ => ReadMap(value),
        };
        if (parsed is null)
        {
            problem = $"a value that is not {SaveEntry.Describe(kind)}";
            return false;
        }
        entry = new SaveEntry(kind, parsed);
        return true;
    }

    /// <summary>
    /// All or nothing: [1, 2.5, 3] gives null, not a shortened list.
    /// </summary>
    static List<int>? ReadInts(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) return null;
        var list = new List<int>(value.GetArrayLength());
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out int i)) return null;
            list.Add(i);
        }
        return list;
    }

    static Dictionary<int, bool>? ReadMap(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) return null;
        var map = new Dictionary<int, bool>();
        foreach (var property in value.EnumerateObject())
        {
            // Only digits with an optional leading sign pass: "-3" is a key, " 3" and "1,000"
            // reject the whole map.
            if (!int.TryParse(property.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int key)
                || property.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return null;
            // Different names can give the same key, as "3" and "03" do; assigning lets the last
            // one win where Add would throw.
            map[key] = property.Value.GetBoolean();
        }
        return map;
    }
}
