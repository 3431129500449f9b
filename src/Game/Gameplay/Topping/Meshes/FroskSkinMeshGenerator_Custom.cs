namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>The smooth tube, its triangles shared by every generator of its kind.</summary>
public sealed class FroskSkinMeshGenerator_Custom : FroskSkinMeshGenerator_Cylinder
{
    private static readonly PerLaunch<IndexBlocks> CachedIndices = new(() => new IndexBlocks());

    protected override IndexBlocks IndexCache => CachedIndices.Value;
}
