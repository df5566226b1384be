using System.Numerics;
using Zorbel.Desktop.InputFeeds;
using Zorbel.Engine;
using Zorbel.Game.Battle;
using Zorbel.Game.Ending;
using Zorbel.Game.Flow;
using Zorbel.Game.Services;
using static Zorbel.Game.Tables.Protocol;
using Zorbel.Game.MainScreen;
using Zorbel.Game.Run;

namespace Zorbel.Desktop.Autoplay;

/// <summary>
/// <c>--autoplay</c>: a bot that plays the game as a person at the window would. It looks at the
/// scene to decide (the flow's state, the board, the road, which buttons show on top) and acts
/// only by queuing pointer presses, moves and releases and keys into the engine's input, the
/// path the window's mouse and the <c>--input</c> script take; it never calls into the game.
/// It answers the consent form, waits out and closes advertisements, puts off the review,
/// collects new units, starts and steers runs, buys, merges and starts battles, takes the
/// roulette now and then or no-thanks, and on some stages looks through the collection or plays
/// the music box first. Its choices come from a fixed seed, so a run can be repeated.
/// </summary>
public sealed class AutoplayBot : IInputFeed
{
    const int LookEvery = 6;
    const int AfterTap = 12;
    const int MergeSettle = 100;
    const int ReadySettle = 120;
    const int StuckFrames = 600;
    const int BoardGlide = 10;
    const int MostMergeTries = 3;
    const double RouletteChance = 0.35;
    const double DeclineChance = 0.2;

    readonly SceneView _view;
    readonly RoadPilot _pilot = new();
    readonly Random _random;
    readonly Log _log;
    Transform? _road;
    Gesture? _gesture;
    Visit? _visit;
    int _frame;
    int _lookAt;
    GameState _state = GameState.Null;
    int _stateSince;
    int _stageSeen;
    int _visitedStage;
    int _idleSince;
    int _lastCovered;
    bool _rouletteTried;
    (int From, int To) _lastMerge = (-1, -1);
    int _mergeTries;

    public AutoplayBot(EngineContext context, int seed = 1)
    {
        _view = new SceneView(context);
        _random = new Random(seed);
        _log = context.Log;
    }

    /// <summary>Stages the bot has seen shown on the Ready screen, counting the first.</summary>
    public int StagesSeen { get; private set; }

    public void Deliver(int frame, InputState input, ScreenInfo screen)
    {
        _frame = frame;
        var game = _view.Game;
        if (Covered(game, input)) _lastCovered = frame;
        Follow(game);
        if (_gesture is { Done: false })
        {
            _gesture.Deliver(frame, input);
            return;
        }
        _gesture = null;
        if (game is not null && _state == GameState.Running && !Covered(game, input) && game.ChibiController is { } crowd && Road() is { } road)
        {
            _pilot.Steer(crowd, road, screen, input);
            return;
        }
        _pilot.LetGo(input);
        if (frame < _lookAt) return;
        _lookAt = frame + LookEvery;
        _view.Look();
        var next = Decide(game, input);
        // A battle plays itself: watching it is not being stuck.
        if (next is null && _state != GameState.Battle)
        {
            if (frame - _idleSince > StuckFrames) next = Unstick();
        }
        else _idleSince = frame;
        _gesture = next;
        _gesture?.Deliver(frame, input);
    }

    void Follow(GameManager? game)
    {
        var state = game?.State ?? GameState.Null;
        if (state != _state)
        {
            _state = state;
            _stateSince = _frame;
            _idleSince = _frame;
            _rouletteTried = false;
            _mergeTries = 0;
        }
        if (game is not null && state == GameState.Ready && game.StageText != _stageSeen)
        {
            _stageSeen = game.StageText;
            StagesSeen++;
            _log.Info($"Autoplay: stage {game.StageText} shown, gold {game.Gold}.");
        }
    }

    /// <summary>Nothing to do for a long while: Escape closes whatever is open, as a stuck player would try.</summary>
    Gesture Unstick()
    {
        _idleSince = _frame;
        _log.Info($"Autoplay: nothing to press in {_state} for {StuckFrames} frames; pressing Escape.");
        return Gesture.Key(KeyCode.Escape);
    }

    /// <summary>Something other than the main screen's own pop-ups, prompt and music box holds the input: a loading screen, an advertisement, a notice.</summary>
    static bool Covered(GameManager? game, InputState input) => input.IsCaptured && game?.MainUI is not MainUIController { HasTheKeys: true };

    Gesture? Decide(GameManager? game, InputState input)
    {
        if (Overlay() is { } overlay) return overlay;
        if (game is null || Covered(game, input)) return null;
        if (PopUp() is { } popUp) return popUp;
        if (_visit is not null) return Wander();
        return _state switch
        {
            GameState.Ready => Ready(game),
            GameState.RunningOver => TapOn("Retry"),
            GameState.Merge => Merge(game),
            GameState.Win or GameState.Lose => Ending(),
            _ => null,
        };
    }

    /// <summary>The stand-ins' screens over everything: consent, rating, advertisements, the pause card.</summary>
    Gesture? Overlay()
    {
        if (ConsentFormScreen.IsShown)
            return TapOn(_random.NextDouble() < DeclineChance ? "Decline" : "Accept", "ConsentForm");
        if (RatingDialog.IsShown) return TapOn("NotNow", "RatingDialog");
        if (_view.Button("Close", under: "HouseAd") is { } close)
        {
            var screen = close.GetComponentInParent<HouseAdScreen>();
            // Watched to the end, as a player after the reward does.
            return screen is { SecondsLeft: > 0f } ? null : Tap(close);
        }
        if (GameObject.Find("PauseCard") is { ActiveInHierarchy: true })
            return Gesture.Tap(new Vector2(_view.Screen.Width / 2f, _view.Screen.Height / 2f));
        return null;
    }

    /// <summary>The game's own pop-ups: the review prompt is put off, a new unit collected, the settings closed.</summary>
    Gesture? PopUp() =>
        TapOn("Later", "Review") ?? TapOn("Cool", "NewUnit") ?? TapOn("Ok", "Settings");

    Gesture? Wander()
    {
        var visit = _visit!;
        if (visit.Next(_view) is { } step)
        {
            _lookAt = _frame + step.Pause;
            return step.Gesture;
        }
        if (!visit.Done) return null;
        _log.Info(visit.Abandoned ? $"Autoplay: the visit to {visit.Name} was cut short at step {visit.MissedStep}: what it presses did not show." : $"Autoplay: visited {visit.Name}.");
        _visit = null;
        // Whatever the trip left open goes.
        return visit.Abandoned ? Gesture.Key(KeyCode.Escape) : null;
    }

    Gesture? Ready(GameManager game)
    {
        // A moment to look at the stage, also after an advertisement or form over it has gone.
        if (_frame - Math.Max(_stateSince, _lastCovered) < ReadySettle) return null;
        if (_visitedStage != game.StageText)
        {
            _visitedStage = game.StageText;
            if (game.StageText % 3 == 2) _visit = Visits.Collection(_random);
            else if (game.StageText % 4 == 3) _visit = Visits.MusicBox(_random);
            if (_visit is not null) return Wander();
        }
        foreach (float height in (ReadOnlySpan<float>)[0.55f, 0.45f, 0.65f])
        {
            var at = new Vector2(_view.Screen.Width / 2f, _view.Screen.Height * height);
            if (!_view.IsOverUi(at)) return Pause(Gesture.Tap(at), 30);
        }
        return null;
    }

    Gesture? Merge(GameManager game)
    {
        if (_frame - _stateSince < MergeSettle) return null;
        var codes = game.Units.Select(static u => u.code).ToArray();
        var panel = EngineObject.FindObjectsOfType<MergingUIController>(includeInactive: true).FirstOrDefault();
        var offer = panel is null
            ? new BoardOffer(game.Gold, int.MaxValue, int.MaxValue, 0, 0)
            : new BoardOffer(game.Gold, panel.NormalCost, panel.RangedCost, panel.NormalFreeCount, panel.RangedFreeCount);
        var move = BoardPlan.Next(codes, offer);
        if (move.Kind == BoardMoveKind.Merge && TryMerge(game, move) is { } drag) return drag;
        if (move.Kind == BoardMoveKind.BuyMelee && (TapOn("Normal", "MergeUI") ?? TapOn("Buy", "TutorialUI")) is { } melee) return melee;
        if (move.Kind == BoardMoveKind.BuyRanged && TapOn("Ranged", "MergeUI") is { } ranged) return ranged;
        return TapOn("Battle");
    }

    /// <summary>Drags the unit of one slot onto the other; a merge that did not take after a few tries is given up, and the bot fights with what it has.</summary>
    Gesture? TryMerge(GameManager game, BoardMove move)
    {
        if ((move.From, move.To) == _lastMerge && ++_mergeTries > MostMergeTries) return null;
        if ((move.From, move.To) != _lastMerge) _mergeTries = 1;
        _lastMerge = (move.From, move.To);
        var from = SlotOnScreen(game, move.From);
        var to = SlotOnScreen(game, move.To);
        if (from is null || to is null) return null;
        return Pause(Gesture.Drag(from.Value, to.Value, BoardGlide), 30);
    }

    Vector2? SlotOnScreen(GameManager game, int slot)
    {
        if (game.Units[slot].go is not { } unit || !EngineObject.IsAlive(unit)) return null;
        var at = _view.ScreenOf(unit.Transform.Position + new Vector3(0f, 0.5f, 0f));
        return at is { } point && !_view.IsOverUi(point) ? point : null;
    }

    Gesture? Ending()
    {
        // Paid already: the coins are on their way and the screen goes by itself.
        if (EngineObject.FindObjectOfType<EndingUIController>() is { HasPaid: true }) return null;
        if (!_rouletteTried && _view.Button("RewardButton") is { } roulette)
        {
            _rouletteTried = true;
            if (_random.NextDouble() < RouletteChance) return Pause(Tap(roulette), 120);
        }
        return TapOn("Nothanks");
    }

    Gesture? TapOn(string name, string? under = null) =>
        _view.Button(name, under) is { } button ? Tap(button) : null;

    Gesture Tap(Engine.UI.Button button) => Pause(Gesture.Tap(SceneView.CentreOf(button)), AfterTap);

    /// <summary>Keeps the bot still for <paramref name="frames"/> after <paramref name="gesture"/>, to see what it did.</summary>
    Gesture Pause(Gesture gesture, int frames)
    {
        _lookAt = _frame + frames;
        return gesture;
    }

    /// <summary>The active road, looked up again only once the one found before is gone: the search would otherwise walk the scene every frame of a run.</summary>
    Transform? Road()
    {
        if (!EngineObject.IsAlive(_road)) _road = GameObject.Find("Road")?.Transform;
        return _road is { GameObject.ActiveInHierarchy: true } road ? road : null;
    }
}
