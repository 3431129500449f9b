namespace Dolcetta.Engine.Assets.Content;

/// <summary>A file that holds the bytes of some assets, one after another.</summary>
/// <param name="File">A bare file name, which differs for every content.</param>
/// <param name="Hash">See <see cref="Catalog.HashOf"/>.</param>
/// <param name="IsLocal">It is installed with the game, rather than downloaded or delivered in a pack.</param>
public sealed record CatalogBundle(string File, long Size, string Hash, bool IsLocal)
{
    public const string Extension = ".bundle";

    /// <summary>The name becomes part of paths and URLs, so it may hold nothing that either gives a meaning to.</summary>
    public static bool IsSafeName(string? file) =>
        file != null
        && file.EndsWith(Extension, StringComparison.Ordinal)
        && file.Length > Extension.Length
        && file[..^Extension.Length].All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    public bool Matches(ReadOnlySpan<byte> bytes) => bytes.Length == Size && Catalog.HashOf(bytes) == Hash;
}
