namespace Dolcetta.Flow.Content;

/// <summary>An item's pictures.</summary>
public sealed class ContentItemIcons
{
    public AssetReference<Sprite> icon = new();

    /// <summary>Shown instead of <see cref="icon"/> while the new nozzle skins are switched on.</summary>
    public AssetReference<Sprite> additionIcon = new();

    /// <summary>A second picture, for the shop.</summary>
    public AssetReference<Sprite> alternativeIcon = new();
}
