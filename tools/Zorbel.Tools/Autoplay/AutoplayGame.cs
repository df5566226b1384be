/*
 * Plays one game with the autoplay bot and gathers a StageRecord for each stage shown. Play starts
 * the session, boots it and hands this object to the session's run as its frame source. BeginFrame
 * then calls Watch, which polls the game's state instead of subscribing to events, so counts rest
 * on comparing the state with the one last seen. Watch also ends the run by raising
 * CloseRequested.
 */
using System.Diagnostics;
using Zorbel.Desktop.Autoplay;
using Zorbel.Desktop.Boot;
using Zorbel.Desktop.Options;
using Zorbel.Desktop.Running;
using Zorbel.Desktop.Scripting;
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Ending;
using Zorbel.Game.Flow;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Tools;

/// <summary>
/// A fresh game played headless by the bot in this process, exactly as <c>--headless --autoplay</c>
/// plays it, watched between frames: a record per stage shown (runs, battles, strengths, gold),
/// and a call at every new stage shown. It stops once <c>lastStage</c> is shown, or when one stage
/// has taken 20 minutes of game time.
/// </summary>
public sealed class AutoplayGame : IFrameSource
{
    /// <summary>
    /// 72,000 frames, which is 20 minutes at 60 frames a second; retries count towards it, since it
    /// is measured from the stage's first frame.
    /// </summary>
    const int MostFramesPerStage = 60 * 60 * 20;

    readonly EngineContext _context;
    readonly int _lastStage;
    readonly Action<EngineContext, StageRecord>? _onStage;
    readonly Stopwatch _play = new();
    /// <summary>
    /// The state at the last poll; Count is called only when the polled state differs from it, so a
    /// state lasting many frames is counted once.
    /// </summary>
    GameState _state = GameState.Null;
    StageRecord? _current;
    int _battleStart;

    AutoplayGame(EngineContext context, int lastStage, Action<EngineContext, StageRecord>? onStage)
    {
        _context = context;
        _lastStage = lastStage;
        _onStage = onStage;
    }

    public List<StageRecord> Stages { get; } = new();
    public bool CloseRequested { get; private set; }
    public FrameReadout? Readout => null;

    /// <summary>Wall-clock seconds spent in the game's frames, without the watching.</summary>
    public double PlaySeconds => _play.Elapsed.TotalSeconds;

    public int Frames { get; private set; }

    /// <summary>Plays in <paramref name="save"/> until stage <paramref name="lastStage"/> is shown; <paramref name="watch"/> sees every log line, <paramref name="onStage"/> every new stage.</summary>
    public static AutoplayGame Play(string save, int lastStage, int seed, Action<LogLine>? watch = null, Action<EngineContext, StageRecord>? onStage = null, string? stateFile = null)
    {
        var options = new DesktopOptions
        {
            Headless = true,
            Autoplay = true,
            AutoplaySeed = seed,
            SaveDirectory = save,
            StateFile = stateFile,
            CacheDirectory = CacheLocation.Default(Environment.GetEnvironmentVariable),
        };
        Directory.CreateDirectory(save);
        using var session = GameSession.Start(options, InputScript.Empty, save, TextWriter.Null);
        // Added before Boot, so lines logged while booting reach the watcher too.
        if (watch is not null) session.Context.Log.AddSink(watch);
        var game = new AutoplayGame(session.Context, lastStage, onStage);
        session.Boot(new GameBoot());
        session.Run(game);
        game.Frames = session.Context.Clock.FrameCount;
        session.Finish();
        return game;
    }

    /// <summary>
    /// Halts the stopwatch around Watch, so time spent there, including the onStage callback, stays
    /// out of PlaySeconds.
    /// </summary>
    public float BeginFrame()
    {
        _play.Stop();
        Watch();
        _play.Start();
        return HeadlessFrames.FrameSeconds;
    }

    public void EndFrame() { }

    void Watch()
    {
        int frame = _context.Clock.FrameCount;
        if (Managers.GameIfStarted is not { } game) return;
        var state = game.State;
        if (state != _state)
        {
            _state = state;
            if (_current is { } stage) Count(stage, game, state, frame);
        }
        // The payout is noted once, while Paid is still 0, and only after the ending reports it
        // has paid. The base reward is stored beside it so that GoldAfterBase can swap one for the
        // other: gold 500, paid 300, base 100 gives 300.
        if (state == GameState.Win && _current is { Paid: 0 } && EngineObject.FindObjectOfType<EndingUIController>() is { HasPaid: true } ending)
        {
            _current.Paid = ending.EarnedGold;
            _current.BaseReward = EndingUIController.BaseReward(game.Stage, won: true);
        }
        // A retry shows the same stage number and so keeps its record; only a new number closes
        // the old record and opens the next. The last record therefore keeps a null GoldAfter.
        if (state == GameState.Ready && game.StageText != _current?.Stage)
        {
            if (_current is not null)
            {
                _current.GoldAfter = game.Gold;
                _current.PriceAfter = CheapestPrice();
            }
            _current = new StageRecord(game.StageText, frame, game.Gold);
            Stages.Add(_current);
            _onStage?.Invoke(_context, _current);
            if (_current.Stage >= _lastStage) CloseRequested = true;
        }
        if (_current is not null && frame - _current.FirstFrame > MostFramesPerStage) CloseRequested = true;
    }

    /// <summary>
    /// Called once per observed state change. A battle entered at frame 1000 and won at frame 1600
    /// lasts 600 frames.
    /// </summary>
    void Count(StageRecord stage, GameManager game, GameState state, int frame)
    {
        if (state is GameState.Win or GameState.Lose)
            stage.LongestBattleFrames = Math.Max(stage.LongestBattleFrames, frame - _battleStart);
        switch (state)
        {
            case GameState.Running: stage.Runs++; break;
            case GameState.RunningOver: stage.RunsLost++; break;
            case GameState.Battle:
                _battleStart = frame;
                stage.Battles++;
                // Each battle overwrites both strengths, so a won stage ends up with those of the
                // battle it won.
                stage.BoardStrength = BoardPlan.Strength(game.Units.Select(static u => u.code).ToArray());
                stage.EnemyStrength = BoardPlan.Strength(game.Enemies.Select(static u => u.code).ToArray());
                break;
            case GameState.Lose: stage.BattlesLost++; break;
        }
    }

    /// <summary>
    /// Includes inactive objects so a hidden panel still gives its price; 0 means no panel was
    /// found, and BalanceReport turns that into a ratio of 0.
    /// </summary>
    static int CheapestPrice() =>
        EngineObject.FindObjectsOfType<MergingUIController>(includeInactive: true).FirstOrDefault() is { } panel
            ? Math.Min(panel.NormalCost, panel.RangedCost)
            : 0;
}
