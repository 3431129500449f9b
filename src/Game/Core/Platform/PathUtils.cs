/*
 * Builds and cuts path texts without touching the disk, apart from one check that compares a
 * directory's parents with a pattern. The content file methods all start at GetDataRoot, which
 * asks the running game host, so they need a current host; the text extensions do not. The two
 * prefix methods share WithPrefix, and the two cutting methods share CutAtLast.
 */
namespace Dolcetta.Core.Platform;

/// <summary>Path texts for files that ship with the game and for request addresses.</summary>
public static class PathUtils
{
    public const string CSV_EXTENSION = "csv";
    public const string PNG_EXTENSION = "png";
    public const string CAF_EXTENSION = "caf";
    public const char CHAR_DOT = '.';
    public const string WWW_FILE_PREFIX = "file://";
    public const string WWW_JAR_PREFIX = "jar:";
    public const string FORMAT_PATH_ADDITION = "{0}{1}";
    /// <summary>
    /// Supplies the dot itself, so extensions are passed without one: "data" and "csv" give
    /// "data.csv".
    /// </summary>
    public const string FORMAT_PATH_EXTENSION = "{0}.{1}";
    public const string FORMAT_PATH_BASHSHELL = "\"{0}\"";
    /// <summary>
    /// A set of single characters to split at, not a sequence.
    /// </summary>
    public const string PATH_SEPARATORS = @"/\";

    public static string GetDataRoot() => GameHost.Current.Options.ContentFolder;

    /// <summary>
    /// Only a null extension means none. The name may contain folders, but a rooted name replaces
    /// the content folder, as Path.Combine does.
    /// </summary>
    public static string GetStreamingAssetsFile(string fileName, string? extension = null)
    {
        var path = GetDataRoot().AppendPathComponent(fileName);
        return extension == null ? path : path.AppendPathExtension(extension);
    }

    public static string GetStreamingAssetsCsv(string fileName) => GetStreamingAssetsFile(fileName, CSV_EXTENSION);

    public static string GetStreamingAssetsPng(string fileName) => GetStreamingAssetsFile(fileName, PNG_EXTENSION);

    public static string GetStreamingAssetsCaf(string fileName) => GetStreamingAssetsFile(fileName, CAF_EXTENSION);

    public static string AppendPathComponent(this string str, string pathComponent) => Path.Combine(str, pathComponent);

    public static string AppendPathExtension(this string str, string pathExtension) =>
        string.Format(FORMAT_PATH_EXTENSION, str, pathExtension);

    public static string AppendWwwFilePrefix(this string str) => WithPrefix(str, WWW_FILE_PREFIX);

    public static string AppendWwwJarPrefix(this string str) => WithPrefix(str, WWW_JAR_PREFIX);

    /// <summary>A trailing separator does not count; a bare name gives the empty text.</summary>
    public static string RemoveLastPathComponent(this string str) => CutAtLast(str, Path.DirectorySeparatorChar);

    /// <summary>A name without an extension gives the empty text.</summary>
    public static string RemovePathExtension(this string str) => CutAtLast(str, CHAR_DOT);

    public static string ShellString(this string str) => string.Format(FORMAT_PATH_BASHSHELL, str);

    /// <summary>Leaves single separators of this platform, and none at either end.</summary>
    public static string ValidatePathSeparators(this string s) =>
        string.Join(
            Path.DirectorySeparatorChar,
            s.Split(PATH_SEPARATORS.ToCharArray(), StringSplitOptions.RemoveEmptyEntries)
        );

    /// <summary>Whether the directory's path ends in the pattern's folders.</summary>
    public static bool IsDirectoryInDirectoriesPattern(DirectoryInfo? directoryInfo, string? directoriesPattern)
    {
        // An empty pattern accepts every directory, even null.
        if (directoriesPattern.IsNullOrEmpty())
            return true;

        // Compares from the innermost folder outwards: with '/' as separator, "a/b" accepts
        // "/x/a/b" but not "/a/b/x". Upper and lower case count as different.
        foreach (var name in Enumerable.Reverse(directoriesPattern.Split(Path.DirectorySeparatorChar)))
        {
            // Above the root the directory is null, and its null name equals no part, so a pattern
            // longer than the path fails here and the next line never meets null.
            if (directoryInfo?.Name != name)
                return false;
            directoryInfo = directoryInfo.Parent;
        }
        return true;
    }

    private static string WithPrefix(string text, string prefix) =>
        text.Contains(prefix) ? text : string.Format(FORMAT_PATH_ADDITION, prefix, text);

    /// <summary>
    /// The search runs backwards from the second-last character, which is how a mark at the very
    /// end is ignored: "a/b/" cut at '/' gives "a". The length test keeps that start from being
    /// negative. A mark at index 0 does not count, so ".txt" cut at the dot gives the empty text.
    /// </summary>
    private static string CutAtLast(string text, char mark) =>
        text.Length > 1 && text.LastIndexOf(mark, text.Length - 2) is > 0 and var index ? text[..index] : "";
}
