/*
 * Turns JSON files into documents in two steps. Read groups the files by address, and Join merges
 * a group into one object with Extend; Split then makes a document of each row, if there are rows.
 * The sequence is lazy, so files are read and problems noted while the caller enumerates it.
 */
using Dolcetta.Engine.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Art.Bake.Sources;

/// <summary>Reads the JSON files: joins "Name.topic.json" to "Name.json", and splits a file of rows into documents.</summary>
internal static class DocumentFiles
{
    private const string RowsKey = "rows";

    /// <summary>
    /// Unlike the joining of files, a row's array replaces the default one, and a null in a row
    /// overrides the default value.
    /// </summary>
    private static readonly JsonMergeSettings RowOverDefaults = new()
    {
        MergeArrayHandling = MergeArrayHandling.Replace,
        MergeNullValueHandling = MergeNullValueHandling.Merge,
    };

    /// <summary>
    /// AddressOf drops ".json" and ChangeExtension the topic, so "items.json" and "items.rare.json"
    /// both give "Items". False sorts before true, which puts the main file first.
    /// </summary>
    public static IEnumerable<Document> Read(ContentFolder folder, Problems problems) =>
        folder
            .Files[".json"]
            .GroupBy(file => Path.ChangeExtension(folder.AddressOf(file), null))
            .Select(files => Join(files.Key, [.. files.OrderBy(IsExtension)], problems))
            .SelectMany(document => problems.Try(document.SourceFile, () => Split(document)) ?? []);

    /// <summary>Objects merge and lists append. Any other key may be given only once.</summary>
    public static Document Join(string address, string[] files, Problems problems)
    {
        JObject whole = [];
        // A file that fails is noted and the next one is still joined, so one run shows the
        // problems of them all.
        foreach (var file in files)
            problems.Try(file, () => Extend(whole, ContentJson.Parse(File.ReadAllText(file))));
        return new Document(address, whole, files.Length == 1 ? files[0] : $"{files[0]} and its extensions");
    }

    private static bool IsExtension(string file) => Path.GetFileNameWithoutExtension(file).Contains('.');

    /// <summary>
    /// {"a":{"x":1},"l":[1]} extended by {"a":{"y":2},"l":[2]} gives {"a":{"x":1,"y":2},"l":[1,2]}.
    /// A number given twice throws, even if both are equal. The result is returned only because Try
    /// wants a value.
    /// </summary>
    private static JObject Extend(JObject whole, JObject part)
    {
        foreach (var (key, value) in part)
        {
            switch (whole[key], value)
            {
                // This matches a key that is absent. One given as a JSON null has a token, so it
                // counts as given.
                case (null, _):
                    whole[key] = value;
                    break;
                case (JObject members, JObject more):
                    Extend(members, more);
                    break;
                case (JArray list, JArray more):
                    // Children adds the elements one by one; the array itself would become a
                    // single nested element.
                    list.Add(more.Children());
                    break;
                default:
                    throw new ContentException($"\"{value!.Path}\" is already given in another file.");
            }
        }
        return whole;
    }

    private static List<Document> Split(Document file)
    {
        // Rows must be an object, whose keys end the addresses. With anything else under the key,
        // the file stays one document.
        if (file.Json[RowsKey] is not JObject rows)
            return [file];

        // What is left serves as the defaults, so the rows must go first, or each document would
        // carry them all.
        file.Json.Remove(RowsKey);
        return
        [
            .. rows.Properties()
                .Select(row =>
                    file with
                    {
                        Address = $"{file.Address}/{row.Name}",
                        Json = WithDefaults(row, file.Json),
                    }
                ),
        ];
    }

    private static JObject WithDefaults(JProperty row, JObject defaults)
    {
        // Merge writes into its target, so each row needs its own copy of the shared defaults.
        var json = (JObject)defaults.DeepClone();
        // A row that is no object fails the whole Split, so Read gets no documents from that file.
        json.Merge(
            row.Value as JObject ?? throw new ContentException($"{row.Name} is not an object."),
            RowOverDefaults
        );
        return json;
    }
}
