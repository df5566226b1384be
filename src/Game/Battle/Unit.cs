using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Assets.Art;
using Zorbel.Engine.Tweening;
using Zorbel.Game.Flow;
using Zorbel.Game.Tables;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Battle;

/// <summary>
/// One combatant on the battle field, ally or enemy. In battle it hops toward the nearest
/// opponent and, once within its reach, attacks it: a reach below 10 jumps onto the target and
/// strikes, a longer one looses an arrow. Every hit removes exactly the attacker's attack. Its
/// HP bar is its child 1 (made from "HpBar" at the battle's start when missing), whose child 0 is
/// the fill; its picture is the first sprite renderer of its tree, and a text in its tree, when it
/// has one, shows its level while the board is up. It dies with a shake and a fade and then removes itself. Main
/// thread only: per-frame steps and tween callbacks.
/// </summary>
public sealed class Unit : Behaviour, IUpdatable, ILateUpdatable
{
    /// <summary>A reach of this or more shoots arrows; anything shorter fights in melee.</summary>
    public const float RangedReach = 10f;

    const int HpBarChild = 1;
    const string HpBarTemplate = "HpBar";
    const string ArrowTemplate = "Arrow";
    const string MeleeHitEffect = "Damage";
    const string ArrowHitEffect = "ArrowDestroy";
    const string HitSounds = "Hit{0}";
    const int HitSoundCount = 3;
    const float WalkSquashY = 0.58f;
    const float WalkHopHeight = 0.35f;
    const float WalkStepSeconds = 0.15f;
    const float StrikeJumpPower = 1f;
    const float StrikeJumpSeconds = 0.5f;
    const float StrikeReturnSeconds = 0.5f;
    const float StrikeRestSeconds = 0.5f;
    const float ShotHopPower = 0.5f;
    const float ShotHopSeconds = 0.5f;
    const float ShotPauseSeconds = 1f;
    const float DeathSeconds = 0.5f;
    const float DeathShakeStrength = 0.25f;
    const int DeathShakeVibrato = 10;
    const float DeathShakeRandomness = 1f;
    static readonly Vector3 s_hpBarPlace = new(-1.55f, 6f, 0f);
    static readonly Vector3 s_aboveUnit = new(0f, 2f, 0f);
    static readonly Color s_enemyBar = new(1f, 0f, 0f, 1f);
    static readonly Color s_allyBar = new(0f, 1f, 0f, 1f);
    static readonly string[] s_hitSounds = Enumerable.Range(0, HitSoundCount)
        .Select(static k => string.Format(CultureInfo.InvariantCulture, HitSounds, k)).ToArray();

    public int Code;
    public int Attack;
    public int MaxHp;
    public int Pos;
    public UnitState State = UnitState.Idle;
    public float Range;

    GameObject? _target;
    bool _isEnemy;
    int _currentHp;
    readonly float _speed = 4f;
    Sequence? _sequence;
    Vector3 _hpBarPos;
    float _cooltime;
    UnitState _barRule = UnitState.Idle;

    /// <summary>Hit points left; 0 or below once the unit has died.</summary>
    public int CurrentHp => _currentHp;

    public bool IsEnemy => _isEnemy;

    /// <summary>The opponent this unit walks to and attacks, or null.</summary>
    public GameObject? Target => _target;

    /// <summary>Sets the unit up for <paramref name="code"/> in slot <paramref name="pos"/> at full health, its bar and badge hidden; the state stays as it was.</summary>
    public void Init(int code, int pos, bool isEnemy)
    {
        Code = code;
        var info = Managers.Data.UnitDict[code];
        Attack = info.attack;
        MaxHp = info.maxHp;
        Range = info.range;
        Pos = pos;
        _isEnemy = isEnemy;
        _currentHp = MaxHp;
        HpBar?.GameObject.SetActive(false);
        Damge(0, false);
        if (LevelBadge is { } badge)
        {
            badge.Text = UnitCodes.Level(code).ToString(CultureInfo.InvariantCulture);
            badge.GameObject.SetActive(false);
        }
    }

    /// <summary>Shows the level badge; the board does so while the player merges, as the badge is drawn over everything in the way.</summary>
    public void ShowLevel() => LevelBadge?.GameObject.SetActive(true);

    /// <summary>Starts fighting: a target, the HP bar in its side's colour above the unit (the level badge hides), and the walk.</summary>
    public void StartBattle()
    {
        _target = NearestOpponent();
        State = UnitState.Moving;
        LevelBadge?.GameObject.SetActive(false);
        var bar = HpBar ?? CreateHpBar();
        if (bar is not null)
        {
            bar.GameObject.SetActive(true);
            bar.LocalPosition = s_hpBarPlace;
            if (Fill(bar)?.GetComponent<SpriteRenderer>() is { } fill)
            {
                fill.Color = _isEnemy ? s_enemyBar : s_allyBar;
                // Banded for the enemy: the two sides' red and green look alike to many eyes.
                if (_isEnemy && Resources.Load<Sprite>(ArtCatalog.HpBarFillEnemy) is { } banded) fill.Sprite = banded;
            }
            _hpBarPos = bar.Position;
        }
        InitMovingAnim();
    }

    /// <summary>Stops fighting where it stands: the motion ends in its rest pose and the bar hides.</summary>
    public void EndBattle()
    {
        _sequence?.Kill();
        State = UnitState.Idle;
        HpBar?.GameObject.SetActive(false);
    }

    public void Update()
    {
        _barRule = State;
        switch (State)
        {
            case UnitState.Moving:
                MoveStep();
                break;
            case UnitState.Attacking:
                AttackStep();
                break;
        }
    }

    /// <summary>
    /// After the frame's motion the bar keeps its height while the unit hops along, and keeps
    /// its place while the unit jumps about in its attack. The rule is that of the state the
    /// frame began in: on the frame a walk ends the bar still follows, so the attack holds it
    /// over the place the unit stopped at, not where the bar was last held.
    /// </summary>
    public void LateUpdate()
    {
        if (_barRule is not (UnitState.Moving or UnitState.Attacking) || HpBar is not { } bar) return;
        var p = bar.Position;
        bar.Position = _barRule == UnitState.Moving ? new Vector3(p.X, _hpBarPos.Y, p.Z) : _hpBarPos;
    }

    /// <summary>
    /// Takes one hit of <paramref name="damage"/> (an arrow's when <paramref name="isElectronic"/>,
    /// which only picks the effect) and returns whether the unit is at 0 hit points or below. A
    /// hit of 0 only refreshes the bar. Every deadly hit reports the death and starts the death
    /// motion over, also on a unit that is dying already.
    /// </summary>
    public bool Damge(int damage, bool isElectronic)
    {
        _currentHp -= damage;
        if (HpBar is { } bar && Fill(bar) is { } fill)
            fill.LocalScale = new Vector3(MaxHp > 0 ? MathF.Max((float)_currentHp / MaxHp, 0f) : 0f, 1f, 1f);
        if (damage > 0)
        {
            var position = Transform.Position;
            if (Resources.Load<GameObject>(isElectronic ? ArrowHitEffect : MeleeHitEffect) is { } effect)
                Instantiate(effect, position + s_aboveUnit, Quaternion.Identity);
            Managers.Sound.SpawnSound(s_hitSounds[Random.Shared.Next(HitSoundCount)], position);
        }
        if (_currentHp > 0) return false;

        // Dead before the report, so the battle knows the report is this unit's own.
        State = UnitState.Dead;
        Managers.Game.DeadUnit(Pos, _isEnemy);
        InitDeadAnim();
        HpBar?.GameObject.SetActive(false);
        LevelBadge?.GameObject.SetActive(false);
        return true;
    }

    void MoveStep()
    {
        if (!IsFightable(_target)) _target = NearestOpponent();
        if (_target is null) return;
        var position = Transform.Position;
        var goal = _target.Transform.Position;
        float distance = Vector3.Distance(position, goal);
        if (Range >= distance)
        {
            State = UnitState.Attacking;
            _cooltime = 0f;
            return;
        }
        float step = _speed * Time.DeltaTime;
        Transform.Position = distance <= step ? goal : position + (goal - position) * (step / distance);
    }

    void AttackStep()
    {
        if (_cooltime == 0f) StartAttack();
        if (_cooltime < 1f) _cooltime += Time.DeltaTime;
    }

    void StartAttack()
    {
        _sequence?.Kill();
        if (!IsFightable(_target))
        {
            _target = NearestOpponent();
            State = UnitState.Moving;
            InitMovingAnim();
            return;
        }
        var target = _target!;
        if (HpBar is { } bar)
        {
            // Held at its height through the squashing walk, the bar has drifted in its parent's space.
            bar.LocalPosition = s_hpBarPlace;
            _hpBarPos = bar.Position;
        }
        var start = Transform.Position;
        if (Range < RangedReach) Strike(target, start);
        else Shoot(target, start);
    }

    /// <summary>A jump onto the target, the blow, the way back and a rest; however it ends, the unit is back at its start.</summary>
    void Strike(GameObject target, Vector3 start)
    {
        var self = Transform;
        _sequence = Tweens.Sequence()
            .Append(self.JumpTo(target.Transform.Position, StrikeJumpPower, 1, StrikeJumpSeconds))
            .AppendCallback(() =>
            {
                if (Liveness.IsPresent(target) && target.GetComponent<Unit>() is { } hit) hit.Damge(Attack, false);
            })
            .Append(self.MoveTo(start, StrikeReturnSeconds))
            .AppendInterval(StrikeRestSeconds)
            .OnKill(() =>
            {
                self.Position = start;
                _cooltime = 0f;
            });
    }

    /// <summary>An arrow from above the unit and a hop in place; the next shot waits for the pause to end.</summary>
    void Shoot(GameObject target, Vector3 start)
    {
        if (Resources.Load<GameObject>(ArrowTemplate) is { } template)
            Instantiate(template, start + s_aboveUnit, Quaternion.Identity).GetComponent<Arrow>()?.Init(target, Attack, _isEnemy);
        var self = Transform;
        _sequence = Tweens.Sequence()
            .AppendInterval(ShotPauseSeconds)
            .Insert(0f, self.JumpTo(start, ShotHopPower, 1, ShotHopSeconds))
            .OnComplete(() => _cooltime = 0f)
            .OnKill(() => self.Position = start);
    }

    /// <summary>The walk: a squash and hop of the unit, looping back and forth; when it ends the unit stands on the board in its rest scale.</summary>
    void InitMovingAnim()
    {
        var self = Transform;
        float y0 = self.LocalPosition.Y;
        var rest = self.LocalScale;
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .Append(self.ScaleYTo(WalkSquashY, WalkStepSeconds).SetEase(Ease.InOutQuad))
            .Join(self.LocalMoveYTo(y0 + WalkHopHeight, WalkStepSeconds).SetEase(Ease.InOutQuad))
            .Append(self.LocalMoveYTo(y0, WalkStepSeconds).SetEase(Ease.InOutQuad))
            .Join(self.ScaleYTo(rest.Y, WalkStepSeconds).SetEase(Ease.InOutQuad))
            .SetLoops(-1, LoopType.Yoyo)
            .OnKill(() =>
            {
                var p = self.Position;
                self.Position = new Vector3(p.X, MergeBoard.BoardHeight, p.Z);
                self.LocalScale = rest;
            });
    }

    /// <summary>The death: a shake of the scale while the picture fades out, then the unit is removed.</summary>
    void InitDeadAnim()
    {
        _sequence?.Kill();
        var sequence = Tweens.Sequence()
            .Append(Transform.ShakeScale(DeathSeconds, DeathShakeStrength, DeathShakeVibrato, DeathShakeRandomness, true, ShakeRandomness.Full));
        if (GetComponentInChildren<SpriteRenderer>(true) is { } picture) sequence.Join(picture.FadeTo(0f, DeathSeconds));
        var self = GameObject;
        _sequence = sequence.OnComplete(() => Destroy(self));
    }

    GameObject? NearestOpponent() => Managers.Game.GetNearestTarget(GameObject, _isEnemy);

    /// <summary>A target worth walking to or striking: present and not dying.</summary>
    static bool IsFightable(GameObject? target) =>
        Liveness.IsPresent(target) && target!.GetComponent<Unit>() is { State: not UnitState.Dead };

    TextMesh? LevelBadge => GetComponentInChildren<TextMesh>(true);

    Transform? HpBar => Transform.ChildCount > HpBarChild ? Transform.GetChild(HpBarChild) : null;

    static Transform? Fill(Transform bar) => bar.ChildCount > 0 ? bar.GetChild(0) : null;

    Transform? CreateHpBar() =>
        Resources.Load<GameObject>(HpBarTemplate) is { } template ? Instantiate(template, Transform).Transform : null;
}
