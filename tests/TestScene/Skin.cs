/*
 * Keeps a grid of points that is closed around and open along. The constructor fixes the triangles
 * once, and each Cover only moves the vertices and renews the normals, returning the same Mesh.
 */
namespace Dolcetta.TestScene;

/// <summary>Stretches a mesh over a surface given by two parameters from 0 to 1, without allocating after the first time.</summary>
internal sealed class Skin
{
    private readonly int _along;
    private readonly int _around;
    private readonly Vector3[] _vertices;

    public Skin(int along, int around)
    {
        (_along, _around, _vertices) = (along, around, new Vector3[(along + 1) * around]);
        List<int> triangles = [];
        for (var corner = 0; corner < along * around; corner++)
        {
            // The next point on the same ring, wrapping at its end: with 32 around, corner 31
            // leads to 31 - 31 + 0 = 0.
            var next = corner - corner % around + (corner + 1) % around;
            triangles.AddRange([corner, next, next + around, corner, next + around, corner + around]);
        }
        Mesh.SetTriangles([.. triangles]);
    }

    public Mesh Mesh { get; } = new();

    public Mesh Cover(Func<float, float, Vector3> surface)
    {
        // Along reaches 1 at the last ring, but around stops one step short, as the first point
        // closes the ring.
        for (var i = 0; i < _vertices.Length; i++)
            _vertices[i] = surface((float)(i / _around) / _along, (float)(i % _around) / _around);
        Mesh.SetVertices(_vertices);
        Mesh.RecalculateNormals();
        return Mesh;
    }
}
