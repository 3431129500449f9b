namespace Dolcetta.Engine.Rendering;

/// <summary>Draws a sprite in the world, unlit, centred on its transform and in its xy plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    public Sprite? Sprite;

    [Authored]
    public Color Color = Color.White;

    [Authored]
    public BlendMode Blend;

    /// <summary>How much of the sprite's designed size makes one unit of the world.</summary>
    [Authored]
    public float PixelsPerUnit = 100;

    public Vector2 Size => (Sprite?.Size ?? Vector2.Zero) / PixelsPerUnit;

    public override Bounds Bounds => new Bounds(Vector3.Zero, new Vector3(Size, 0)).Transformed(Transform.LocalToWorld);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite == null)
            return;

        var style = new QuadStyle(Sprite.Texture, Blend);
        list.AddRect(style, new Rect(-Size / 2, Size), Sprite.Uvs, Color, Transform.LocalToWorld);
    }
}
