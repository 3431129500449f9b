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
        var toWorld = Transform.LocalToWorld;
        // One that has shrunk to nothing, as a spent flash does, costs nothing to draw.
        if (Sprite == null || IsCollapsed(toWorld))
            return;

        var style = new QuadStyle(Sprite.Texture, Blend);
        list.AddRect(style, new Rect(-Size / 2, Size), Sprite.Uvs, Color, toWorld);
    }

    private static bool IsCollapsed(in Matrix4x4 toWorld)
    {
        var across = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13);
        var up = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23);
        return Vector3.Cross(across, up) == Vector3.Zero;
    }
}
