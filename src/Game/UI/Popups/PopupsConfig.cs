namespace Dolcetta.UI.Popups;

/// <summary>The templates of the popup service's popups, in one look of the game.</summary>
public sealed class PopupsConfig : DataAsset
{
    /// <summary>Thanks after a subscription was bought.</summary>
    public AssetReference<RewardPopup> SuccessfulSubscriptionPopup = new();

    /// <summary>The subscription's daily reward.</summary>
    public AssetReference<RewardPopup> RewardSubscriptionPopup = new();

    public AssetReference<MessagePopup> MessagePopup = new();

    public AssetReference<BasePopup> NoInternetPopup = new();
}
