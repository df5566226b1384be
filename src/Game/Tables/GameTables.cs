using Zorbel.Engine;

namespace Zorbel.Game.Tables;

/// <summary>The stage and unit tables, shipped inside the game's assembly and read as text resources "Json/{name}".</summary>
public static class GameTables
{
    public const string StageData = "Json/StageData";
    public const string UnitData = "Json/UnitData";

    public static void Register(ResourceRegistry resources)
    {
        resources.Register(StageData, () => Read("StageData"));
        resources.Register(UnitData, () => Read("UnitData"));
    }

    static TextAsset Read(string name)
    {
        using var stream = typeof(GameTables).Assembly.GetManifestResourceStream("Zorbel.Game.Json." + name)
            ?? throw new InvalidOperationException($"The table {name} was not built into the game.");
        using var reader = new StreamReader(stream);
        return new TextAsset(reader.ReadToEnd());
    }
}
