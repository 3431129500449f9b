using System.Collections.Concurrent;

namespace Dolcetta.Engine.Storage;

/// <summary>
/// A disk with no room left, for the soak and the tests to play on without filling a real one: while a folder is
/// full, every write of the player's files in it fails as a full disk's does.
/// </summary>
public static class FullDisk
{
    private static readonly ConcurrentDictionary<string, bool> Folders = new();

    /// <summary>Fills the folder's disk until the result is disposed.</summary>
    public static IDisposable Fill(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        Folders[full] = true;
        return new Room(full);
    }

    /// <summary>Whether a write of the file fails for want of room.</summary>
    internal static bool Refuses(string path)
    {
        if (Folders.IsEmpty)
            return false;

        var full = Path.GetFullPath(path);
        foreach (var folder in Folders.Keys)
        {
            if (full.StartsWith(folder, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Throws as the system does when the disk has no room for a write of the file.</summary>
    internal static void ThrowIfRefused(string path)
    {
        if (Refuses(path))
            throw new IOException($"No space left on device : '{path}'");
    }

    private sealed class Room(string folder) : IDisposable
    {
        public void Dispose() => Folders.TryRemove(folder, out _);
    }
}
