using System.Runtime.CompilerServices;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>Where the source of the calling code lies, as the build recorded it.</summary>
public static class Caller
{
    /// <summary>The source path of this file when the game was built; it means nothing on a player's machine.</summary>
    public static string File { get; } = CallerFilePath();

    public static string? Directory => Paths.GetDirectoryName(File);

    /// <summary>The build fills the argument with the calling code's source path.</summary>
    public static string CallerFilePath([CallerFilePath] string path = "") => path;
}
