using Dolcetta.Engine.Localization;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Art.Bake.Sources;

/// <summary>Joins the files in texts/ into the main table; those in a subfolder are in the language it is named for.</summary>
internal static class TextFiles
{
    public static IEnumerable<Document> Read(ContentFolder folder, Problems problems) =>
        folder
            .TextFiles.GroupBy(file =>
                folder.Relative(file).Split('/') is [_, var code, _] ? code : Locale.Default.Code
            )
            .Select(files =>
                DocumentFiles.Join(StringTable.AddressOf(files.Key, StringTable.Main), [.. files], problems)
            )
            .Select(texts =>
                texts with
                {
                    Json = new JObject { ["kind"] = nameof(StringTable), ["entries"] = texts.Json },
                }
            );
}
