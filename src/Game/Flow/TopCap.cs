using Zorbel.Engine;

namespace Zorbel.Game.Flow;

/// <summary>
/// Addition for a count that only grows (the gold, the shown stage number): at the top of its
/// type it stays there instead of wrapping into the negatives, which a save would then keep. Says
/// so once.
/// </summary>
internal sealed class TopCap(string what)
{
    bool _told;

    public int Add(int value, int amount)
    {
        long sum = (long)value + amount;
        if (sum <= int.MaxValue) return (int)sum;
        if (!_told) Debug.LogWarning($"{what} reached {int.MaxValue}, the most it can hold; it stays there.");
        _told = true;
        return int.MaxValue;
    }
}
