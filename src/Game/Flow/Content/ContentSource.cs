namespace Dolcetta.Flow.Content;

/// <summary>Where the catalogue's item files lie while it is authored.</summary>
public sealed class ContentSource : DataAsset
{
    public string targetDirectory = "";

    public string TargetDirectory => targetDirectory;
}
