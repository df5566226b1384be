/*
 * Writes values into the world's store, starts the game and checks what the managers made of them.
 * An unusable value is replaced by its own default and reported in the error log, while the other
 * values are kept. Entries must be in the store before Start, which reads them. The last test goes
 * the other way: the game itself saves its progress, and a restarted world has to read it back.
 */
using Zorbel.Game.Core;
using Zorbel.Game.Tests.Support;
using static Zorbel.Game.Core.Protocol;

namespace Zorbel.Game.Tests.Core;

public sealed class SavedValuesTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A board has 15 slots: 3 entries are too few, 0 is an empty array and 16 is one too many.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(16)]
    public void A_board_of_the_wrong_length_falls_back_to_an_empty_board_and_nothing_else_is_lost(int length)
    {
        _world.Store.SetBool("isFirst", false);
        _world.Store.SetInt("Gold", 1234);
        _world.Store.SetInt("Stage", 5);
        // Code 2 is a real unit, so only the length can make this board invalid.
        _world.Store.SetIntArray("Units", Enumerable.Repeat(2, length).ToArray());

        _world.Start();

        Assert.All(Managers.Game.Units, slot => Assert.Equal(0, slot.code));
        Assert.Contains($"Saved \"Units\" has {length} entries instead of 15; using its default.", _world.Errors);
        Assert.Equal(1234, Managers.Game.Gold);
        Assert.Equal(5, Managers.Game.Stage);
        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void A_board_holding_a_code_that_no_unit_has_falls_back_to_an_empty_board()
    {
        _world.Store.SetBool("isFirst", false);
        // The length of 15 is right, so 99 is the sole fault; the valid unit 1 is dropped along
        // with it.
        _world.Store.SetIntArray("Units", [1, 99, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);

        _world.Start();

        Assert.All(Managers.Game.Units, slot => Assert.Equal(0, slot.code));
        Assert.Contains(_world.Errors, e => e.StartsWith("Saved \"Units\" holds the unit code 99", StringComparison.Ordinal));
    }

    [Fact]
    public void Values_of_the_wrong_type_fall_back_to_their_defaults_and_the_others_still_load()
    {
        _world.Store.SetBool("isFirst", false);
        // The next three keys get a type other than the one the game reads, while Stage gets a
        // proper one; hence exactly three errors at the end.
        _world.Store.SetBool("Gold", true);
        _world.Store.SetInt("Units", 7);
        _world.Store.SetIntList("Collection", [1, 2, 3]);
        _world.Store.SetInt("Stage", 2);

        _world.Start();

        Assert.Equal(200, Managers.Game.Gold);
        Assert.All(Managers.Game.Units, slot => Assert.Equal(0, slot.code));
        Assert.Equal(CollectionManager.DefaultCollection(), Managers.Collection.Collected);
        Assert.Equal(2, Managers.Game.Stage);
        Assert.Equal(3, _world.Errors.Count(e => e.StartsWith("Save key '", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_collection_that_lacks_a_unit_code_falls_back_to_the_default()
    {
        _world.Store.SetBool("isFirst", false);
        var collected = CollectionManager.DefaultCollection();
        // The extra mark on 4 tells a full fallback from a repair that merely adds 17 back: a
        // repaired map would still hold the mark and fail the comparison.
        collected[4] = true;
        collected.Remove(17);
        _world.Store.SetIntBoolMap("Collection", collected);

        _world.Start();

        Assert.Equal(CollectionManager.DefaultCollection(), Managers.Collection.Collected);
        Assert.Contains("Saved \"Collection\" lacks the unit code 17; using its default.", _world.Errors);
    }

    [Fact]
    public void Negative_gold_in_the_save_file_falls_back_to_the_starting_gold()
    {
        _world.Store.SetInt("Gold", -50);

        _world.Start();

        Assert.Equal(200, Managers.Game.Gold);
        Assert.Contains("Saved \"Gold\" is -50, below 0; using its default.", _world.Errors);
    }

    [Fact]
    public void Progress_survives_a_restart_through_the_save_file()
    {
        _world.Start();
        Managers.Game.EarnGold(300);
        // Moves from stage index 0 to 1, which is displayed as 2. The 500 gold expected later is
        // the starting 200 plus the 300 just earned.
        Managers.Game.ToReadyState(true);
        Managers.Collection.Collect(6);

        _world.Restart();
        _world.Start();

        Assert.Equal((500, 1, 2), (Managers.Game.Gold, Managers.Game.Stage, Managers.Game.StageText));
        Assert.True(Managers.Collection.Collected[6]);
        Assert.False(Managers.IsFirst);
    }
}
