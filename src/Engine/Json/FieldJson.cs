using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Dolcetta.Engine.Json;

/// <summary>
/// JSON for saved records: public fields, and members marked <c>[JsonProperty]</c>, in declared order. It is compact,
/// enums are numbers, unknown keys are ignored, and a member whose key is missing stays as it was.
/// </summary>
public static class FieldJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldContracts(),
        DateParseHandling = DateParseHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        Converters = { new ColorConverter(), new VectorConverter() },
    };

    private static readonly System.Text.Json.JsonSerializerOptions ExactSettings = new() { IncludeFields = true };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Gives null for an empty text.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string json, Type type) => JsonConvert.DeserializeObject(json, type, Settings);

    /// <summary>
    /// Reads a file that another program wrote for us, whose keys must match the public fields' names exactly, case
    /// included. Unknown keys are ignored, a missing key leaves its field as it was, and enums are numbers.
    /// </summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not JSON, or does not fit the type.</exception>
    public static T? ReadExact<T>(string json) => System.Text.Json.JsonSerializer.Deserialize<T>(json, ExactSettings);

    /// <summary>Sets the members that the text names; an empty text names none.</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the type.</exception>
    public static void Overwrite(string json, object target)
    {
        if (!string.IsNullOrWhiteSpace(json))
            JsonConvert.PopulateObject(json, target, Settings);
    }

    private sealed class FieldContracts : MemberContracts
    {
        protected override bool Includes(MemberInfo member) =>
            member is FieldInfo { IsPublic: true } || member.IsDefined(typeof(JsonPropertyAttribute));

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization serialization)
        {
            // A record relies on its lists and texts being there, so a stored null counts as a missing key.
            var property = base.CreateProperty(member, serialization);
            property.NullValueHandling ??= NullValueHandling.Ignore;
            return property;
        }
    }
}
