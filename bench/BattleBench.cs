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
    const float FrameTime = 1f / 60f;
    const int Slots = 15;

    EngineContext _context = null!;
    string _saveDirectory = null!;

    [GlobalSetup]
    public void Setup()
    {
        _saveDirectory = Path.Combine(Path.GetTempPath(), "zorbel-bench", Guid.NewGuid().ToString("N"));
        _context = EngineContext.Create(new EngineOptions { SaveDirectory = _saveDirectory });
        GameContent.Register(_context);
        _context.Resources.Register("Json/StageData", () => new TextAsset(StageTable()));
        _context.Resources.Register("Json/UnitData", () => new TextAsset(UnitTable()));
        _context.Scenes.LoadScene(GameContent.StartScene);
        _context.Tick(FrameTime);

        var game = Managers.Game;
        for (int i = 0; i < Slots; i++) game.AllySlots[i].code = Code(i);
        game.ToReadyState(false);
        _context.Tick(FrameTime);
        var field = game.BattleStage;
        field.Parent!.Position -= new Vector3(0f, 0f, field.Position.Z - 6.2f);
        game.StartRun();
        game.StartMerge(0);
        for (int i = 0; i < 70; i++) _context.Tick(FrameTime);
        game.StartBattle();
        // Into the thick of it: everyone has met someone and the arrows fly.
        for (int i = 0; i < 300; i++) _context.Tick(FrameTime);
        if (game.State != GameState.Battle) throw new InvalidOperationException($"The battle did not go on as planned: {game.State}.");
        int fighting = game.AllySlots.Count(static s => s.go is not null) + game.EnemySlots.Count(static s => s.go is not null);
        Console.WriteLine($"// {fighting} units, {EngineObject.FindObjectsOfType<Arrow>().Count} arrows, {_context.Tweens.ActiveCount} tweens");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _context.Dispose();
        try { Directory.Delete(_saveDirectory, true); } catch (IOException) { }
    }

    [Benchmark]
    public void BattleFrame() => _context.Tick(FrameTime);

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
