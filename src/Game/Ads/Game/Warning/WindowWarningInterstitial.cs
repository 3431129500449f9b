using Dolcetta.Analytics.Game;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Services;

namespace Dolcetta.Ads.Game.Warning;

/// <summary>Tells an idle player that a short ad comes next, with game time stopped until they go on.</summary>
public sealed class WindowWarningInterstitial : UIMessageBox
{
    private const string PopupId = "interstitial_warning";
    private const string NoAdsPlacement = "warning_interstitial";

    [Authored]
    public Button noAdsButton = null!;

    [Authored]
    public Button showAdsButton = null!;

    private IAdvertisingManager _advertisingManager = null!;
    private UIMessages _uiMessages = null!;
    private GameAnalytics _gameAnalytics = null!;
    private Action<bool>? _onClose;
    private string _placement = "";
    private bool _isAnswered;

    /// <summary>The window went without the player pressing its button, as when every box is closed at once.</summary>
    public event Action? Dismissed;

    public void Construct(IAdvertisingManager advertisingManager, UIMessages uiMessages, GameAnalytics gameAnalytics) =>
        (_advertisingManager, _uiMessages, _gameAnalytics) = (advertisingManager, uiMessages, gameAnalytics);

    /// <param name="onClose">Runs once, when the player goes on to the ad or leaves the subscription offer.</param>
    public void Init(string placement, Action<bool>? onClose)
    {
        (_placement, _onClose) = (placement, onClose);
        TimeScale.Pause(this);
        _gameAnalytics.SendPopup(PopupId, placement, "show");
        _advertisingManager.CanShowInactivityInterstitial = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        showAdsButton.Clicked += OnShowAdsClick;
        noAdsButton.Clicked += OnNoAdsClick;
    }

    // However the window goes, game time must not stay stopped.
    protected override void OnDestroyed()
    {
        TimeScale.Unpause(this);
        base.OnDestroyed();
        if (!_isAnswered)
        {
            _advertisingManager.CanShowInactivityInterstitial = true;
            Dismissed?.Invoke();
        }
    }

    private void OnShowAdsClick()
    {
        _isAnswered = true;
        TimeScale.Unpause(this);
        Close();
        _onClose?.Invoke(true);
        _onClose = null;
        _advertisingManager.CanShowInactivityInterstitial = true;
        _gameAnalytics.SendPopup(PopupId, _placement, "click_show_ads");
    }

    // The offer's box holds the interstitials back while it is open. The interstitial is still asked for once it
    // closes; a new subscriber then sees none.
    private void OnNoAdsClick()
    {
        _isAnswered = true;
        TimeScale.Unpause(this);
        _uiMessages.ShowSubscriptionPopup(
            SubscriptionBox.SubscriptionBoxType.Subscription,
            _onClose,
            message: null,
            isStartSubscription: false,
            NoAdsPlacement
        );
        _onClose = null;
        Close();
        _gameAnalytics.SendPopup(PopupId, _placement, "click_no_ads");
    }
}
