using Dolcetta.Core.Operations;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Finds, copies, tests, creates and deletes directories for tools and build steps.</summary>
public static class Directories
{
    /// <summary>The directory that holds the first directory below the location whose name matches.</summary>
    public static IOperationResult<string> Find(string location, string pattern)
    {
        var normal = Searching.Check(location, pattern);
        try
        {
            foreach (var match in Directory.EnumerateDirectories(normal, pattern, SearchOption.AllDirectories))
                return new OperationResult<string>(Paths.GetDirectoryName(Path.GetFullPath(match))!);
            return new OperationResult<string>("", false, $"Directory not found at [{location}]");
        }
        catch (UnauthorizedAccessException)
        {
            return new OperationResult<string>("", false, nameof(UnauthorizedAccessException));
        }
        catch (PathTooLongException)
        {
            return new OperationResult<string>("", false, nameof(PathTooLongException));
        }
    }

    /// <summary>The same search from the location and then from each parent, at most so many levels up.</summary>
    public static IOperationResult<string> Find(string location, string pattern, uint searchUpwardsLevel) =>
        Searching.Upwards(
            location,
            pattern,
            searchUpwardsLevel,
            Find,
            $"Directory not found at [{location}] and within [{searchUpwardsLevel}] steps upwards"
        );

    /// <summary>Copies the tree into the target; an existing target must be empty, and is replaced.</summary>
    public static void Copy(string source, string target)
    {
        var from = Paths.Normalize(source)!;
        var to = Paths.Normalize(target)!;
        if (Directory.Exists(to))
            Directory.Delete(to, recursive: false);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var directory in Directory.GetDirectories(from))
            Copy(directory, Path.Combine(to, Path.GetFileName(directory)));
    }

    /// <summary>
    /// Whether no file anywhere in the tree counts as content: a file counts unless its name has one of the
    /// listed endings.
    /// </summary>
    /// <exception cref="DirectoryNotFoundException">There is no such directory.</exception>
    public static bool IsEmpty(string path, IReadOnlyList<string> excludeFileExtensions)
    {
        var waiting = new Queue<string>([path]);
        while (waiting.TryDequeue(out var directory))
        {
            foreach (var file in Directory.EnumerateFiles(directory))
            {
                if (!HasEnding(file, excludeFileExtensions))
                    return false;
            }
            foreach (var below in Directory.EnumerateDirectories(directory))
                waiting.Enqueue(below);
        }
        return true;
    }

    /// <summary>Whether the directory exists and holds nothing at all, not even an empty directory.</summary>
    public static bool IsEmpty(string path) =>
        Paths.Normalize(path) is { } normal
        && Directory.Exists(normal)
        && !Directory.EnumerateFileSystemEntries(normal).Any();

    public static void DeleteIfEmpty(string path)
    {
        if (IsEmpty(path))
            Directory.Delete(Paths.Normalize(path)!);
    }

    public static void DeleteIfEmpty(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            DeleteIfEmpty(path);
    }

    /// <summary>Deletes the directory with everything inside, when there is one.</summary>
    public static void Delete(string path)
    {
        var normal = Paths.Normalize(path)!;
        if (Directory.Exists(normal))
            Directory.Delete(normal, recursive: true);
    }

    /// <summary>Creates the directory and any missing parents.</summary>
    public static void Create(string path) => Directory.CreateDirectory(Paths.Normalize(path)!);

    public static void Create(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            Create(path);
    }

    /// <summary>The files directly inside, none for an empty directory.</summary>
    public static IReadOnlyList<string> GetFiles(string path)
    {
        if (IsEmpty(path))
            return [];
        var normal = Paths.Normalize(path)!;
        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(normal))
            files.Add(Paths.Combine(normal, Path.GetFileName(file))!);
        return files;
    }

    private static bool HasEnding(string file, IReadOnlyList<string> endings)
    {
        foreach (var ending in endings)
        {
            if (file.EndsWith(ending, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
