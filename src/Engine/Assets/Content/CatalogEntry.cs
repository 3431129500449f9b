namespace Dolcetta.Engine.Assets.Content;

/// <summary>How an asset's bytes are to be read.</summary>
public enum AssetFormat
{
    Document,
    Text,
    Image,
    Sprite,
    Model,
    Sound,

    /// <summary>No bytes: a marked method builds it.</summary>
    Template,

    /// <inheritdoc cref="Template"/>
    Scene,

    /// <summary>No bytes: the document above it builds it.</summary>
    DocumentTemplate,
}

/// <summary>One asset: what it is, and where in which bundle its bytes lie.</summary>
public sealed record CatalogEntry
{
    public required string Address { get; init; }
    public AssetFormat Format { get; init; }

    /// <summary>Of a document, the name of its class.</summary>
    public string? Kind { get; init; }

    /// <summary>The bundle's file name; null for a template that the bake has not seen.</summary>
    public string? Bundle { get; init; }
    public int Offset { get; init; }
    public int Length { get; init; }
    public string[] Labels { get; init; } = [];

    /// <summary>The addresses that loading it loads directly.</summary>
    public string[] Dependencies { get; init; } = [];
}
