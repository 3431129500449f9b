namespace Dolcetta.Gameplay.Finish;

/// <summary>Sample points on a mesh's surface, one per triangle, that place the jam and the pieces on the topping.</summary>
public sealed class MeshSurfacePoints
{
    private const float Third = 0.3333f;
    private readonly List<Vector3> _points;

    public MeshSurfacePoints(Mesh mesh)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var vertices = mesh.Vertices;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex);
            max = Vector3.Max(max, vertex);
        }
        if (vertices.IsEmpty)
            min = max = Vector3.Zero;
        (MinX, MinY, MinZ, MaxX, MaxY, MaxZ) = (min.X, min.Y, min.Z, max.X, max.Y, max.Z);

        var triangles = mesh.GetTriangles();
        _points = new List<Vector3>(triangles.Length / 3);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            _points.Add((vertices[triangles[i]] + vertices[triangles[i + 1]] + vertices[triangles[i + 2]]) * Third);
    }

    public float MinX { get; }
    public float MaxX { get; }
    public float MinY { get; }
    public float MaxY { get; }
    public float MinZ { get; }
    public float MaxZ { get; }
    public IReadOnlyList<Vector3> Points => _points;

    public Vector3 GetCenter() => new((MinX + MaxX) / 2, (MinY + MaxY) / 2, (MinZ + MaxZ) / 2);

    public float GetPercentHeight(float percents) => MinY + (MaxY - MinY) * percents;

    /// <summary>The points at or above the height share and within the length shares, in order.</summary>
    public List<Vector3> GetPoints(float higherThanPart, float minPartX, float maxPartX)
    {
        var lowest = GetPercentHeight(higherThanPart);
        var left = MinX + (MaxX - MinX) * minPartX;
        var right = MinX + (MaxX - MinX) * maxPartX;
        return _points.FindAll(p => p.Y >= lowest && p.X >= left && p.X <= right);
    }

    public List<Vector3> GetPoints(float higherThanPart) => GetPoints(higherThanPart, 0, 1);

    /// <summary>
    /// As many points as asked, drawn without replacement and drawn again from all candidates when they run out.
    /// With no candidate in the band, the nearest points below it stand in, so the jam and pieces still have places.
    /// </summary>
    public List<Vector3> GetPoints(float higherThanPart, float minPartX, float maxPartX, int count)
    {
        var candidates = GetPoints(higherThanPart, minPartX, maxPartX);
        if (candidates.Count == 0)
            candidates = HighestPoints();
        var result = new List<Vector3>(count);
        var pool = new List<Vector3>(candidates);
        for (var i = 0; i < count; i++)
        {
            if (pool.Count == 0)
                pool.AddRange(candidates);
            var index = Rng.Range(0, pool.Count);
            result.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return result;
    }

    public List<Vector3> GetPoints(float higherThanPart, int count) => GetPoints(higherThanPart, 0, 1, count);

    /// <summary>The top point of the surface, or the centre of a mesh without triangles.</summary>
    private List<Vector3> HighestPoints()
    {
        if (_points.Count == 0)
            return [GetCenter()];
        var top = _points[0];
        foreach (var point in _points)
        {
            if (point.Y > top.Y)
                top = point;
        }
        return [top];
    }
}
