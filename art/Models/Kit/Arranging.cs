namespace Dolcetta.Art.Models.Kit;

/// <summary>Repeats solids, and sets small ones on the surface of large ones.</summary>
public static class Arranging
{
    private const float FarAway = 10;

    /// <summary>Itself and its mirror image across x = 0.</summary>
    public static Solid MirrorX(this Solid solid) => solid + solid.Scale(-1, 1, 1);

    public static Solid MirrorZ(this Solid solid) => solid + solid.Scale(1, 1, -1);

    /// <summary>Copies along x, centred on where it stands.</summary>
    public static Solid Row(this Solid solid, int count, double spacing) =>
        Many(count, i => solid.At((i - (count - 1) / 2.0) * spacing, 0, 0));

    /// <summary>Copies along x and z, centred on where it stands.</summary>
    public static Solid Grid(this Solid solid, int columns, int rows, double spacingX, double spacingZ) =>
        Many(rows, i => solid.At(0, 0, (i - (rows - 1) / 2.0) * spacingZ)).Row(columns, spacingX);

    /// <summary>Copies turned evenly round the y axis.</summary>
    public static Solid Around(this Solid solid, int count) => Many(count, i => solid.Turn(y: 360.0 * i / count));

    /// <summary>Where a ray first meets the solid, and the normal there.</summary>
    public static Corner? Probe(this Solid solid, Vector3 origin, Vector3 direction)
    {
        var (nearest, found) = (float.PositiveInfinity, default(Corner?));
        foreach (var face in solid.Faces)
        {
            var distance = face.Hit(origin, direction, out var w);
            if (distance >= nearest)
                continue;
            var normal = face.A.Normal * (1 - w.X - w.Y) + face.B.Normal * w.X + face.C.Normal * w.Y;
            (nearest, found) = (distance, new Corner(origin + direction * distance, normal.Normalized, face.A.Color));
        }
        return found;
    }

    /// <summary>Sets it on top of <paramref name="host"/>, leaning with the surface. Empty if it falls past.</summary>
    public static Solid OnTop(this Solid item, Solid host, double x, double z) =>
        host.Probe(V(x, FarAway, z), Vector3.Down) is { } spot
            ? item.Turn(Quaternion.FromToRotation(Vector3.Up, spot.Normal)).At(spot.Position)
            : Solid.Empty;

    /// <summary>Sticks something that faces -z, such as an eye, on the front of <paramref name="host"/>.</summary>
    public static Solid OnFront(this Solid item, Solid host, double x, double y) =>
        item.Stuck(host, V(x, y, -FarAway), Vector3.Forward);

    /// <summary>Sticks something that faces -z on the side of <paramref name="host"/>, some turns round the y axis.</summary>
    public static Solid OnSide(this Solid item, Solid host, double turns, double y) =>
        item.Stuck(host, Orbit(turns, FarAway, y), -Orbit(turns, 1));

    /// <summary>Bends something that lies on y = 0 over the top of <paramref name="host"/>: a drizzle, a slice.</summary>
    public static Solid DrapedOn(this Solid item, Solid host) => item.Pressed(host, Vector3.Down);

    /// <summary>Bends something that stands on z = 0 over the front of <paramref name="host"/>: a mouth, a label.</summary>
    public static Solid WrappedOn(this Solid item, Solid host) => item.Pressed(host, Vector3.Forward);

    /// <summary>Adds so many items, strewn over a rectangle of its top and each turned by chance.</summary>
    public static Solid Strew(this Solid host, int count, double length, double width, Func<int, Solid> item) =>
        host
        + Many(
            count,
            i => item(i).Turn(y: Chance(i) * 180).OnTop(host, Strewn(i, length, width).X, Strewn(i, length, width).Z)
        );

    private static Solid Stuck(this Solid item, Solid host, Vector3 origin, Vector3 direction) =>
        host.Probe(origin, direction) is { } spot
            ? item.Turn(Quaternion.LookRotation(-spot.Normal)).At(spot.Position)
            : Solid.Empty;

    private static Solid Pressed(this Solid item, Solid host, Vector3 direction)
    {
        var middle = host.Bounds.Center;
        var spots = new Dictionary<Vector3, Corner?>();
        return item.Map(c =>
        {
            var flat = c.Position - direction * Vector3.Dot(c.Position, direction);
            if (!spots.TryGetValue(flat, out var found))
                spots[flat] = found = host.Probe(flat - direction * FarAway, direction);
            // What overhangs the edge drops to the host's widest level.
            var spot = found ?? new Corner(flat + direction * Vector3.Dot(middle, direction), -direction, c.Color);
            var lean = Quaternion.FromToRotation(-direction, spot.Normal);
            return new Corner(spot.Position + lean * (c.Position - flat), lean * c.Normal, c.Color);
        });
    }
}
