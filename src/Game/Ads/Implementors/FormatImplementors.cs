namespace Dolcetta.Ads.Implementors;

/// <summary>What an ad network implements to offer banners.</summary>
public abstract class BannerModuleImplementor(IAdvertisingService advertisingService)
    : EventAdsImplementor(advertisingService),
        IBanner
{
    public override AdModule AdModule => AdModule.Banner;

    public abstract bool IsBannerAvailable { get; set; }

    public abstract void ShowBanner(string placementName);

    public abstract void HideBanner();
}

/// <summary>What an ad network implements to offer interstitials.</summary>
public abstract class InterstitialModuleImplementor(IAdvertisingService advertisingService)
    : EventAdsImplementor(advertisingService),
        IInterstitial
{
    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; }

    public abstract void ShowInterstitial(string placementName);
}

/// <summary>What an ad network implements to offer rewarded videos.</summary>
public abstract class RewardedVideoModuleImplementor(IAdvertisingService advertisingService)
    : EventAdsImplementor(advertisingService),
        IRewardedVideo
{
    public override AdModule AdModule => AdModule.RewardedVideo;

    public abstract bool IsVideoAvailable { get; }

    public abstract void ShowVideo(string placementName);
}

/// <summary>What a cross-promotion network implements; its ads count as interstitials.</summary>
public abstract class CrossPromoModuleImplementor(IAdvertisingService advertisingService)
    : EventAdsImplementor(advertisingService),
        ICrossPromo
{
    public override AdModule AdModule => AdModule.Interstitial;

    public abstract bool IsInterstitialAvailable { get; set; }

    public abstract bool IsSubscriptionPopupActive { get; set; }

    public abstract void ShowInterstitial();
}
