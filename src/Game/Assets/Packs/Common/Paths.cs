namespace Dolcetta.Assets.Packs.Common;

/// <summary>
/// The one form of every path that the tools and the asset-pack code handle: '/' separators, no surrounding blanks,
/// and null for a path that is missing or blank.
/// </summary>
public static class Paths
{
    private const string AssetsFolder = "Assets";
    private const string SettingsFolder = "ProjectSettings";

    /// <summary>The settings folder beside the content, where the data path names an "Assets" folder.</summary>
    public static string? ProjectSettings =>
        Normalize(
            GameHost.Current.Options.ContentFolder.Replace(AssetsFolder, SettingsFolder, StringComparison.Ordinal)
        );

    public static string? Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return null;
        var trimmed = path.Replace('\\', '/').Trim();
        return trimmed.Length == 0 ? null : trimmed;
    }

    /// <exception cref="ArgumentNullException">A part is missing.</exception>
    public static string? Combine(string first, string second) => Normalize(Join(first, second));

    /// <exception cref="ArgumentNullException">The list or one of its parts is missing.</exception>
    public static string? Combine(params string[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var joined = "";
        foreach (var part in parts)
            joined = Join(joined, part);
        return Normalize(joined);
    }

    public static string? GetDirectoryName(string? path) =>
        Normalize(path) is { } normal ? Path.GetDirectoryName(normal)?.Replace('\\', '/') : null;

    public static string GetFileName(string path) => Path.GetFileName(Normalize(path) ?? "").Trim();

    /// <summary>The absolute form; a path that the system rejects comes back normalised as it was.</summary>
    public static string? GetFullPath(string? path)
    {
        if (Normalize(path) is not { } normal)
            return null;
        try
        {
            return Normalize(Path.GetFullPath(path!));
        }
        catch (Exception)
        {
            // Whatever the system holds against the path, the caller still gets it in our form.
            return normal;
        }
    }

    public static string? CombineFullPath(string? first, string? second) =>
        string.IsNullOrWhiteSpace(first) || string.IsNullOrWhiteSpace(second) ? null : GetFullPath(Join(first, second));

    /// <summary>The system's join, before any normalising: a rooted second part replaces the first.</summary>
    private static string Join(string first, string second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        if (second.Length == 0)
            return first;
        if (first.Length == 0 || second.StartsWith('/'))
            return second;
        return first.EndsWith('/') ? first + second : $"{first}/{second}";
    }
}
