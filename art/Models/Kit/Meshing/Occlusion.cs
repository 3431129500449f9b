/*
 * Estimates how enclosed a corner is by sending a fixed set of rays from it against the solid's
 * faces. The constructor sorts the faces into a tree of boxes, which Trace uses to skip those that
 * a ray can't reach. Shade asks Hidden for the share that is blocked, remembers it and darkens the
 * corner's colour by it.
 */
namespace Dolcetta.Art.Models.Kit.Meshing;

/// <summary>Darkens corners by how much of their sky a solid hides, in a deeper shade of their own colour.</summary>
internal sealed class Occlusion
{
    private const int Rays = 40;
    private const int FacesPerLeaf = 4;
    private const float Reach = 0.35f;
    private const float Lift = 0.004f;
    private const float Strength = 1.15f;

    /// <summary>A corner buried in another shape must not blacken the visible end of its face.</summary>
    private const float BuriedShare = 0.3f;

    /// <summary>
    /// Equal steps of share under the roots crowd the rays towards the normal, so Hidden can take a
    /// plain average without weighting them.
    /// </summary>
    private static readonly Vector3[] Hemisphere =
    [
        .. from i in Enumerable.Range(0, Rays)
        let share = (i + 0.5) / Rays * 0.94
        select Orbit(i * 0.618034, Sqrt(share), Sqrt(1 - share)),
    ];

    /// <summary>
    /// Reordered by Build, so face indices hold only once the constructor is done.
    /// </summary>
    private readonly Face[] _faces;
    private readonly Node _root;
    private readonly Dictionary<(Vector3, Vector3), float> _known = [];

    public Occlusion(IEnumerable<Face> faces)
    {
        _faces = [.. faces];
        _root = Build(0, _faces.Length);
    }

    public Color Shade(Corner corner)
    {
        // The key leaves out colour, so corners that differ only in paint share one result.
        if (!_known.TryGetValue((corner.Position, corner.Normal), out var hidden))
            _known[(corner.Position, corner.Normal)] = hidden = Hidden(corner);
        return corner.Color.Darker(hidden * Strength);
    }

    private float Hidden(Corner corner)
    {
        var frame = Quaternion.FromToRotation(Vector3.Up, corner.Normal);
        // Starts just off the surface, so that rays don't hit the corner's own faces at once.
        var origin = corner.Position + corner.Normal * Lift;
        var hidden = 0f;
        foreach (var ray in Hemisphere)
        {
            var direction = frame * ray;
            var (distance, face) = (Reach, -1);
            Trace(_root, origin, direction, ref distance, ref face);
            // A face hit from behind means the ray began inside a shape, and counts a fixed share.
            // Otherwise nearer hits count more: one at 0.07 of the 0.35 reach adds 0.8, and a miss
            // adds nothing.
            if (face >= 0)
                hidden += Vector3.Dot(_faces[face].Cross, direction) > 0 ? BuriedShare : 1 - distance / Reach;
        }
        return hidden / Rays;
    }

    private void Trace(Node node, Vector3 origin, Vector3 direction, ref float distance, ref int face)
    {
        var (a, b) = ((node.Min - origin) / direction, (node.Max - origin) / direction);
        var (near, far) = (Vector3.MinNative(a, b), Vector3.MaxNative(a, b));
        // Skips a box that the ray misses, that lies behind the origin, or that starts beyond the
        // nearest hit so far, which both halves share through distance.
        if (Max(Max(near.X, near.Y), Max(near.Z, 0)) > Min(Min(far.X, far.Y), Min(far.Z, distance)))
            return;

        if (node.Halves is var (first, second))
        {
            Trace(first, origin, direction, ref distance, ref face);
            Trace(second, origin, direction, ref distance, ref face);
            return;
        }
        for (var i = node.Start; i < node.Start + node.Count; i++)
            if (_faces[i].Hit(origin, direction, out _) is var hit && hit < distance)
                (distance, face) = (hit, i);
    }

    private Node Build(int start, int count)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var f in _faces.AsSpan(start, count))
        foreach (var point in (ReadOnlySpan<Vector3>)[f.A.Position, f.B.Position, f.C.Position])
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        // An empty solid ends here too, as a leaf without faces, so nothing gets darkened.
        if (count <= FacesPerLeaf)
            return new Node(min, max, start, count, null);

        var axis = Enumerable.Range(0, 3).MaxBy(i => (max - min)[i]);
        var keys = _faces.Skip(start).Take(count).Select(f => f.Center[axis]).ToArray();
        // Sorts just this node's range along its longest side. The halves reorder only within
        // their own parts, so the parent's start and count stay valid; 5 faces split into 2 and 3.
        keys.AsSpan().Sort(_faces.AsSpan(start, count));
        return new Node(min, max, start, count, (Build(start, count / 2), Build(start + count / 2, count - count / 2)));
    }

    private sealed record Node(Vector3 Min, Vector3 Max, int Start, int Count, (Node, Node)? Halves);
}
