using Dolcetta.Art.Models.Kit.Meshing;

namespace Dolcetta.Art.Models.Kit;

/// <summary>
/// A named rigid piece of a model, or just a named point. Every part is modelled where it stands in the whole model;
/// its pivot becomes its object's position. Parts move, so none shades another.
/// </summary>
public sealed record Part(string Name)
{
    public Solid Solid { get; init; } = Solid.Empty;
    public Vector3 Pivot { get; init; }

    /// <summary>Its rest pose about the pivot, in degrees.</summary>
    public Vector3 Angles { get; init; }

    public IReadOnlyList<Part> Children { get; init; } = [];

    public Part Holding(params IEnumerable<Part> children) => this with { Children = [.. Children, .. children] };

    public ModelNode ToNode(Vector3 parentPivot = default)
    {
        var finishes = Solid.Faces.Where(face => face.Cross != Vector3.Zero).GroupBy(face => face.Finish).ToList();
        return new ModelNode(Name)
        {
            Position = Pivot - parentPivot,
            Rotation = Quaternion.Euler(Angles),
            Mesh = finishes.Count > 0 ? Weld(finishes) : null,
            Materials = [.. finishes.Select(group => group.Key.ToMaterial())],
            Children = [.. Children.Select(child => child.ToNode(Pivot))],
        };
    }

    private Mesh Weld(List<IGrouping<Finish, Face>> finishes)
    {
        var corners = new OrderedDictionary<Corner, int>();
        int IndexOf(Corner corner)
        {
            // Faces reach a shared corner by different sums, and clamping to a grid lets them meet.
            const float Grid = 8192;
            var normal = corner.Normal == Vector3.Zero ? Vector3.Up : corner.Normal;
            corner = new Corner(Snap(corner.Position, Grid), Snap(normal, 256).Normalized, (Color32)corner.Color);
            corners.TryAdd(corner, corners.Count);
            return corners[corner];
        }

        var mesh = new Mesh { Name = Name };
        foreach (var (subMesh, faces) in finishes.Index())
            mesh.SetTriangles([.. faces.SelectMany(f => new[] { f.A, f.B, f.C }).Select(IndexOf)], subMesh);

        var occlusion = new Occlusion(Solid.Faces.Where(face => face.Finish.Tint.A == 1));
        mesh.SetVertices([.. corners.Keys.Select(c => c.Position - Pivot)]);
        mesh.SetNormals([.. corners.Keys.Select(c => c.Normal)]);
        mesh.SetColors([.. corners.Keys.Select(c => (Color32)occlusion.Shade(c))]);
        return mesh;
    }

    private static Vector3 Snap(Vector3 value, float steps) => Vector3.Round(value * steps) / steps;
}
