using Newtonsoft.Json;

namespace Dolcetta.RemoteConfig;

/// <summary>A player's A/B group and its values, as the cache file holds them.</summary>
public sealed class AbGroupData
{
    [JsonProperty("abGroupName")]
    public string AbGroupName = "";

    [JsonProperty("abTestName")]
    public string AbTestName = "";

    [JsonProperty("configs")]
    public RemoteConfigTable Configs = new();
}

public sealed class RemoteConfigTable
{
    [JsonProperty("elements")]
    public List<RemoteConfigTableElement> Elements = [];
}

public sealed class RemoteConfigTableElement
{
    [JsonProperty("key")]
    public string Key = "";

    [JsonProperty("value")]
    public string Value = "";
}
