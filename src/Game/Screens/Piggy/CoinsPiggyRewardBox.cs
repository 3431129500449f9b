/*
 * Plays a reward animation as one tween sequence and credits the reward inside it. Init puts the
 * visuals in their start state and builds ShowSequence, whose completion runs OnShown. OnShown
 * then either opens the full piggy bank's box on top or shrinks the icon away, and both ways end
 * in CloseAndTell. The inventory is credited only after the last coin's bounce, so OnCoinArrived
 * reckons with the old balance and OnShown with the new one. Construct has to run before Init,
 * which reads the balance data.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Screens.Piggy;

/// <summary>
/// The periodic reward: coins pop up, fly into the piggy bank one after another and fill it. When they fill it up,
/// the piggy bank opens over this box, and closing it closes both.
/// </summary>
public sealed class CoinsPiggyRewardBox : UIMessageBox
{
    private const string ConfettiSound = "ConfettiDrop";
    private static readonly string[] AppearSounds = ["StarMini1", "StarMini2", "StarMini3"];
    private static readonly string[] ArriveSounds = ["Star01", "Star02", "Star03"];

    [Authored]
    public List<Transform> coins = [];

    [Authored]
    public Transform glow = null!;

    [Authored]
    public Transform coinsTarget = null!;

    [Authored]
    public Transform piggyIcon = null!;

    [Authored]
    public Image background = null!;

    [Authored]
    public Text rewardLabel = null!;

    [Authored]
    public ParticleSystem confettiEffect = null!;

    [Authored]
    public List<ParticleSystem> bigConfetti = [];

    [Authored]
    public float backgroundTargetAlpha = 0.75f;

    [Authored]
    public float backgroundFadeInDuration = 0.2f;

    [Authored]
    public float coinsAppearanceDelay = 0.15f;

    /// <summary>
    /// Spaces the coins both as they pop up and as they take off, so a change here shifts the two
    /// waves alike.
    /// </summary>
    [Authored]
    public float coinsAppearanceTimeOffset = 0.1f;

    [Authored]
    public float coinsScaleUpDuration = 0.2f;

    [Authored]
    public float coinsFlightDuration = 0.5f;

    [Authored]
    public float piggyScaleUpDuration = 0.3f;

    [Authored]
    public float piggyScaleDownDuration = 0.3f;

    [Authored]
    public float piggyBounceTargetScale = 1.2f;

    /// <summary>
    /// Covers the swell and the return together; each takes half of it, 0.1 s by default.
    /// </summary>
    [Authored]
    public float piggyBounceDuration = 0.2f;

    [Authored]
    public float rewardLabelScaleUpDuration = 1;

    [Authored]
    public float rewardLabelScaleDownDuration = 0.3f;

    /// <summary>
    /// The pause before either ending: opening the full bank's box or shrinking the icon.
    /// </summary>
    [Authored]
    public float hideDelay = 0.3f;

    [Authored]
    public Easing backgroundFadeInCurve = Ease.OutQuad;

    [Authored]
    public Easing coinsScaleUpCurve = Ease.OutBack;

    [Authored]
    public Easing coinsFlightCurve = Ease.InQuad;

    [Authored]
    public Easing piggyScaleUpCurve = Ease.OutBack;

    [Authored]
    public Easing piggyScaleDownCurve = Ease.InBack;

    [Authored]
    public Easing piggyBounceCurve = Ease.OutQuad;

    [Authored]
    public Easing rewardLabelScaleUpCurve = Ease.OutElastic;

    [Authored]
    public Easing rewardLabelScaleDownCurve = Ease.InBack;

    private Action? _onHide;
    private UIOverlay _uiOverlay = null!;
    private UIMessages _uiMessages = null!;
    private SoundHelper _soundHelper = null!;
    private UserActivityChecker _userActivityChecker = null!;
    private Inventory _inventory = null!;
    private BalanceDataProvider _balanceDataProvider = null!;

    public void Construct(
        UIOverlay uiOverlay,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        UserActivityChecker userActivityChecker,
        Inventory inventory,
        BalanceDataProvider balanceDataProvider
    )
    {
        (_uiOverlay, _uiMessages, _soundHelper) = (uiOverlay, uiMessages, soundHelper);
        (_userActivityChecker, _inventory, _balanceDataProvider) = (
            userActivityChecker,
            inventory,
            balanceDataProvider
        );
    }

    public void Init(Action? onHide)
    {
        _onHide = onHide;
        // Read once and handed down, so the label, the fullness check and the credit use the same
        // amount.
        var reward = _balanceDataProvider.CoinsBoxPeriodicReward;
        foreach (var coin in coins)
        {
            coin.SceneObject.SetActive(true);
            coin.LocalScale = Vector3.Zero;
        }
        piggyIcon.LocalScale = glow.LocalScale = rewardLabel.Transform.LocalScale = Vector3.Zero;
        rewardLabel.SetNumber(reward, "+", grouped: false);
        background.Alpha = 0;
        ShowSequence(reward).OnComplete(OnShown);
    }

    protected override void OnDestroyed()
    {
        // The sequences are bound to this box and their callbacks touch its parts, so they must
        // stop before it is gone.
        Tweens.Kill(this);
        base.OnDestroyed();
    }

    private Sequence ShowSequence(int reward)
    {
        var show = Tweens.Sequence(this).Unscaled();
        show.Append(background.FadeTo(backgroundTargetAlpha, backgroundFadeInDuration).Ease(backgroundFadeInCurve))
            .Join(piggyIcon.ScaleTo(1, piggyScaleUpDuration).Ease(piggyScaleUpCurve))
            .Join(glow.ScaleTo(1, piggyScaleUpDuration).Ease(piggyScaleUpCurve))
            .AppendInterval(coinsAppearanceDelay);

        // Fixed before the loop, because the inserted tweens can lengthen the sequence. With the
        // default timings the first step lasts 0.3 s and the delay 0.15 s, so the coins start at
        // 0.45 s, 0.55 s, 0.65 s and so on.
        var appear = show.Seconds;
        for (var i = 0; i < coins.Count; i++)
        {
            // A for loop has one i for all its passes, so the callback needs its own copy;
            // otherwise each sound would be chosen with the final i.
            var (coin, index) = (coins[i], i);
            var at = appear + i * coinsAppearanceTimeOffset;
            show.InsertCallback(at, () => _soundHelper.PlaySound(SoundFor(AppearSounds, index)));
            show.Insert(at, coin.ScaleTo(1, coinsScaleUpDuration).Ease(coinsScaleUpCurve));
        }

        // Take-off waits until the last coin has its full size. With five coins and the default
        // timings that is 0.45 + 4 * 0.1 + 0.2 = 1.05 s.
        var fly = show.Seconds;
        for (var i = 0; i < coins.Count; i++)
        {
            var (coin, index) = (coins[i], i);
            var at = fly + i * coinsAppearanceTimeOffset;
            // The target's local position is used as it is, so the coins and the target need
            // parents whose local spaces coincide.
            show.Insert(at, coin.LocalMoveTo(coinsTarget.LocalPosition, coinsFlightDuration).Ease(coinsFlightCurve));
            var arrival = at + coinsFlightDuration;
            show.InsertCallback(arrival, () => OnCoinArrived(coin, index, reward));
            show.Insert(
                arrival,
                piggyIcon.ScaleTo(piggyBounceTargetScale, piggyBounceDuration / 2).Ease(piggyBounceCurve).Yoyo(2)
            );
        }
        // Appended after the last bounce and not tied to a coin, so the credit comes once for any
        // number of coins, even none. The balance and the time of the reward change in the same
        // step.
        show.AppendCallback(() =>
        {
            _inventory.IncreaseBucksBoxValue(reward);
            _userActivityChecker.UpdateCoinsBoxPeriodicRewardTime();
        });

        var label = rewardLabel.Transform;
        return show.Append(label.ScaleTo(1, rewardLabelScaleUpDuration).Ease(rewardLabelScaleUpCurve))
            .Append(label.ScaleTo(0, rewardLabelScaleDownDuration).Ease(rewardLabelScaleDownCurve));
    }

    private void OnCoinArrived(Transform coin, int index, int reward)
    {
        // With three notes, indices 0 to 2 play their own, and a fourth and fifth coin play Star01
        // again.
        _soundHelper.PlaySound(SoundFor(ArriveSounds, index));
        coin.SceneObject.SetActive(false);
        // Coins take off in list order and fly equally long, so the last index is the last to
        // land.
        if (index != coins.Count - 1)
            return;
        _soundHelper.PlaySound(ConfettiSound);
        confettiEffect.Play();
        // The reward is added by hand, since the inventory gets it only later in the sequence.
        // With 460 in the bank, a reward of 50 and a maximum of 500, 510 >= 500 sets off the big
        // confetti.
        if (reward + _inventory.BucksBox >= _balanceDataProvider.CoinsBoxMaxAmount)
        {
            foreach (var effect in bigConfetti)
                effect.Play();
        }
    }

    private void OnShown()
    {
        var hide = Tweens.Sequence(this).Unscaled().AppendInterval(hideDelay);
        // The credit is in by now, so this counts the reward. When the bank is full, this box
        // stays open beneath and is closed by the callback given to the box above.
        if (_inventory.IsBucksBoxFull)
        {
            hide.AppendCallback(() => _uiMessages.ShowCoinsPiggyBoxWithOverlayAsync(CloseAndTell).Forget());
            return;
        }
        hide.Append(piggyIcon.ScaleTo(0, piggyScaleDownDuration).Ease(piggyScaleDownCurve))
            .Join(glow.ScaleTo(0, piggyScaleDownDuration).Ease(piggyScaleDownCurve))
            .AppendCallback(CloseAndTell);
    }

    private void CloseAndTell()
    {
        // The other box may call back after this one is destroyed; then there is nothing left to
        // close and no one is told.
        if (IsDestroyed)
            return;
        var onHide = _onHide;
        Close();
        onHide?.Invoke();
    }

    /// <summary>The first coins each have their own note; any later one repeats the first.</summary>
    private static string SoundFor(string[] sounds, int index) => index < sounds.Length ? sounds[index] : sounds[0];
}
