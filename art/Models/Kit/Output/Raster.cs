namespace Dolcetta.Art.Models.Kit.Output;

/// <summary>A square depth buffer that frames the given points, seen along a direction.</summary>
internal sealed class Raster
{
    private readonly Quaternion _toView;
    private readonly Vector3 _center;

    public Raster(int size, Quaternion facing, IEnumerable<Vector3> points, float margin)
    {
        Size = size;
        _toView = Quaternion.Inverse(facing);
        var bounds = Bounds.Around([.. points.Select(p => _toView * p)]);
        _center = bounds.Center;
        PixelsPerUnit = size * (1 - 2 * margin) / Max(bounds.Size.X, bounds.Size.Y);
        Depths = new float[size * size];
        Array.Fill(Depths, float.MaxValue);
    }

    /// <summary>Called for each pixel that a triangle wins, with the weights of its corners there.</summary>
    public delegate void Plot(int pixel, Vector3 weights);

    public int Size { get; }
    public float PixelsPerUnit { get; }
    public float[] Depths { get; }

    /// <summary>Pixels from the top left, and depth.</summary>
    public Vector3 Project(Vector3 point)
    {
        var view = _toView * point - _center;
        return new Vector3(Size / 2f + view.X * PixelsPerUnit, Size / 2f - view.Y * PixelsPerUnit, view.Z);
    }

    /// <summary>Draws a face unless it looks away, as the game does.</summary>
    public void Draw(in Face face, Plot? plot = null)
    {
        var (a, b, c) = (Project(face.A.Position), Project(face.B.Position), Project(face.C.Position));
        var area = Edge(a, b, c.X, c.Y);
        if (area <= 0)
            return;

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        for (var y = Max((int)min.Y, 0); y <= Min((int)max.Y, Size - 1); y++)
        for (var x = Max((int)min.X, 0); x <= Min((int)max.X, Size - 1); x++)
        {
            var weights = new Vector3(Edge(b, c, x, y), Edge(c, a, x, y), Edge(a, b, x, y)) / area;
            var depth = Vector3.Dot(weights, new Vector3(a.Z, b.Z, c.Z));
            if (weights.X < -1e-4f || weights.Y < -1e-4f || weights.Z < -1e-4f || depth >= Depths[y * Size + x])
                continue;
            Depths[y * Size + x] = depth;
            plot?.Invoke(y * Size + x, weights);
        }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) =>
        (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
}
