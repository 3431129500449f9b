using System.Globalization;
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
    private const int PriceDigits = 11;

    [Authored]
    public RectTransform rectTransform = null!;

    /// <summary>The compact card, out of which the buy button grows when it is selected, and back into which it shrinks.</summary>
    [Authored]
    public RectTransform pinTransform = null!;

    [Authored]
    public CanvasGroup canvasGroup = null!;

    /// <summary>A plain copy of the buy button that grows from the card's size to the button's before the button shows.</summary>
    [Authored]
    public CanvasGroup upgradeButtonAnimation = null!;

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

    /// <summary>On the buy button, in place of the price, while the upgrade is offered for a video.</summary>
    [Authored]
    public SceneObject? upgradeButtonRewarded;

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
    private Vector2 _pinSize;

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
        _pinSize = pinTransform.Size;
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
        rectTransform.SetAnchor(viewport.XY);
    }

    /// <summary>The card's own size, which it has whenever its buy button is not shown.</summary>
    public Vector2 PinSize => _pinSize;

    public void ShowButton(bool immediate)
    {
        Tweens.Kill(this);
        var growing = (RectTransform)upgradeButtonAnimation.Transform;
        growing.Size = pinTransform.Size;
        upgradeButton.TakesHits = true;
        upgradeButtonAnimation.Alpha = 1;
        ScheduleViewUpdate();
        var showing = Tweens
            .Sequence(this)
            .Append(growing.SizeTo(((RectTransform)upgradeButton.Transform).Size, animationDuration).Ease(Ease.OutBack))
            .Append(upgradeButton.FadeTo(1, animationDuration).Ease(Ease.OutQuad))
            .AppendCallback(() => upgradeButtonAnimation.Alpha = 0);
        if (immediate)
            showing.Complete(withCallbacks: true);
    }

    public void HideButton(bool immediate)
    {
        if (clickHighlight != null)
            Tweens.Complete(clickHighlight);
        Tweens.Kill(this);
        pinTransform.Size = ((RectTransform)upgradeButtonAnimation.Transform).Size;
        upgradeButtonAnimation.Alpha = 0;
        upgradeButton.TakesHits = false;
        var hiding = Tweens
            .Sequence(this)
            .Append(upgradeButton.FadeTo(0, animationDuration).Ease(Ease.OutQuad))
            .Join(pinTransform.SizeTo(_pinSize, animationDuration).Ease(Ease.OutQuad));
        if (immediate)
            hiding.Complete(withCallbacks: true);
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
        Tweens.Kill(this);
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
        // Plain digits, ungrouped, as the price stands in the upgrades order.
        Span<char> digits = stackalloc char[PriceDigits];
        _price.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        upgradePrice.SetValue(digits[..length]);
        upgradeButtonPrice?.SetValue(digits[..length]);
        upgradeButtonPaid?.SetActive(!rewarded && _price != 0);
        upgradeButtonFree?.SetActive(!rewarded && _price == 0);
        upgradeButtonRewarded?.SetActive(rewarded);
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
