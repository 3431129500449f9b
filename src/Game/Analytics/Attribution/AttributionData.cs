namespace Dolcetta.Analytics.Attribution;

/// <summary>Where the install came from, as far as any launch has learnt it; kept by the ad overrides.</summary>
public sealed class AttributionData
{
    public bool hasData;
    public bool isOrganic = true;
    public string mediaSource = "";
    public string campaignSource = "";

    /// <summary>An install once found paid stays paid, and an empty answer keeps the sources known before.</summary>
    public void Merge(AppsFlyerMarker marker)
    {
        hasData = true;
        isOrganic = isOrganic && marker.IsOrganic;
        if (!string.IsNullOrWhiteSpace(marker.AdNetworkSource))
            mediaSource = marker.AdNetworkSource;
        if (!string.IsNullOrEmpty(marker.CampaignSource))
            campaignSource = marker.CampaignSource;
    }
}
