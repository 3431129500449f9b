using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Rendering;

/// <summary>
/// Triangles in one or more sub-meshes; seen from the front, their corners run clockwise. Setters copy into buffers
/// that only grow, so a mesh can be rewritten every frame without allocating.
/// </summary>
public sealed class Mesh : Asset
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color32> _colors = [];
    private readonly List<List<int>> _subMeshes =
    [
        [],
    ];

    /// <summary>Grows with every change, so that a renderer knows when its copy is old.</summary>
    public int Version { get; private set; }

    /// <summary>Grows with every change of the triangles, which a mesh rewritten every frame seldom has.</summary>
    public int TrianglesVersion { get; private set; }

    public Bounds Bounds { get; private set; }
    public int SubMeshCount => _subMeshes.Count;
    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>One per vertex, or none; so are the texture coordinates and the colours.</summary>
    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(_normals);

    public ReadOnlySpan<Vector2> Uvs => CollectionsMarshal.AsSpan(_uvs);
    public ReadOnlySpan<Color32> Colors => CollectionsMarshal.AsSpan(_colors);

    public ReadOnlySpan<int> GetTriangles(int subMesh = 0) => CollectionsMarshal.AsSpan(_subMeshes[subMesh]);

    /// <summary>Also recomputes the bounds.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        Replace(_vertices, vertices);
        Bounds = Bounds.Around(vertices);
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Replace(_normals, normals);

    public void SetUvs(ReadOnlySpan<Vector2> uvs) => Replace(_uvs, uvs);

    public void SetColors(ReadOnlySpan<Color32> colors) => Replace(_colors, colors);

    /// <summary>Adds sub-meshes as far as needed.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int subMesh = 0)
    {
        while (_subMeshes.Count <= subMesh)
            _subMeshes.Add([]);
        Replace(_subMeshes[subMesh], indices);
        TrianglesVersion++;
    }

    public void Clear()
    {
        SetVertices([]);
        SetNormals([]);
        SetUvs([]);
        SetColors([]);
        foreach (var indices in _subMeshes)
            indices.Clear();
        TrianglesVersion++;
    }

    /// <summary>Smooth normals, weighted by area. A vertex that only empty triangles touch points up.</summary>
    public void RecalculateNormals()
    {
        var vertices = Vertices;
        CollectionsMarshal.SetCount(_normals, vertices.Length);
        var normals = CollectionsMarshal.AsSpan(_normals);
        normals.Clear();
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            var indices = GetTriangles(subMesh);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                normals[a] += normal;
                normals[b] += normal;
                normals[c] += normal;
            }
        }
        foreach (ref var normal in normals)
            normal = normal.Normalized is var unit && unit != Vector3.Zero ? unit : Vector3.Up;
        Version++;
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name };
        copy.SetVertices(Vertices);
        copy.SetNormals(Normals);
        copy.SetUvs(Uvs);
        copy.SetColors(Colors);
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
            copy.SetTriangles(GetTriangles(subMesh), subMesh);
        return copy;
    }

    private void Replace<T>(List<T> buffer, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(buffer, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(buffer));
        Version++;
    }
}
