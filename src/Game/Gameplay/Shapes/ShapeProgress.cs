namespace Dolcetta.Gameplay.Shapes;

/// <summary>Keeps a textured quad at the shape of its picture: its width stays, its height follows.</summary>
public sealed class ShapeProgress : Component
{
    [Authored]
    public MeshRenderer? mRenderer;

    /// <summary>The picture itself is the material's: after changing that, this reshapes the quad.</summary>
    public void SetImage(Sprite? sprite) => UpdateAspect();

    public void UpdateAspect()
    {
        if (mRenderer?.SharedMaterial?.GetTexture(Material.TextureProperty) is not { } texture)
            return;

        var scale = mRenderer.Transform.LocalScale;
        mRenderer.Transform.LocalScale = new Vector3(scale.X, scale.X * texture.Height / texture.Width, 0);
    }

    protected override void OnFirstFrame() => UpdateAspect();
}
