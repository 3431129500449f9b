/*
 * Tests the folder and file helpers against real files in a temporary folder. Make builds the tree
 * a test needs below _root, the helpers search, copy, write or delete there, and Dispose removes
 * it all afterwards. The last test covers the Disposable base class and touches no files.
 */
using Dolcetta.Assets.Packs.Common;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class FileHelperTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees the files of another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("tools-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A name with a trailing slash makes only a folder. Any other name makes a file whose text is
    /// that name, so a copied file still tells where it came from.
    /// </summary>
    private string Make(params string[] files)
    {
        foreach (var file in files)
        {
            var path = Path.Combine(_root, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!file.EndsWith('/'))
                File.WriteAllText(path, file);
        }
        return _root;
    }

    [Fact]
    public void DirectorySearchGivesTheFoldersParentAndClimbsOnlyAsFarAsAsked()
    {
        Make("w/goal/", "w/x/y/", "a/b/target/");
        var start = Path.Combine(_root, "w/x/y");

        // The result is the folder that holds the match, not the match: "a/b/target" gives "a/b".
        var found = Directories.Find(_root, "targ*");
        Assert.True(found.IsSuccess);
        Assert.Equal(Paths.Combine(_root, "a/b"), found.Result);
        // One step up from w/x/y reaches w/x, which has no "goal"; the second step reaches w,
        // which does.
        Assert.False(Directories.Find(start, "goal", 1).IsSuccess);
        Assert.Equal(Paths.Combine(_root, "w"), Directories.Find(start, "goal", 2).Result);
        Assert.Equal(
            $"Directory not found at [{start}] and within [1] steps upwards",
            Directories.Find(start, "goal", 1).Message
        );
    }

    [Fact]
    public void SearchesCheckBlankArgumentsThenTheLocationThenTheLevel()
    {
        var missing = Path.Combine(_root, "missing");
        // Several arguments are wrong at once, so the exception shows which check comes first.
        // Here the blank pattern wins over the missing folder and the zero level; in the next call
        // the missing folder wins over the level.
        Assert.Throws<ArgumentException>(() => Files.Find(missing, " ", 0));
        Assert.Throws<DirectoryNotFoundException>(() => Directories.Find(missing, "x", 0));
        var level = Assert.Throws<ArgumentOutOfRangeException>(() => Files.Find(_root, "x", 0));
        Assert.Equal("searchUpwardsLevel", level.ParamName);
    }

    [Fact]
    public void FileSearchFindsBelowAndNamesWhatItMissed()
    {
        Make("deep/er/recipe.json");
        Assert.Equal(Paths.Combine(_root, "deep/er/recipe.json"), Files.Find(_root, "*.json").Result);
        var miss = Files.Find(_root, "*.xml");
        Assert.False(miss.IsSuccess);
        Assert.Equal($"File [*.xml] not found within at path [{_root}]", miss.Message);
    }

    /// <summary>
    /// One file without an excluded ending is enough to make the folder count as filled. Endings
    /// match regardless of case, as "b.TMP" shows, and subfolders are searched but do not count
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a.meta" }, new string[0], false)]
    [InlineData(new[] { "a.meta" }, new[] { ".meta" }, true)]
    [InlineData(new[] { "a.meta", "deep/b.TMP" }, new[] { ".meta", ".tmp" }, true)]
    [InlineData(new[] { "a.meta", "deep/b.txt" }, new[] { ".meta", ".tmp" }, false)]
    [InlineData(new[] { "empty/" }, new string[0], true)]
    public void AFileCountsUnlessItHasAnExcludedEnding(string[] files, string[] excluded, bool empty) =>
        Assert.Equal(empty, Directories.IsEmpty(Make(files), excluded));

    [Fact]
    public void AFolderIsEmptyOnlyWhenItExistsAndHoldsNothing()
    {
        Assert.False(Directories.IsEmpty(Path.Combine(_root, "missing")));
        Make("holder/inner/");
        // Called without a list of endings, the check counts an inner folder as content, unlike
        // the cases above.
        Assert.False(Directories.IsEmpty(Path.Combine(_root, "holder")));
        Assert.True(Directories.IsEmpty(Path.Combine(_root, "holder/inner")));
        Assert.Empty(Directories.GetFiles(Path.Combine(_root, "holder/inner")));

        // In list order: the holder is empty by the time its turn comes.
        Directories.DeleteIfEmpty([Path.Combine(_root, "holder"), Path.Combine(_root, "holder/inner")]);
        // The holder was looked at while its inner folder was still there, so it stays.
        Assert.True(Directory.Exists(Path.Combine(_root, "holder")));
        // The inner folder went in the first call, so this one also shows that a missing folder in
        // the list is passed over without an error.
        Directories.DeleteIfEmpty([Path.Combine(_root, "holder/inner"), Path.Combine(_root, "holder")]);
        Assert.False(Directory.Exists(Path.Combine(_root, "holder")));
    }

    [Fact]
    public void CopyReplacesOnlyAnEmptyTarget()
    {
        Make("from/a.txt", "from/sub/b.txt", "empty/", "full/keep.txt");

        Directories.Copy(Path.Combine(_root, "from"), Path.Combine(_root, "new"));
        Directories.Copy(Path.Combine(_root, "from"), Path.Combine(_root, "empty"));
        Assert.Throws<IOException>(() => Directories.Copy(Path.Combine(_root, "from"), Path.Combine(_root, "full")));

        Assert.Equal("from/sub/b.txt", File.ReadAllText(Path.Combine(_root, "new/sub/b.txt")));
        Assert.Equal("from/a.txt", File.ReadAllText(Path.Combine(_root, "empty/a.txt")));
        // The refused copy must leave the target as it was, with none of the source files added.
        Assert.Equal([Paths.Combine(_root, "full/keep.txt")!], Directories.GetFiles(Path.Combine(_root, "full")));
    }

    [Fact]
    public void ReplaceAllTextMakesTheFolderAndNeedsAFileName()
    {
        // Backslashes must be taken as separators on every platform; elsewhere than on Windows
        // they would otherwise become part of one long file name.
        var file = Path.Combine(_root, "made\\for\\notes.txt");
        Files.ReplaceAllText(file, "sweet");
        Assert.Equal("sweet", File.ReadAllText(Path.Combine(_root, "made/for/notes.txt")));

        var folder = Path.Combine(_root, "only/");
        var error = Assert.Throws<ArgumentException>(() => Files.ReplaceAllText(folder, "x"));
        Assert.Equal($"File name is null or empty. Path: {folder}", error.Message);
        // The folder is made before the missing file name is noticed, so it remains even though
        // the call throws.
        Assert.True(Directory.Exists(folder));
    }

    private sealed class Counted(bool fails) : Disposable
    {
        public int Released;

        protected override void OnDispose()
        {
            // Counts before throwing, so that a failed release is counted as well.
            Released++;
            if (fails)
                throw new InvalidOperationException("stuck");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisposesOnce(bool fails)
    {
        var counted = new Counted(fails);
        if (fails)
            Assert.Throws<InvalidOperationException>(counted.Dispose);
        else
            counted.Dispose();
        // A second call must neither release again nor throw, even if the first one failed
        // halfway.
        counted.Dispose();
        Assert.Equal(1, counted.Released);
        Assert.Equal("EmptyDisposable { }", Disposable.Empty.ToString());
    }
}
