namespace Dolcetta.Art.Models.Kit;

/// <summary>A tube in full: any section, twisted and painted as it goes. Piped cream, plaits, candy canes.</summary>
/// <param name="Path">Its centre line, from 0 to 1.</param>
/// <param name="Radius">Its radius along that line.</param>
public sealed record Sweep(Func<double, Vector3> Path, Func<double, double> Radius)
{
    public int Steps { get; init; } = 16;
    public int Sides { get; init; } = 8;

    /// <summary>Full turns of the section from end to end.</summary>
    public double Twist { get; init; }

    /// <summary>Scales the radius by the turns round the section, from 0 to 1.</summary>
    public Func<double, double> Section { get; init; } = _ => 1;

    /// <summary>The colour of each patch, by its turns round the section and its way along the path.</summary>
    public Func<double, double, Color> Paint { get; init; } = (_, _) => White;

    /// <summary>The section of a star nozzle. It needs four sides for each ridge.</summary>
    public static Func<double, double> Ridged(int ridges, double depth = 0.2) =>
        turns => 1 - depth / 2 + depth / 2 * Cos(turns * Tau * ridges);

    public Solid ToSolid()
    {
        var capRings =
            Sides < 7 ? 1
            : Sides < 12 ? 2
            : 3;
        var rings = Rings(capRings);
        Corner At(int i, int j)
        {
            Vector3 Point(int side, int ring) => rings[Clamp(ring, 0, rings.Count - 1)][(side + Sides) % Sides];
            var along = (Point(i, j + 1) - Point(i, j)).Normalized + (Point(i, j) - Point(i, j - 1)).Normalized;
            var normal =
                j == 0 ? -Tangent(0)
                : j == rings.Count - 1 ? Tangent(1)
                : Vector3.Cross(along, Point(i + 1, j) - Point(i - 1, j)).Normalized;
            return new Corner(Point(i, j), normal, White);
        }
        Color PaintAt(int i, int j) => Paint((i + 0.5) / Sides, Clamp((j - capRings + 0.5) / Steps, 0, 0.9999));
        return Patch(Sides, rings.Count - 1, At, PaintAt);
    }

    private List<Vector3[]> Rings(int capRings)
    {
        var rings = new List<Vector3[]>();
        var frame = Quaternion.FromToRotation(Vector3.Up, Tangent(0));
        for (var j = -capRings; j <= Steps + capRings; j++)
        {
            var step = Clamp(j, 0, Steps);
            var (t, cap) = ((double)step / Steps, (j - step) * PI / 2 / capRings);
            // Carrying the frame along, instead of making it afresh, keeps the tube from wringing itself.
            frame = (Quaternion.FromToRotation(frame * Vector3.Up, Tangent(t)) * frame).Normalized;
            var ring = new Vector3[Sides];
            for (var i = 0; i < Sides; i++)
            {
                var turns = (double)i / Sides;
                var offset = Orbit(turns + Twist * t, Radius(t) * Cos(cap) * Section(turns), Radius(t) * Sin(cap));
                ring[i] = Path(t) + frame * offset;
            }
            rings.Add(ring);
        }
        return rings;
    }

    private Vector3 Tangent(double t) => (Path(Min(t + 1e-3, 1)) - Path(Max(t - 1e-3, 0))).Normalized;
}
