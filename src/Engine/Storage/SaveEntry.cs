namespace Zorbel.Engine.Storage;

/// <summary>
/// One stored value with its type. The value is the store's own copy: an int, a bool, an int[],
/// a List&lt;int&gt; or a Dictionary&lt;int, bool&gt;, matching <see cref="Kind"/>.
/// </summary>
internal readonly record struct SaveEntry(SaveValueKind Kind, object Value)
{
    static readonly string[] s_tags = ["int", "bool", "intArray", "intList", "intBoolMap"];

    /// <summary>The type as written in the save file.</summary>
    public static string Tag(SaveValueKind kind) => s_tags[(int)kind];

    public static bool TryParseTag(string tag, out SaveValueKind kind)
    {
        int index = Array.IndexOf(s_tags, tag);
        kind = (SaveValueKind)Math.Max(index, 0);
        return index >= 0;
    }

    /// <summary>The type as said in a log line ("an int array").</summary>
    public static string Describe(SaveValueKind kind) => kind switch
    {
        SaveValueKind.Int => "an int",
        SaveValueKind.Bool => "a bool",
        SaveValueKind.IntArray => "an int array",
        SaveValueKind.IntList => "an int list",
        _ => "an int-to-bool map",
    };
}
