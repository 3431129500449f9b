/*
 * Samples a signed field, negative inside, on a flat grid, then joins the points of the four cells
 * round each edge whose ends differ in sign. Cells get their points on demand, and neighbouring
 * faces share them by index. The surface must stay clear of the grid's border, where neighbours in
 * the flat array wrap into another row.
 */
namespace Dolcetta.Art.Models.Kit.Meshing;

/// <summary>Meshes a field: one point in each grid cell that the surface crosses, one quad on each edge it crosses.</summary>
internal static class SurfaceNet
{
    /// <summary>Fields may overstate a distance, so only this share of it is taken as certainly empty.</summary>
    private const float Trust = 0.5f;

    public static (List<Vector3> Points, List<int[]> Faces) Mesh(Field field, Bounds bounds, float cell)
    {
        var (nx, ny, nz) = (
            (int)(bounds.Size.X / cell) + 2,
            (int)(bounds.Size.Y / cell) + 2,
            (int)(bounds.Size.Z / cell) + 2
        );
        int[] strides = [1, nx, nx * ny];
        var origin = bounds.Min;
        Vector3 Position(int at) => origin + new Vector3(at % nx, at / nx % ny, at / (nx * ny)) * cell;

        var values = new float[nx * ny * nz];
        for (var at = 0; at < values.Length; )
        {
            var value = field.Distance(Position(at));
            // A distance of 2 with cells of 0.25 fills 4 samples; a run stops at its row's end.
            var run = Clamp((int)(Abs(value) * Trust / cell), 1, nx - at % nx);
            values.AsSpan(at, run).Fill(value);
            at += run;
        }

        var (points, faces, pointOfCell) = (new List<Vector3>(), new List<int[]>(), new Dictionary<int, int>());
        int PointIn(int at)
        {
            if (pointOfCell.TryAdd(at, points.Count))
            {
                // Starts at the cell's centre and steps down the field onto the surface, at most
                // about a cell each time.
                var point = Position(at) + new Vector3(cell / 2);
                for (var step = 0; step < 3; step++)
                    point -= field.Normal(point, cell / 4) * Clamp(field.Distance(point), -cell, cell);
                points.Add(point);
            }
            return pointOfCell[at];
        }

        // Starting at sample (1, 1, 1) and stopping before the last z layer keeps each index below
        // within the array.
        for (var at = strides.Sum(); at < values.Length - strides[2]; at++)
        for (var axis = 0; axis < 3; axis++)
        {
            var inside = values[at] < 0;
            if (inside == values[at + strides[axis]] < 0)
                continue;
            // Swapping u and v turns the winding, so that u × v points from inside to outside.
            var (u, v) = (strides[(axis + (inside ? 1 : 2)) % 3], strides[(axis + (inside ? 2 : 1)) % 3]);
            var (a, b, c, d) = (PointIn(at - u - v), PointIn(at - v), PointIn(at), PointIn(at - u));
            faces.Add([a, b, c]);
            faces.Add([a, c, d]);
        }
        return (points, faces);
    }
}
