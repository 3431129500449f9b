using System.Globalization;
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
    public List<Transform> Coins = [];

    [Authored]
    public Transform Glow = null!;

    [Authored]
    public Transform CoinsTarget = null!;

    [Authored]
    public Transform PiggyIcon = null!;

    [Authored]
    public Image Background = null!;

    [Authored]
    public Text RewardLabel = null!;

    [Authored]
    public ParticleSystem ConfettiEffect = null!;

    [Authored]
    public List<ParticleSystem> BigConfetti = [];

    [Authored]
    public float BackgroundTargetAlpha = 0.75f;

    [Authored]
    public float BackgroundFadeInDuration = 0.2f;

    [Authored]
    public float CoinsAppearanceDelay = 0.15f;

    [Authored]
    public float CoinsAppearanceTimeOffset = 0.1f;

    [Authored]
    public float CoinsScaleUpDuration = 0.2f;

    [Authored]
    public float CoinsFlightDuration = 0.5f;

    [Authored]
    public float PiggyScaleUpDuration = 0.3f;

    [Authored]
    public float PiggyScaleDownDuration = 0.3f;

    [Authored]
    public float PiggyBounceTargetScale = 1.2f;

    [Authored]
    public float PiggyBounceDuration = 0.2f;

    [Authored]
    public float RewardLabelScaleUpDuration = 1;

    [Authored]
    public float RewardLabelScaleDownDuration = 0.3f;

    [Authored]
    public float HideDelay = 0.3f;

    [Authored]
    public Easing BackgroundFadeInCurve = Ease.OutQuad;

    [Authored]
    public Easing CoinsScaleUpCurve = Ease.OutBack;

    [Authored]
    public Easing CoinsFlightCurve = Ease.InQuad;

    [Authored]
    public Easing PiggyScaleUpCurve = Ease.OutBack;

    [Authored]
    public Easing PiggyScaleDownCurve = Ease.InBack;

    [Authored]
    public Easing PiggyBounceCurve = Ease.OutQuad;

    [Authored]
    public Easing RewardLabelScaleUpCurve = Ease.OutElastic;

    [Authored]
    public Easing RewardLabelScaleDownCurve = Ease.InBack;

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
        var reward = _balanceDataProvider.CoinsBoxPeriodicReward;
        foreach (var coin in Coins)
        {
            coin.SceneObject.SetActive(true);
            coin.LocalScale = Vector3.Zero;
        }
        PiggyIcon.LocalScale = Glow.LocalScale = RewardLabel.Transform.LocalScale = Vector3.Zero;
        RewardLabel.Value = "+" + reward.ToString(CultureInfo.InvariantCulture);
        Background.Alpha = 0;
        ShowSequence(reward).OnComplete(OnShown);
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        base.OnDestroyed();
    }

    private Sequence ShowSequence(int reward)
    {
        var show = Tweens.Sequence(this).Unscaled();
        show.Append(Background.FadeTo(BackgroundTargetAlpha, BackgroundFadeInDuration).Ease(BackgroundFadeInCurve))
            .Join(PiggyIcon.ScaleTo(1, PiggyScaleUpDuration).Ease(PiggyScaleUpCurve))
            .Join(Glow.ScaleTo(1, PiggyScaleUpDuration).Ease(PiggyScaleUpCurve))
            .AppendInterval(CoinsAppearanceDelay);

        var appear = show.Seconds;
        for (var i = 0; i < Coins.Count; i++)
        {
            var (coin, index) = (Coins[i], i);
            var at = appear + i * CoinsAppearanceTimeOffset;
            show.InsertCallback(at, () => _soundHelper.PlaySound(SoundFor(AppearSounds, index)));
            show.Insert(at, coin.ScaleTo(1, CoinsScaleUpDuration).Ease(CoinsScaleUpCurve));
        }

        var fly = show.Seconds;
        for (var i = 0; i < Coins.Count; i++)
        {
            var (coin, index) = (Coins[i], i);
            var at = fly + i * CoinsAppearanceTimeOffset;
            show.Insert(at, coin.LocalMoveTo(CoinsTarget.LocalPosition, CoinsFlightDuration).Ease(CoinsFlightCurve));
            var arrival = at + CoinsFlightDuration;
            show.InsertCallback(arrival, () => OnCoinArrived(coin, index, reward));
            show.Insert(
                arrival,
                PiggyIcon.ScaleTo(PiggyBounceTargetScale, PiggyBounceDuration / 2).Ease(PiggyBounceCurve).Yoyo(2)
            );
        }
        show.AppendCallback(() =>
        {
            _inventory.IncreaseBucksBoxValue(reward);
            _userActivityChecker.UpdateCoinsBoxPeriodicRewardTime();
        });

        var label = RewardLabel.Transform;
        return show.Append(label.ScaleTo(1, RewardLabelScaleUpDuration).Ease(RewardLabelScaleUpCurve))
            .Append(label.ScaleTo(0, RewardLabelScaleDownDuration).Ease(RewardLabelScaleDownCurve));
    }

    private void OnCoinArrived(Transform coin, int index, int reward)
    {
        _soundHelper.PlaySound(SoundFor(ArriveSounds, index));
        coin.SceneObject.SetActive(false);
        if (index != Coins.Count - 1)
            return;
        _soundHelper.PlaySound(ConfettiSound);
        ConfettiEffect.Play();
        if (reward + _inventory.BucksBox >= _balanceDataProvider.CoinsBoxMaxAmount)
        {
            foreach (var effect in BigConfetti)
                effect.Play();
        }
    }

    private void OnShown()
    {
        var hide = Tweens.Sequence(this).Unscaled().AppendInterval(HideDelay);
        if (_inventory.IsBucksBoxFull)
        {
            hide.AppendCallback(() => _uiMessages.ShowCoinsPiggyBoxWithOverlayAsync(CloseAndTell).Forget());
            return;
        }
        hide.Append(PiggyIcon.ScaleTo(0, PiggyScaleDownDuration).Ease(PiggyScaleDownCurve))
            .Join(Glow.ScaleTo(0, PiggyScaleDownDuration).Ease(PiggyScaleDownCurve))
            .AppendCallback(CloseAndTell);
    }

    private void CloseAndTell()
    {
        if (IsDestroyed)
            return;
        var onHide = _onHide;
        Close();
        onHide?.Invoke();
    }

    /// <summary>The first coins each have their own note; any later one repeats the first.</summary>
    private static string SoundFor(string[] sounds, int index) => index < sounds.Length ? sounds[index] : sounds[0];
}
