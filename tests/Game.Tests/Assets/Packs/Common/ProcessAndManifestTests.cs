/*
 * Checks four small tools against a real shell and real files in a temporary folder: the command
 * runner, the package description reader, the id builder and the XML opener. For the command
 * runner, Listener gathers the callbacks into lists, so a test can compare both the messages and
 * their order after Run returns.
 */
using System.Xml;
using Dolcetta.Assets.Packs.Common;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class ProcessAndManifestTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tools-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private sealed class Listener
    {
        public List<string> Logs { get; } = [];
        public List<string> Errors { get; } = [];
        public List<bool> Completions { get; } = [];

        /// <summary>
        /// The same log callback is handed over twice, yet the first test expects each line once,
        /// so the second registration must not double the output.
        /// </summary>
        public Terminal Attach(Terminal terminal) =>
            terminal.Track(Logs.Add, Errors.Add, Completions.Add).TrackLogs(Logs.Add);
    }

    [Fact]
    public void OneFailureFailsTheRunAndTheRestStillRun()
    {
        var heard = new Listener();
        // The first command writes to both streams and exits with 1, the second is switched off by
        // its leading false, and the third shows that a failure doesn't stop the queue.
        var terminal = heard
            .Attach(new Terminal())
            .Schedule("/bin/sh", "-c \"echo first; echo oops >&2; exit 1\"", _root)
            .Schedule(false, "/bin/sh", "-c \"echo skipped\"", _root)
            .Schedule("/bin/sh", "-c \"echo; echo second\"", _root);

        terminal.Run();

        // One completion is reported for the whole run, not one per command, and a single failure
        // makes it false.
        Assert.Equal([false], heard.Completions);
        // The switched-off command leaves no "Executing" line, and the blank line printed by the
        // bare echo is dropped.
        Assert.Equal(
            [
                $"Executing: /bin/sh -c \"echo first; echo oops >&2; exit 1\" {_root}",
                "first\n",
                $"Executing: /bin/sh -c \"echo; echo second\" {_root}",
                "second\n",
            ],
            heard.Logs
        );
        Assert.Equal(["oops\n"], heard.Errors);
    }

    [Fact]
    public void AProgramThatCannotStartIsAPanic()
    {
        var heard = new Listener();
        heard.Attach(new Terminal()).Schedule(Path.Combine(_root, "no-such-program"), "", _root).Run();

        // Single also proves that the failed start is reported once; it arrives through the error
        // callback and doesn't escape from Run.
        Assert.StartsWith("[PANIC]: ", Assert.Single(heard.Errors));
        Assert.Equal([false], heard.Completions);
    }

    [Theory]
    [InlineData("""{"name":"tools","version":"1.2.3-preview.4"}""", "tools 1.2.3.4")]
    [InlineData("""{"name":"tools","displayName":"Common Tools","version":"2.0"}""", "Common Tools 2.0")]
    [InlineData("not json", "Undefined 0.0.0.1")]
    [InlineData(null, "Undefined 0.0.0.1")]
    public void ManifestIsTheNearestDescriptionBelowTheProjectRoot(string? description, string identity)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Packages"));
        // A trap for the search upwards from the source file: in the row without a description
        // this is the only package.json left, and it must not be taken.
        File.WriteAllText(Path.Combine(_root, "package.json"), """{"name":"the project's own"}""");
        var source = Path.Combine(_root, "tools/Runtime/Maker.cs");
        Directory.CreateDirectory(Path.GetDirectoryName(source)!);
        if (description != null)
            File.WriteAllText(Path.Combine(_root, "tools/package.json"), description);

        Assert.Equal(identity, new PackageManifest(source).Identity);
    }

    /// <summary>
    /// Spaces, dashes and the dots of the type's full name turn into underscores. Blank ends add no
    /// stray underscore, and " pre " is trimmed before joining.
    /// </summary>
    [Theory]
    [InlineData("", "", "Acme_Co_Big_Game_System_IO_File")]
    [InlineData(" pre ", "post", "pre_Acme_Co_Big_Game_System_IO_File_post")]
    public void UniqueIdsJoinTheNamesWithUnderscores(string prefix, string suffix, string id) =>
        Assert.Equal(id, Identity.GetUniqueId("Acme Co_Big-Game", typeof(File), prefix, suffix));

    [Fact]
    public void XmlOpensOrStartsADocument()
    {
        var path = Path.Combine(_root, "new/doc.xml");
        // For a missing file the caller gets a document without a root element, and the parent
        // folder is created on the way.
        Assert.Null(Xml.GetOrCreate(path).DocumentElement);
        Assert.True(Directory.Exists(Path.Combine(_root, "new")));

        File.WriteAllText(path, "<cake layers=\"3\"/>");
        Assert.Equal("3", Xml.GetOrCreate(path).DocumentElement!.GetAttribute("layers"));
        // A damaged file must throw; starting a new document instead would invite the caller to
        // save over it.
        File.WriteAllText(path, "<cake>");
        Assert.Throws<XmlException>(() => Xml.GetOrCreate(path));
        // A bare file name has no folder part to create, and this is an error of its own kind.
        Assert.Throws<DirectoryNotFoundException>(() => Xml.Create("doc.xml"));
    }
}
