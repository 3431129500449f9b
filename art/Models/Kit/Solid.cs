namespace Dolcetta.Art.Models.Kit;

/// <summary>
/// Painted triangles. A solid never changes: every operation gives a new one, and + joins two. See
/// <see cref="Solids"/> to make one, <see cref="Painting"/> to colour it and <see cref="Arranging"/> to repeat it.
/// </summary>
public sealed class Solid(IEnumerable<Face> faces)
{
    public static readonly Solid Empty = new([]);

    public IReadOnlyList<Face> Faces { get; } = [.. faces];

    public Bounds Bounds =>
        Bounds.Around([.. Faces.SelectMany(f => new[] { f.A.Position, f.B.Position, f.C.Position })]);

    public static Solid operator +(Solid a, Solid b) => new(a.Faces.Concat(b.Faces));

    public Solid At(double x, double y, double z) => At(V(x, y, z));

    public Solid At(Vector3 offset) => Map(c => c with { Position = c.Position + offset });

    public Solid Up(double y) => At(0, y, 0);

    /// <summary>Turns round the origin by degrees: about z, then x, then y.</summary>
    public Solid Turn(double x = 0, double y = 0, double z = 0) => Turn(Quaternion.Euler(V(x, y, z)));

    public Solid Turn(Quaternion turn) => Map(c => new Corner(turn * c.Position, turn * c.Normal, c.Color));

    /// <summary>Stands something flat up: its top then faces the viewer (-z), and its outline reads as x and y.</summary>
    public Solid Upright() => Turn(x: -90);

    /// <summary>Lays something that was made round the y axis along x, top toward +x.</summary>
    public Solid Lengthwise() => Turn(z: -90);

    public Solid Scale(double factor) => Scale(factor, factor, factor);

    /// <summary>A negative factor mirrors.</summary>
    public Solid Scale(double x, double y, double z)
    {
        var scale = V(x, y, z);
        var scaled = Map(c => new Corner(c.Position * scale, (c.Normal / scale).Normalized, c.Color));
        return x * y * z < 0 ? new Solid(scaled.Faces.Select(f => f.Flipped)) : scaled;
    }

    /// <summary>Moves every point by any smooth rule; the normals follow. Long faces need <see cref="Divide"/> first.</summary>
    public Solid Warp(Func<Vector3, Vector3> move) =>
        Map(c =>
        {
            const float Step = 0.002f;
            Vector3 Slope(Vector3 axis) => move(c.Position + axis * Step) - move(c.Position - axis * Step);
            var (x, y, z) = (Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ));
            var n = c.Normal;
            var normal = n.X * Vector3.Cross(y, z) + n.Y * Vector3.Cross(z, x) + n.Z * Vector3.Cross(x, y);
            return new Corner(move(c.Position), normal.Normalized, c.Color);
        });

    /// <summary>Wrings it round the y axis by so many degrees for each unit of height.</summary>
    public Solid Twist(double degrees) => Warp(p => Quaternion.Euler(0, (float)degrees * p.Y, 0) * p);

    /// <summary>Pleats something round the y axis. It needs at least two sides for each pleat, better four.</summary>
    public Solid Flute(int count, double depth) =>
        Warp(p =>
        {
            var scale = 1 + depth * Cos(Turns(p) * Tau * count);
            return V(p.X * scale, p.Y, p.Z * scale);
        });

    /// <summary>Halves edges until none is longer, so that warps, fades and occlusion have corners to work on.</summary>
    public Solid Divide(double longest) =>
        new(Meshing.Cutting.Refine(Faces, (a, b) => Vector3.Distance(a, b) > longest));

    /// <summary>Keeps only what lies where the function is negative, and leaves the cut open.</summary>
    public Solid Keep(Func<Vector3, double> region) =>
        new(Meshing.Cutting.Split(Faces, region).Where(piece => piece.Inside).Select(piece => piece.Face));

    public Solid With(Finish finish) => new(Faces.Select(f => f with { Finish = finish }));

    public Solid Glossy() => With(Finish.Glossy);

    public Solid Metal() => With(Finish.Metal);

    public Solid Map(Func<Corner, Corner> change) => new(Faces.Select(f => f.Map(change)));

    /// <summary>Makes it a rigid part that turns about <paramref name="pivot"/>, given in the model's space.</summary>
    public Part Named(string name, Vector3 pivot = default) => new(name) { Solid = this, Pivot = pivot };
}
