/*
 * Turns JSON into assets by acting as a converter inside its own serializer. The public Read
 * parses the text and hands the root object to the private one, which picks the type and populates
 * it. Members of an asset or reference type come back through ReadJson, which looks up an address
 * or reads an object written in place, and so recurses. Failures gain the path of each level they
 * pass.
 */
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Engine.Assets.Documents;

/// <summary>Reads a document strictly, and turns the addresses in it into assets and references.</summary>
internal sealed class DocumentReader(ContentLoader loader) : JsonConverter
{
    private const string KindKey = "kind";

    public override bool CanWrite => false;

    /// <param name="created">Gets the document before any of its members is read.</param>
    public Asset Read(string json, string address, Action<DataAsset> created)
    {
        var serializer = ContentJson.CreateSerializer();
        serializer.Converters.Add(this);
        var asset = Read(
            ContentJson.Parse(json),
            typeof(Asset),
            serializer,
            document =>
            {
                document.Address = address;
                document.Name = Path.GetFileName(address);
                created(document);
            }
        );
        // A material never reaches the callback above, so one without a name gets it here:
        // "Props/Oak" gives "Oak".
        if (asset.Name.Length == 0)
            asset.Name = Path.GetFileName(address);
        return asset;
    }

    public override bool CanConvert(Type type) =>
        type.IsAssignableTo(typeof(Asset))
        || type.IsAssignableTo(typeof(SceneElement))
        || type.IsAssignableTo(typeof(ILazyReference));

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        // Taken before the load, which moves the reader past the value. Nested failures add up
        // from the outside in, such as "Parts[0]: Icon: ...".
        var path = reader.Path;
        try
        {
            // The order matters: a string for a lazy reference must be caught before the next
            // case, which would load the asset.
            return JToken.Load(reader) switch
            {
                { Type: JTokenType.Null } => null,
                JValue { Value: string key } when type.IsAssignableTo(typeof(ILazyReference)) =>
                    Activator.CreateInstance(type, key),
                JValue { Value: string key } => loader.Find(key, type) ?? throw ContentLoader.Missing(key, type),
                JObject inline when type.IsAssignableTo(typeof(Asset)) => Read(inline, type, serializer, _ => { }),
                _ => throw new ContentException($"Expected the address of a {type.Name}."),
            };
        }
        catch (Exception failure) when (failure is ContentException or JsonException)
        {
            throw new ContentException($"{path}: {failure.Message}", failure);
        }
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Documents are only read.");

    private Asset Read(JObject json, Type expected, JsonSerializer serializer, Action<DataAsset> created)
    {
        var kind = (string?)json[KindKey];
        // Taken out so that it is not read as a member of the document.
        json.Remove(KindKey);
        // A member declared as Material may leave the kind out, as that type can be created; one
        // declared as the abstract DataAsset has its kind looked up.
        var type = kind == null && !expected.IsAbstract ? expected : loader.Types.Kind(kind);
        if (type == typeof(Material) && type.IsAssignableTo(expected))
            return json.ToObject<MaterialDocument>(serializer)!.ToMaterial();
        if (!type.IsAssignableTo(expected) || !type.IsAssignableTo(typeof(DataAsset)))
            throw new ContentException($"A {type.Name} cannot be written here as a {expected.Name}.");

        var document = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        document.Name = type.Name;
        created(document);
        // Populate fills the existing instance. Deserializing to the type instead would call this
        // converter for the same object again, without end.
        using (var reader = json.CreateReader())
            serializer.Populate(reader, document);
        document.OnLoaded();
        return document;
    }
}
