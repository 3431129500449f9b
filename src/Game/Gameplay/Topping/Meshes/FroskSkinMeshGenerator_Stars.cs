namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>The ridged rope of a star nozzle: every perimeter segment is creased in its middle toward the centre.</summary>
public sealed class FroskSkinMeshGenerator_Stars : FroskSkinMeshGenerator
{
    private const int VerticesPerPoint = 4;
    private const float Crease = 0.17f;

    private readonly IndexBlocks _cachedIndices = new();

    public override void CreateFroskMesh(Mesh mesh, List<FroskParticle> parts) => Rebuild(mesh, parts, _cachedIndices);

    /// <summary>
    /// Adds the four vertices of each perimeter segment of a ring drawn at <paramref name="points"/> about
    /// <paramref name="centre"/>, the middle two pulled toward the centre by <paramref name="crease"/>, and the seam.
    /// </summary>
    public static int AppendCreasedRing(
        List<Vector3> vertices,
        List<Vector2> uvs,
        ReadOnlySpan<Vector3> points,
        Vector3 centre,
        float crease,
        float uScale,
        float v
    )
    {
        var count = points.Length;
        var added = VerticesPerPoint * count + 1;
        var ringVertices = Lengthen(vertices, added);
        var ringUvs = Lengthen(uvs, added);
        var (inner, outer) = (crease * centre, 1 - crease);
        for (var i = 0; i < count; i++)
        {
            var (p, q) = (points[i], points[i + 1 < count ? i + 1 : 0]);
            var j = VerticesPerPoint * i;
            ringVertices[j] = 0.93f * p + 0.07f * q;
            ringVertices[j + 1] = inner + outer * (0.55f * p + 0.45f * q);
            ringVertices[j + 2] = inner + outer * (0.45f * p + 0.55f * q);
            ringVertices[j + 3] = 0.07f * p + 0.93f * q;
            ringUvs[j] = new Vector2(uScale * (i + 0.05f), v);
            ringUvs[j + 1] = new Vector2(uScale * (i + 0.48f), v);
            ringUvs[j + 2] = new Vector2(uScale * (i + 0.52f), v);
            ringUvs[j + 3] = new Vector2(uScale * (i + 0.95f), v);
        }
        ringVertices[^1] = ringVertices[0];
        ringUvs[^1] = new Vector2(uScale * count, v);
        return VerticesPerPoint * count;
    }

    protected override int AppendRing(FroskParticle part, ReadOnlySpan<Vector3> points, Vector3 centre) =>
        AppendCreasedRing(
            Vertices,
            Uvs,
            points,
            centre,
            Crease,
            part.GetTextureUScale() / part.PointCount,
            part.GetGenerationTextureV()
        );

    /// <summary>Whether some vertex so far has a usable coordinate.</summary>
    protected override bool MayJoin()
    {
        foreach (var vertex in Vertices)
        {
            if (float.IsFinite(vertex.X) || float.IsFinite(vertex.Y) || float.IsFinite(vertex.Z))
                return true;
        }
        return false;
    }
}
