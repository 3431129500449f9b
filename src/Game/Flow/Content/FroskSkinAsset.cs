using Dolcetta.Gameplay.Topping.Meshes;

namespace Dolcetta.Flow.Content;

/// <summary>A topping skin: the topping's material, how its mesh is built, and how its rings twist and swell.</summary>
public sealed class FroskSkinAsset : ContentAsset
{
    [Authored]
    public Material? Material;

    [Authored]
    public FroskSkinMeshGenerator? SkinMeshGenerator;

    /// <summary>Radians that each ring's points turn further than the ring before.</summary>
    [Authored]
    public float MeshTwistingAngle;

    [Authored]
    public float TextureTwistingAngle;

    [Authored]
    public float TextureLengthScale;

    [Authored]
    public float TextureWidthScale = 1;

    /// <summary>A ring's radius factor around its perimeter, from 0 to 1.</summary>
    [Authored]
    public AnimationCurve AmplitudeCurve = AnimationCurve.Constant(1);

    /// <summary>The colour of the nozzle's spray while this skin is piped.</summary>
    [Authored]
    public Color FXColor = Color.White;

    private int _precalculatedSegs = -1;

    public float[] precalculatedAmps { get; private set; } = [];

    public override AssetType GetAssetType() => AssetType.FroskSkin;

    /// <summary>Samples the amplitude curve once for rings of this many points.</summary>
    public void PrecalculateAmps(int segsCount)
    {
        if (segsCount == _precalculatedSegs)
            return;

        _precalculatedSegs = segsCount;
        precalculatedAmps = new float[segsCount];
        for (var i = 0; i < segsCount; i++)
            precalculatedAmps[i] = AmplitudeCurve.Evaluate(1f / segsCount * i);
    }

    public void SetMainColorToParticles(Transform particlesRoot)
    {
        foreach (var system in particlesRoot.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.StartColor = FXColor;
    }
}
