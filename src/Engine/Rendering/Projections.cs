namespace Dolcetta.Engine.Rendering;

/// <summary>Matrices from a space that looks along +z to a cube from -1 to 1, and what lies in that cube.</summary>
internal static class Projections
{
    public static Matrix4x4 Orthographic(Vector2 halfSize, float near, float far) =>
        new()
        {
            M11 = 1 / halfSize.X,
            M22 = 1 / halfSize.Y,
            M33 = 2 / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1,
        };

    public static Matrix4x4 Perspective(Vector2 halfSizeAtOne, float near, float far) =>
        new()
        {
            M11 = 1 / halfSizeAtOne.X,
            M22 = 1 / halfSizeAtOne.Y,
            M33 = (far + near) / (far - near),
            M34 = 1,
            M43 = -2 * far * near / (far - near),
        };

    /// <summary>False only when the box lies wholly beyond one of the view's six sides.</summary>
    public static bool MayShow(in Matrix4x4 worldToClip, Bounds bounds) => new ViewSides(worldToClip).MayShow(bounds);
}

/// <summary>The six sides of a view, taken from its matrix once for the many boxes that are tested against it.</summary>
internal struct ViewSides
{
    private readonly Sides _inwards;
    private readonly Sides _reach;
    private readonly Distances _distances;

    public ViewSides(in Matrix4x4 worldToClip)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (var side = 0; side < 6; side++)
        {
            var plane = side % 2 == 0 ? columns.W + columns[side / 2] : columns.W - columns[side / 2];
            var inwards = plane.AsVector3();
            (_inwards[side], _reach[side], _distances[side]) = (inwards, Vector3.Abs(inwards), plane.W);
        }
    }

    /// <summary>False only when the box lies wholly beyond one of the six sides.</summary>
    public readonly bool MayShow(Bounds bounds)
    {
        var (center, extents) = (bounds.Center, bounds.Extents);
        for (var side = 0; side < 6; side++)
        {
            if (Vector3.Dot(_inwards[side], center) + Vector3.Dot(_reach[side], extents) + _distances[side] < 0)
                return false;
        }
        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Sides
    {
        private Vector3 _first;
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Distances
    {
        private float _first;
    }
}
