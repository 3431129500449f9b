using Newtonsoft.Json;

namespace Dolcetta.Core.Collections;

/// <summary>Lets a list stand at the top of a JSON document.</summary>
public sealed class ListWrapper<T>
{
    [JsonProperty("values")]
    public List<T> Values = [];
}
