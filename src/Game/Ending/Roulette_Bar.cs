using System.Collections;
using System.Globalization;
using Zorbel.Engine;
using Zorbel.Engine.Coroutines;
using Zorbel.Engine.UI;

namespace Zorbel.Game.Ending;

/// <summary>
/// The reward roulette of the ending screen: a needle (child 0) sweeps back and forth across
/// the roulette's width over five segments (under child "Bg", named "1" to "5", each with a label)
/// and the amount under it is shown live. The no-thanks button (child 1) appears after 3 s of
/// real time. Each ending starts the sweep where the last one stopped. Main thread only.
/// </summary>
public sealed class Roulette_Bar : Behaviour
{
    const float NothanksDelaySeconds = 3f;
    const float CentreZone = 60f;
    const float MiddleZone = 180f;
    const float ClosedRewardAlpha = 0.45f;

    /// <summary>The needle.</summary>
    public Transform point = null!;

    /// <summary>The multiplier under the needle.</summary>
    public float value;

    /// <summary>The roulette's pieces, handed over once by its builder: the needle speed, the amount label, the screen it pays through, and the reward button with the group that dims it once the screen pays.</summary>
    public readonly record struct Parts(float Speed, Text Text, EndingUIController EndingUI, Button RewardButton, CanvasGroup RewardGroup);

    float _speed;
    Text _text = null!;
    float _val1;
    float _val2;
    float _val3;
    int _source;
    EndingUIController _endingUI = null!;
    Button _rewardButton = null!;
    CanvasGroup _rewardGroup = null!;

    Coroutine? _sweep;
    Coroutine? _nothanks;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_speed, _text, _endingUI, _rewardButton, _rewardGroup) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_speed, _text, _endingUI, _rewardButton, _rewardGroup);

    /// <summary>Holds the needle where it stands while the sweep goes on showing the amount under it; for placing it by hand.</summary>
    internal void HoldNeedle() => _speed = 0f;

    /// <summary>The base reward the multiplier applies to.</summary>
    public int Source => _source;

    /// <summary>The no-thanks button.</summary>
    public GameObject NothanksButton => Transform.GetChild(1).GameObject;

    protected override void Awake() => point = Transform.GetChild(0);

    protected override void OnEnable()
    {
        _rewardButton.Interactable = true;
        _rewardGroup.Alpha = 1f;
        _sweep = StartCoroutine(Roulette());
        _nothanks = StartCoroutine(ActiveNothanks());
    }

    /// <summary>Writes the segments' labels, outer to centre and back, and keeps the multipliers and the base reward.</summary>
    public void SetRoulette(string a, string b, string c, float val1, float val2, float val3, int source)
    {
        string[] labels = [a, b, c, b, a];
        var bg = Transform.Find("Bg");
        for (int i = 0; i < labels.Length; i++)
        {
            var label = bg?.Find((i + 1).ToString(CultureInfo.InvariantCulture))?.GameObject.GetComponentInChildren<Text>(true);
            if (label is null)
            {
                Debug.LogError($"Content fault in the roulette: segment \"Bg/{i + 1}\" has no label.");
                continue;
            }
            label.Value = labels[i];
        }
        _val1 = val1;
        _val2 = val2;
        _val3 = val3;
        _source = source;
        // The amount shown matches the needle from the first frame, before it moves. The ending
        // screen calls this as it is enabled, before the roulette below it has woken.
        point ??= Transform.GetChild(0);
        UpdateValue(point.LocalPosition.X);
    }

    /// <summary>
    /// The reward button: the needle stops where it is and a rewarded advertisement is asked for
    /// the amount under it. The no-thanks button still comes when its time is up, so a player
    /// whose advertisement never comes (none loaded, or closed early) always has a way out.
    /// </summary>
    public void RequestReward()
    {
        StopCoroutine(_sweep);
        _endingUI.GetRewardGold((int)(value * _source));
    }

    /// <summary>The no-thanks button: the needle stops and the base reward is paid.</summary>
    public void Nothanks()
    {
        StopCoroutine(_sweep);
        StopCoroutine(_nothanks);
        _endingUI.GetGold(_source);
    }

    /// <summary>
    /// The screen pays: the needle stays where it is, and the reward button, which would offer an
    /// amount no longer on the table, shows dimmed and takes no press until the next ending.
    /// </summary>
    public void CloseReward()
    {
        StopCoroutine(_sweep);
        _rewardButton.Interactable = false;
        _rewardGroup.Alpha = ClosedRewardAlpha;
    }

    /// <summary>The multiplier of the zone at needle position <paramref name="x"/>; a boundary belongs to the inner zone.</summary>
    public float MultiplierAt(float x)
    {
        float distance = MathF.Abs(x);
        if (distance <= CentreZone) return _val3;
        return distance <= MiddleZone ? _val2 : _val1;
    }

    IEnumerator Roulette()
    {
        yield return null;
        float halfWidth = RectTransform.Of(GameObject).Size.X * 0.5f;
        while (GameObject.ActiveSelf)
        {
            var position = point.LocalPosition;
            position.X += _speed * Time.DeltaTime;
            point.LocalPosition = position;
            if (position.X >= halfWidth) _speed = -MathF.Abs(_speed);
            else if (position.X <= -halfWidth) _speed = MathF.Abs(_speed);
            UpdateValue(position.X);
            yield return null;
        }
    }

    IEnumerator ActiveNothanks()
    {
        var button = NothanksButton;
        button.SetActive(false);
        yield return new WaitForSecondsRealtime(NothanksDelaySeconds);
        button.SetActive(true);
        // The plain reward is the screen's main action: a shown keyboard or pad focus goes to it.
        EngineContext.Current.Ui.Focus.Offer(button);
    }

    void UpdateValue(float x)
    {
        value = MultiplierAt(x);
        _text.Value = ((int)(value * _source)).ToString(CultureInfo.InvariantCulture);
    }
}
