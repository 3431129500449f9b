/*
 * Converts a catalogue to JSON and back. Read builds the entries and bundles, lets the Catalog
 * constructor index them, then checks that each entry lies within its bundle. Write relies on
 * serializer naming while Read looks properties up by literal name, so a renamed property must
 * change in both.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Dolcetta.Engine.Assets.Content;

/// <summary>A catalogue's stored form. It is the first thing read, so it uses the reader that needs no warming up.</summary>
public static class CatalogFile
{
    /// <param name="origin">The file's path or URL, for errors.</param>
    /// <exception cref="ContentException">The bytes are not a sound catalogue.</exception>
    public static Catalog Read(byte[] bytes, string origin)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            var root = json.RootElement;
            // The lists are filled here, before the JSON document they come from is disposed. A
            // repeated address or bundle file makes the constructor throw ArgumentException.
            var catalog = new Catalog(
                [.. root.GetProperty("entries").EnumerateArray().Select(ReadEntry)],
                [.. root.GetProperty("bundles").EnumerateArray().Select(ReadBundle)],
                Text(root, "remoteUrl")
            )
            {
                Hash = Catalog.HashOf(bytes),
            };
            foreach (var entry in catalog.Entries)
            {
                // Subtracting from the long size avoids the int overflow that adding offset and
                // length could cause. With size 100 and offset 90, length 10 passes and 11 fails.
                // An unknown bundle throws KeyNotFoundException here.
                if (entry.Offset < 0 || entry.Length < 0 || entry.Length > catalog.BundleOf(entry)!.Size - entry.Offset)
                    throw new FormatException($"{entry.Address} lies outside its bundle.");
            }
            return catalog;
        }
        catch (Exception failure)
            when (failure
                    is JsonException
                        or FormatException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or ArgumentException
            )
        {
            throw new ContentException($"The catalogue {origin} is damaged: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Web defaults give camel-case names such as "remoteUrl", and the converter writes formats as
    /// the names that Enum.Parse expects. The hash is left out because Read computes it from the
    /// bytes.
    /// </summary>
    public static byte[] Write(Catalog catalog) =>
        JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                catalog.RemoteUrl,
                catalog.Bundles,
                catalog.Entries,
            },
            new JsonSerializerOptions(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } }
        );

    /// <summary>
    /// Each property must be present, but only "kind" may be null.
    /// </summary>
    private static CatalogEntry ReadEntry(JsonElement json) =>
        new()
        {
            Address = Text(json, "address"),
            Format = Enum.Parse<AssetFormat>(Text(json, "format")),
            Kind = json.GetProperty("kind").GetString(),
            Bundle = Text(json, "bundle"),
            Offset = json.GetProperty("offset").GetInt32(),
            Length = json.GetProperty("length").GetInt32(),
            Labels = Texts(json, "labels"),
            Dependencies = Texts(json, "dependencies"),
        };

    private static CatalogBundle ReadBundle(JsonElement json)
    {
        var file = Text(json, "file");
        // Only letters, digits, "-" and "_" may precede the extension, so "a-1.bundle" passes and
        // "a.b.bundle" is refused.
        return CatalogBundle.IsSafeName(file)
            ? new CatalogBundle(
                file,
                json.GetProperty("size").GetInt64(),
                Text(json, "hash"),
                json.GetProperty("isLocal").GetBoolean()
            )
            : throw new FormatException($"\"{file}\" is not a bundle's name.");
    }

    private static string Text(JsonElement json, string key) => Text(json.GetProperty(key));

    /// <summary>
    /// A value that is neither string nor null throws InvalidOperationException in GetString, which
    /// Read also reports as damage.
    /// </summary>
    private static string Text(JsonElement json) => json.GetString() ?? throw new FormatException("A name is null.");

    private static string[] Texts(JsonElement json, string key) =>
        [.. json.GetProperty(key).EnumerateArray().Select(Text)];
}
