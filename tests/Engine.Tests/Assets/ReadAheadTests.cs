using Dolcetta.Engine.Assets.Content;
using Dolcetta.Testing;

namespace Dolcetta.Engine.Tests.Assets;

public sealed class ReadAheadTests
{
    [Fact]
    public async Task AClassThatContentCannotSetLeavesTheRestOfTheContractsToBeWorkedOut()
    {
        await ContentTypes.ReadAhead([typeof(ReadAheadTests).Assembly]);

        // As without reading ahead, the class fails where a document of it is read.
        var failure = Assert.Throws<ContentException>(() =>
            Document($$"""{"kind": "{{nameof(ClashingNames)}}", "count": 1}""")
        );
        Assert.Contains("count", failure.Message);
        Assert.Equal(2, ((Counted)Document($$"""{"kind": "{{nameof(Counted)}}", "count": 2}""")).Count);
    }

    private static DataAsset Document(string json)
    {
        using var launch = new TestLaunch(options => options with { Assemblies = [typeof(ReadAheadTests).Assembly] });
        var source = new OneDocument(json);
        return (DataAsset)
            new ContentLoader(source, new ContentTypes(launch.Host.Options.Assemblies)).Load(source.Entry);
    }

    private sealed class OneDocument(string json) : IContentSource
    {
        public CatalogEntry Entry { get; } = new() { Address = "Documents/One", Format = AssetFormat.Document };

        public Catalog Catalog => new([Entry], [], "");

        public byte[] Read(CatalogEntry entry) => System.Text.Encoding.UTF8.GetBytes(json);

        public string FileOf(CatalogEntry entry) => "documents.bundle";
    }
}

/// <summary>Two members that content would name alike.</summary>
public sealed class ClashingNames : DataAsset
{
    public int count;

    public int Count { get; set; }
}

public sealed class Counted : DataAsset
{
    public int Count { get; set; }
}
