/*
 * Turns one JSON object into an asset: its labels move to the catalogue entry, and wildcards in
 * its arrays become the addresses they stand for. Bake changes Json itself, so a second call would
 * find no labels.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Art.Bake.Sources;

/// <summary>One JSON asset as it was written: a whole file, or a row of one.</summary>
internal sealed record Document(string Address, JObject Json, string SourceFile)
{
    private const string LabelsKey = "labels";
    private const string Wildcard = "/*";

    /// <summary>The document and, if its kind builds one, its template.</summary>
    /// <param name="addresses">What a wildcard can stand for.</param>
    public List<BakedAsset> Bake(ContentTypes types, string[] addresses)
    {
        var kind = (string?)Json["kind"];
        var entry = new CatalogEntry
        {
            Address = Address,
            Format = AssetFormat.Document,
            Kind = kind,
            Labels = Json[LabelsKey]?.ToObject<string[]>() ?? [],
        };
        Json.Remove(LabelsKey);
        // The array is a snapshot, since Expand changes the tree that Descendants walks.
        foreach (var element in Json.Descendants().Where(IsWildcard).ToArray())
            Expand(element, addresses);

        List<BakedAsset> baked = [new(entry, Encoding.UTF8.GetBytes(Json.ToString(Formatting.None)), SourceFile)];
        if (types.Kind(kind).IsAssignableTo(typeof(ITemplateSource)))
            baked.Add(new BakedAsset(Address + ITemplateSource.Suffix, AssetFormat.DocumentTemplate, [], SourceFile));
        return baked;
    }

    /// <summary>
    /// Only an element of an array can give way to several values; the same text as a property's
    /// value stays as it is.
    /// </summary>
    private static bool IsWildcard(JToken token) =>
        token is JValue { Parent: JArray, Value: string text } && text.EndsWith(Wildcard, StringComparison.Ordinal);

    private static void Expand(JToken element, string[] addresses)
    {
        var folder = ((string)element!)[..^1];
        var matches = Array.FindAll(addresses, address => address.StartsWith(folder, StringComparison.Ordinal));
        if (matches.Length == 0)
            throw new ContentException($"{element.Path}: nothing lies under \"{folder}\".");

        // The matches take the element's place in the list. It must still have its parent when
        // they are added, so it is removed last.
        element.AddBeforeSelf(matches);
        element.Remove();
    }
}
