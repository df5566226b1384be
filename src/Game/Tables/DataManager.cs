using System.Globalization;
using System.Text.Json;
using Zorbel.Engine;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Tables;

/// <summary>
/// The stage and unit tables, loaded once by the hub before the game flow starts and read-only
/// from then on. A table that is missing, does not parse, repeats a key or breaks a rule of
/// <see cref="TableRules"/> is a content fault: it is logged naming the table and
/// <see cref="Init"/> leaves both dictionaries empty and returns false.
/// </summary>
public sealed class DataManager
{
    const string Folder = "Json/";
    const int NamedUnknownMembers = 10;
    const int NamedProblems = 20;

    static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    public Dictionary<int, StageInfo> StageDict { get; private set; } = new();
    public Dictionary<int, UnitInfo> UnitDict { get; private set; } = new();

    /// <summary>Loads the stage table, then the unit table; true when both are usable.</summary>
    public bool Init()
    {
        var stageData = LoadJson<StageData, int, StageInfo>("StageData");
        if (stageData is null || !IsWhole("StageData", TableRules.FindNull(stageData))) return false;
        var stages = MakeDict("StageData", stageData);
        if (stages is null) return false;

        var unitData = LoadJson<UnitData, int, UnitInfo>("UnitData");
        if (unitData is null || !IsWhole("UnitData", TableRules.FindNull(unitData))) return false;
        var units = MakeDict("UnitData", unitData);
        if (units is null) return false;

        if (!Obeys("UnitData", TableRules.CheckUnits(units)) || !Obeys("StageData", TableRules.CheckStages(stages, units, SourceTemplates()))) return false;

        StageDict = stages;
        UnitDict = units;
        return true;
    }

    /// <summary>The template "Sources/{code}", or null when there is no such template; each is built once.</summary>
    static Func<int, GameObject?> SourceTemplates()
    {
        var resources = EngineContext.Current.Resources;
        var templates = new Dictionary<int, GameObject?>();
        return code =>
        {
            if (templates.TryGetValue(code, out var known)) return known;
            string path = RoadMeasures.SourcePath(code);
            var template = resources.Exists(path) ? resources.Load<GameObject>(path) : null;
            templates[code] = template;
            return template;
        };
    }

    /// <summary>Logs the first <see cref="NamedProblems"/> problems, so that a huge broken table cannot flood the log.</summary>
    static bool Obeys(string name, List<string> problems)
    {
        foreach (var problem in problems.Take(NamedProblems)) Debug.LogError($"Content fault in '{Folder}{name}': {problem}");
        if (problems.Count > NamedProblems)
            Debug.LogError(string.Create(CultureInfo.InvariantCulture, $"Content fault in '{Folder}{name}': {problems.Count - NamedProblems} more problems."));
        return problems.Count == 0;
    }

    static bool IsWhole(string name, string? nullProblem)
    {
        if (nullProblem is null) return true;
        Debug.LogError($"Content fault in '{Folder}{name}': {nullProblem}");
        return false;
    }

    static Dictionary<TKey, TValue>? MakeDict<TKey, TValue>(string name, ILoader<TKey, TValue> loader)
        where TKey : notnull
    {
        try
        {
            return loader.MakeDict();
        }
        catch (ArgumentException ex)
        {
            Debug.LogError($"Content fault in '{Folder}{name}': a key is repeated ({ex.Message}).");
            return null;
        }
    }

    static void WarnOfUnknownMembers(string path, List<string> unknown)
    {
        if (unknown.Count == 0) return;
        string named = string.Join(", ", unknown.Take(NamedUnknownMembers));
        string more = unknown.Count > NamedUnknownMembers
            ? string.Create(CultureInfo.InvariantCulture, $" and {unknown.Count - NamedUnknownMembers} more")
            : "";
        Debug.LogWarning($"'{path}' has members the game does not know, which it skips: {named}{more}.");
    }

    static TLoader? LoadJson<TLoader, TKey, TValue>(string name)
        where TLoader : class, ILoader<TKey, TValue>
        where TKey : notnull
    {
        string path = Folder + name;
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
        {
            Debug.LogError($"Content fault in '{path}': the table is missing.");
            return null;
        }
        Debug.Log($"{path}: {asset.Text}");
        try
        {
            var loader = JsonSerializer.Deserialize<TLoader>(asset.Text, s_json);
            if (loader is null) Debug.LogError($"Content fault in '{path}': the table is null.");
            else WarnOfUnknownMembers(path, UnknownMembers.Find(asset.Text, typeof(TLoader)));
            return loader;
        }
        catch (JsonException ex)
        {
            Debug.LogError($"Content fault in '{path}': {ex.Message}");
            return null;
        }
    }
}
