using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Content;
using Zorbel.Game.Core;
using static Zorbel.Game.Core.Protocol;

namespace Zorbel.Bench;

/// <summary>
/// Frames of a battle of 15 against 15 in the game scene: both sides mix melee units and archers,
/// and every unit has so many hit points that nobody falls, so every frame is a frame of the
/// fight with its hops, jumps, arrows, hit effects and target searches. The whole frame is
/// measured (the engine's tick); the game's part of it must stay under a millisecond.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    const int Slots = 15;

    BenchGame _bench = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchGame();
        _bench.Table(GameTables.StageData, StageTable());
        _bench.Table(GameTables.UnitData, UnitTable());
        _bench.Start();

        var game = Managers.Game;
        for (int i = 0; i < Slots; i++) game.AllySlots[i].code = Code(i);
        game.ToReadyState(false);
        _bench.Tick();
        var field = game.BattleStage;
        field.Parent!.Position -= new Vector3(0f, 0f, field.Position.Z - 6.2f);
        game.StartRun();
        game.StartMerge(0);
        _bench.Tick(70);
        game.StartBattle();
        // Into the thick of it: everyone has met someone and the arrows fly.
        _bench.Tick(300);
        if (game.State != GameState.Battle) throw new InvalidOperationException($"The battle did not go on as planned: {game.State}.");
        int fighting = game.AllySlots.Count(static s => s.go is not null) + game.EnemySlots.Count(static s => s.go is not null);
        Console.WriteLine($"// {fighting} units, {EngineObject.FindObjectsOfType<Arrow>().Count} arrows, {_bench.Context.Tweens.ActiveCount} tweens");
    }

    [GlobalCleanup]
    public void Cleanup() => _bench.Dispose();

    [Benchmark]
    public void BattleFrame() => _bench.Tick();

    /// <summary>Melee in the front rows, archers behind, higher levels toward the middle.</summary>
    static int Code(int slot) => slot < 5 ? 1 + slot % 3 : 11 + slot % 4;

    static string StageTable()
    {
        var enemies = Enumerable.Range(0, Slots)
            .Select(static i => string.Create(CultureInfo.InvariantCulture, $"{{ \"code\": {Code(i)}, \"pos\": {i} }}"));
        return "{ \"stages\": [ { \"num\": 0, \"roadSize\": 1, \"sources\": [], \"enemies\": [" + string.Join(",", enemies) + "] } ] }";
    }

    /// <summary>Every code 1 to 20 with the shipped reach but a thousand times the hit points.</summary>
    static string UnitTable()
    {
        var units = Enumerable.Range(1, 20).Select(static code => string.Create(CultureInfo.InvariantCulture,
            $"{{ \"code\": {code}, \"attack\": {code}, \"maxHp\": 100000000, \"range\": {(code < UnitCodes.Ranger ? 3 : 12)} }}"));
        return "{ \"units\": [" + string.Join(",", units) + "] }";
    }
}
