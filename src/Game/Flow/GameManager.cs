using System.Numerics;
using Zorbel.Game.Saves;
using Zorbel.Engine;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Flow;

/// <summary>
/// The game flow: the phase of the stage loop, the current stage, the gold and the two boards,
/// and the scene's main pieces (road, crowd, battle field, main screen). Every change of phase
/// goes through <see cref="State"/>. The road, the board and the battle are operations of this
/// object that hand over to the objects of their own subsystems. Main thread only.
/// </summary>
public sealed partial class GameManager
{
    static readonly Vector3 s_readyCameraPosition = new(0f, 10f, -14f);
    static readonly Vector3 s_readyCameraAngles = new(20f, 0f, 0f);

    float _speed = 12f;
    GameState _state = GameState.Null;
    int _stage;
    int _stageText;
    Transform? _road;
    Transform? _chibiParent;
    Transform? _battleField;
    IRunnerCrowd? _chibiController;
    UnitInfo[] _units = NewBoard();
    readonly UnitInfo[] _enemies = NewBoard();
    IMainScreen? _mainUI;
    int _gold;
    readonly int _ranger = UnitCodes.Ranger;
    readonly TopCap _goldCap = new("The gold");
    readonly TopCap _stageTextCap = new("The stage number");

    /// <summary>The crowd; the run's own code reads it as <c>ChibiController</c>.</summary>
    public IRunnerCrowd? Crowd => _chibiController;

    /// <summary>Scroll speed of the road while running, world units per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value;
    }

    /// <summary>Stores the phase, then lets the main screen show it; every change of phase in the game is these two steps.</summary>
    public GameState State
    {
        get => _state;
        set
        {
            _state = value;
            _mainUI?.ChangeUI();
        }
    }

    /// <summary>Index of the current stage in the stage table.</summary>
    public int Stage => _stage;

    /// <summary>Stage number shown to the player; it never wraps.</summary>
    public int StageText => _stageText;

    public IMainScreen? MainUI => _mainUI;
    public int Gold => _gold;

    /// <summary>First code of the ranged chain.</summary>
    public int Ranger => _ranger;

    /// <summary>The ally board: slot i holds the unit of child i of the battle field.</summary>
    public IReadOnlyList<UnitInfo> Units => _units;

    /// <summary>The enemy board of the current stage.</summary>
    public IReadOnlyList<UnitInfo> Enemies => _enemies;

    /// <summary>The ally slots themselves, for the board and the battle to change.</summary>
    internal UnitInfo[] AllySlots => _units;

    internal UnitInfo[] EnemySlots => _enemies;

    /// <summary>The battle field, whose children 0 to 14 are the ally slots; set once the scene is found.</summary>
    internal Transform BattleStage => _battleField!;

    /// <summary>The crowd's runner container; set once the scene is found.</summary>
    internal Transform RunnerContainer => _chibiParent!;

    /// <summary>The board, null only when the context named no parts; the battle's code reads it as <c>Board</c>.</summary>
    public IStageBoard? StageBoard => _board;

    /// <summary>Runners in the crowd's container right now.</summary>
    public int RunnerCount => _chibiParent?.ChildCount ?? 0;

    /// <summary>
    /// Finds the scene's pieces, loads gold, stage and board, and enters Ready. Called once by
    /// the hub after the tables. False, with an error line naming what is missing, when the game
    /// scene lacks one of its pieces; nothing is loaded then.
    /// </summary>
    public bool Init()
    {
        if (!FindScenePieces()) return false;

        _gold = SavedKeys.Gold.Load();
        _stage = LoadStage();
        _stageText = SavedKeys.StageText.Load(_stageTextCap.Add(_stage, 1));

        var codes = SavedKeys.Units.Load();
        _units = NewBoard();
        for (int i = 0; i < _units.Length; i++) _units[i].code = codes[i];
        if (Managers.IsFirst) _units = NewBoard();

        ToReadyState(false);
        return true;
    }

    /// <summary>Advances the stage after a win, then rebuilds the stage and enters Ready.</summary>
    public void ToReadyState(bool cleared)
    {
        if (cleared) ClearStage();
        State = GameState.Ready;
        InitField();
        InitAllies();
        InitEmemies();
        _mainUI!.ChangeStageText();
        var camera = Camera.Main!.Transform;
        camera.Rotation = Rotations.Euler(s_readyCameraAngles);
        camera.Position = s_readyCameraPosition;
        _chibiController!.Init();
    }

    /// <summary>Advances the stage after a win and saves it at once; the stage itself is rebuilt by the next <see cref="ToReadyState"/>.</summary>
    public void ClearStage()
    {
        Managers.IsFirst = false;
        _stage++;
        _stageText = _stageTextCap.Add(_stageText, 1);
        SavedKeys.Stage.Save(_stage);
        SavedKeys.StageText.Save(_stageText);
    }

    public void StartRun() => State = GameState.Running;

    /// <summary>Adds gold, refreshes its label and saves it; the gold stops at the top of its type.</summary>
    public void EarnGold(int gold)
    {
        _gold = _goldCap.Add(_gold, gold);
        _mainUI?.ChangeGoldText();
        SavedKeys.Gold.Save(_gold);
    }

    /// <summary>Spends <paramref name="cost"/> when the gold suffices (a cost equal to the gold leaves 0); otherwise changes nothing and returns false.</summary>
    public bool UseGold(int cost)
    {
        if (_gold < cost) return false;
        _gold -= cost;
        _mainUI?.ChangeGoldText();
        SavedKeys.Gold.Save(_gold);
        return true;
    }

    /// <summary>The hub's per-frame step: the road scrolls while running, the board takes drags while merging, the battle's clock runs.</summary>
    internal void OnUpdate()
    {
        switch (_state)
        {
            case GameState.Running:
                _road!.Position -= _road.Forward * (_speed * Time.DeltaTime);
                break;
            case GameState.Merge:
                UpdateMerging();
                break;
            case GameState.Battle:
                _battle!.Step(Time.DeltaTime);
                break;
        }
    }

    /// <summary>Saves the 15 ally codes under "Units"; after every move, merge and purchase and at every battle start.</summary>
    internal void SaveUnits()
    {
        var codes = new int[_units.Length];
        for (int i = 0; i < codes.Length; i++) codes[i] = _units[i].code;
        SavedKeys.Units.Save(codes);
    }

    /// <summary>
    /// Past the last stage the index starts over: when it is not a key of the stage table, the
    /// table's size is subtracted once (not saved here). False, with an error line, when it is
    /// still not a key.
    /// </summary>
    bool WrapStage()
    {
        var stages = Managers.Data.StageDict;
        if (!stages.ContainsKey(_stage)) _stage -= stages.Count;
        if (stages.ContainsKey(_stage)) return true;
        Debug.LogError($"Content fault in the stage table: there is no stage {_stage}.");
        return false;
    }

    /// <summary>
    /// The saved stage index. One beyond the table (just after its last stage was cleared) is
    /// still valid; further beyond (the table was shortened since) it wraps modulo the table's
    /// size, so that it stays in step with the shown number.
    /// </summary>
    int LoadStage()
    {
        int stage = SavedKeys.Stage.Load();
        int count = Managers.Data.StageDict.Count;
        if (stage <= count) return stage;
        int wrapped = stage % count;
        Debug.LogError($"Saved \"{SavedKeys.Stage.Name}\" is {stage}, beyond the {count} stages; it continues at stage {wrapped}.");
        return wrapped;
    }

    bool FindScenePieces()
    {
        var chibi = GameObject.Find("ChibiController");
        if (chibi is null) return MissingPiece("the object \"ChibiController\"");
        if (chibi.Transform.ChildCount < 2) return MissingPiece("the two children of \"ChibiController\"");
        _chibiController = chibi.GetComponent<IRunnerCrowd>();
        if (_chibiController is null) return MissingPiece("the crowd controller on \"ChibiController\"");
        _chibiParent = chibi.Transform.GetChild(1);

        _road = GameObject.Find("Road")?.Transform;
        if (_road is null) return MissingPiece("the object \"Road\"");
        _battleField = _road.Find("BattleStage");
        if (_battleField is null) return MissingPiece("the child \"BattleStage\" of \"Road\"");
        if (_parts is null) return MissingPiece("the makers of the road, the board and the battle (StageParts)");
        _field = _parts.Road(_road, _battleField);

        _mainUI = GameObject.Find("UI")?.GetComponent<IMainScreen>();
        if (_mainUI is null) return MissingPiece("the main screen on the object \"UI\"");

        if (Camera.Main is null) return MissingPiece("a main camera");
        return true;
    }

    static bool MissingPiece(string what)
    {
        Debug.LogError($"Content fault in the game scene: {what} is missing.");
        return false;
    }

    static UnitInfo[] NewBoard() => new UnitInfo[SavedKeys.BoardSize];
}
