using System.Globalization;
using Zorbel.Engine;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tables;

/// <summary>
/// What the game relies on when it reads the tables without checking: stage keys 0 to N−1, a
/// road of 1 to <see cref="MaxRoadSize"/> sections with at most <see cref="MaxSources"/>
/// objects, each of a known kind, with a value its kind can play, on the road and before the
/// battle field; at least one enemy per stage on distinct slots 0 to 14, every unit code 1 to 20
/// and every enemy code in the unit table, and fighters that can hurt and be hurt, with attack,
/// hit points and reach within bounds. A table that
/// breaks one of these would freeze or break a stage much later, so the load refuses it at once.
/// </summary>
public static class TableRules
{
    public const int SlotCount = 15;

    /// <summary>Longest road, in sections: a run of about eight minutes.</summary>
    public const int MaxRoadSize = 100;

    /// <summary>Most objects on one stage's road.</summary>
    public const int MaxSources = 300;

    /// <summary>Most hit points and most attack of one unit: twenty times the strongest shipped unit's, and fifteen units' hits still add up within an int.</summary>
    public const int MaxUnitValue = 1_000_000;

    /// <summary>Longest reach, in world units: past the battle field's length every unit already stands in reach.</summary>
    public const float MaxReach = 100f;

    /// <summary>Road objects stand within the band the crowd can reach.</summary>
    public const float RoadHalfWidth = RoadMeasures.RoadHalfWidth;

    /// <summary>The road's start, where the crowd stands: a table's <c>posZ</c> from which its object lies ahead of the crowd.</summary>
    public const float FirstZ = -RoadMeasures.SourceOffsetZ;

    /// <summary>The first null where a list or a record is required, described; null when there is none.</summary>
    public static string? FindNull(StageData data)
    {
        if (data.stages is null) return "\"stages\" is null.";
        for (int i = 0; i < data.stages.Count; i++)
        {
            var stage = data.stages[i];
            if (stage is null) return $"stage entry {i} is null.";
            if (stage.sources is null || stage.sources.Contains(null!)) return $"stage {stage.num} has a null \"sources\" list or entry.";
            if (stage.enemies is null || stage.enemies.Contains(null!)) return $"stage {stage.num} has a null \"enemies\" list or entry.";
        }
        return null;
    }

    /// <inheritdoc cref="FindNull(StageData)"/>
    public static string? FindNull(UnitData data)
    {
        if (data.units is null) return "\"units\" is null.";
        int index = data.units.IndexOf(null!);
        return index >= 0 ? $"unit entry {index} is null." : null;
    }

    /// <summary>Every broken rule of the unit table, described; empty when it is usable.</summary>
    public static List<string> CheckUnits(IReadOnlyDictionary<int, UnitInfo> units)
    {
        var problems = new List<string>();
        for (int code = UnitCodes.First; code <= UnitCodes.Last; code++)
            if (!units.ContainsKey(code)) problems.Add($"unit {code} is missing.");
        foreach (var unit in units.Values.OrderBy(u => u.code))
        {
            if (unit.attack is <= 0 or > MaxUnitValue) problems.Add($"unit {unit.code} has attack {unit.attack}; a unit's attack is 1 to {MaxUnitValue}.");
            if (unit.maxHp is <= 0 or > MaxUnitValue) problems.Add($"unit {unit.code} has maxHp {unit.maxHp}; a unit has 1 to {MaxUnitValue} hit points.");
            if (!(unit.range is >= 0f and <= MaxReach))
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"unit {unit.code} has range {unit.range}; a unit's reach is 0 to {MaxReach}."));
        }
        return problems;
    }

    /// <summary>
    /// Every broken rule of the stage table, read against a usable unit table and the road
    /// object templates (<paramref name="sourceTemplate"/> gives the template "Sources/{code}",
    /// null when there is none); empty when it is usable.
    /// </summary>
    public static List<string> CheckStages(IReadOnlyDictionary<int, StageInfo> stages, IReadOnlyDictionary<int, UnitInfo> units,
        Func<int, GameObject?> sourceTemplate)
    {
        var problems = new List<string>();
        if (stages.Count == 0) problems.Add("there is no stage.");
        foreach (var num in stages.Keys.Where(n => n < 0 || n >= stages.Count).Order())
            problems.Add($"stage {num} is outside 0 to {stages.Count - 1}: stage numbers run from 0 without gaps.");
        foreach (var stage in stages.Values.OrderBy(s => s.num))
        {
            CheckRoad(stage, sourceTemplate, problems);
            CheckEnemies(stage, units, problems);
        }
        return problems;
    }

    static void CheckRoad(StageInfo stage, Func<int, GameObject?> sourceTemplate, List<string> problems)
    {
        if (stage.roadSize is < 1 or > MaxRoadSize)
        {
            problems.Add($"stage {stage.num} has roadSize {stage.roadSize}; it needs 1 to {MaxRoadSize}.");
            return;
        }
        if (stage.sources.Count > MaxSources)
        {
            problems.Add($"stage {stage.num} has {stage.sources.Count} road objects; a road holds at most {MaxSources}.");
            return;
        }
        float lastZ = RoadMeasures.SectionLength * stage.roadSize - RoadMeasures.SourceOffsetZ;
        for (int i = 0; i < stage.sources.Count; i++)
        {
            var source = stage.sources[i];
            string entry = $"stage {stage.num} road object {i} (code {source.code})";
            string path = RoadMeasures.SourcePath(source.code);
            var template = sourceTemplate(source.code);
            if (template is null) problems.Add($"{entry}: there is no road object \"{path}\".");
            else if (template.GetComponent<IRoadObject>() is not { } kind) problems.Add($"{entry}: the template \"{path}\" carries no stage object behaviour.");
            else if (kind.RefuseValue(source.value) is { } refusal) problems.Add($"{entry}: {refusal}.");
            if (!(source.posX >= -RoadHalfWidth && source.posX <= RoadHalfWidth))
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{entry}: posX {source.posX} is off the road; it runs from {-RoadHalfWidth} to {RoadHalfWidth}."));
            if (!(source.posZ >= FirstZ && source.posZ <= lastZ))
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{entry}: posZ {source.posZ} is off this road of {stage.roadSize} sections; it runs from {FirstZ} to {lastZ}."));
        }
    }

    static void CheckEnemies(StageInfo stage, IReadOnlyDictionary<int, UnitInfo> units, List<string> problems)
    {
        if (stage.enemies.Count == 0) problems.Add($"stage {stage.num} has no enemies.");
        var taken = new HashSet<int>();
        foreach (var enemy in stage.enemies)
        {
            if (enemy.pos < 0 || enemy.pos >= SlotCount) problems.Add($"stage {stage.num} puts an enemy on slot {enemy.pos}; slots run from 0 to {SlotCount - 1}.");
            else if (!taken.Add(enemy.pos)) problems.Add($"stage {stage.num} puts two enemies on slot {enemy.pos}.");
            if (!units.ContainsKey(enemy.code)) problems.Add($"stage {stage.num} has enemy code {enemy.code}, which the unit table lacks.");
        }
    }
}
