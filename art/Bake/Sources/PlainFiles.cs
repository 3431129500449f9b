namespace Dolcetta.Art.Bake.Sources;

/// <summary>The content that goes into a bundle as it is.</summary>
internal static class PlainFiles
{
    public static List<BakedAsset> Read(ContentFolder folder) =>
        [
            .. from files in folder.Files
            where files.Key is not (".json" or ".svg" or ".html")
            let format = FormatOf(files.Key)
            from file in files
            // The two halves of a shader, for one, differ only in their extensions.
            let address = folder.AddressOf(file, keepExtension: format == null)
            select new BakedAsset(address, format ?? AssetFormat.Text, File.ReadAllBytes(file), file),
        ];

    public static AssetFormat? FormatOf(string extension) =>
        extension switch
        {
            ".png" => AssetFormat.Image,
            ".glb" => AssetFormat.Model,
            ".wav" => AssetFormat.Sound,
            ".txt" or ".glsl" => AssetFormat.Text,
            _ => null,
        };
}
