/*
 * Pins the one form that Paths gives to mixed path text, and the line between input that yields
 * null and input that throws; the expected full paths suppose a Unix file system.
 */
using Dolcetta.Assets.Packs.Common;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class PathsTests
{
    /// <summary>
    /// Only the ends and the backslashes change: doubled slashes and dots inside the path stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("  C:\\Work\\a.txt  ", "C:/Work/a.txt")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(" \\ ", "/")]
    [InlineData("a//b/./c/", "a//b/./c/")]
    public void NormalizeUsesSlashesTrimsAndGivesNothingForABlankPath(string? path, string? normal) =>
        Assert.Equal(normal, Paths.Normalize(path));

    /// <summary>
    /// A rooted second part replaces the first, and two empty parts give null rather than an empty
    /// path.
    /// </summary>
    [Theory]
    [InlineData("root", "/abs", "/abs")]
    [InlineData("a/", "b", "a/b")]
    [InlineData("a", "b", "a/b")]
    [InlineData("", "b", "b")]
    [InlineData("a\\b", "c", "a/b/c")]
    [InlineData("", "", null)]
    public void CombineJoinsThenNormalizes(string first, string second, string? combined) =>
        Assert.Equal(combined, Paths.Combine(first, second));

    [Fact]
    public void FullPathsResolveDotsAndAMissingPartIsTheCallersError()
    {
        Assert.Null(Paths.CombineFullPath(" ", "x"));
        Assert.Equal("/base/f", Paths.CombineFullPath("/base", "sub/../f"));
        Assert.Null(Paths.GetFullPath("   "));
        Assert.Equal("/abs/c", Paths.Combine("a", "/abs", "c"));
        // Blank text yields null, but a null part throws.
        Assert.Throws<ArgumentNullException>(() => Paths.Combine("a", null!));
    }
}
