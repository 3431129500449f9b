namespace Dolcetta.Flow.Content.Text;

/// <summary>The text renderer's settings, as the content delivers them.</summary>
public sealed class TextRenderingSettings : DataAsset
{
    /// <summary>Where the renderer looks for its settings when none are named.</summary>
    public const string DefaultAddress = "Text/Settings";

    /// <summary>Where the font assets are; the font materials are found below it.</summary>
    public string defaultFontAssetPath = "";
}

/// <summary>A typeface of the text renderer, as the content delivers it.</summary>
public sealed class TextFontAsset : DataAsset
{
    /// <summary>The name of the face.</summary>
    public string face = "";
}

/// <summary>The pictures that text can show among its letters, as the content delivers them.</summary>
public sealed class TextSpriteAsset : DataAsset
{
    public List<AssetReference<Sprite>> sprites = [];
}
