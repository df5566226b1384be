using System.Reflection;
using Zorbel.Engine;

namespace Zorbel.Game.Kit;

/// <summary>
/// Checks, where the content wires a scene or a template, that it set every scene reference its
/// behaviours rely on. Such a reference is a field of a component or object type declared without
/// '?' that is public, internal, or private and handed over by the builder through the behaviour's
/// <c>Parts</c> record (the field <c>_text</c> for the part <c>Text</c>); one left unset is a
/// content fault, logged with the path of its object, the behaviour and the field, so that a
/// behaviour never quietly does nothing.
/// </summary>
public static class ContentWiring
{
    static readonly NullabilityInfoContext s_nullability = new();
    static readonly Dictionary<Type, FieldInfo[]> s_references = new();
    static readonly object s_gate = new();

    /// <summary>Every behaviour under <paramref name="root"/>, hidden ones included; returns the unset references, described.</summary>
    public static List<string> Check(GameObject root)
    {
        var faults = new List<string>();
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(true))
            foreach (var field in ReferencesOf(behaviour.GetType()))
                if (field.GetValue(behaviour) is null)
                    faults.Add($"Content fault: {PathOf(behaviour.Transform)} has no {field.Name} on its {behaviour.GetType().Name}.");
        foreach (var fault in faults) Debug.LogError(fault);
        return faults;
    }

    /// <summary>Registers a template whose references are checked each time it is built.</summary>
    public static void RegisterTemplate(this ResourceRegistry resources, string path, Func<GameObject> build) =>
        resources.Register(path, () =>
        {
            var template = build();
            Check(template);
            return template;
        });

    static FieldInfo[] ReferencesOf(Type type)
    {
        lock (s_gate)
        {
            if (s_references.TryGetValue(type, out var known)) return known;
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var parts = PartNames(t);
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                    .Where(f => (f.IsPublic || f.IsAssembly || parts.Contains(PartName(f.Name))) && IsSceneReference(f)));
            }
            return s_references[type] = fields.ToArray();
        }
    }

    /// <summary>The members of the behaviour's own Parts record; none when it has no such record.</summary>
    static HashSet<string> PartNames(Type type) =>
        type.GetNestedType("Parts", BindingFlags.Public | BindingFlags.NonPublic) is { } parts
            ? parts.GetProperties(BindingFlags.Instance | BindingFlags.Public).Select(static p => p.Name).ToHashSet(StringComparer.Ordinal)
            : [];

    /// <summary>The part a field holds: <c>_popUpUI</c> is <c>PopUpUI</c>.</summary>
    static string PartName(string field)
    {
        var name = field.TrimStart('_');
        return name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }

    static bool IsSceneReference(FieldInfo field) =>
        typeof(EngineObject).IsAssignableFrom(field.FieldType) && s_nullability.Create(field).WriteState == NullabilityState.NotNull;

    static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return $"\"{string.Join("/", names)}\"";
    }
}
