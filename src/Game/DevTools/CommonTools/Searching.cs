namespace Dolcetta.DevTools.CommonTools;

/// <summary>The argument checks that every directory and file search makes, in the same order.</summary>
internal static class Searching
{
    /// <summary>The normalised location, once it is known to be a directory.</summary>
    public static string Check(string? location, string? pattern)
    {
        if (string.IsNullOrWhiteSpace(location) || string.IsNullOrWhiteSpace(pattern))
            throw new ArgumentException($"Invalid arguments: location -> [{location}], pattern -> [{pattern}]");
        var normal = Paths.Normalize(location)!;
        return Directory.Exists(normal)
            ? normal
            : throw new DirectoryNotFoundException($"Directory [{location}] doesn't exist");
    }

    public static string Check(string? location, string? pattern, uint searchUpwardsLevel)
    {
        var normal = Check(location, pattern);
        return searchUpwardsLevel > 0
            ? normal
            : throw new ArgumentOutOfRangeException(
                nameof(searchUpwardsLevel),
                "Search upwards level must be greater than zero"
            );
    }

    /// <summary>The location and then up to <paramref name="levels"/> of its parents, the nearest first.</summary>
    public static IEnumerable<string> Upwards(string location, uint levels)
    {
        var directory = new DirectoryInfo(location);
        for (uint step = 0; directory != null && step <= levels; step++, directory = directory.Parent)
            yield return directory.FullName;
    }
}
