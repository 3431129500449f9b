namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>A smooth tube: one vertex for each perimeter point, the texture turning with the rings.</summary>
public class FroskSkinMeshGenerator_Cylinder : FroskSkinMeshGenerator
{
    private readonly IndexBlocks _cachedIndices = new();

    // Each ring's share of the way round, kept for the last point count: the rings of a rope all have the same.
    private float[] _fractions = [];

    public override void CreateFroskMesh(Mesh mesh, List<FroskParticle> parts) => Rebuild(mesh, parts, IndexCache);

    protected virtual IndexBlocks IndexCache => _cachedIndices;

    protected override int AppendRing(FroskParticle part, ReadOnlySpan<Vector3> points, Vector3 centre)
    {
        var count = part.PointCount;
        var twist = part.GetGenerationTextureAngleOffset();
        var v = part.GetGenerationTextureV();
        var vertices = Lengthen(Vertices, count + 1);
        var uvs = Lengthen(Uvs, count + 1);
        points[..count].CopyTo(vertices);
        vertices[count] = points[0];
        var fractions = FractionsOf(count);
        for (var i = 0; i < count; i++)
            uvs[i] = new Vector2(twist + fractions[i], v);
        uvs[count] = new Vector2(1f / count * (count - 1) + (1f / count + twist), v);
        return count;
    }

    /// <summary>Adds all the rings at once, as <see cref="AppendRing"/> adds each: every ring may be joined to the next.</summary>
    protected override int AppendRings(List<FroskParticle> parts, SmoothedRings drawn, List<bool> joined)
    {
        var (rings, count) = (parts.Count, parts[0].PointCount);
        foreach (var part in parts)
        {
            if (part.PointCount != count)
                return base.AppendRings(parts, drawn, joined);
        }

        var ringVertices = count + 1;
        var vertices = Lengthen(Vertices, rings * ringVertices);
        var uvs = Lengthen(Uvs, rings * ringVertices);
        var fractions = FractionsOf(count).AsSpan(0, count);
        var (share, lastShare) = (1f / count, 1f / count * (count - 1));
        for (var k = 0; k < rings; k++)
        {
            var part = parts[k];
            var (twist, v) = (part.GetGenerationTextureAngleOffset(), part.GetGenerationTextureV());
            var points = drawn.PointsOf(k)[..count];
            var ring = vertices.Slice(k * ringVertices, ringVertices);
            points.CopyTo(ring);
            ring[count] = points[0];
            var ringUvs = uvs.Slice(k * ringVertices, ringVertices);
            for (var i = 0; i < fractions.Length; i++)
                ringUvs[i] = new Vector2(twist + fractions[i], v);
            ringUvs[count] = new Vector2(lastShare + (share + twist), v);
            joined.Add(k < rings - 1 && part.HasConnectionToNext);
        }
        return count;
    }

    private float[] FractionsOf(int count)
    {
        if (_fractions.Length != count)
        {
            _fractions = new float[count];
            for (var i = 0; i < count; i++)
                _fractions[i] = (float)i / count;
        }
        return _fractions;
    }
}
