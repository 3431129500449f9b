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
    public static bool MayShow(in Matrix4x4 worldToClip, Bounds bounds)
    {
        var columns = Matrix4x4.Transpose(worldToClip);
        for (var axis = 0; axis < 3; axis++)
        {
            if (IsBeyond(columns.W + columns[axis], bounds) || IsBeyond(columns.W - columns[axis], bounds))
                return false;
        }
        return true;
    }

    private static bool IsBeyond(Vector4 plane, Bounds bounds)
    {
        var inwards = plane.AsVector3();
        return Vector3.Dot(inwards, bounds.Center) + Vector3.Dot(Vector3.Abs(inwards), bounds.Extents) + plane.W < 0;
    }
}
