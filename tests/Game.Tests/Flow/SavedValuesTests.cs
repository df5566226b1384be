


/*
 * Checks what a start makes of saved values: damaged, missing or extreme ones are repaired or
 * replaced while the rest still load. A test writes raw values into the world's Store, calls Start
 * so that the game reads them, then looks at the static Managers and at the logged lines. The
 * writes have to come before Start, or that start has nothing to read. xUnit builds a new
 * instance, and with it a new GameWorld, for each test case and disposes it afterwards.
 */
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Flow;

public sealed class SavedValuesTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(3, "has 3 entries instead of 15; the missing slots are empty")]
    [InlineData(0, "has 0 entries instead of 15; the missing slots are empty")]
    [InlineData(16, "has 16 entries instead of 15; the ones past the board are dropped")]
    public void A_board_of_the_wrong_length_keeps_its_slots_up_to_the_board_and_nothing_else_is_lost(int length, string repair)
    {
        _world.Store.SetBool("isFirst", false);
        // Gold and Stage are valid values beside the wrong board; checking them below shows that
        // repairing one key leaves the others as saved.
        _world.Store.SetInt("Gold", 1234);
        _world.Store.SetInt("Stage", 5);
        _world.Store.SetIntArray("Units", Enumerable.Repeat(2, length).ToArray());

        _world.Start();

        // With length 3 this gives 2, 2, 2 and then twelve zeros. With 16 the range still ends at
        // slot 14, so the sixteenth saved entry has no place in the result.
        var expected = Enumerable.Range(0, 15).Select(slot => slot < length ? 2 : 0);
        Assert.Equal(expected, Managers.Game.Units.Select(static s => s.code));
        Assert.Contains($"Saved \"Units\" {repair}.", _world.Errors);
        Assert.Equal(1234, Managers.Game.Gold);
        Assert.Equal(5, Managers.Game.Stage);
        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void A_board_holding_codes_that_no_unit_has_empties_only_those_slots()
    {
        _world.Store.SetBool("isFirst", false);
        // Slots 1 and 4 hold codes outside the range, one above it and one below. The 20 in slot
        // 14 is the highest code accepted and has to survive, as does the 12 between the two bad
        // ones.
        _world.Store.SetIntArray("Units", [1, 99, 0, 12, -3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20]);

        _world.Start();

        Assert.Equal([1, 0, 0, 12, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20], Managers.Game.Units.Select(static s => s.code));
        Assert.Contains("Saved \"Units\" holds the unit code 99 in slot 1, outside 0 to 20; that slot is empty.", _world.Errors);
        Assert.Contains("Saved \"Units\" holds the unit code -3 in slot 4, outside 0 to 20; that slot is empty.", _world.Errors);
    }

    [Fact]
    public void Values_of_the_wrong_type_fall_back_to_their_defaults_and_the_others_still_load()
    {
        _world.Store.SetBool("isFirst", false);
        // Three keys get a type other than the one the game reads: a flag for the gold, a single
        // number for the board and a list for the collection. Stage keeps its right type as the
        // control.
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
    public void A_collection_that_lacks_unit_codes_keeps_every_saved_flag_and_gives_the_missing_ones_their_defaults()
    {
        _world.Store.SetBool("isFirst", false);
        var collected = CollectionManager.DefaultCollection();
        // The save starts from the defaults and is then changed in three ways: flags set, codes
        // removed and a code added past the last one, 20. Of the two removed, 11 defaults to
        // collected and 18 does not, so both defaults are covered.
        collected[4] = true;
        collected[17] = true;
        collected.Remove(11);
        collected.Remove(18);
        collected[42] = true;
        _world.Store.SetIntBoolMap("Collection", collected);

        _world.Start();

        // Code 1 comes from the defaults the save was built on, 4 and 17 from the flags set above,
        // and 11 from its own default. Sorting keeps the order of the map's entries out of the
        // comparison.
        Assert.Equal([1, 4, 11, 17], Managers.Collection.Collected.Where(static p => p.Value).Select(static p => p.Key).Order());
        Assert.Equal(Enumerable.Range(1, 20), Managers.Collection.Collected.Keys.Order());
        Assert.Contains("Saved \"Collection\" lacks the unit code 11; it takes its default, collected.", _world.Errors);
        Assert.Contains("Saved \"Collection\" lacks the unit code 18; it takes its default, not collected.", _world.Errors);
        Assert.Contains("Saved \"Collection\" holds the unit code 42, which no unit has; it is dropped.", _world.Errors);
    }

    [Fact]
    public void Negative_gold_in_the_save_file_falls_back_to_the_starting_gold()
    {
        // The value has the right type, so it is its range that makes the load turn it down.
        _world.Store.SetInt("Gold", -50);

        _world.Start();

        Assert.Equal(200, Managers.Game.Gold);
        Assert.Contains("Saved \"Gold\" is -50, below 0; using its default.", _world.Errors);
    }

    [Fact]
    public void Progress_survives_a_restart_through_the_save_file()
    {
        _world.Start();
        // The default gold is 200, so earning 300 gives the 500 expected after the restart.
        Managers.Game.EarnGold(300);
        Managers.Game.ToReadyState(true);
        // Code 6 is not collected by default, so finding it set after the restart shows that it
        // came from the save.
        Managers.Collection.Collect(6);

        _world.Restart();
        _world.Start();

        Assert.Equal((500, 1, 2), (Managers.Game.Gold, Managers.Game.Stage, Managers.Game.StageText));
        Assert.True(Managers.Collection.Collected[6]);
        Assert.False(Managers.IsFirst);
    }

    /// <summary>Counts near the top of their type: what a save holds, what wins it takes, what it holds after, and the one line.</summary>
    public static TheoryData<string, int, int, string> CountsAtTheTop => new()
    {
        { "Gold", 2147483000, 2147483647, "The gold reached 2147483647, the most it can hold; it stays there." },
        { "StageText", 2147483646, 2147483647, "The stage number reached 2147483647, the most it can hold; it stays there." },
    };

    [Theory]
    [MemberData(nameof(CountsAtTheTop))]
    public void A_count_at_the_top_of_its_type_stays_there_with_one_line_and_is_saved_so(string key, int saved, int expected, string line)
    {
        _world.Store.SetBool("isFirst", false);
        _world.Store.SetInt(key, saved);
        _world.Start();

        // The first win already fills either count: 2147483000 has room for only 647 of the 5000
        // earned, and 2147483646 has room for one more stage. The two further wins show that the
        // value does not wrap to a negative number and that its line is not logged again.
        for (int win = 0; win < 3; win++)
        {
            Managers.Game.EarnGold(5000);
            Managers.Game.ToReadyState(true);
        }

        Assert.Equal(expected, key == "Gold" ? Managers.Game.Gold : Managers.Game.StageText);
        Assert.Single(_world.Context.Log.Recent, l => l.Text == line);
        // Loading once more shows that the capped value went into the save and is accepted when
        // read back.
        _world.Restart();
        _world.Start();
        Assert.Equal(expected, key == "Gold" ? Managers.Game.Gold : Managers.Game.StageText);
    }
}
