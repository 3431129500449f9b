namespace Dolcetta.Engine.Rendering;

/// <summary>A picture: a region of a texture, in pixels from its top left corner.</summary>
public sealed class Sprite(Texture texture, Rect region) : Asset
{
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;

    /// <summary>The region in texture coordinates: its lowest corner is the picture's top left.</summary>
    public Rect Uvs
    {
        get
        {
            var pixels = new Vector2(Texture.Width, Texture.Height);
            return new Rect(Region.Min / pixels, Region.Size / pixels);
        }
    }

    /// <summary>The size at which it was designed, in canvas units.</summary>
    public Vector2 Size { get; init; } = region.Size;

    /// <summary>The edges that do not stretch when it is sliced, in canvas units: left, top, right, bottom.</summary>
    public Vector4 Border { get; init; }
}
