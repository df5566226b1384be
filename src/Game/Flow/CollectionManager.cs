

using Zorbel.Game.Tables;
using Zorbel.Game.Saves;

namespace Zorbel.Game.Flow;

/// <summary>
/// Which unit kinds the player has obtained, saved whole under "Collection", and the translation
/// between unit codes and the music box's codes. A kind's music-box character unlocks once either
/// of its two chain members has been collected. Entries only ever turn from false to true.
/// </summary>
public sealed class CollectionManager
{
    /// <summary>Music-box code of each level 1 to 10 (index = level − 1); one-to-one.</summary>
    static readonly int[] s_musicBoxCodeOfLevel = [4, 15, 14, 3, 1, 2, 9, 5, 6, 10];

    Dictionary<int, bool> _isCollected = new();

    /// <summary>Collected flag by unit code; after <see cref="Init"/> it holds every code 1 to 20.</summary>
    public IReadOnlyDictionary<int, bool> Collected => _isCollected;

    /// <summary>Codes 1 to 20, all uncollected except the two level-1 kinds, which every player starts with.</summary>
    public static Dictionary<int, bool> DefaultCollection() => UnitCodes.StartingCollection();

    /// <summary>Loads the saved record; on the first run (no stage cleared yet) the default replaces it. Called by the hub after the game flow.</summary>
    public void Init()
    {
        var loaded = SavedKeys.Collection.Load();
        _isCollected = Managers.IsFirst ? DefaultCollection() : loaded;
    }

    /// <summary>Marks a code collected and saves the whole record at once, also when it was collected already.</summary>
    public void Collect(int num)
    {
        _isCollected[num] = true;
        SavedKeys.Collection.Save(_isCollected);
    }

    /// <summary>Whether the music-box character <paramref name="num"/> belongs to a collected kind; false for codes of no kind.</summary>
    public bool MusicBoxToMerge(int num)
    {
        int index = Array.IndexOf(s_musicBoxCodeOfLevel, num);
        return index >= 0 && IsKindCollected(index + 1);
    }

    /// <summary>Whether either chain member of <paramref name="code"/>'s kind (its melee or its ranged level) has been collected; the melee one is looked up first.</summary>
    public bool IsKindCollected(int code)
    {
        int level = UnitCodes.Level(code);
        return IsCollected(level) || IsCollected(level + UnitCodes.Ranger - 1);
    }

    /// <summary>The music-box code of a unit code's kind, or 0 for a code outside 1 to 20.</summary>
    public int MergeToMusicBox(int num)
    {
        int level = UnitCodes.Level(num);
        return level is >= 1 and <= UnitCodes.TopMelee ? s_musicBoxCodeOfLevel[level - 1] : 0;
    }

    bool IsCollected(int code) => _isCollected.TryGetValue(code, out bool collected) && collected;
}
