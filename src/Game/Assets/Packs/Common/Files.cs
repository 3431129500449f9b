using System.Text;
using Dolcetta.Core.Operations;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Finds and writes files for tools and build steps.</summary>
public static class Files
{
    private const string PluginsFolder = "Plugins";

    /// <summary>The first file below the location whose name matches.</summary>
    public static IOperationResult<string> Find(string location, string pattern)
    {
        var normal = Searching.Check(location, pattern);
        foreach (var file in Directory.EnumerateFiles(normal, pattern, SearchOption.AllDirectories))
            return new OperationResult<string>(Paths.Normalize(file)!);
        return new OperationResult<string>(null!, false, $"File [{pattern}] not found within at path [{location}]");
    }

    /// <summary>The same search from the location and then from each parent, at most so many levels up.</summary>
    public static IOperationResult<string> Find(string location, string pattern, uint searchUpwardsLevel) =>
        Searching.Upwards(
            location,
            pattern,
            searchUpwardsLevel,
            Find,
            $"File [{pattern}] not found within at path [{location}] with upwards depth of [{searchUpwardsLevel}]"
        );

    /// <summary>Searches the game's content.</summary>
    public static IOperationResult<string> FindInAssets(string fileName) => Find(DataPath, fileName);

    public static IOperationResult<string> FindInPlugins(string fileName) =>
        Find(Paths.Combine(DataPath, PluginsFolder)!, fileName);

    /// <summary>Writes the file's whole content, creating its directory first.</summary>
    /// <exception cref="InvalidOperationException">The path names no directory.</exception>
    /// <exception cref="ArgumentException">The path names no file.</exception>
    public static void ReplaceAllText(string path, string text)
    {
        var directory = Paths.GetDirectoryName(path) ?? throw new InvalidOperationException();
        if (directory.Length > 0)
            Directory.CreateDirectory(directory);
        if (Paths.GetFileName(path).Length == 0)
            throw new ArgumentException($"File name is null or empty. Path: {path}");
        WriteAllText(path, text);
    }

    public static void ReplaceAllText(string directoryPath, string filename, string text) =>
        ReplaceAllText(Paths.Combine(directoryPath, filename)!, text);

    /// <summary>Replaces the file whole, so that a crash cannot leave half of it.</summary>
    public static void WriteAllText(string path, string text) =>
        SafeFile.Write(Paths.Normalize(path)!, Encoding.UTF8.GetBytes(text));

    private static string DataPath => GameHost.Current.Options.ContentFolder;
}
