using Dolcetta.Flow.Config;
using Dolcetta.UI.Widgets.Coins;

namespace Dolcetta.UI.Widgets.Keys;

/// <summary>
/// The piggy bank's fill. What the level pays into it flies in, or coins burst from where the payment was shown with
/// its amount beside them; the bank bounces and sparkles as it takes them. It can stay hidden but while it animates.
/// </summary>
public sealed class CoinsBoxProgressController : ScreenFlight
{
    /// <summary>What bounces.</summary>
    [Authored]
    public Transform MainRoot = null!;

    [Authored]
    public Image ProgressBar = null!;

    /// <summary>Shown while the bank is full, when <see cref="ShouldHightlightFull"/> is on.</summary>
    [Authored]
    public SceneObject NewIcon = null!;

    [Authored]
    public CanvasGroup CanvasGroup = null!;

    [Authored]
    public CoinsFlightController FlightController = null!;

    /// <summary>Where the coins of a payment without a flying object start.</summary>
    [Authored]
    public Transform? SimpleCoinsOrigin;

    [Authored]
    public ParticleSystem? Sparks;

    /// <summary>Tells the amount paid while the coins fly.</summary>
    [Authored]
    public Text RewardLabel = null!;

    [Authored]
    public bool ShouldHightlightFull = true;

    /// <summary>Invisible except while it animates.</summary>
    [Authored]
    public bool IsDynamicShowingEnabled;

    [Authored]
    public Easing FadeCurve = Ease.OutQuad;

    [Authored]
    public float FadeInDuration = 0.2f;

    [Authored]
    public float FadeOutDuration = 0.2f;

    [Authored]
    public float FadeOutDelay = 0.2f;

    [Authored]
    public Easing RewardLabelScaleUpCurve = Ease.OutBack;

    [Authored]
    public float RewardLabelScaleUpDuration = 0.2f;

    [Authored]
    public Easing RewardLabelScaleDownCurve = Ease.InBack;

    [Authored]
    public float RewardLabelScaleDownDuration = 0.2f;

    private BalanceDataProvider _balanceDataProvider = null!;

    public void Construct(Flow.Player.Inventory inventory, BalanceDataProvider balanceDataProvider)
    {
        Construct(inventory);
        _balanceDataProvider = balanceDataProvider;
    }

    protected override void OnEnabled()
    {
        UpdateProgress();
        Inventory.OnBucksBoxValueUpdated += OnBucksBoxValueUpdated;
        CanvasGroup.Alpha = RestingAlpha;
        RewardLabel.SceneObject.SetActive(false);
    }

    protected override void OnDisabled() => Inventory.OnBucksBoxValueUpdated -= OnBucksBoxValueUpdated;

    private void OnBucksBoxValueUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        if (animationRoot != null && amount >= 0)
            FullShow(animationRoot, callback);
        else if (SimpleCoinsOrigin != null && amount >= 0)
            SimpleShow(SimpleCoinsOrigin, amount, callback);
        else
        {
            UpdateProgress();
            callback?.Invoke();
        }
    }

    private void FullShow(Transform animationRoot, Action? callback)
    {
        if (IsDynamicShowingEnabled)
            FadeIn();
        MoveAnimation(animationRoot, Transform)
            .OnComplete(() =>
            {
                UpdateProgress();
                Bounce(callback, onComplete: IsDynamicShowingEnabled ? FadeOut : null);
            });
    }

    private void SimpleShow(Transform origin, int amount, Action? callback)
    {
        RewardLabel.SetNumber(amount, "+", grouped: false);
        var label = RewardLabel.Transform;
        label.Position = origin.Position;
        label.LocalScale = Vector3.Zero;
        RewardLabel.SceneObject.SetActive(true);
        FadeIn();
        Tweens
            .Sequence(this)
            .Append(label.ScaleTo(1, RewardLabelScaleUpDuration).Ease(RewardLabelScaleUpCurve))
            .Append(label.ScaleTo(0, RewardLabelScaleDownDuration).Ease(RewardLabelScaleDownCurve))
            .OnComplete(() => RewardLabel.SceneObject.SetActive(false));
        FlightController.ProcessCoinsAnimation(
            origin,
            () =>
                Bounce(
                    () =>
                    {
                        UpdateProgress();
                        callback?.Invoke();
                    },
                    FadeOut
                )
        );
    }

    private void Bounce(Action? onPeak, Action? onComplete) =>
        BounceAnimation(
            MainRoot,
            MainRoot.LocalScale,
            () =>
            {
                Sparks?.Play();
                onPeak?.Invoke();
            },
            onComplete
        );

    private void UpdateProgress()
    {
        var capacity = _balanceDataProvider.CoinsBoxMaxAmount;
        ProgressBar.FillAmount = capacity > 0 ? Math.Clamp((float)Inventory.BucksBox / capacity, 0, 1) : 0;
        NewIcon.SetActive(ShouldHightlightFull && Inventory.BucksBox >= capacity);
    }

    // A bank that is always shown stays so after a payment: it fades back to how it rests, not away.
    private float RestingAlpha => IsDynamicShowingEnabled ? 0 : 1;

    private void FadeIn() => CanvasGroup.FadeTo(1, FadeInDuration).Ease(FadeCurve).For(this);

    private void FadeOut() =>
        Tweens
            .Sequence(this)
            .AppendInterval(FadeOutDelay)
            .Append(CanvasGroup.FadeTo(RestingAlpha, FadeOutDuration).Ease(FadeCurve));
}
