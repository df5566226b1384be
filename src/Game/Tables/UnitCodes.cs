namespace Zorbel.Game.Tables;

/// <summary>
/// The numbering of unit kinds: codes 1 to 10 are the ten levels of the melee chain, 11 to 20
/// those of the ranged chain, 0 is an empty slot. Two equal codes merge into the next one; the
/// last code of each chain is its top level.
/// </summary>
public static class UnitCodes
{
    public const int Empty = 0;
    public const int First = 1;
    public const int Ranger = 11;
    public const int TopMelee = 10;
    public const int TopRanged = 20;
    public const int Last = TopRanged;

    /// <summary>The level within its chain, 1 to 10, of a code 1 to 20.</summary>
    public static int Level(int code) => code < Ranger ? code : code - (Ranger - 1);

    public static bool IsTopLevel(int code) => code is TopMelee or TopRanged;

    /// <summary>The name a player reads for a code 1 to 20: its kind and level, "Melee 3" or "Ranger 10".</summary>
    public static string Name(int code) =>
        (code < Ranger ? "Melee " : "Ranger ") + Level(code).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Codes 1 to 20, all uncollected except the two level-1 kinds, which every player starts with.</summary>
    public static Dictionary<int, bool> StartingCollection()
    {
        var collected = new Dictionary<int, bool>();
        for (int code = First; code <= Last; code++) collected[code] = false;
        collected[First] = true;
        collected[Ranger] = true;
        return collected;
    }
}
