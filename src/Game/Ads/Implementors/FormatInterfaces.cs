namespace Dolcetta.Ads.Implementors;

/// <summary>A network's banner.</summary>
public interface IBanner : IEventAds
{
    bool IsBannerAvailable { get; set; }

    /// <summary>Answered by a show event; hiding needs none.</summary>
    void ShowBanner(string placementName);

    void HideBanner();
}

/// <summary>A network's interstitial.</summary>
public interface IInterstitial : IEventAds
{
    /// <summary>An interstitial is loaded now.</summary>
    bool IsInterstitialAvailable { get; }

    void ShowInterstitial(string placementName);
}

/// <summary>A network's rewarded video.</summary>
public interface IRewardedVideo : IEventAds
{
    /// <summary>A rewarded video is loaded now.</summary>
    bool IsVideoAvailable { get; }

    void ShowVideo(string placementName);
}

/// <summary>An interstitial that advertises another of our games.</summary>
public interface ICrossPromo
{
    bool IsInterstitialAvailable { get; set; }

    bool IsSubscriptionPopupActive { get; set; }

    void ShowInterstitial();
}
