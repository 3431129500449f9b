using System.Globalization;
using Dolcetta.Flow.Content;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Coins;
using Dolcetta.UI.Widgets.Effects;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// The gift bar of the upgrades screen: how many upgrades toward the next gift, the cafe's level, and the button that
/// opens a gift once the bar is full. After an upgrade the bar fills as the new grade appears.
/// </summary>
public sealed class CafeGiftProgressWidget : Component
{
    [Authored]
    public Image progressBar = null!;

    /// <summary>Shakes when the bar is full.</summary>
    [Authored]
    public Transform animationTarget = null!;

    [Authored]
    public Button openGiftButon = null!;

    /// <summary>The open-gift button's pulse, on while a gift is due.</summary>
    [Authored]
    public ButtonScaleBehaviour? buttonScaleBehaviour;

    /// <summary>Follows the end of the fill; the coins of an upgrade land there.</summary>
    [Authored]
    public RectTransform? fillTargetTransform;

    /// <summary>Flies coins from the upgraded card into the bar.</summary>
    [Authored]
    public CoinsFlightController? coinsFlightController;

    [Authored]
    public Text counter = null!;

    [Authored]
    public Text levelCounter = null!;

    [Authored]
    public CanvasGroup canvasGroup = null!;

    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    [Authored]
    public float progressFillDuration = 0.2f;

    [Authored]
    public Ease progressFillEase = Ease.InQuint;

    [Authored]
    public float onFillAnimationDuration = 0.3f;

    [Authored]
    public float onFillAnimationRotation = 20;

    [Authored]
    public float onFillAnimationScale = 0.3f;

    /// <summary>After a claimed gift, how long the bar keeps showing its full state.</summary>
    [Authored]
    public float giftTakenProgressDelay = 3;

    /// <summary>Crosses the bar once after an upgrade, when <see cref="showGlow"/> asks for it; off the rest of the time.</summary>
    [Authored]
    public GlowController? glowController;

    [Authored]
    public bool showGlow;

    /// <summary>From the start of the fill to the glow's crossing.</summary>
    [Authored]
    public float showGlowDelay = 0.5f;

    /// <summary>The glow shown while the tutorial points at the bar.</summary>
    [Authored]
    public SceneObject? highlightAnimation;

    [Authored]
    public CanvasGroup? highlightCanvasGroup;

    private const float ConfettiPatienceSeconds = 10;
    private const float HighlightScale = 1.1f;
    private const string LevelKey = "label_cafe_level";

    private CafeService _cafeService = null!;
    private CafeUpgradesController _upgradesController = null!;
    private ContentDelivery _contentDelivery = null!;
    private CafeUpgradeWidget? _lastUpgraded;
    private bool _isUpdateScheduled;
    private bool _isShowing;

    /// <summary>One is a full gift.</summary>
    public float Progress => _cafeService.GiftProgress / (float)CafeService.ProgressPerGift;

    public void Construct(CafeService cafeService, CafeUpgradesController upgradesController, ContentDelivery delivery)
    {
        _cafeService = cafeService;
        _upgradesController = upgradesController;
        _contentDelivery = delivery;
    }

    /// <summary>Glows and swells until the cancellation comes, then settles back; the cancellation is its normal end.</summary>
    public async Task HighlightAsync(CancellationToken cancellation)
    {
        highlightAnimation?.SetActive(true);
        highlightCanvasGroup?.FadeTo(1, onFillAnimationDuration);
        _ = Transform.ScaleTo(HighlightScale, onFillAnimationDuration);
        try
        {
            await Wait.Until(() => cancellation.IsCancellationRequested, Lifetime);
        }
        finally
        {
            if (!IsDestroyed)
                Settle().Forget();
        }
    }

    protected override void OnEnabled()
    {
        _upgradesController.Upgraded += OnUpgraded;
        _cafeService.ProgressChanged += OnProgressChanged;
        openGiftButon.Clicked += cafeUpgradesUI.OnClaimGiftClicked;
        buttonScaleBehaviour?.IsEnabled = false;
        SetFill(Progress);
        RefreshTexts();
        _isShowing = HasGradeToCome() && _contentDelivery.GetPrize(false) != null;
        canvasGroup.Alpha = _isShowing ? 1 : 0;
    }

    protected override void OnDisabled()
    {
        _upgradesController.Upgraded -= OnUpgraded;
        _cafeService.ProgressChanged -= OnProgressChanged;
        openGiftButon.Clicked -= cafeUpgradesUI.OnClaimGiftClicked;
        _isUpdateScheduled = false;
    }

    protected override void OnUpdate()
    {
        if (!_isUpdateScheduled)
            return;
        _isUpdateScheduled = false;
        AnimateBar().Forget();
    }

    protected override void OnLateUpdate() => MoveFillTarget();

    private async Task Settle()
    {
        highlightCanvasGroup?.FadeTo(0, onFillAnimationDuration);
        await Transform.ScaleTo(1, onFillAnimationDuration);
        highlightAnimation?.SetActive(false);
    }

    private bool HasGradeToCome()
    {
        foreach (var element in _upgradesController.Elements)
        {
            if (element.HasNextGrade)
                return true;
        }
        return false;
    }

    private void OnUpgraded(UpgradableElement element)
    {
        foreach (var widget in cafeUpgradesUI.Widgets)
        {
            if (widget.Element == element)
            {
                _lastUpgraded = widget;
                break;
            }
        }
    }

    private void OnProgressChanged()
    {
        if (HasGradeToCome() || _cafeService.HasPendingGift)
            _isUpdateScheduled = true;
        else
            SceneObject.SetActive(false);
    }

    private async Task AnimateBar()
    {
        var progress = Progress;
        if (_lastUpgraded == null || progressBar.FillAmount >= progress)
        {
            // A claimed gift: the full bar stays a moment, then the bar and its counter show what is left.
            buttonScaleBehaviour?.IsEnabled = false;
            await Wait.Seconds(giftTakenProgressDelay, Lifetime);
            SetFill(Progress);
            RefreshTexts();
            return;
        }

        var upgraded = _lastUpgraded;
        var element = upgraded.Element;
        await Wait.Until(() => element.IsAnimationInProgress, Lifetime);
        if (element.ConfettiVfx is { } confetti)
        {
            var patience = Time.SinceStart + ConfettiPatienceSeconds;
            await Wait.Until(() => confetti.SceneObject.ActiveInHierarchy || Time.SinceStart >= patience, Lifetime);
            if (!confetti.SceneObject.ActiveInHierarchy)
                CustomDebug.LogError($"{element.Id}:{element.GradeIndex} has no valid particles attached");
        }
        if (!_isShowing)
        {
            RefreshTexts();
            return;
        }
        var fillSeconds = progressFillDuration;
        var (lastLanding, flight) = (0f, 0f);
        if (coinsFlightController != null)
        {
            lastLanding = coinsFlightController.ProcessCoinsAnimation(upgraded.Transform, null);
            flight = coinsFlightController.AnimationTime;
        }
        if (showGlow && glowController != null)
            GlowOnce(glowController);
        if (coinsFlightController != null)
        {
            // The bar fills as the coins arrive, from the landing of the first to that of the last.
            await Wait.Seconds(flight, Lifetime);
            fillSeconds = MathF.Max(lastLanding - flight, progressFillDuration);
        }
        await progressBar.FillTo(Math.Min(progress, 1), fillSeconds).Ease(progressFillEase);
        RefreshTexts();
        if (progress >= 1)
        {
            _ = animationTarget.ShakeRotation(new Vector3(0, 0, onFillAnimationRotation), onFillAnimationDuration);
            _ = animationTarget.ShakeScale(new Vector3(onFillAnimationScale), onFillAnimationDuration);
        }
        await Wait.While(() => cafeUpgradesUI.IsUpgrading, Lifetime);
        buttonScaleBehaviour?.IsEnabled = Progress >= 1;
    }

    /// <summary>After its delay the glow crosses the bar once and goes out.</summary>
    private void GlowOnce(GlowController glow) =>
        Tweens
            .Sequence(SceneObject)
            .AppendInterval(showGlowDelay)
            .AppendCallback(() =>
            {
                glow.SceneObject.SetActive(true);
                glow.LaunchSequence(1).OnComplete(() => glow.SceneObject.SetActive(false));
            });

    private void SetFill(float progress)
    {
        progressBar.FillAmount = Math.Min(progress, 1);
        MoveFillTarget();
    }

    private void MoveFillTarget()
    {
        if (fillTargetTransform == null)
            return;
        var end = progressBar.FillAmount;
        fillTargetTransform.AnchorMin = fillTargetTransform.AnchorMin with { X = end };
        fillTargetTransform.AnchorMax = fillTargetTransform.AnchorMax with { X = end };
    }

    /// <summary>Upgrades toward the next gift, over upgrades per gift; nothing while no upgrade can come.</summary>
    private void RefreshTexts()
    {
        levelCounter.Translate(LevelKey, _cafeService.CafeLevelIndex.Value + 1);
        var share = _cafeService.GetProgressPerUpgrade(_upgradesController);
        if (share <= 0)
        {
            counter.Value = "";
            return;
        }
        var done = MathF.Round(_cafeService.GiftProgress / (float)share, MidpointRounding.ToEven);
        var perGift = MathF.Round(CafeService.ProgressPerGift / (float)share, MidpointRounding.ToEven);
        counter.Value = string.Create(CultureInfo.InvariantCulture, $"{done}/{perGift}");
    }
}
