namespace Dolcetta.Ads;

/// <summary>How an ad request ended; screens pay a reward only on <see cref="Success"/>.</summary>
public enum AdActionResultType
{
    /// <summary>The ad could not be displayed, or the format cannot be hidden.</summary>
    Error = 0,

    /// <summary>A rewarded ad earned its reward, or the banner is shown.</summary>
    Success = 1,

    /// <summary>A full-screen ad was closed without a reward.</summary>
    Skip = 2,

    /// <summary>The rules allowed the ad but the network is not reachable.</summary>
    NoInternet = 3,

    /// <summary>The rules refused the ad, the interstitial pause is still running, or no ad was ready.</summary>
    NotAvailable = 4,
}
