using Dolcetta.Ads;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Startup.Loading;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// Pays a subscriber's daily reward as the game starts, or offers the subscription when its pacing calls for it, and
/// then marks the first gameplay start.
/// </summary>
public sealed class FirstLaunchSubscriptionLoadingStep : GameLoadingStep
{
    private const string FirstGameplayStartedKey = "FirstGameplayStarted";

    /// <summary>How long a first launch waits for the store, in seconds of real time.</summary>
    public float waitForStoreInitializationTime = 10;

    private SubscriptionScreenController _subscriptionScreenController = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private SoundHelper _audio = null!;
    private UIMessages _uiMessages = null!;
    private Inventory _inventory = null!;
    private RoomManager _roomManager = null!;
    private PopupManager _popupManager = null!;
    private IStoreManager _storeManager = null!;

    public void Construct(
        SubscriptionScreenController subscriptionScreenController,
        IAdvertisingManager advertisingManager,
        SoundHelper soundHelper,
        UIMessages uiMessages,
        Inventory inventory,
        RoomManager roomManager,
        PopupManager popupManager,
        IStoreManager storeManager
    )
    {
        (_subscriptionScreenController, _advertisingManager, _audio, _uiMessages) = (
            subscriptionScreenController,
            advertisingManager,
            soundHelper,
            uiMessages
        );
        (_inventory, _roomManager, _popupManager, _storeManager) = (inventory, roomManager, popupManager, storeManager);
    }

    protected override Task LoadStepInternal() => TryShowSubscriptionPopups();

    private async Task TryShowSubscriptionPopups()
    {
        var started = CustomPlayerPrefs.GetBool(FirstGameplayStartedKey, false);
        _popupManager.OnSubscriptionPopupVisibilityChange += isShown =>
            _advertisingManager.IsSubscriptionShowing = isShown;
        if (!started)
        {
            var waited = Wait.Until(() => _storeManager.IsInitialized || _storeManager.WasInitializationFailed);
            // Without a word from the store in time, this launch offers nothing, and the next one waits again. The
            // step is cancelled, so start-up does not count it as loaded.
            if (await Task.WhenAny(waited, Wait.RealSeconds(waitForStoreInitializationTime)) != waited)
                throw new TaskCanceledException("The store did not start in time.");
        }

        if (_storeManager.HasAnyActiveSubscription)
        {
            _uiMessages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Reward, null, null, false, "");
            _inventory.ValidateFirstGameplayStart(null);
            return;
        }

        _audio.PlayMusic("music01");
        await _subscriptionScreenController.OnApplicationLaunchAsync();
        _inventory.ValidateFirstGameplayStart(null);
        if (_roomManager.GameplayRoom != null)
            _audio.PlayMusic("musicIngame");
        if (_storeManager.HasAnyActiveSubscription)
            _uiMessages.ShowSubscriptionPopup(
                SubscriptionBox.SubscriptionBoxType.SuccessfulSubscription,
                null,
                null,
                false,
                ""
            );
    }
}
