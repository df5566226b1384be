/*
 * Checks that the stage and unit tables either load whole or stop the start with a fault that
 * names the table. A test puts its table text into a fresh GameWorld before calling Start, because
 * Start runs the first frame, in which the tables are read. The outcome is then read from the
 * world's log and from the static Managers. The first tests hold the shipped tables to rules of
 * balance, and the later ones feed in texts that are reordered, broken, at a limit or absent.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Battle;
using Zorbel.Game.Tests.Support;

namespace Zorbel.Game.Tests.Tables;

public sealed class DataTablesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so a table
    /// replaced in one case is not seen by the next.
    /// </summary>
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_shipped_tables_load_and_the_game_enters_Ready()
    {
        _world.Start();

        Assert.Empty(_world.Errors);
        Assert.Equal(GameState.Ready, Managers.Game.State);
        // A lower bound, so more stages can be shipped without a change here. The unit codes below
        // must be exactly 1 to 20, with no gap and no extra.
        Assert.True(Managers.Data.StageDict.Count >= 20);
        Assert.Equal(Enumerable.Range(1, 20), Managers.Data.UnitDict.Keys.Order());
    }

    [Fact]
    public void The_shipped_stages_grow_in_road_length_and_enemy_strength()
    {
        _world.Start();
        // Sorted because a dictionary promises no order. Repeated numbers and numbers outside 0 to
        // count − 1 are load faults, so position i holds stage i and the messages below name the
        // right stage.
        var stages = Managers.Data.StageDict.Values.OrderBy(s => s.num).ToList();
        var units = Managers.Data.UnitDict;

        Assert.Equal(1, stages[0].roadSize);
        Assert.True(stages[^1].roadSize >= 4);
        // Sums attack × maxHp over the enemies: two enemies with attack 10 and 100 hit points give
        // 2000. The cast comes before the multiplication because both values may reach 1000000,
        // and their product would overflow an int.
        double Strength(StageInfo s) => s.enemies.Sum(e => (double)units[e.code].attack * units[e.code].maxHp);
        for (int i = 1; i < stages.Count; i++)
        {
            // Neighbouring stages may share a road length, but the strength in the next check must
            // strictly rise.
            Assert.True(stages[i].roadSize >= stages[i - 1].roadSize, $"stage {i} has a shorter road than stage {i - 1}");
            Assert.True(Strength(stages[i]) > Strength(stages[i - 1]), $"stage {i} is not stronger than stage {i - 1}");
            // The number of objects may dip by two from one stage to the next: after a stage with
            // 12, 10 pass and 9 fail.
            Assert.True(stages[i].sources.Count >= stages[i - 1].sources.Count - 2, $"stage {i} has far fewer road objects than stage {i - 1}");
        }
        Assert.True(stages[^1].sources.Count > 3 * stages[0].sources.Count);
    }

    [Fact]
    public void Every_merge_of_the_shipped_units_is_worth_doing()
    {
        _world.Start();
        var units = Managers.Data.UnitDict;

        for (int code = 1; code <= 20; code++)
        {
            // Comparing the two conditions tests both directions: codes below Ranger must reach
            // less than 10, and codes from Ranger on must reach 10 or more.
            Assert.Equal(code < UnitCodes.Ranger, units[code].range < 10f);
            // Has to come before code + 1 is read: the table ends at 20, so units[21] would throw.
            if (UnitCodes.IsTopLevel(code)) continue;
            var (unit, merged) = (units[code], units[code + 1]);
            // Attack and hit points must each double on their own. A unit with attack 10 and 100
            // hit points needs a successor with at least 20 and 200; 40 and 150 would fail.
            Assert.True(merged.attack >= 2 * unit.attack && merged.maxHp >= 2 * unit.maxHp, $"unit {code + 1} is not twice unit {code}");
        }
    }

    [Fact]
    public void Stages_listed_out_of_order_give_the_same_dictionary()
    {
        _world.ReplaceTable(GameTables.StageData,
            "{ \"stages\": [" + TestTables.Stage(2) + "," + TestTables.Stage(0) + "," + TestTables.Stage(1) + "] }");

        _world.Start();

        Assert.Empty(_world.Errors);
        Assert.Equal([0, 1, 2], Managers.Data.StageDict.Keys.Order());
        // The key check above would also pass if stages were filed by their position in the list.
        // This one would not: the first entry listed is stage 2 and would then sit under key 0.
        Assert.All(Managers.Data.StageDict, pair => Assert.Equal(pair.Key, pair.Value.num));
    }

    [Fact]
    public void A_stage_without_road_objects_is_valid()
    {
        _world.ReplaceTable(GameTables.StageData, TestTables.Stages(1));

        _world.Start();

        Assert.Empty(_world.Errors);
        Assert.Empty(Managers.Data.StageDict[0].sources);
        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    /// <summary>
    /// Each row gives the resource path, the broken text and a fragment that the logged fault must
    /// contain, which may be less than the whole message. The rows run from malformed JSON through
    /// missing or repeated entries to values just or far outside their range. A row replaces one
    /// table and leaves the other as shipped, so the fault can come only from the text in the row.
    /// When a limit or a message changes in the loader, the matching fragment must change too.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTables => new()
    {
        { GameTables.StageData, "{ \"stages\": [" + TestTables.Stage(0) + "," + TestTables.Stage(0) + "] }", "a key is repeated" },
        { GameTables.UnitData, "{ \"units\": [ { \"code\": 1, \"attack\": 1, \"maxHp\": 1, \"range\": 1 }, { \"code\": 1, \"attack\": 2, \"maxHp\": 2, \"range\": 2 } ] }", "a key is repeated" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, ", "" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": \"zero\", \"roadSize\": 1, \"sources\": [], \"enemies\": [] } ] }", "" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"sources\": [], \"enemies\": [ { \"code\": 1, \"pos\": 0 } ] } ] }", "roadSize" },
        { GameTables.UnitData, "{ \"units\": [ { \"code\": 1, \"atack\": 1, \"maxHp\": 1, \"range\": 1 } ] }", "'attack'" },
        { GameTables.StageData, "null", "the table is null" },
        { GameTables.StageData, "{ \"stages\": [ null ] }", "stage entry 0 is null" },
        { GameTables.StageData, "{ \"stages\": [] }", "there is no stage" },
        { GameTables.StageData, "{ \"stages\": [" + TestTables.Stage(1) + "] }", "stage 1 is outside 0 to 0" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": [] } ] }", "stage 0 has no enemies" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": [ { \"code\": 1, \"pos\": 15 } ] } ] }", "slot 15" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": [ { \"code\": 1, \"pos\": 3 }, { \"code\": 2, \"pos\": 3 } ] } ] }", "two enemies on slot 3" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": [ { \"code\": 42, \"pos\": 0 } ] } ] }", "enemy code 42" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"roadSize\": 0, \"sources\": [], \"enemies\": [ { \"code\": 1, \"pos\": 0 } ] } ] }", "roadSize 0" },
        { GameTables.UnitData, "{ \"units\": [ { \"code\": 1, \"attack\": 1, \"maxHp\": 1, \"range\": 1 } ] }", "unit 2 is missing" },
        { GameTables.UnitData, BattleTables.Units((1, 1, int.MaxValue, 3f)), "unit 1 has maxHp 2147483647; a unit has 1 to 1000000 hit points." },
        { GameTables.UnitData, BattleTables.Units((7, 0, 100, 3f)), "unit 7 has attack 0; a unit's attack is 1 to 1000000." },
        { GameTables.UnitData, BattleTables.Units((12, 1_000_001, 100, 12f)), "unit 12 has attack 1000001; a unit's attack is 1 to 1000000." },
        { GameTables.UnitData, BattleTables.Units((20, 10, -4, 12f)), "unit 20 has maxHp -4; a unit has 1 to 1000000 hit points." },
        { GameTables.UnitData, BattleTables.Units((11, 10, 100, 500f)), "unit 11 has range 500; a unit's reach is 0 to 100." },
        { GameTables.UnitData, BattleTables.Units((3, 10, 100, -1f)), "unit 3 has range -1; a unit's reach is 0 to 100." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(9, 0, 0, 20)), "stage 0 road object 0 (code 9): there is no road object \"Sources/9\"." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(1, 2, 0, 10), TestTables.Source(0, 0, 0, 20)), "stage 0 road object 1 (code 0): there is no road object \"Sources/0\"." },
        { GameTables.StageData, TestTables.StageWithSources(3_000_000), "stage 0 has roadSize 3000000; it needs 1 to 100." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(1, 1_000_000_000, 2.2, 20)), "stage 0 road object 0 (code 1): a gate value of 1000000000; a gate adds or takes at most 100 runners." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(1, int.MaxValue, 2.2, 20)), "a gate value of 2147483647;" },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(1, int.MinValue, 2.2, 20)), "a gate value of -2147483648;" },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(6, 0, 0, 20)), "stage 0 road object 0 (code 6): an enemy group of 0 figures; a group has 1 to 8." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(3, -5, 0, 20)), "stage 0 road object 0 (code 3): -5 turns per 2.5 s; a rotating obstacle makes at most 4 either way." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(5, 0, 40, 20)), "stage 0 road object 0 (code 5): posX 40 is off the road; it runs from -4 to 4." },
        { GameTables.StageData, TestTables.StageWithSources(1, TestTables.Source(5, 0, 0, -11)), "stage 0 road object 0 (code 5): posZ -11 is off this road of 1 sections; it runs from -10 to 50." },
        { GameTables.StageData, TestTables.StageWithSources(2, TestTables.Source(5, 0, 0, 1e7)), "stage 0 road object 0 (code 5): posZ 10000000 is off this road of 2 sections; it runs from -10 to 110." },
        { GameTables.StageData, TestTables.StageWithSources(4, Enumerable.Repeat(TestTables.Source(5, 0, 0, 20), 301).ToArray()), "stage 0 has 301 road objects; a road holds at most 300." },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_logged_by_name_and_the_start_stops_there(string path, string json, string problem)
    {
        _world.ReplaceTable(path, json);

        _world.Start();
        // Half a second more, to show that the start stays stopped and does not go on in a later
        // frame.
        _world.Step(30);

        // Prefix and fragment must stand in the same error. Other errors may stand beside it,
        // since one broken text can cause several.
        Assert.Contains(_world.Errors, e => e.StartsWith($"Content fault in '{path}': ", StringComparison.Ordinal) && e.Contains(problem, StringComparison.Ordinal));
        Assert.Equal("the data tables", Managers.StartupFault);
        Assert.Equal(GameState.Null, Managers.Game.State);
        // Both dictionaries must be empty though just one table is broken, so no code can run on
        // half of the data.
        Assert.Empty(Managers.Data.StageDict);
        Assert.Empty(Managers.Data.UnitDict);
        // The notice may be broken into lines anywhere, so line breaks become spaces before the
        // text is compared. If the fault screen is absent, the null-forgiving chain throws and the
        // test fails.
        var notice = GameObject.Find(FaultScreen.ObjectName)!.GetComponentInChildren<Text>()!.Value.Replace('\n', ' ');
        Assert.StartsWith("Zorbel Rush cannot start.", notice, StringComparison.Ordinal);
        Assert.Contains($"Content fault in '{path}'", notice, StringComparison.Ordinal);
    }

    [Fact]
    public void Playable_values_at_the_limits_load()
    {
        // These values sit on limits that rows of BrokenTables step over: gates of 100 and −100,
        // posX of −4 and 4, groups of 8 and 1, and −4 turns. A road ends at 60 × sections − 10,
        // which is 50 for one section, 110 for two and 5990 for the 100 used here.
        _world.ReplaceTable(GameTables.StageData, TestTables.StageWithSources(100,
            TestTables.Source(1, 100, -4, -10), TestTables.Source(1, -100, 4, 5990), TestTables.Source(6, 8, 0, 100),
            TestTables.Source(6, 1, 0, 200), TestTables.Source(3, -4, 0, 300), TestTables.Source(2, 7, 0, 400)));

        _world.Start();

        Assert.Empty(_world.Errors);
        Assert.Equal(GameState.Ready, Managers.Game.State);
    }

    [Fact]
    public void Members_the_game_does_not_know_are_skipped_with_one_warning_that_names_them()
    {
        // Puts an unknown member at each level: root, stage, road object and enemy. "Code" differs
        // from the known "code" only in case, so it also shows that names are matched by case.
        _world.ReplaceTable(GameTables.StageData,
            "{ \"comment\": \"my easier stages\", \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"note\": 1, "
            + "\"sources\": [ { \"code\": 1, \"value\": 5, \"posX\": 2.2, \"posZ\": 10, \"why\": [1, 2] } ], "
            + "\"enemies\": [ { \"code\": 1, \"pos\": 0, \"Code\": 3 } ] } ] }");
        // Starts from the shipped text and adds one member at the root, so the unit table stays
        // valid in all else.
        _world.ReplaceTable(GameTables.UnitData, _world.Context.Resources.Load<TextAsset>(GameTables.UnitData)!.Text.Replace("\"units\"", "\"by\": \"me\", \"units\"", StringComparison.Ordinal));

        _world.Start();

        Assert.Empty(_world.Errors);
        Assert.Equal(GameState.Ready, Managers.Game.State);
        Assert.Equal(5, Managers.Data.StageDict[0].sources[0].value);
        var warnings = _world.Log.Recent.Where(static l => l.Level == LogLevel.Warning).Select(static l => l.Text).ToList();
        // Compares the whole list, so a second warning for the same table would fail. The array
        // under "why" is named once, and its elements are not listed.
        Assert.Equal(
        [
            "'Json/StageData' has members the game does not know, which it skips: comment, stages[0].note, stages[0].sources[0].why, stages[0].enemies[0].Code.",
            "'Json/UnitData' has members the game does not know, which it skips: by.",
        ], warnings);
    }

    [Fact]
    public void A_table_with_hundreds_of_faults_names_the_first_twenty_and_counts_the_rest()
    {
        // Each object has just one fault. posX 9 is beyond 4, but posZ 0 to 249 fits a road of 5
        // sections, which ends at 290, and 250 objects stay under the limit of 300.
        var offRoad = Enumerable.Range(0, 250).Select(static i => TestTables.Source(5, 0, 9, i)).ToArray();
        _world.ReplaceTable(GameTables.StageData, TestTables.StageWithSources(5, offRoad));

        _world.Start();

        var faults = _world.Errors.Where(static e => e.StartsWith("Content fault in 'Json/StageData': ", StringComparison.Ordinal)).ToList();
        // Twenty faults by name and one line for the rest: 250 − 20 = 230.
        Assert.Equal(21, faults.Count);
        Assert.Equal("Content fault in 'Json/StageData': stage 0 road object 0 (code 5): posX 9 is off the road; it runs from -4 to 4.", faults[0]);
        Assert.Equal("Content fault in 'Json/StageData': 230 more problems.", faults[^1]);
    }

    [Theory]
    [InlineData(GameTables.StageData)]
    [InlineData(GameTables.UnitData)]
    public void A_missing_table_is_logged_by_name_and_the_start_stops_there(string path)
    {
        // The path stays registered but yields null, which the loader must report as a missing
        // table and not as a broken one.
        _world.RemoveTable(path);

        _world.Start();

        // Contains on a collection compares whole entries, so the message must match to the last
        // character.
        Assert.Contains($"Content fault in '{path}': the table is missing.", _world.Errors);
        Assert.Equal("the data tables", Managers.StartupFault);
        Assert.Equal(GameState.Null, Managers.Game.State);
    }
}
