using Newtonsoft.Json;

namespace Dolcetta.RemoteConfig;

/// <summary>Where the install came from, as the attribution service's conversion data tells it.</summary>
public sealed class MediaSourceAttributionData
{
    [JsonProperty("af_status")]
    public string? AfStatus;

    [JsonProperty("media_source")]
    public string? MediaSource;

    [JsonProperty("campaign")]
    public string? Campaign;

    [JsonIgnore]
    public bool IsOrganic => string.Equals(AfStatus, "organic", StringComparison.InvariantCultureIgnoreCase);
}
