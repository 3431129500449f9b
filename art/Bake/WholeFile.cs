namespace Dolcetta.Art.Bake;

/// <summary>Writes by renaming, so that no reader sees half a file and no link to the old one changes.</summary>
internal static class WholeFile
{
    public static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>An unchanged file keeps its date, and so is not copied again by the build.</summary>
    public static void WriteIfDifferent(string path, byte[] bytes)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
            Write(path, bytes);
    }
}
