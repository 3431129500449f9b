namespace Dolcetta.Flow.Content;

/// <summary>An item's pictures gathered while the catalogue is authored.</summary>
public sealed class ContentItemIconRef : DataAsset
{
    public const string FileSuffix = "_iconRef";

    public Sprite? Icon;
    public Sprite? AlternativeIcon;
    public Sprite? AlternativeIcon2;
}
