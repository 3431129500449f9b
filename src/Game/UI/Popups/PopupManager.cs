using Dolcetta.Analytics.Game;
using Dolcetta.Engine.Localization;
using Dolcetta.Store.Subscription;

namespace Dolcetta.UI.Popups;

/// <summary>
/// Shows the subscription offer, the subscription's daily reward, the thanks for subscribing, and message and
/// no-connection popups, each under a parent that the caller gives, from the popup templates of the game's current
/// look. It keeps no stack: one slot holds the offer on show and one the reward; the other popups go by themselves.
/// </summary>
public sealed class PopupManager : Component
{
    private const string NoInternetText = "No internet connection";

    /// <summary>Where message popups go when the caller names no parent.</summary>
    [Authored]
    public Transform PopupParent = null!;

    private const string RewardPopupId = "subscription_reward";

    private IPopupFactory _factory = null!;
    private GameAnalytics _gameAnalytics = null!;
    private SubscriptionManager _subscriptionManager = null!;
    private IPopupTemplatesSource _popupTemplatesSource = null!;
    private Action<SubscriptionPopupResult>? _popupCloseCallback;
    private SubscriptionPopup? _subscriptionPopup;
    private RewardPopup? _rewardPopup;

    /// <summary>True when a subscription offer is shown, false when one closes with a result.</summary>
    public event Action<bool>? OnSubscriptionPopupVisibilityChange;

    public PopupsConfig Config => _popupTemplatesSource.GetConfig();

    public void Construct(
        IPopupFactory factory,
        GameAnalytics gameAnalytics,
        SubscriptionManager subscriptionManager,
        IPopupTemplatesSource popupTemplatesSource
    ) =>
        (_factory, _gameAnalytics, _subscriptionManager, _popupTemplatesSource) = (
            factory,
            gameAnalytics,
            subscriptionManager,
            popupTemplatesSource
        );

    public bool IsSubscriptionPopupActive() => _subscriptionPopup is { IsDestroyed: false };

    public bool IsRewardPopupActive() => _rewardPopup is { IsDestroyed: false };

    public void ShowSubscription(
        Action<SubscriptionPopupResult>? resultCallback,
        bool isStartSubscription,
        Transform? newHandler,
        string? placement
    ) =>
        ShowSubscriptionOffer(
            Config.StartSubscriptionPopup,
            new SubscriptionOffer(
                "ShowSubscription",
                "startSubscriptionPopupPrefab",
                message => CustomDebug.LogError(message)
            ),
            resultCallback,
            isStartSubscription,
            newHandler,
            placement
        );

    /// <summary>The offer that lists everything the subscription brings; it tells no placement.</summary>
    public void ShowExtendedSubscription(
        Action<SubscriptionPopupResult>? resultCallback,
        bool isStartSubscription,
        Transform? newHandler
    ) =>
        ShowSubscriptionOffer(
            Config.StartSubscriptionExtendedPopup,
            new SubscriptionOffer("ShowExtendedSubscription", "startSubscriptionExtendedPopupPrefab", Log.Error),
            resultCallback,
            isStartSubscription,
            newHandler,
            placement: null
        );

    /// <summary>Takes the offer away; any result but none is told to its caller.</summary>
    public void CloseSubscriptionPopup(SubscriptionPopupResult result)
    {
        if (_subscriptionPopup is not { IsDestroyed: false } popup)
            return;

        if (result != SubscriptionPopupResult.None)
        {
            var callback = _popupCloseCallback;
            _popupCloseCallback = null;
            callback?.Invoke(result);
            OnSubscriptionPopupVisibilityChange?.Invoke(false);
        }
        popup.SceneObject.Destroy();
        _subscriptionPopup = null;
    }

    /// <summary>Offers the daily reward when one is due; the caller hears whether it was claimed.</summary>
    public void TryShowSubscriptionReward(
        string rewardDescription,
        Action<SubscriptionRewardResult>? claimCallback,
        Transform? newHandler
    )
    {
        var template = Config.RewardSubscriptionPopup;
        if (newHandler == null)
            CustomDebug.LogError("You should call Initialize method before trying to show RewardPopup!");
        else if (!template.RuntimeKeyIsValid())
            CustomDebug.LogError("rewardSubscriptionPopupPrefab is null!");
        if (newHandler == null || !template.RuntimeKeyIsValid() || !_subscriptionManager.IsRewardPopupAvailable)
        {
            claimCallback?.Invoke(SubscriptionRewardResult.RewardNotAvailable);
            return;
        }

        var popup = _rewardPopup = _factory.Create(template, newHandler);
        _gameAnalytics.SendPopup(RewardPopupId, "reward", "show");
        popup.Show(rewardDescription, isClaimed => OnRewardReported(isClaimed, claimCallback));
    }

    /// <summary>Thanks the player for subscribing; the caller hears whether its gift was taken.</summary>
    public void ShowSuccessfulSubscriptionPopup(
        string rewardDescription,
        Action<bool>? claimCallback,
        Transform? popupHandler
    )
    {
        var template = Config.SuccessfulSubscriptionPopup;
        if (popupHandler == null || !template.RuntimeKeyIsValid())
        {
            Log.Error(
                popupHandler == null
                    ? "You should call Initialize method before trying to show SuccessfulSubscriptionPopup!"
                    : "successfulSubscriptionPopupPrefab is null!"
            );
            claimCallback?.Invoke(false);
            return;
        }

        var popup = _factory.Create(template, popupHandler);
        popup.Show(
            rewardDescription,
            isClaimed =>
            {
                if (popup.IsDestroyed)
                    return;
                claimCallback?.Invoke(isClaimed);
                popup.SceneObject.Destroy();
            }
        );
    }

    public void ShowNoInternetPopup(Action<bool>? callback, Transform? messageHandler = null) =>
        _factory.Create(Config.NoInternetPopup, messageHandler ?? PopupParent).Show(callback);

    /// <summary>Shows the text as it is; an empty one tells of the lost connection.</summary>
    public void ShowMessagePopup(Action<bool>? callback, string? message, Transform? parent = null)
    {
        var config = Config;
        parent ??= PopupParent;
        if (string.IsNullOrEmpty(message))
        {
            if (config.NoInternetPopup.RuntimeKeyIsValid())
            {
                ShowNoInternetPopup(callback, parent);
                return;
            }
            message = NoInternetText;
        }
        _factory.Create(config.MessagePopup, parent).Show(callback, message);
    }

    public void ShowMessagePopup(LocalizedString? message, Action<bool>? callback, Transform? parent = null)
    {
        if (message == null || message.IsEmpty)
        {
            ShowNoInternetPopup(callback, parent);
            return;
        }
        _factory.Create(Config.MessagePopup, parent ?? PopupParent).Show(callback, message);
    }

    /// <summary>Replaces the offer on show, silently, with a new one, if the parent and the template are there.</summary>
    private void ShowSubscriptionOffer(
        AssetReference<SubscriptionPopup> template,
        SubscriptionOffer offer,
        Action<SubscriptionPopupResult>? resultCallback,
        bool isStartSubscription,
        Transform? parent,
        string? placement
    )
    {
        CloseSubscriptionPopup(SubscriptionPopupResult.None);
        if (parent == null)
        {
            offer.LogError($"You should call Initialize method before {offer.Operation}!");
            return;
        }
        if (!template.RuntimeKeyIsValid())
        {
            offer.LogError($"{offer.TemplateName} is null!");
            return;
        }

        var popup = _factory.Create(template, parent);
        _popupCloseCallback = resultCallback;
        _subscriptionPopup = popup;
        popup.Show(isStartSubscription, CloseSubscriptionPopup, placement);
        OnSubscriptionPopupVisibilityChange?.Invoke(true);
    }

    private void OnRewardReported(bool isClaimed, Action<SubscriptionRewardResult>? claimCallback)
    {
        // The slot may have taken a newer popup meanwhile; the report acts on the one that it holds.
        if (_rewardPopup is not { IsDestroyed: false } popup)
            return;

        claimCallback?.Invoke(isClaimed ? SubscriptionRewardResult.Claimed : SubscriptionRewardResult.Skipped);
        popup.SceneObject.Destroy();
        _rewardPopup = null;
        if (!isClaimed)
            return;

        _subscriptionManager.ClaimReward();
        _gameAnalytics.SendPopup(RewardPopupId, "reward", "claim");
    }

    /// <summary>What the errors of one way of offering the subscription say, and where they go.</summary>
    private sealed record SubscriptionOffer(string Operation, string TemplateName, Action<string> LogError);

    /// <summary>Makes a popup from its template under a parent.</summary>
    public interface IPopupFactory
    {
        T Create<T>(AssetReference<T> reference, Transform parent)
            where T : BasePopup;
    }

    /// <summary>Gives the popup templates of the game's current look.</summary>
    public interface IPopupTemplatesSource
    {
        PopupsConfig GetConfig();
    }
}
