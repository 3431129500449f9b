namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// Where the rope is drawn. The physics lays each ring a little askew of the ones beside it, tilted, spaced and swollen
/// a little differently, and drawn as they lie the rings crumple the rope like cloth. So each ring is drawn at its
/// neighbours' weighted mean along the strand: its centre, its turn, and each point's place on the ring. The ends of a
/// strand stay where they are, at the nozzle too, and nothing here touches the rings themselves.
/// </summary>
public sealed class SmoothedRings
{
    /// <summary>How many rings on each side of a ring its drawn place takes in.</summary>
    public const int Reach = 3;

    /// <summary>Binomial weights, by how far the window reaches: they take out the ring-to-ring wobble altogether.</summary>
    private static readonly float[][] Weights =
    [
        [1],
        [1, 2, 1],
        [1, 4, 6, 4, 1],
        [1, 6, 15, 20, 15, 6, 1],
    ];

    private Vector3[] _local = [];
    private Vector3[] _points = [];
    private Vector3[] _centres = [];
    private Vector3[] _drawnCentres = [];
    private Quaternion[] _turns = [];
    private int[] _reach = [];
    private int[] _first = [];
    private int[] _last = [];
    private int _pointCount;

    /// <summary>Works out every ring's drawn points, all rings having as many points as the first.</summary>
    public void Smooth(List<FroskParticle> parts)
    {
        var (count, points) = (parts.Count, parts[0].PointCount);
        _pointCount = points;
        Grow(ref _local, count * points);
        Grow(ref _points, count * points);
        Grow(ref _centres, count);
        Grow(ref _drawnCentres, count);
        Grow(ref _turns, count);
        Grow(ref _reach, count);
        Grow(ref _first, count);
        Grow(ref _last, count);

        for (var k = 0; k < count; k++)
        {
            var part = parts[k];
            var (centre, turn) = (part.PerimeterCentre, part.Transform.Rotation);
            var back = Quaternion.Conjugate(turn);
            var ring = part.PerimeterPoints;
            var local = _local.AsSpan(k * points, points);
            for (var i = 0; i < points; i++)
                local[i] = back * (ring[i] - centre);
            (_centres[k], _turns[k]) = (centre, turn);
        }

        // Each ring reaches as far along its strand as it can on both sides alike, so that the ends keep their place.
        for (var k = 0; k < count; k++)
            _first[k] = k > 0 && parts[k - 1].HasConnectionToNext ? _first[k - 1] : k;
        for (var k = count - 1; k >= 0; k--)
            _last[k] = k < count - 1 && parts[k].HasConnectionToNext ? _last[k + 1] : k;
        for (var k = 0; k < count; k++)
            _reach[k] = Math.Min(Reach, Math.Min(k - _first[k], _last[k] - k));

        for (var k = 0; k < count; k++)
            Place(k);
    }

    /// <summary>The drawn points of ring k, in its own point order.</summary>
    public ReadOnlySpan<Vector3> PointsOf(int k) => _points.AsSpan(k * _pointCount, _pointCount);

    /// <summary>The drawn centre of ring k.</summary>
    public Vector3 CentreOf(int k) => _drawnCentres[k];

    private void Place(int k)
    {
        var (reach, points) = (_reach[k], _pointCount);
        var weights = Weights[reach];
        var drawn = _points.AsSpan(k * points, points);
        drawn.Clear();
        var (centre, total) = (Vector3.Zero, 0f);
        for (var d = -reach; d <= reach; d++)
        {
            var (j, weight) = (k + d, weights[d + reach]);
            centre += weight * _centres[j];
            total += weight;
            var local = _local.AsSpan(j * points, points);
            for (var i = 0; i < points; i++)
                drawn[i] += weight * local[i];
        }
        centre /= total;

        var turn = Turn(k);
        for (var i = 0; i < points; i++)
            drawn[i] = centre + turn * (drawn[i] / total);
        _drawnCentres[k] = centre;
    }

    /// <summary>
    /// The mean turn of the rings about ring k. Turning a ring moves no end, so the rings near an end take the turn of
    /// the nearest ring with a whole window: the first rings of a strand, which land in a heap, lie along the rope.
    /// </summary>
    private Quaternion Turn(int k)
    {
        // A strand's two end rings never turn, and have no form to turn.
        var (first, last) = (_first[k] + 1, _last[k] - 1);
        var own = _turns[k];
        if (k < first || k > last)
            return own;

        var middle = first + Reach <= last - Reach ? Math.Clamp(k, first + Reach, last - Reach) : (first + last) / 2;
        var (weights, turn) = (Weights[Reach], default(Quaternion));
        for (var j = Math.Max(middle - Reach, first); j <= Math.Min(middle + Reach, last); j++)
        {
            var weight = weights[j - middle + Reach];
            turn += _turns[j] * (Quaternion.Dot(_turns[j], own) < 0 ? -weight : weight);
        }
        return Quaternion.Normalize(turn);
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, 2 * array.Length)];
    }
}
