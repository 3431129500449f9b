using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Dolcetta.Engine.Json;

/// <summary>Strict JSON for our own files: comments are allowed, an unknown or repeated key is an error.</summary>
public static class ContentJson
{
    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        LineInfoHandling = LineInfoHandling.Ignore,
    };

    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static JObject Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var parsed = JObject.Load(reader, Strict);
        // The reader throws on anything but comments after the object.
        while (reader.Read()) { }
        return parsed;
    }

    /// <summary>Reads plain data, which names no assets.</summary>
    /// <exception cref="JsonException">The text does not fit the type.</exception>
    public static T Read<T>(string json) => Parse(json).ToObject<T>(CreateSerializer())!;

    /// <summary>
    /// Works out how content sets the members of these classes, and of the classes that those members hold. A class
    /// that content cannot set is passed over, and fails where it is read.
    /// </summary>
    internal static void PrepareContracts(IEnumerable<Type> types)
    {
        var pending = new Stack<Type>(types);
        var seen = new HashSet<Type>();
        while (pending.TryPop(out var type))
        {
            if (!seen.Add(type))
                continue;
            IEnumerable<Type?> held = ContractOrNull(type) switch
            {
                JsonObjectContract members => members.Properties.Select(member => member.PropertyType),
                JsonArrayContract list => [list.CollectionItemType],
                JsonDictionaryContract map => [map.DictionaryKeyType, map.DictionaryValueType],
                _ => [],
            };
            foreach (var member in held.OfType<Type>())
                pending.Push(member);
        }
    }

    private static JsonContract? ContractOrNull(Type type)
    {
        try
        {
            return ContentContracts.Shared.ResolveContract(type);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    internal static JsonSerializer CreateSerializer() =>
        new()
        {
            ContractResolver = ContentContracts.Shared,
            Culture = CultureInfo.InvariantCulture,
            MissingMemberHandling = MissingMemberHandling.Error,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            Converters =
            {
                new ColorConverter(),
                new VectorConverter(),
                new StringEnumConverter { AllowIntegerValues = false },
            },
        };
}
