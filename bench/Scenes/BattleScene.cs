using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Battle;
using Zorbel.Game.Tables;

namespace Zorbel.Bench;

/// <summary>
/// The board and the battle of the measurements: 15 units against 15, melee units and archers on
/// both sides, every unit with so many hit points that nobody falls, so every frame of the fight
/// has its hops, jumps, arrows, hit effects and target searches.
/// </summary>
public static class BattleScene
{
    const float FrameTime = 1f / 60f;
    const int Slots = 15;

    /// <summary>Loads the game with both boards full and goes to the merge board; with <paramref name="fight"/>, on into the thick of the battle.</summary>
    public static void Start(EngineContext context, bool fight)
    {
        RunScene.LoadGame(context, () =>
        {
            context.Resources.Register("Json/StageData", () => new TextAsset(StageTable()));
            context.Resources.Register("Json/UnitData", () => new TextAsset(UnitTable()));
        });
        context.Tick(FrameTime);

        var game = Managers.Game;
        for (int i = 0; i < Slots; i++) game.AllySlots[i].code = Code(i);
        game.ToReadyState(false);
        context.Tick(FrameTime);
        var field = game.BattleStage;
        field.Parent!.Position -= new Vector3(0f, 0f, field.Position.Z - 6.2f);
        game.StartRun();
        game.StartMerge(0);
        for (int i = 0; i < 70; i++) context.Tick(FrameTime);
        if (!fight) return;
        game.StartBattle();
        // Into the thick of it: everyone has met someone and the arrows fly.
        for (int i = 0; i < 300; i++) context.Tick(FrameTime);
        if (game.State != GameState.Battle) throw new InvalidOperationException($"The battle did not go on as planned: {game.State}.");
        int fighting = game.AllySlots.Count(static s => s.go is not null) + game.EnemySlots.Count(static s => s.go is not null);
        Console.WriteLine($"// {fighting} units, {EngineObject.FindObjectsOfType<Arrow>().Count} arrows, {context.Tweens.ActiveCount} tweens");
    }

    /// <summary>Melee in the front rows, archers behind, higher levels toward the middle.</summary>
    static int Code(int slot) => slot < 5 ? 1 + slot % 3 : 11 + slot % 4;

    static string StageTable()
    {
        var enemies = Enumerable.Range(0, Slots)
            .Select(static i => string.Create(CultureInfo.InvariantCulture, $"{{ \"code\": {Code(i)}, \"pos\": {i} }}"));
        return "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": [" + string.Join(",", enemies) + "] } ] }";
    }

    /// <summary>Every code 1 to 20 with the shipped reach and the most hit points the table allows.</summary>
    static string UnitTable()
    {
        var units = Enumerable.Range(1, 20).Select(static code => string.Create(CultureInfo.InvariantCulture,
            $"{{ \"code\": {code}, \"attack\": {code}, \"maxHp\": 1000000, \"range\": {(code < UnitCodes.Ranger ? 3 : 12)} }}"));
        return "{ \"units\": [" + string.Join(",", units) + "] }";
    }
}
