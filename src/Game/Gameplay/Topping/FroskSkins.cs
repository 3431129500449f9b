using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Topping.Meshes;

namespace Dolcetta.Gameplay.Topping;

/// <summary>Makes topping skin templates: a glossy material striped ridge by ridge, and the mesh that suits it.</summary>
public static class FroskSkins
{
    private const int TexelsPerRidge = 8;
    private const int TextureHeight = 2;
    private const int RingPoints = 15;

    /// <summary>The pink star-nozzle rope, its ridges in three shades.</summary>
    public static SceneObject Rose() =>
        Create(
            "Rose",
            ridged: true,
            twist: 0.08f,
            gloss: 0.85f,
            Palette.Berry,
            Color.Hex(0xF77BAE),
            Color.Hex(0xFFB8D3),
            Color.Hex(0xFF9CC2)
        );

    /// <summary>
    /// A skin whose ridges (or, for a smooth rope, bands) take the stripes in turn and spiral as it is piped. A ring has
    /// 15 ridges, so three or five stripes meet without a seam.
    /// </summary>
    /// <param name="ridged">Creased like a star nozzle's rope; otherwise a smooth tube.</param>
    /// <param name="twist">Radians each ring turns beyond the one before: how tightly the stripes spiral.</param>
    public static SceneObject Create(
        string name,
        bool ridged,
        float twist,
        float gloss,
        Color effectColor,
        params Color[] stripes
    )
    {
        FroskSkinMeshGenerator generator = ridged
            ? new FroskSkinMeshGenerator_Stars()
            : new FroskSkinMeshGenerator_Custom();
        var material = new Material { Name = name, Gloss = gloss };
        material.SetTexture(Material.TextureProperty, Stripes(stripes));
        return new SceneObject(name).With(
            generator,
            new FroskSkinAsset
            {
                Name = name,
                Material = material,
                SkinMeshGenerator = generator,
                MeshTwistingAngle = twist,
                TextureTwistingAngle = ridged ? 0 : twist / MathF.Tau,
                // Each ridge spans one stripe; a smooth rope takes the same bands around it.
                TextureWidthScale = (float)RingPoints / stripes.Length,
                FXColor = effectColor,
            }
        );
    }

    private static Texture Stripes(Color[] stripes)
    {
        var texture = new Texture(stripes.Length * TexelsPerRidge, TextureHeight)
        {
            Name = "FroskStripes",
            Repeats = true,
        };
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = stripes[i % texture.Width / TexelsPerRidge];
        texture.MarkChanged();
        return texture;
    }
}
