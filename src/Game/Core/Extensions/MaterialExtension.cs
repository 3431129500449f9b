namespace Dolcetta.Core.Extensions;

/// <summary>A material's baked light, which is either a light map or an occlusion map.</summary>
public static class MaterialExtension
{
    public const string LIGHTMAP_KEY = "_Lightmap";
    public const string AO_KEY = "_AO";

    public static bool IsAOMaterial(this Material mat) => mat.HasProperty(AO_KEY);

    public static Texture? GetLightmapTexture(this Material mat) => mat.GetTexture(KeyOf(mat));

    /// <summary>Does nothing to a material that has neither.</summary>
    public static void SetLightmapTexture(this Material mat, Texture? texture)
    {
        if (mat.HasProperty(KeyOf(mat)))
            mat.SetTexture(KeyOf(mat), texture);
    }

    private static string KeyOf(Material material) => material.HasProperty(LIGHTMAP_KEY) ? LIGHTMAP_KEY : AO_KEY;
}
