using Zorbel.Engine;
using Zorbel.Game.Core;

namespace Zorbel.Game.UI;

/// <summary>The merge panel, shown in the Merge state: it keeps the count of free melee units the player may still place.</summary>
public sealed class MergingUIController : Behaviour
{
    int _normalFreeCount;

    /// <summary>Free melee units left.</summary>
    public int NormalFreeCount => _normalFreeCount;

    protected override void Awake() => _normalFreeCount = SavedKeys.NormalFreeCount.Load();

    /// <summary>Adds <paramref name="num"/> free melee units; the main screen passes on the runners that found no slot at the battle field.</summary>
    public void AddFreeCount(int num) => _normalFreeCount += num;
}
