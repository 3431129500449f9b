using Dolcetta.Core.Operations;

namespace Dolcetta.Assets.Packs.Common;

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

    /// <summary>
    /// Runs the search from the location and then from up to <paramref name="levels"/> of its parents, the nearest
    /// first, and gives the first hit or a failure with the message.
    /// </summary>
    public static IOperationResult<string> Upwards(
        string location,
        string pattern,
        uint levels,
        Func<string, string, IOperationResult<string>> find,
        string missed
    )
    {
        var directory = new DirectoryInfo(Check(location, pattern, levels));
        for (uint step = 0; directory != null && step <= levels; step++, directory = directory.Parent)
        {
            if (find(directory.FullName, pattern) is { IsSuccess: true } found)
                return found;
        }
        return new OperationResult<string>("", false, missed);
    }
}
