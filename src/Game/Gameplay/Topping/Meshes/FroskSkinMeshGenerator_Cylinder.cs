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
