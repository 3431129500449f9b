namespace Dolcetta.Engine.Rendering;

/// <summary>Plain meshes for surfaces whose look comes from their material.</summary>
public static class Primitives
{
    /// <summary>A rectangle around the origin of the xy plane that faces -z and shows a texture upright.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        var (x, y) = (width / 2, height / 2);
        var mesh = new Mesh { Name = "Quad" };
        mesh.SetVertices([new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)]);
        mesh.SetUvs([new(0, 1), new(0, 0), new(1, 0), new(1, 1)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
