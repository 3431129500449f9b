using Dolcetta.Art.Bake.Bundling;

namespace Dolcetta.Art.Bake.Sources;

/// <summary>The files that a designer edits, and the addresses that their paths give them.</summary>
internal sealed class ContentFolder
{
    /// <summary>What lies here has a fixed name, which does not include the folder's.</summary>
    private const string Settings = "settings/";
    private const string Texts = "texts/";

    private readonly string _root;

    public ContentFolder(string root)
    {
        _root = root;
        string[] files =
        [
            .. Directory
                .EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Where(IsAsset)
                .Order(StringComparer.Ordinal),
        ];
        TextFiles = Array.FindAll(files, file => Relative(file).StartsWith(Texts, StringComparison.Ordinal));
        Files = files.Except(TextFiles).ToLookup(file => Path.GetExtension(file));
    }

    public string[] TextFiles { get; }

    /// <summary>The other files, by their extension.</summary>
    public ILookup<string, string> Files { get; }

    public string Relative(string file) => Path.GetRelativePath(_root, file).Replace('\\', '/');

    /// <summary>"sprites/coin.svg" gives "Sprites/coin".</summary>
    public string AddressOf(string file, bool keepExtension = false)
    {
        var path = Relative(keepExtension ? file : Path.ChangeExtension(file, null));
        return path.StartsWith(Settings, StringComparison.Ordinal)
            ? path[Settings.Length..]
            : char.ToUpperInvariant(path[0]) + path[1..];
    }

    private bool IsAsset(string file) =>
        Relative(file) is var path
        && path != BundleLayout.FileName
        && !path.StartsWith($"{ContentWriter.PagesFolder}/", StringComparison.Ordinal)
        && !path.EndsWith(".md", StringComparison.Ordinal)
        && !Path.GetFileName(path).StartsWith('.');
}
