namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>The ridged rope of a star nozzle: every perimeter segment is creased in its middle toward the centre.</summary>
public sealed class FroskSkinMeshGenerator_Stars : FroskSkinMeshGenerator
{
    private const int VerticesPerPoint = 4;
    private const float Crease = 0.17f;

    private readonly IndexBlocks _cachedIndices = new();

    public override void CreateFroskMesh(Mesh mesh, List<FroskParticle> parts) => Rebuild(mesh, parts, _cachedIndices);

    /// <summary>
    /// Adds the four vertices of each perimeter segment, the middle two pulled toward the centre by
    /// <paramref name="crease"/>, and the seam.
    /// </summary>
    public static int AppendCreasedRing(
        List<Vector3> vertices,
        List<Vector2> uvs,
        FroskParticle part,
        float crease,
        float uScale,
        float v
    )
    {
        var points = part.PerimeterPoints;
        var (count, centre) = (part.PointCount, part.Position);
        var first = vertices.Count;
        for (var i = 0; i < count; i++)
        {
            var (p, q) = (points[i], points[(i + 1) % count]);
            vertices.Add(0.93f * p + 0.07f * q);
            vertices.Add(crease * centre + (1 - crease) * (0.55f * p + 0.45f * q));
            vertices.Add(crease * centre + (1 - crease) * (0.45f * p + 0.55f * q));
            vertices.Add(0.07f * p + 0.93f * q);
            uvs.Add(new Vector2(uScale * (i + 0.05f), v));
            uvs.Add(new Vector2(uScale * (i + 0.48f), v));
            uvs.Add(new Vector2(uScale * (i + 0.52f), v));
            uvs.Add(new Vector2(uScale * (i + 0.95f), v));
        }
        vertices.Add(vertices[first]);
        uvs.Add(new Vector2(uScale * count, v));
        return VerticesPerPoint * count;
    }

    protected override int AppendRing(FroskParticle part) =>
        AppendCreasedRing(
            Vertices,
            Uvs,
            part,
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
