using Newtonsoft.Json;

namespace Dolcetta.Engine.Json;

/// <summary>JSON for any object: public fields and properties, maps in insertion order, unknown keys ignored.</summary>
public static class GeneralJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new ColorConverter(), new VectorConverter() },
    };

    public static string Write(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None, Settings);

    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string json, Type type) => JsonConvert.DeserializeObject(json, type, Settings);
}
