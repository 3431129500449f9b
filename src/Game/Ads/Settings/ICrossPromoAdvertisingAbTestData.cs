namespace Dolcetta.Ads.Settings;

/// <summary>How often the cross-promotion interstitial takes an interstitial's place.</summary>
public interface ICrossPromoAdvertisingAbTestData : IAdvertisingAbTestData
{
    /// <summary>Cross-promotion shows on every n-th interstitial.</summary>
    int xPromoIntersititalPresentationOffset { get; set; }

    int xPromoInterstitialMaxPerDay { get; set; }

    /// <summary>The interstitial, counted from 1 since start, that the offset counts from.</summary>
    int xPromoFirstInterstitialShowNumber { get; set; }
}
