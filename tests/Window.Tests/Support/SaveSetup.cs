using System.Text.Json;

namespace Zorbel.Window.Tests.Support;

/// <summary>
/// A save folder made before the game starts, so that a test reaches its screen at once: the
/// save file in the game's format (typed entries by key) and, when given, a stage table of the
/// test's own in the resource folder.
/// </summary>
public sealed class SaveSetup
{
    readonly Dictionary<string, (string Type, object Value)> _entries = new();
    string? _stageTable;

    /// <summary>A first start: nothing saved yet, so the first stage's tutorial comes.</summary>
    public static SaveSetup FirstStart() => new();

    /// <summary>Past the first run (no tutorial), with plenty of gold, on stage index <paramref name="stage"/>.</summary>
    public static SaveSetup Veteran(int stage, int gold = 5000) => new SaveSetup()
        .Bool("isFirst", false)
        .Int("Gold", gold)
        .Int("Stage", stage)
        .Int("StageText", stage + 1);

    public SaveSetup Int(string key, int value) => Set(key, "int", value);
    public SaveSetup Bool(string key, bool value) => Set(key, "bool", value);
    public SaveSetup IntArray(string key, int[] value) => Set(key, "intArray", value);

    /// <summary>The collected unit codes; every other code of 1 to 20 is not collected.</summary>
    public SaveSetup Collected(params int[] codes) =>
        Set("Collection", "intBoolMap", Enumerable.Range(1, 20).ToDictionary(static c => c.ToString(System.Globalization.CultureInfo.InvariantCulture), c => codes.Contains(c)));

    /// <summary>Stages of the test's own, as the JSON of Json/StageData.</summary>
    public SaveSetup Stages(string stageTableJson)
    {
        _stageTable = stageTableJson;
        return this;
    }

    SaveSetup Set(string key, string type, object value)
    {
        _entries[key] = (type, value);
        return this;
    }

    public void WriteTo(string folder)
    {
        Directory.CreateDirectory(folder);
        var entries = _entries.ToDictionary(static e => e.Key, static e => new Dictionary<string, object> { ["type"] = e.Value.Type, ["value"] = e.Value.Value });
        File.WriteAllText(Path.Combine(folder, "save.json"), JsonSerializer.Serialize(new Dictionary<string, object> { ["format"] = 1, ["entries"] = entries }));
        if (_stageTable is null) return;
        var json = Path.Combine(folder, "Resources", "Json");
        Directory.CreateDirectory(json);
        File.WriteAllText(Path.Combine(json, "StageData.json"), _stageTable);
    }
}
