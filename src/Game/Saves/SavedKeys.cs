using Zorbel.Game.Tables;

namespace Zorbel.Game.Saves;

/// <summary>
/// Every key the game keeps in its save store, with its type and default: the one list to read
/// when the save file's contents are in question. Each key's readers and writers name it here.
/// </summary>
public static class SavedKeys
{
    /// <summary>Number of ally slots, and so the length of <see cref="Units"/>.</summary>
    public const int BoardSize = 15;

    /// <summary>True until the first cleared stage.</summary>
    public static SavedKey<bool> IsFirst { get; } = Bool("isFirst", true);

    public static SavedKey<int> Gold { get; } = Int("Gold", 200);

    /// <summary>Index of the current stage; written after a win.</summary>
    public static SavedKey<int> Stage { get; } = Int("Stage", 0);

    /// <summary>Stage number shown to the player; its default is the loaded <see cref="Stage"/> plus 1, which the reader passes in.</summary>
    public static SavedKey<int> StageText { get; } = Int("StageText", 1);

    /// <summary>Unit code of each ally slot, 0 for an empty one.</summary>
    public static SavedKey<int[]> Units { get; } = new("Units", () => new int[BoardSize],
        static (s, k, d) => s.GetIntArray(k, d), static (s, k, v) => s.SetIntArray(k, v), RepairBoard);

    /// <summary>Whether each unit code 1 to 20 has been collected.</summary>
    public static SavedKey<Dictionary<int, bool>> Collection { get; } = new("Collection", UnitCodes.StartingCollection,
        static (s, k, d) => s.GetIntBoolMap(k, d), static (s, k, v) => s.SetIntBoolMap(k, v), RepairCollection);

    public static SavedKey<int> MusicBoxCounter { get; } = Int("MusicBoxCounter", 0);

    /// <summary>Music-box codes of the units that are new since the music box was last opened.</summary>
    public static SavedKey<List<int>> NewUnitList { get; } = new("NewUnitList", static () => new List<int>(),
        static (s, k, d) => s.GetIntList(k, d), static (s, k, v) => s.SetIntList(k, v));

    /// <summary>The player has been sent to the store review.</summary>
    public static SavedKey<bool> IsReview { get; } = Bool("isReview", false);

    /// <summary>The review prompt of shown stage 4 has been raised.</summary>
    public static SavedKey<bool> Review4 { get; } = Bool("Review4", false);

    /// <summary>The review prompt of shown stage 8 has been raised (the key's name says 7).</summary>
    public static SavedKey<bool> Review7 { get; } = Bool("Review7", false);

    public static SavedKey<int> NormalCost { get; } = Int("NormalCost", 100);
    public static SavedKey<int> RangedCost { get; } = Int("RangedCost", 100);
    public static SavedKey<int> NormalFreeCount { get; } = Int("NormalFreeCount", 2);
    public static SavedKey<int> RangedFreeCount { get; } = Int("RangedFreeCount", 2);

    static SavedKey<int> Int(string name, int defaultValue) =>
        new(name, () => defaultValue, static (s, k, d) => s.GetInt(k, d), static (s, k, v) => s.SetInt(k, v), RepairCount);

    static int RepairCount(int value, int defaultValue, List<string> repairs)
    {
        if (value >= 0) return value;
        repairs.Add($"is {value}, below 0; using its default");
        return defaultValue;
    }

    static SavedKey<bool> Bool(string name, bool defaultValue) =>
        new(name, () => defaultValue, static (s, k, d) => s.GetBool(k, d), static (s, k, v) => s.SetBool(k, v));

    /// <summary>Every slot keeps a good code; a code of no unit empties its slot, and a board of another length is cut or filled with empty slots.</summary>
    static int[] RepairBoard(int[] codes, int[] defaultValue, List<string> repairs)
    {
        var board = new int[BoardSize];
        if (codes.Length != BoardSize)
            repairs.Add($"has {codes.Length} entries instead of {BoardSize}; {(codes.Length > BoardSize ? "the ones past the board are dropped" : "the missing slots are empty")}");
        for (int slot = 0; slot < Math.Min(codes.Length, BoardSize); slot++)
        {
            int code = codes[slot];
            if (code is >= UnitCodes.Empty and <= UnitCodes.Last) board[slot] = code;
            else repairs.Add($"holds the unit code {code} in slot {slot}, outside 0 to {UnitCodes.Last}; that slot is empty");
        }
        return board;
    }

    /// <summary>Every saved code 1 to 20 keeps its flag; a missing one takes its default, and a code of no unit is dropped.</summary>
    static Dictionary<int, bool> RepairCollection(Dictionary<int, bool> collected, Dictionary<int, bool> defaultValue, List<string> repairs)
    {
        var repaired = new Dictionary<int, bool>();
        foreach (var (code, fallback) in defaultValue)
        {
            if (collected.TryGetValue(code, out bool flag))
            {
                repaired[code] = flag;
                continue;
            }
            repaired[code] = fallback;
            repairs.Add($"lacks the unit code {code}; it takes its default, {(fallback ? "collected" : "not collected")}");
        }
        foreach (int code in collected.Keys.Where(c => !defaultValue.ContainsKey(c)).Order())
            repairs.Add($"holds the unit code {code}, which no unit has; it is dropped");
        return repaired;
    }
}
