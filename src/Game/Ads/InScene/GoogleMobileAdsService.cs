namespace Dolcetta.Ads.InScene;

/// <summary>The in-scene ad service. It loads nothing of its own: what a billboard shows comes with its template.</summary>
public sealed class GoogleMobileAdsService
{
    public const string LogTag = "[GoogleMobileAds]";

    public bool HasLoadedAds(GoogleImmersiveAdPlacement placement) => false;
}
