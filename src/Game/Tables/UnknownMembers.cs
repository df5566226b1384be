using System.Reflection;
using System.Text.Json;

namespace Zorbel.Game.Tables;

/// <summary>
/// The members of a table's JSON that no field of its record types takes, such as a
/// <c>"comment"</c> a player added to an override. The reader skips them; the load names them.
/// </summary>
public static class UnknownMembers
{
    /// <summary>The paths of the unknown members ("stages[2].comment"), in document order. Throws <see cref="JsonException"/> for text that does not parse.</summary>
    public static List<string> Find(string json, Type root)
    {
        var found = new List<string>();
        using var document = JsonDocument.Parse(json);
        Walk(document.RootElement, root, "", found);
        return found;
    }

    static void Walk(JsonElement element, Type type, string path, List<string> found)
    {
        if (element.ValueKind == JsonValueKind.Array && ItemType(type) is { } item)
        {
            int index = 0;
            foreach (var entry in element.EnumerateArray()) Walk(entry, item, $"{path}[{index++}]", found);
            return;
        }
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (var member in element.EnumerateObject())
        {
            string at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            var field = type.GetField(member.Name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null) found.Add(at);
            else Walk(member.Value, field.FieldType, at, found);
        }
    }

    static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
}
