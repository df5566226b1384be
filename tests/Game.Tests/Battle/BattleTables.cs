using System.Globalization;
using System.Text.Json.Nodes;
using Zorbel.Game.Tables;

namespace Zorbel.Game.Tests.Battle;

/// <summary>Tables for battles of a known shape: one stage of given enemies, and the shipped unit table with some entries changed.</summary>
internal static class BattleTables
{
    /// <summary>A one-section stage with no road objects and these enemies (code, slot), in this order.</summary>
    public static string Stage(params (int Code, int Pos)[] enemies) =>
        "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": ["
        + string.Join(",", enemies.Select(static e => string.Create(CultureInfo.InvariantCulture, $"{{ \"code\": {e.Code}, \"pos\": {e.Pos} }}")))
        + "] } ] }";

    /// <summary>The shipped unit table with the given codes' entries replaced.</summary>
    public static string Units(params (int Code, int Attack, int MaxHp, float Range)[] changes)
    {
        using var stream = typeof(GameTables).Assembly.GetManifestResourceStream("Zorbel.Game.Json.UnitData")!;
        var table = JsonNode.Parse(stream)!;
        foreach (var unit in table["units"]!.AsArray())
        {
            int code = unit!["code"]!.GetValue<int>();
            foreach (var change in changes.Where(c => c.Code == code))
            {
                unit["attack"] = change.Attack;
                unit["maxHp"] = change.MaxHp;
                unit["range"] = change.Range;
            }
        }
        return table.ToJsonString();
    }
}
