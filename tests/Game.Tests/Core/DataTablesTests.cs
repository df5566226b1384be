/*
 * Checks how the stage and unit tables are loaded at start-up, both with the shipped content and
 * with tables swapped in by a test. A test replaces or removes a table first and calls Start
 * afterwards, because Start is what reads them. The outcome is then read from Managers and from
 * the errors the world collected. Good content must reach the Ready state, while a faulty table
 * must leave the game in the Null state with the failed step named in StartupFault.
 */
using Zorbel.Engine;
using Zorbel.Engine.UI;
using Zorbel.Game.Content;
using Zorbel.Game.Core;
using Zorbel.Game.Tests.Support;
using static Zorbel.Game.Core.Protocol;

namespace Zorbel.Game.Tests.Core;

public sealed class DataTablesTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_shipped_tables_load_and_the_game_enters_Ready()
    {
        _world.Start();

        Assert.Empty(_world.Errors);
        Assert.Equal(GameState.Ready, Managers.Game.State);
        // Stages may grow beyond 20 without touching this test, but the unit codes must be exactly
        // 1 to 20.
        Assert.True(Managers.Data.StageDict.Count >= 20);
        Assert.Equal(Enumerable.Range(1, 20), Managers.Data.UnitDict.Keys.Order());
    }

    [Fact]
    public void The_shipped_stages_grow_in_road_length_and_enemy_strength()
    {
        _world.Start();
        var stages = Managers.Data.StageDict.Values.OrderBy(s => s.num).ToList();
        var units = Managers.Data.UnitDict;

        Assert.Equal(1, stages[0].roadSize);
        Assert.True(stages[^1].roadSize >= 4);
        // Sums attack times health over a stage's enemies, so two enemies with 3 attack and 10
        // health give 60. The cast comes before the multiplication, which keeps the product out of
        // integer arithmetic and its overflow.
        double Strength(StageInfo s) => s.enemies.Sum(e => (double)units[e.code].attack * units[e.code].maxHp);
        for (int i = 1; i < stages.Count; i++)
        {
            Assert.True(stages[i].roadSize >= stages[i - 1].roadSize, $"stage {i} has a shorter road than stage {i - 1}");
            Assert.True(Strength(stages[i]) > Strength(stages[i - 1]), $"stage {i} is not stronger than stage {i - 1}");
            // Road objects may drop by at most two from one stage to the next: after 10, a stage
            // with 8 passes and one with 7 fails.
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
            // Holds in both directions: codes below UnitCodes.Ranger need a range under 10, and
            // the codes from it upwards need 10 or more.
            Assert.Equal(code < UnitCodes.Ranger, units[code].range < 10f);
            // A top-level unit has no merge result. Without this skip, code 20 would look up unit
            // 21, which the table does not have.
            if (UnitCodes.IsTopLevel(code)) continue;
            var (unit, merged) = (units[code], units[code + 1]);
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
        // Keys are sorted before the comparison, since a dictionary promises no enumeration order.
        Assert.Equal([0, 1, 2], Managers.Data.StageDict.Keys.Order());
        // Guards against keying entries by their place in the list: stage 2 is listed first here
        // and must still sit under key 2.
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
    /// Each row holds the table to replace, its new JSON and a fragment that the logged fault must
    /// contain. The other table stays as shipped, so the fault comes from the replaced one. Some
    /// rows mark limits: stage numbers run from 0 without a gap, so a lone stage 1 is outside 0 to
    /// 0, and slot 15 is one past the last of the 15 board slots.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTables => new()
    {
        { GameTables.StageData, "{ \"stages\": [" + TestTables.Stage(0) + "," + TestTables.Stage(0) + "] }", "a key is repeated" },
        { GameTables.UnitData, "{ \"units\": [ { \"code\": 1, \"attack\": 1, \"maxHp\": 1, \"range\": 1 }, { \"code\": 1, \"attack\": 2, \"maxHp\": 2, \"range\": 2 } ] }", "a key is repeated" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, ", "" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": \"zero\", \"roadSize\": 1, \"sources\": [], \"enemies\": [] } ] }", "" },
        { GameTables.StageData, "{ \"stages\": [ { \"num\": 0, \"sources\": [], \"enemies\": [ { \"code\": 1, \"pos\": 0 } ] } ] }", "roadSize" },
        { GameTables.UnitData, "{ \"units\": [ { \"code\": 1, \"atack\": 1, \"maxHp\": 1, \"range\": 1 } ] }", "atack" },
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
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_logged_by_name_and_the_start_stops_there(string path, string json, string problem)
    {
        _world.ReplaceTable(path, json);

        _world.Start();
        // Half a second of further frames gives a start that wrongly carried on the time to leave
        // the Null state.
        _world.Step(30);

        Assert.Contains(_world.Errors, e => e.StartsWith($"Content fault in '{path}': ", StringComparison.Ordinal) && e.Contains(problem, StringComparison.Ordinal));
        Assert.Equal("the data tables", Managers.StartupFault);
        Assert.Equal(GameState.Null, Managers.Game.State);
        // Both dictionaries must be empty although only one table is broken, so a valid table is
        // not published on its own.
        Assert.Empty(Managers.Data.StageDict);
        Assert.Empty(Managers.Data.UnitDict);
        // Line breaks in the notice become spaces before the search; otherwise a break inside a
        // phrase would hide it from the checks below.
        var notice = GameObject.Find(FaultScreen.ObjectName)!.GetComponentInChildren<Text>()!.Value.Replace('\n', ' ');
        Assert.StartsWith("Zorbel Rush cannot start.", notice, StringComparison.Ordinal);
        Assert.Contains($"Content fault in '{path}'", notice, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(GameTables.StageData)]
    [InlineData(GameTables.UnitData)]
    public void A_missing_table_is_logged_by_name_and_the_start_stops_there(string path)
    {
        _world.RemoveTable(path);

        _world.Start();

        // Matches a whole log entry, not a prefix, so the full wording is part of the check.
        Assert.Contains($"Content fault in '{path}': the table is missing.", _world.Errors);
        Assert.Equal("the data tables", Managers.StartupFault);
        Assert.Equal(GameState.Null, Managers.Game.State);
    }
}
