/*
 * Thins a triangle mesh to a budget by repeatedly merging the two ends of an edge. The constructor
 * sums plane errors per point and queues edges by cost; Reduce takes the cheapest, checks that it
 * is still current and folds no face, then has Merge carry it out and queue the changed edges
 * again. The face arrays are shared between _faces and _facesAt, so an edit shows in both, and a
 * first index of -1 marks a removed face. The caller's own points and face arrays are overwritten.
 */
namespace Dolcetta.Art.Models.Kit.Meshing;

/// <summary>Collapses the edges that matter least, judged by the squared distance to the planes they came from.</summary>
internal sealed class Decimator
{
    /// <summary>Keeps some corners on flat areas too, where paint and occlusion need them.</summary>
    private const float LongEdgeCost = 4e-4f;

    /// <summary>
    /// Least cosine between a face's normals before and after a collapse, which allows a turn of
    /// about 72 degrees.
    /// </summary>
    private const float LeastAgreement = 0.3f;

    private readonly List<Vector3> _points;
    private readonly List<int[]> _faces;
    private readonly List<int[]>[] _facesAt;
    private readonly Quadric[] _errors;
    /// <summary>
    /// Raised by each merge that a point takes part in, which makes the queued collapses that name
    /// it stale.
    /// </summary>
    private readonly int[] _versions;
    private readonly PriorityQueue<Collapse, double> _queue = new();

    /// <summary>Moves the points in place.</summary>
    public Decimator(List<Vector3> points, List<int[]> faces)
    {
        (_points, _faces) = (points, faces);
        _facesAt = [.. points.Select(_ => new List<int[]>())];
        _errors = new Quadric[points.Count];
        _versions = new int[points.Count];
        foreach (var face in faces)
        {
            var error = Quadric.OfFace(Cross(face, -1, default), points[face[0]]);
            foreach (var corner in face)
            {
                _facesAt[corner].Add(face);
                _errors[corner] += error;
            }
        }
        // Must follow the loop above, since Offer reads the finished sums. In a closed mesh two
        // faces walk their common edge in opposite directions, so the comparison offers it once.
        foreach (var face in faces)
            for (var i = 0; i < 3; i++)
                if (face[i] < face[(i + 1) % 3])
                    Offer(face[i], face[(i + 1) % 3]);
    }

    public IEnumerable<int[]> Reduce(int triangles)
    {
        var count = _faces.Count;
        // A merge usually removes two faces, so the count can end one below the budget. It stays
        // above when the queue runs dry first.
        while (count > triangles && _queue.TryDequeue(out var collapse, out _))
        {
            var (a, b, versions, target) = collapse;
            // Versions only grow, so an equal sum means that neither end has changed since the
            // offer. Both ends move to the target, so the faces around both are checked.
            if (versions == _versions[a] + _versions[b] && !Folds(a, b, target) && !Folds(b, a, target))
                count -= Merge(a, b, target);
        }
        return _faces.Where(face => face[0] >= 0);
    }

    private void Offer(int a, int b)
    {
        var error = _errors[a] + _errors[b];
        var target = (_points[a] + _points[b]) / 2;
        foreach (var end in (ReadOnlySpan<Vector3>)[_points[a], _points[b]])
            if (error.At(end) < error.At(target))
                target = end;
        // Holds the squared length, so the added cost grows with the fourth power: 4e-8 for an
        // edge of 0.1, 4e-4 for one of 1. On flat areas, where the error is near zero, short edges
        // thus go first.
        var length = Vector3.DistanceSquared(_points[a], _points[b]);
        _queue.Enqueue(
            new Collapse(a, b, _versions[a] + _versions[b], target),
            error.At(target) + LongEdgeCost * length * length
        );
    }

    private bool Folds(int moved, int other, Vector3 target)
    {
        foreach (var face in _facesAt[moved])
        {
            // Faces with both ends vanish in the merge and can't fold. Removed ones linger in the
            // list of their third corner, so they are skipped here.
            if (face[0] < 0 || face.Contains(other))
                continue;
            var before = Cross(face, -1, default);
            if (
                before.Length() > 1e-7f
                && Vector3.Dot(before.Normalized, Cross(face, moved, target).Normalized) < LeastAgreement
            )
                return true;
        }
        return false;
    }

    /// <summary>Returns how many faces went.</summary>
    private int Merge(int kept, int gone, Vector3 target)
    {
        var removed = 0;
        foreach (var face in _facesAt[gone].Where(face => face[0] >= 0))
        {
            if (face.Contains(kept))
            {
                face[0] = -1;
                removed++;
                continue;
            }
            face[Array.IndexOf(face, gone)] = kept;
            _facesAt[kept].Add(face);
        }
        _facesAt[kept].RemoveAll(face => face[0] < 0);
        // Position, error and version must be updated before the offers below, which read all
        // three.
        _points[kept] = target;
        _errors[kept] += _errors[gone];
        _versions[kept]++;
        _versions[gone]++;
        // In a closed fan, taking the next corner of each face reaches each neighbour once.
        foreach (var face in _facesAt[kept])
            Offer(kept, face[(Array.IndexOf(face, kept) + 1) % 3]);
        return removed;
    }

    private Vector3 Cross(int[] face, int moved, Vector3 target)
    {
        // A moved index of -1 matches no corner of a live face, which gives the face as it stands.
        Vector3 At(int i) => face[i] == moved ? target : _points[face[i]];
        return Vector3.Cross(At(1) - At(0), At(2) - At(0));
    }

    private readonly record struct Collapse(int A, int B, int Versions, Vector3 Target);

    /// <summary>A sum of squared plane distances. Single precision would drown it in rounding.</summary>
    private readonly record struct Quadric(
        double XX,
        double YY,
        double ZZ,
        double XY,
        double YZ,
        double ZX,
        double X,
        double Y,
        double Z,
        double Rest
    )
    {
        public static Quadric OfFace(Vector3 cross, Vector3 point)
        {
            // Weights squared distances by the cross's length, twice the face's area: a point 0.1
            // off a face whose cross has length 4 costs 0.04.
            var n = cross.Normalized * MathF.Sqrt(cross.Length());
            double x = n.X,
                y = n.Y,
                z = n.Z,
                d = -(x * point.X + y * point.Y + z * point.Z);
            return new Quadric(x * x, y * y, z * z, x * y, y * z, z * x, x * d, y * d, z * d, d * d);
        }

        public static Quadric operator +(Quadric a, Quadric b) =>
            new(
                a.XX + b.XX,
                a.YY + b.YY,
                a.ZZ + b.ZZ,
                a.XY + b.XY,
                a.YZ + b.YZ,
                a.ZX + b.ZX,
                a.X + b.X,
                a.Y + b.Y,
                a.Z + b.Z,
                a.Rest + b.Rest
            );

        /// <summary>
        /// The square of (n dot p + d), multiplied out and summed over the planes; mixed terms
        /// occur twice, hence the factors of 2.
        /// </summary>
        public double At(Vector3 p) =>
            p.X * (XX * p.X + 2 * (XY * p.Y + X))
            + p.Y * (YY * p.Y + 2 * (YZ * p.Z + Y))
            + p.Z * (ZZ * p.Z + 2 * (ZX * p.X + Z))
            + Rest;
    }
}
