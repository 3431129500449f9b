namespace Dolcetta.Ads;

/// <summary>The facts about the player that the ad rules need but the ad module does not own.</summary>
public interface IAdvertisingNecessaryInfo
{
    bool IsSubscriptionActive { get; }

    /// <summary>The no-ads item is owned.</summary>
    bool IsNoAdsActive { get; }

    /// <summary>Raised after every completed purchase and every completed restore, whatever their result.</summary>
    event Action? OnPurchasesListUpdate;

    bool IsPersonalDataDeleted { get; }

    int CurrentPlayerLevel { get; }

    event Action<int>? OnPlayerLevelUpdate;
}
