using Dolcetta.Store.Subscription;

namespace Dolcetta.UI.Popups;

/// <summary>The templates of the popup service's popups, in one look of the game.</summary>
public sealed class PopupsConfig : DataAsset
{
    /// <summary>The subscription offer.</summary>
    public AssetReference<SubscriptionPopup> StartSubscriptionPopup = new();

    /// <summary>The subscription offer that lists everything the subscription brings.</summary>
    public AssetReference<SubscriptionPopup> StartSubscriptionExtendedPopup = new();

    /// <summary>Thanks after a subscription was bought.</summary>
    public AssetReference<RewardPopup> SuccessfulSubscriptionPopup = new();

    /// <summary>The subscription's daily reward.</summary>
    public AssetReference<RewardPopup> RewardSubscriptionPopup = new();

    public AssetReference<MessagePopup> MessagePopup = new();

    public AssetReference<BasePopup> NoInternetPopup = new();
}
