using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Store.Subscription;

/// <summary>
/// The box on the message stack that holds one of the subscription's popups: the offer, the extended offer, the thanks
/// for subscribing, the daily reward or a message. It closes when its popup has gone, and tells its caller once.
/// While it is open the ad manager knows a subscription screen is showing, and no interstitial comes.
/// </summary>
public sealed class SubscriptionBox : UIMessageBox
{
    public const string InterstitialLockReason = "Subscription";

    /// <summary>The subscription's name in the reports of its offer and of its cancelling.</summary>
    public const string ReportedId = "vip";

    public enum SubscriptionBoxType
    {
        None = 0,
        Subscription = 1,
        ExtendedSubscription = 2,
        SuccessfulSubscription = 3,
        Reward = 4,
        Message = 5,
    }

    /// <summary>Where its popup goes.</summary>
    [Authored]
    public Transform ContentRoot = null!;

    private PopupManager _popupManager = null!;
    private SubscriptionManager _subscriptionManager = null!;
    private BalanceDataProvider _balance = null!;
    private Inventory _inventory = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private IAnalyticsSender _analyticsSender = null!;
    private AdLock? _interstitialLock;
    private Action<bool>? _onClose;
    private bool _isFinished;

    public SubscriptionBoxType Type { get; private set; }

    public void Construct(
        PopupManager popupManager,
        SubscriptionManager subscriptionManager,
        BalanceDataProvider balance,
        Inventory inventory,
        IAdvertisingManager advertisingManager,
        IAnalyticsSender analyticsSender
    )
    {
        (_popupManager, _subscriptionManager, _balance) = (popupManager, subscriptionManager, balance);
        (_inventory, _advertisingManager, _analyticsSender) = (inventory, advertisingManager, analyticsSender);
    }

    /// <summary>Reports the subscription's offer or its cancelling, with the place that led to it.</summary>
    public static void Report(IAnalyticsSender analyticsSender, string placement, string action) =>
        analyticsSender.SendEvent(
            "subscription",
            new Dictionary<string, object>
            {
                ["subscription_id"] = ReportedId,
                ["placement"] = placement,
                ["action"] = action,
            },
            sendBuffer: false
        );

    public void Init(
        SubscriptionBoxType type,
        Action<bool>? onClose,
        string? message,
        bool isStartSubscription,
        string? placement
    )
    {
        (Type, _onClose) = (type, onClose);
        _advertisingManager.IsSubscriptionShowing = true;
        _interstitialLock ??= new AdLock(_advertisingManager, AdModule.Interstitial, InterstitialLockReason);
        var coins = "+" + Amount.Format(_balance.SubscriptionCoinsReward);
        switch (type)
        {
            case SubscriptionBoxType.Subscription:
                Report(_analyticsSender, placement ?? "", "show");
                _popupManager.ShowSubscription(OnOfferClosed, isStartSubscription, ContentRoot, placement);
                break;
            case SubscriptionBoxType.ExtendedSubscription:
                _popupManager.ShowExtendedSubscription(OnOfferClosed, isStartSubscription, ContentRoot);
                break;
            case SubscriptionBoxType.SuccessfulSubscription:
                _popupManager.ShowSuccessfulSubscriptionPopup(coins, OnRewardClaimed, ContentRoot);
                break;
            case SubscriptionBoxType.Reward:
                var days = Math.Max(1, _subscriptionManager.DaysDue);
                _popupManager.TryShowSubscriptionReward(
                    "+" + Amount.Format(_balance.SubscriptionCoinsReward * days),
                    result => OnDailyReward(result, days),
                    ContentRoot
                );
                break;
            case SubscriptionBoxType.Message:
                _popupManager.ShowMessagePopup(_ => Finish(false), message, ContentRoot);
                break;
            default:
                Finish(false);
                break;
        }
    }

    private void OnOfferClosed(SubscriptionPopupResult result) =>
        Finish(result is SubscriptionPopupResult.SubscriptionPurchased or SubscriptionPopupResult.SubscriptionRestored);

    private void OnRewardClaimed(bool isClaimed)
    {
        if (isClaimed)
        {
            Pay(_balance.SubscriptionCoinsReward);
            // The welcome gift is the first day's reward.
            _subscriptionManager.ClaimReward();
        }
        Finish(isClaimed);
    }

    private void OnDailyReward(SubscriptionRewardResult result, int days)
    {
        var isClaimed = result == SubscriptionRewardResult.Claimed;
        if (isClaimed)
            Pay(_balance.SubscriptionCoinsReward * days);
        Finish(isClaimed);
    }

    /// <summary>The welcome gift and the daily reward are told to analytics alike, as the subscription's reward.</summary>
    private void Pay(int coins) => _inventory.AddBucks(coins, ContentRoot, category: "reward", itemId: "subscription");

    /// <summary>
    /// Closes the box a step later when its popup answers within <see cref="Init"/>, so that the stack has taken it
    /// first; a box left on the stack would hold the screens beneath it. The caller hears the answer once the box has
    /// gone, with the screen beneath it shown again: a shop that the subscription opened takes its premium items then.
    /// </summary>
    private void Finish(bool result)
    {
        if (_isFinished)
            return;
        _isFinished = true;
        var onClose = _onClose;
        _onClose = null;
        CloseSoon().Forget();

        async Task CloseSoon()
        {
            await Wait.NextFrame();
            // Cleared first, so that a box the callback opens next keeps the ad manager's mark.
            ReleaseAds();
            if (!SceneObject.IsDestroyed)
                Close();
            onClose?.Invoke(result);
        }
    }

    // A box swept away with the others, without its popup's answer, must not hold the interstitials back for good.
    protected override void OnDestroyed()
    {
        ReleaseAds();
        base.OnDestroyed();
    }

    private void ReleaseAds()
    {
        if (_interstitialLock == null)
            return;
        _interstitialLock.Release();
        _interstitialLock = null;
        _advertisingManager.IsSubscriptionShowing = false;
    }
}

/// <summary>The subscription box: an empty stage on which its popup draws its own ground.</summary>
public static class SubscriptionBoxTemplate
{
    [Template("UI/Boxes/SubscriptionBox")]
    public static SceneObject SubscriptionBox()
    {
        var content = Ui.Box("Content").Stretch();
        var canvas = Ui.Canvas(nameof(Subscription.SubscriptionBox), Kit.PopupDepth, content);
        return canvas.With(
            new SubscriptionBox
            {
                OwnCamera = canvas.RequireComponent<Camera>(),
                IsPopup = true,
                ContentRoot = content.Transform,
            }
        );
    }
}
