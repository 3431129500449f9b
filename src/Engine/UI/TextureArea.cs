namespace Dolcetta.Engine.UI;

/// <summary>The texture coordinates of a picture's corners, which bridge y up on a canvas and y down in a texture.</summary>
public readonly record struct TextureArea(Vector2 BottomLeft, Vector2 TopRight)
{
    /// <param name="uv">In texture coordinates from the top left.</param>
    public static TextureArea Of(Rect uv) => new(new Vector2(uv.X, uv.Max.Y), new Vector2(uv.Max.X, uv.Y));

    public static TextureArea Of(Sprite sprite) => Of(sprite.Uvs);

    public static TextureArea Of(Texture texture, Rect pixels)
    {
        var size = new Vector2(texture.Width, texture.Height);
        return Of(new Rect(pixels.Min / size, pixels.Size / size));
    }

    /// <summary>The coordinate of a point from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 At(Vector2 point) => Vector2.Lerp(BottomLeft, TopRight, point);

    public TextureArea Part(Rect fraction) => new(At(fraction.Min), At(fraction.Max));
}
