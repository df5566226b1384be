using System.Numerics;
using Zorbel.Game.Saves;
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Flow;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.Tests.Support;
using Zorbel.Game.Run;

namespace Zorbel.Game.Tests.Battle;

/// <summary>
/// The game on a one-stage table with silent clips for the board's and the battle's sounds,
/// past the first run (so stored boards count), with steps for the board: a board of given
/// codes, the arrival of runners, presses and drags at a slot's place on the screen.
/// </summary>
internal sealed class BoardField : IDisposable
{
    public static readonly string[] Sounds = ["Merge", "Bop", "Click", "Hit0", "Hit1", "Hit2", "Slime", "Battle", "Win", "Lose", "Forest", "Happy"];

    /// <summary>Passed as the stage table, keeps the game's own.</summary>
    public const string ShippedStages = "";

    public BoardField(string? stageTable = null)
    {
        foreach (var name in Sounds) World.AddClip(name, 0.1f);
        for (int code = 1; code <= 20; code++) World.AddClip($"TTS/{code}", 0.1f);
        if (stageTable != ShippedStages) World.ReplaceTable(GameTables.StageData, stageTable ?? TestTables.Stages(1));
    }

    /// <summary>World z of the battle field when the crowd meets its trigger.</summary>
    const float ArrivalZ = 6.2f;

    public GameWorld World { get; } = new();
    public static GameManager Game => Managers.Game;
    public static GameManager.UnitInfo[] Units => Game.AllySlots;
    public static GameManager.UnitInfo[] Enemies => Game.EnemySlots;
    public static Transform BattleStage => Game.BattleStage;
    public static MergingUIController Panel => GameObject.Find("UI")!.GetComponent<MainUIController>()!.Fitted.MergeUI.GetComponent<MergingUIController>()!;
    public IEnumerable<string> Errors => World.Errors;

    /// <summary>Starts the game past its first run, so that the merge panel shows and the board is kept.</summary>
    public void Start(int stage = 0)
    {
        if (stage > 0) SavedKeys.Stage.Save(stage);
        World.Start();
        Managers.IsFirst = false;
    }

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Puts these codes on the ally slots (the rest empty) and brings their units in, as at a Ready.</summary>
    public void Board(params (int Slot, int Code)[] codes)
    {
        var units = Units;
        for (int i = 0; i < units.Length; i++) units[i].code = 0;
        foreach (var (slot, code) in codes) units[slot].code = code;
        Game.ToReadyState(false);
        Step();
    }

    /// <summary>Every slot holds <paramref name="code"/>.</summary>
    public void FullBoard(int code) => Board(Enumerable.Range(0, 15).Select(i => (i, code)).ToArray());

    /// <summary>The crowd of <paramref name="runners"/> reaches the battle field; the camera settles over the board.</summary>
    public void Arrive(int runners)
    {
        var crowd = Game.ChibiController!;
        crowd.CreateChibi(runners);
        Step();
        // The road stops where the run would have brought the battle field to the crowd.
        var road = BattleStage.Parent!;
        road.Position -= new Vector3(0f, 0f, BattleStage.Position.Z - ArrivalZ);
        Game.StartRun();
        Game.StartMerge(crowd.chibiParent!.ChildCount);
        Step(70);
    }

    public static int[] Codes => Units.Select(static u => u.code).ToArray();

    /// <summary>The screen point (pixels from the bottom-left) over the middle of ally slot <paramref name="slot"/>'s tile.</summary>
    public static Vector2 ScreenOf(int slot)
    {
        var p = Camera.Main!.WorldToScreenPoint(BattleStage.GetChild(slot).Position + new Vector3(0f, 0.5f, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A screen point over the floor, past the last row of slots toward the camera.</summary>
    public static Vector2 OffTheSlots
    {
        get
        {
            var p = Camera.Main!.WorldToScreenPoint(BattleStage.GetChild(12).Position + new Vector3(0f, 0f, -4f));
            return new Vector2(p.X, p.Y);
        }
    }

    public void Press(Vector2 at) => World.Press(at);

    public void Move(Vector2 to) => World.Move(to);

    public void Release(Vector2 at) => World.Release(at);

    /// <summary>A press on slot <paramref name="from"/>, a move, and a release at <paramref name="to"/>.</summary>
    public void Drag(int from, Vector2 to)
    {
        Press(ScreenOf(from));
        Move(to);
        Release(to);
    }

    public static bool MarkerShown(int slot) => BattleStage.GetChild(slot).GetChild(1).GameObject.ActiveSelf;

    public int Played(string clip) => World.Context.Audio.History.Count(p => p.Clip == clip);

    public int[] SavedUnits => SavedKeys.Units.Load();

    public static Unit UnitOf(GameManager.UnitInfo slot) => slot.go!.GetComponent<Unit>()!;

    public static GameState State => Game.State;

    /// <summary>Where a unit stands on ally slot <paramref name="slot"/>.</summary>
    public static Vector3 OnSlot(int slot)
    {
        var p = BattleStage.GetChild(slot).Position;
        return new Vector3(p.X, MergeBoard.BoardHeight, p.Z);
    }

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, found {actual}.");

    public void Dispose() => World.Dispose();
}
