using System.Text;

namespace Dolcetta.Engine.Storage;

/// <summary>
/// The one writer of the player's files: a temporary file, a flush to disk, one rename. Whenever the process dies, a
/// file is either its old self or its new self.
/// </summary>
public static class SafeFile
{
    /// <summary>Creates the folder if need be. Throws when the disk refuses.</summary>
    /// <param name="previousPath">Where to keep the version that is replaced.</param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? previousPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                FullDisk.ThrowIfRefused(temporary);
                RandomAccess.Write(file, bytes, 0);
                RandomAccess.FlushToDisk(file);
            }

            if (previousPath != null && File.Exists(path))
                File.Replace(temporary, path, previousPath);
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsDiskFailure(exception) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>A full or read-only disk is logged, as <see cref="DiskRefusals"/> tells, and gives false, so that play goes on.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, string? previousPath = null)
    {
        try
        {
            Write(path, bytes, previousPath);
            DiskRefusals.Written(path);
            return true;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            DiskRefusals.Refused(path, exception.Message);
            return false;
        }
    }

    /// <summary>What the log says of a write that the disk refused.</summary>
    public static string RefusalMessage(string path, string reason) => $"Could not write {path}: {reason}";

    /// <inheritdoc cref="TryWrite(string, ReadOnlySpan{byte}, string)"/>
    public static bool TryWrite(string path, string text) => TryWrite(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Null for a file that is missing or, with a warning, unreadable.</summary>
    public static string? TryReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Warning($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Null for a file that is missing or, with a warning, unreadable.</summary>
    public static byte[]? TryReadBytes(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (IsDiskFailure(exception))
        {
            Log.Warning($"Could not read {path}: {exception.Message}");
            return null;
        }
    }

    /// <summary>The file's bytes as text, read as <see cref="File.ReadAllText(string)"/> reads them.</summary>
    public static string? TextOf(byte[]? bytes)
    {
        if (bytes == null)
            return null;

        using var reader = new StreamReader(
            new MemoryStream(bytes),
            Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true
        );
        return reader.ReadToEnd();
    }

    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
