using Dolcetta.Ads;
using Dolcetta.Cafe.Ads;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Layout;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// The card pinned over one element on the upgrades screen: its price, or free, or a video; tinted by whether the
/// player can pay; its buy button shown while selected; hidden while locked; and the start of the element's upgrade.
/// </summary>
public sealed class CafeUpgradeWidget : Component
{
    /// <summary>Design units that a card keeps from the screen's sides, so that its price is never cut off.</summary>
    private const float SideMargin = 16;

    [Authored]
    public CanvasGroup canvasGroup = null!;

    /// <summary>The buy button, shown while the card is selected.</summary>
    [Authored]
    public CanvasGroup upgradeButton = null!;

    [Authored]
    public Button upgrade = null!;

    /// <summary>A tap on the card itself.</summary>
    [Authored]
    public Button card = null!;

    [Authored]
    public SceneObject freeLayout = null!;

    [Authored]
    public SceneObject rewardedLayout = null!;

    [Authored]
    public SceneObject paidLayout = null!;

    [Authored]
    public Text upgradePrice = null!;

    /// <summary>The price again, on the buy button.</summary>
    [Authored]
    public Text? upgradeButtonPrice;

    /// <summary>On the buy button: the coin and the price, or, for an upgrade that costs nothing, the word free.</summary>
    [Authored]
    public SceneObject? upgradeButtonPaid;

    [Authored]
    public SceneObject? upgradeButtonFree;

    [Authored]
    public VideoButton videoButton = null!;

    [Authored]
    public float animationDuration = 0.1f;

    [Authored]
    public List<CafeUpgradeWidgetStates> widgetStates = [];

    [Authored]
    public CanvasGroup? clickHighlight;

    [Authored]
    public Transform? coinIcon;

    [Authored]
    public SceneObject? glowGroup;

    [Authored]
    public ButtonScaleBehaviour? buttonScaleBehaviour;

    [Authored]
    public string upgradeSound = "BarUpgrade";

    private readonly HashSet<object> _lockers = [];
    private Inventory _inventory = null!;
    private SoundHelper _soundHelper = null!;
    private Transform _pinTarget = null!;
    private Transform? _zeroGradePinTarget;
    private bool _isViewUpdateScheduled;
    private int _price;

    public event Action<CafeUpgradeWidget>? Clicked;

    public UpgradableElement Element { get; private set; } = null!;

    public VideoButton VideoButton => videoButton;

    public bool IsLocked => _lockers.Count > 0;

    /// <summary>Offered for a video instead of its price.</summary>
    public bool CanShowRewardedVideo
    {
        get;
        set
        {
            field = value;
            ScheduleViewUpdate();
        }
    }

    public void Initialize(UpgradableElement element, Inventory inventory, SoundHelper soundHelper)
    {
        Element = element;
        _inventory = inventory;
        _soundHelper = soundHelper;
        _pinTarget = element.UIButtonTarget;
        _zeroGradePinTarget = element.ZeroGradePlacer?.UpgradeButtonTarget;
        upgradeButton.Alpha = 0;
        upgradeButton.TakesHits = false;
        videoButton.Init(AdModule.RewardedVideo, CafeAdsController.UpgradeRewardPlacement, null);
        if (!element.HasNextGrade)
        {
            AddViewLocker(this, immediate: true);
            return;
        }
        _price = element.UpgradePrice;
        ScheduleViewUpdate();
    }

    public void AddViewLocker(object locker, bool immediate)
    {
        if (!_lockers.Add(locker) || _lockers.Count > 1)
            return;
        Tweens.Kill(canvasGroup);
        canvasGroup.TakesHits = false;
        canvasGroup
            .FadeTo(0, immediate ? 0 : animationDuration)
            .OnComplete(() =>
            {
                if (IsLocked)
                    SceneObject.SetActive(false);
            });
        if (immediate)
            Tweens.Complete(canvasGroup, withCallbacks: true);
        Element.ZeroGradePlacer?.Deactivate(immediate);
    }

    public void RemoveViewLocker(object locker, bool immediate)
    {
        if (!_lockers.Remove(locker) || _lockers.Count > 0)
            return;
        Tweens.Kill(canvasGroup);
        SceneObject.SetActive(true);
        ScheduleViewUpdate();
        canvasGroup.TakesHits = true;
        canvasGroup.FadeTo(1, immediate ? 0 : animationDuration);
        if (immediate)
            Tweens.Complete(canvasGroup, withCallbacks: true);
    }

    /// <summary>A card whose element is at its last grade stays hidden, whatever the screen says.</summary>
    public void CheckState()
    {
        if (!Element.HasNextGrade)
        {
            AddViewLocker(this, immediate: false);
            return;
        }
        RemoveViewLocker(this, immediate: false);
        ScheduleViewUpdate();
    }

    public void ScheduleViewUpdate() => _isViewUpdateScheduled = true;

    /// <summary>Does what a tap on the card does; the tutorial taps for the player this way.</summary>
    public void OnPointerClick(PointerEvent? pointer) => OnClicked();

    /// <summary>Follows its element on the screen; a scheduled refresh comes first.</summary>
    public void UpdatePosition(Camera uiCamera)
    {
        if (_isViewUpdateScheduled)
        {
            _isViewUpdateScheduled = false;
            UpdateView();
        }
        if (IsLocked)
            return;
        var target = Element.GradeIndex == 0 && _zeroGradePinTarget != null ? _zeroGradePinTarget : _pinTarget;
        var viewport = uiCamera.WorldToViewportPoint(target.Position);
        var card = (RectTransform)Transform;
        // An element near the room's side would push its card, or the wider buy button, off the screen.
        var width = MathF.Max(card.Size.X, ((RectTransform)upgradeButton.Transform).Size.X);
        var screenWidth = ((RectTransform)card.Parent!).Size.X;
        var inside = MathF.Min((width / 2 + SideMargin) / screenWidth, 0.5f);
        card.SetAnchor(new Vector2(Math.Clamp(viewport.X, inside, 1 - inside), viewport.Y));
    }

    public void ShowButton(bool immediate)
    {
        Tweens.Kill(upgradeButton);
        upgradeButton.TakesHits = true;
        ScheduleViewUpdate();
        upgradeButton.Transform.LocalScale = new Vector3(0.6f);
        upgradeButton.FadeTo(1, animationDuration);
        upgradeButton.Transform.ScaleTo(1, animationDuration * 2).Ease(Ease.OutBack);
        if (immediate)
            Tweens.Complete(upgradeButton);
    }

    public void HideButton(bool immediate)
    {
        Tweens.Kill(upgradeButton);
        upgradeButton.TakesHits = false;
        upgradeButton.FadeTo(0, animationDuration);
        if (immediate)
            Tweens.Complete(upgradeButton);
        buttonScaleBehaviour?.RemoveIdleAnimationRequest(this);
    }

    public void ShowUpgradeFailedAnimation(float duration, Ease buttonEase, float coinShakeStrength)
    {
        if (clickHighlight != null)
        {
            Tweens.Complete(clickHighlight);
            clickHighlight.Alpha = 1;
            clickHighlight.FadeTo(0, duration).Ease(buttonEase);
        }
        coinIcon?.ShakeRotation(new Vector3(0, 0, coinShakeStrength), duration, new Shake(IsHarmonic: true));
    }

    /// <summary>True when the element was upgraded now; the card fades away until its grade animation is over.</summary>
    public bool TryUpgrade(UpgradableElement.UpgradeType upgradeType, Action? upgradeEndedCallback)
    {
        if (!Element.TryUpgradeAsync(upgradeType, () => OnUpgradeEnded(upgradeEndedCallback)))
            return false;
        canvasGroup.TakesHits = false;
        canvasGroup.FadeTo(0, animationDuration);
        PlayUpgradeSound().Forget();
        return true;
    }

    protected override void OnEnabled()
    {
        upgrade.Clicked += OnClicked;
        card.Clicked += OnClicked;
    }

    protected override void OnDisabled()
    {
        upgrade.Clicked -= OnClicked;
        card.Clicked -= OnClicked;
        Tweens.Kill(canvasGroup);
        Tweens.Kill(upgradeButton);
        Element?.ZeroGradePlacer?.Deactivate(immediate: true);
    }

    private void OnClicked() => Clicked?.Invoke(this);

    private void OnUpgradeEnded(Action? upgradeEndedCallback)
    {
        if (Element.HasNextGrade)
        {
            canvasGroup.FadeTo(1, animationDuration);
            canvasGroup.TakesHits = true;
        }
        upgradeEndedCallback?.Invoke();
    }

    private async Task PlayUpgradeSound()
    {
        await Wait.Until(() => Element.IsAnimationInProgress, Lifetime);
        if (Element.ConfettiVfx is { } confetti)
            await Wait.Until(() => confetti.SceneObject.ActiveInHierarchy, Lifetime);
        _soundHelper.PlaySound(upgradeSound);
    }

    private void UpdateView()
    {
        if (!Element.HasNextGrade)
        {
            AddViewLocker(this, immediate: false);
            return;
        }
        _price = Element.UpgradePrice;
        var rewarded = CanShowRewardedVideo;
        rewardedLayout.SetActive(rewarded);
        freeLayout.SetActive(!rewarded && _price == 0);
        paidLayout.SetActive(!rewarded && _price != 0);
        var affordable = _inventory.CanPurchase(_price);
        // Once built, an element's spot no longer needs its marker.
        if (!IsLocked && Element.GradeIndex == 0)
            Element.ZeroGradePlacer?.Activate();
        else
            Element.ZeroGradePlacer?.Deactivate(immediate: false);
        var state =
            rewarded ? UpgradeWidgetState.Rewarded
            : affordable ? UpgradeWidgetState.CanPurchase
            : UpgradeWidgetState.Unavailable;
        foreach (var states in widgetStates)
            states.SetState(state);
        glowGroup?.SetActive(affordable && !rewarded);
        if (rewarded)
            buttonScaleBehaviour?.AddIdleAnimationRequest(this);
        else
            buttonScaleBehaviour?.RemoveIdleAnimationRequest(this);
        upgradePrice.SetNumber(_price);
        upgradeButtonPrice?.Value = upgradePrice.Value;
        upgradeButtonPaid?.SetActive(_price != 0);
        upgradeButtonFree?.SetActive(_price == 0);
    }

    /// <summary>Makes a card from its template under a parent.</summary>
    public abstract class Factory
    {
        public abstract CafeUpgradeWidget Create(CafeUpgradeWidget template, Transform parent);
    }
}

/// <summary>Whether the player can buy a card's upgrade, or may watch a video for it.</summary>
public enum UpgradeWidgetState
{
    Unavailable = 0,
    CanPurchase = 1,
    Rewarded = 2,
}

/// <summary>The look of a card's image in each of its states.</summary>
public sealed class CafeUpgradeWidgetStates : ImageStates<UpgradeWidgetState>;
