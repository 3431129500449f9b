namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>Builds the creased rope into a mesh of its own, more finely creased than the level's.</summary>
public static class FroskMesh
{
    private const float Crease = 0.07f;

    private static readonly PerLaunch<IndexBlocks> CachedIndices = new(() => new IndexBlocks());

    /// <summary>Expects at least one ring; all rings have the first one's point count.</summary>
    public static void CreateFroskMesh(List<FroskParticle> parts, out Mesh mesh)
    {
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        for (var k = 0; k < parts.Count; k++)
        {
            var segments = FroskSkinMeshGenerator_Stars.AppendCreasedRing(
                vertices,
                uvs,
                parts[k].PerimeterPoints,
                parts[k].Position,
                Crease,
                1,
                0
            );
            if (k < parts.Count - 1 && parts[k].HasConnectionToNext)
                indices.AddRange(CachedIndices.Value.Get(k, segments));
        }

        mesh = new Mesh();
        mesh.SetVertices([.. vertices]);
        mesh.SetUvs([.. uvs]);
        mesh.SetTriangles([.. indices]);
        mesh.RecalculateNormals();
    }
}
