using System.Collections;
using Zorbel.Game.Kit;
using System.Globalization;
using System.Numerics;
using Zorbel.Engine;
using Zorbel.Engine.Tweening;
using Zorbel.Engine.UI;
using Zorbel.Game.Flow;
using Zorbel.Game.Services;
using static Zorbel.Game.Tables.Protocol;

namespace Zorbel.Game.Ending;

/// <summary>
/// The ending screen, shown after a battle: the win or lose banner, the stage's base reward and
/// the roulette. It is the only place a stage pays: at most once per showing, the base reward
/// through no-thanks or the multiplied one after a rewarded advertisement, with flying coins and
/// a count-up of the gold counter, and then the game goes back to Ready. Its child 0 is the panel
/// that pops in. Its builder fits its pieces. Main thread only.
/// </summary>
public sealed class EndingUIController : Behaviour
{
    const float PopInSeconds = 0.25f;
    const float BannerSeconds = 0.3f;
    const float CountUpSeconds = 1f;
    const float RestSeconds = 0.5f;
    const int GoldPerCoin = 500;
    const int MostCoins = 20;
    const string CoinTemplate = "Coin";
    const string CoinDroppedSound = "Coin Dropped";
    const string CoinCounterClip = "Coin Counter";

    /// <summary>
    /// The screen's pieces, handed over once by its builder: the roulette, the banners, the base
    /// reward's label, the main screen's gold counter the coins fly to and the payment counts up
    /// on, the spot the coins fly from, and the note that tells when a rewarded advertisement
    /// brought no reward.
    /// </summary>
    public readonly record struct Parts(Roulette_Bar Roulette, GameObject Win, GameObject Lose, Text EarnedGoldText,
        GoldCounter GoldCounter, Transform GoldSource, BriefNote Note);

    Roulette_Bar _roulette = null!;
    GameObject _win = null!;
    GameObject _lose = null!;
    Text _earnedGoldText = null!;
    GoldCounter _goldCounter = null!;
    Transform _goldSource = null!;
    BriefNote _note = null!;
    int _earnedGold;
    bool _getGold;

    // Counts the showings, so a reward that comes back after its screen has gone pays nothing.
    int _showing;

    /// <summary>Whether this showing has paid or started paying.</summary>
    public bool HasPaid => _getGold;

    /// <summary>The amount being paid.</summary>
    public int EarnedGold => _earnedGold;

    /// <summary>Takes the pieces its builder made; called once, as the screen is built.</summary>
    internal void Fit(Parts parts) => (_roulette, _win, _lose, _earnedGoldText, _goldCounter, _goldSource, _note) = parts;

    /// <summary>The pieces it was fitted with, for the tests and tools that press or read them.</summary>
    internal Parts Fitted => new(_roulette, _win, _lose, _earnedGoldText, _goldCounter, _goldSource, _note);

    /// <summary>Base reward of a stage: 300 per stage index plus 200 on a win, a quarter of that (rounded down) on a loss.</summary>
    public static int BaseReward(int stage, bool won)
    {
        int reward = stage * 300 + 200;
        return won ? reward : reward / 4;
    }

    /// <summary>Coins that fly for a payment: one per 500 gold, at least 1 and at most 20.</summary>
    public static int CoinCount(int gold) => Math.Clamp(gold / GoldPerCoin, 1, MostCoins);

    protected override void OnEnable()
    {
        _showing++;
        var game = Managers.Game;
        _getGold = false;
        bool won = game.State == GameState.Win;
        if (won || game.State == GameState.Lose)
        {
            _win.SetActive(won);
            _lose.SetActive(!won);
        }
        int reward = BaseReward(game.Stage, game.State != GameState.Lose);

        var panel = Transform.GetChild(0);
        Tweens.Kill(panel);
        panel.LocalScale = Vector3.Zero;
        panel.ScaleTo(1f, PopInSeconds);
        // The banner with its stars lands on the card once the card has grown, not before it.
        foreach (var banner in new[] { _win.Transform, _lose.Transform })
        {
            Tweens.Kill(banner);
            banner.LocalScale = Vector3.Zero;
            banner.ScaleTo(1f, BannerSeconds).SetDelay(PopInSeconds).SetEase(Ease.OutBack);
        }

        _earnedGoldText.Value = reward.ToString(CultureInfo.InvariantCulture);
        _roulette.SetRoulette("x2", "x3", "x5", 2, 3, 5, reward);
    }

    /// <summary>A payment cut short leaves the counter showing the gold as it is.</summary>
    protected override void OnDisable() => _goldCounter.Release();

    /// <summary>
    /// Pays <paramref name="gold"/> once the player has watched a rewarded advertisement; nothing
    /// when this showing has paid. The reward pays only if it comes back to the same showing; when
    /// none comes (none ready, or closed early), the note says so beside the shaken reward button.
    /// </summary>
    public void GetRewardGold(int gold)
    {
        if (_getGold) return;
        int showing = _showing;
        ADMob.Instance.ShowRewardedAd(() =>
        {
            if (showing == _showing && IsActiveAndEnabled) GetGold(gold);
        }, miss =>
        {
            // The reward button stays open, so another press asks again at the same stopped multiplier.
            if (showing == _showing && IsActiveAndEnabled && !_getGold) _note.Refuse(RewardNotes.For(miss), _roulette.Fitted.RewardButton.Transform);
        });
    }

    /// <summary>Pays <paramref name="gold"/> now, unless this showing has paid already: coins fly, the counter counts up, then back to Ready.</summary>
    public void GetGold(int gold)
    {
        if (_getGold) return;
        _getGold = true;
        _roulette.CloseReward();
        _earnedGold = gold;
        // Nothing to fly for nothing, but the screen still goes back to Ready, so no player is left on it.
        if (gold > 0 && !FlyCoins(gold)) return;
        Pay();
        StartCoroutine(coEarnGold());
    }

    /// <summary>
    /// Saves the gold and a win's next stage the moment the payment is decided, so quitting during
    /// the coins and the count-up loses nothing; the counter stays on the old amount until it counts up.
    /// </summary>
    void Pay()
    {
        var game = Managers.Game;
        _goldCounter.Hold();
        game.EarnGold(_earnedGold);
        if (game.State == GameState.Win) game.ClearStage();
    }

    /// <summary>False, with the template's error line, when there is no coin template: the payment goes no further.</summary>
    bool FlyCoins(int gold)
    {
        var template = Resources.Load<GameObject>(CoinTemplate);
        if (template is null) return false;
        Managers.Sound.SpawnSound(CoinDroppedSound);
        int coins = CoinCount(gold);
        for (int i = 0; i < coins; i++)
        {
            var coin = Instantiate(template, _goldSource);
            CoinFlight.Fly(coin.Transform, _goldCounter.Transform);
            StartCoroutine(coDestroy(coin));
        }
        return true;
    }

    IEnumerator coDestroy(GameObject coin)
    {
        yield return new WaitForSeconds(CoinFlight.Seconds);
        Destroy(coin);
    }

    IEnumerator coEarnGold()
    {
        yield return new WaitForSeconds(CoinFlight.Seconds);

        var sound = Managers.Sound;
        sound.PlayBG(CoinCounterClip, true, true);
        var countUp = _goldCounter.CountUp(_goldCounter.Shown + _earnedGold, CountUpSeconds);
        while (countUp.MoveNext()) yield return countUp.Current;
        sound.StopBG();
        _goldCounter.Release();
        yield return new WaitForSeconds(RestSeconds);

        // The stage was cleared and saved with the payment.
        Managers.Game.ToReadyState(false);
        ADMob.Instance.ShowInterstitialAd();
    }
}
