using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Kit;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Run;

/// <summary>
/// The crowd of runners on the scene object "ChibiController". Child 0 is an indicator (with the
/// count label), child 1 the container whose children are the runners, in formation order. The
/// crowd only moves sideways; the road scrolls toward it. It starts the run on a tap in Ready,
/// follows the player's drag (and the arrow or A/D keys) within the road, takes gates, sends
/// runners against enemy groups, hands over at the battle field and declares the run lost when
/// no runner is left. Main thread only: per-frame calls, trigger events and tween callbacks.
/// </summary>
public sealed class ChibiController : Behaviour, IUpdatable, ITriggerEnterHandler, IRunnerCrowd
{
    const float GateCoolTime = 0.5f;
    // World units within which the crowd's centre counts as dead centre between two gates.
    const float TieTolerance = 0.01f;
    const float RoadEdge = SpiralFormation.RoadHalfWidth;
    const float FormationMoveTime = 0.5f;
    const string ExplosionTemplate = "Explosion";
    static readonly Vector3 s_readyPosition = new(0f, 0f, -0.5f);
    static readonly Vector3 s_burstAboveRunner = new(0f, 2f, 0f);
    static readonly Vector3 s_punch = new(0.075f);

    /// <summary>The physics layer of crowd members; <see cref="Init"/> switches off collisions within it, so runners never meet each other.</summary>
    public const int CrowdLayer = 3;

    /// <summary>
    /// The physics layer of runners waiting on the road; <see cref="Init"/> lets it meet the crowd's
    /// layer alone, so waiting runners stacked on one spot cost nothing among themselves.
    /// </summary>
    public const int WaitingLayer = 6;

    /// <summary>The most runners the crowd holds; gates and waiting runners add none beyond it.</summary>
    public const int MaxCrowd = 999;

    /// <summary>Runners counted in the container at the last per-frame check; shown on the count label.</summary>
    public int ChibiCount;

    internal GameObject chibiTemplate = null!;
    internal Transform chibiParent = null!;
    internal TextMesh CounterTxt = null!;
    internal float swipeSensitivity;
    internal float DistanceFactor;
    internal float Radius;
    internal Text? TeamSizeUpgradeCount;
#pragma warning disable IDE1006 // the design names these fields
    Sequence? chibiPunchScale;
    internal int TeamSize = 1;
    internal int JumpingChibi;
    Vector3 initialTouchPos;
    Vector3 initialPlayerPos;
    bool isTouching;
#pragma warning restore IDE1006
    internal float minChibiX;
    internal float maxChibiX;
    float _collisionCoolTime;
    Transform? _road;
    readonly List<Collider> _gatesMet = new();

    /// <summary>Sideways speed of steering by keys, D-pad or a stick pushed all the way, world units per second.</summary>
    internal float keySteerSpeed;

    static GameManager Game => Managers.Game;

    /// <summary>The phase of the game flow; the crowd never brings the hub up itself and waits while there is none.</summary>
    internal static GameState FlowState => Managers.Existing?.GameFlow.State ?? GameState.Null;

    public void Update()
    {
        if (_gatesMet.Count > 0) TakeOneOfTheGatesMet();
        if (ChibiCount != chibiParent.ChildCount)
        {
            ChibiCount = chibiParent.ChildCount;
            ShowCount();
            FormatChibi();
        }
        _collisionCoolTime += Time.DeltaTime;

        if (FlowState == GameState.Running && ChibiCount == 0)
        {
            Game.State = GameState.RunningOver;
            return;
        }
        MoveTheChibis();
    }

    void MoveTheChibis()
    {
        // A drag belongs to the run its press came in; it ends with that run even while the button is held.
        if (FlowState != GameState.Running) isTouching = false;
        switch (FlowState)
        {
            case GameState.Ready:
                // Whatever is over the road (an advertisement, a pop-up, the music box) holds the input capture, so Input sees no press.
                if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject()) StartRun();
                break;
            case GameState.Running:
                Steer();
                break;
        }
    }

    void Steer()
    {
        if (Input.GetMouseButtonDown(0))
        {
            initialTouchPos = Input.MousePosition;
            initialPlayerPos = Transform.LocalPosition;
            isTouching = true;
        }
        else if (Input.GetMouseButton(0) && isTouching)
        {
            float x = initialPlayerPos.X + (Input.MousePosition.X - initialTouchPos.X) * swipeSensitivity / Screen.Width * 4f;
            PlaceAt(x);
        }
        // A release the crowd never saw (taken by the pause card or an advertisement on top) ends the drag too.
        if (Input.GetMouseButtonUp(0) || !Input.GetMouseButton(0)) isTouching = false;

        if (!isTouching)
        {
            var input = EngineContext.Current.Input;
            float steer = input.IsCaptured ? 0f : PlayerControls.Steer(input);
            if (steer != 0f) PlaceAt(Transform.LocalPosition.X + steer * keySteerSpeed * Time.DeltaTime);
        }
    }

    /// <summary>Moves the crowd sideways to <paramref name="x"/>, held so that no runner of the formation leaves the road.</summary>
    void PlaceAt(float x)
    {
        if (x < -RoadEdge - minChibiX) x = -RoadEdge - minChibiX;
        else if (x > RoadEdge - maxChibiX) x = RoadEdge - maxChibiX;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>
    /// Lays the runners out on the spiral and tweens them there (a runner on its stage attack is
    /// left where it is but keeps its place in the count), and records the formation's extent for
    /// the steering. Does nothing while any runner is in the air.
    /// </summary>
    public void FormatChibi()
    {
        if (JumpingChibi > 0) return;
        minChibiX = float.MaxValue;
        maxChibiX = -float.MaxValue;
        float y = chibiTemplate.Transform.LocalPosition.Y;
        for (int i = 0; i < chibiParent.ChildCount; i++)
        {
            float s = chibiParent.LocalScale.Z;
            var place = SpiralFormation.Place(i, DistanceFactor, Radius, s);
            minChibiX = MathF.Min(minChibiX, place.X * s);
            maxChibiX = MathF.Max(maxChibiX, place.X * s);

            var runner = chibiParent.GetChild(i);
            var chibi = runner.GetComponent<Chibi>();
            if (chibi is { Attacking: true }) continue;
            var move = runner.LocalMoveTo(new Vector3(place.X, y, place.Y), FormationMoveTime).SetEase(Ease.OutBack);
            chibi?.FollowFormation(move);
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (FlowState != GameState.Running) return;
        if (other.CompareTag("Gate")) _gatesMet.Add(other);
        else if (other.CompareTag("EnemyZone")) MeetEnemies(other);
        else if (other.CompareTag("BattleField")) ReachBattleField();
    }

    /// <summary>
    /// Takes one of the gates whose triggers the crowd entered this frame (a pair side by side is
    /// met at once), unless a gate was taken within the cool time; those not taken stay.
    /// </summary>
    void TakeOneOfTheGatesMet()
    {
        var chosen = _collisionCoolTime >= GateCoolTime && FlowState == GameState.Running ? GateToTake() : null;
        _gatesMet.Clear();
        if (chosen is not ({ } trigger, { } gate)) return;
        trigger.GameObject.SetActive(false);
        gate.Flash();
        CreateChibi((int)Math.Clamp((long)ChibiCount + gate.Value, 0, MaxCrowd));
        _collisionCoolTime = 0f;
    }

    /// <summary>The gate met nearest the crowd's centre; of two equally near, the bigger gain.</summary>
    (Collider Trigger, Gate Gate)? GateToTake()
    {
        (Collider Trigger, Gate Gate)? chosen = null;
        float chosenLean = float.MaxValue;
        float centre = Transform.Position.X;
        foreach (var trigger in _gatesMet)
        {
            if (!IsAlive(trigger) || !trigger.GameObject.ActiveInHierarchy) continue;
            var gate = trigger.Transform.Parent?.GetComponent<Gate>();
            if (gate is null)
            {
                Debug.LogError($"Content fault: the gate trigger {trigger.Name} has no gate on its parent.");
                continue;
            }
            float lean = MathF.Abs(trigger.Transform.Position.X - centre);
            bool nearer = lean < chosenLean - TieTolerance;
            bool tiedAndBigger = MathF.Abs(lean - chosenLean) <= TieTolerance && gate.Value > chosen!.Value.Gate.Value;
            if (chosen is not null && !nearer && !tiedAndBigger) continue;
            chosen = (trigger, gate);
            chosenLean = lean;
        }
        return chosen;
    }

    void MeetEnemies(Collider zone)
    {
        var enemy = zone.GetComponentInChildren<StageEnemy>();
        if (enemy is null)
        {
            Debug.LogError($"Content fault: the enemy zone {zone.Name} holds no enemy group.");
            return;
        }
        var figures = enemy.Transform;
        int n = Math.Min(Math.Min(chibiParent.ChildCount, enemy.Value), figures.ChildCount);
        for (int i = 0; i < n; i++)
            chibiParent.GetChild(i).GetComponent<Chibi>()?.StageAttack(figures.GetChild(i));
    }

    void ReachBattleField()
    {
        Game.StartMerge(ChibiCount);
        Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes the container hold <paramref name="value"/> runners (none when negative, at most
    /// <see cref="MaxCrowd"/>): new ones come from the template with a "Bop" each, surplus ones
    /// from the front of the container burst with a "Slime" each. The formation follows at the
    /// next per-frame check.
    /// </summary>
    public void CreateChibi(int value)
    {
        value = Math.Min(value, MaxCrowd);
        int n = chibiParent.ChildCount;
        if (n < value)
        {
            for (int i = n; i < value; i++)
            {
                Instantiate(chibiTemplate, chibiParent);
                Managers.Sound.SpawnSound("Bop", Transform.Position);
            }
            return;
        }
        // A runner already dying this frame (an obstacle got it) is not taken again: it would
        // burst twice and the gate would remove one runner too few.
        int k = n - Math.Max(value, 0);
        for (int i = 0; i < n && k > 0; i++)
        {
            var runner = chibiParent.GetChild(i);
            if (runner.GameObject.IsDestroyPending) continue;
            SpawnExplosion(runner.Position + s_burstAboveRunner);
            Destroy(runner.GameObject);
            Managers.Sound.SpawnSound("Slime", Transform.Position);
            k--;
        }
    }

    /// <summary>Destroys one runner with a burst and a "Slime"; called by runners that die. A runner already on its way out is left alone.</summary>
    public void DestroyChibi(GameObject go)
    {
        if (go.IsDestroyPending) return;
        SpawnExplosion(go.Transform.Position);
        Managers.Sound.SpawnSound("Slime", Transform.Position);
        Destroy(go);
    }

    /// <summary>
    /// Takes a waiting runner into the crowd where it stands, with a "Bop"; the next per-frame
    /// check brings it into the formation. A full crowd leaves it waiting; one already taken (by
    /// another member in the same frame) is not taken again.
    /// </summary>
    public void GetStageChibi(Transform chibi)
    {
        if (chibi.CompareTag("Chibi") || chibiParent.ChildCount >= MaxCrowd) return;
        chibi.SetParent(chibiParent, true);
        chibi.Tag = "Chibi";
        chibi.GameObject.Layer = CrowdLayer;
        Managers.Sound.SpawnSound("Bop", Transform.Position);
    }

    /// <summary>Starts the run with the crowd's running motion: what a tap on the road does in Ready, and the main screen's Space key too.</summary>
    public void StartRun()
    {
        Game.StartRun();
        Tweener?.StartRunningAnimation();
    }

    /// <summary>One more runner is in the air.</summary>
    public void JumpingStart() => JumpingChibi++;

    /// <summary>One runner landed; when the last one is down, the formation is laid out again.</summary>
    public void JumpingFinish()
    {
        JumpingChibi--;
        if (JumpingChibi > 0) return;
        JumpingChibi = 0;
        FormatChibi();
    }

    /// <summary>Resets the crowd for a new stage; called by the game flow at every entry to Ready.</summary>
    public void Init()
    {
        FillUpToTeamSize();
        FormatChibi();
        Physics.IgnoreLayerCollision(CrowdLayer, CrowdLayer);
        for (int layer = 0; layer < 32; layer++) Physics.IgnoreLayerCollision(WaitingLayer, layer, layer != CrowdLayer);
        ChibiCount = 1;
        CounterTxt.Text = "1";
        Transform.GetChild(0).GameObject.SetActive(true);
        Transform.Position = s_readyPosition;
        Tweener?.StartIdleAnimation();
        _collisionCoolTime = 1f;
        isTouching = false;
        _gatesMet.Clear();
    }

    /// <summary>Raises the team size by one and fills the crowd up to it; the formation and the count label wait for the next change of the count.</summary>
    public void UpgradeChibiTeamSize()
    {
        TeamSize++;
        if (TeamSizeUpgradeCount is not null) TeamSizeUpgradeCount.Value = "Level : " + TeamSize.ToString(CultureInfo.InvariantCulture);
        FillUpToTeamSize();
        ChibiCount = chibiParent.ChildCount;
    }

    /// <summary>
    /// Gives every runner, and the template for runners added later, the picture
    /// <paramref name="chibiSprite"/>, with a punch of the whole crowd. The crowd's own motion
    /// waits during the punch; the crowd's scale is restored when the punch ends or is replaced.
    /// </summary>
    public void ChangeRunner(Sprite chibiSprite)
    {
        chibiPunchScale?.Kill();
        chibiPunchScale = Tweens.Sequence();
        var container = chibiParent;
        var scale = container.LocalScale;
        foreach (var runner in container.Children) Repaint(runner.GameObject, chibiSprite);
        Repaint(chibiTemplate, chibiSprite);
        Tweens.Pause(container);
        chibiPunchScale
            .Append(container.PunchScale(s_punch, 0.4f, 10, 1f).SetEase(Ease.OutBounce))
            .OnComplete(() => Tweens.Play(container))
            .OnKill(() => container.LocalScale = scale);
    }

    /// <summary>Hides the indicator above the crowd.</summary>
    public void NextChibiAnimation() => Transform.GetChild(0).GameObject.SetActive(false);

    static void Repaint(GameObject runner, Sprite sprite)
    {
        var picture = runner.GetComponentInChildren<SpriteRenderer>(true);
        if (picture is not null) picture.Sprite = sprite;
    }

    ChibiTweener? Tweener => GetComponentInChildren<ChibiTweener>();

    void FillUpToTeamSize()
    {
        while (chibiParent.ChildCount < TeamSize) Instantiate(chibiTemplate, chibiParent);
    }

    void ShowCount()
    {
        CounterTxt.Text = ChibiCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bursts travel with the road, so they stay where the runner died.</summary>
    void SpawnExplosion(Vector3 position)
    {
        if (!IsAlive(_road)) _road = GameObject.Find("Road")?.Transform;
        var template = Resources.Load<GameObject>(ExplosionTemplate);
        if (template is null || _road is null) return;
        Instantiate(template, position, Quaternion.Identity, _road);
    }
}
