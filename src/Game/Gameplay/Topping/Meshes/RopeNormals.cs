using System.Runtime.InteropServices;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// The rope's smooth normals, as a mesh works them out from its triangles, turned further round each ring to deepen its
/// ridges, with each ring's first vertex and its seam copy sharing one so that no line runs down the rope. A settled ring among settled rings, as far along the strand as
/// its drawn form hangs on, keeps the normals it had: the tape only carries them along, which turns nothing, so most of
/// a long rope costs nothing to shade anew.
/// </summary>
public sealed class RopeNormals
{
    /// <summary>
    /// How far along the strand the rings lie that a ring's normals hang on: those that its neighbours are drawn from,
    /// as far as their drawn forms' windows reach.
    /// </summary>
    private const int Reach = SmoothedRings.Dependence + 2;

    /// <summary>As <see cref="Reach"/>, for a ring whose neighbours are drawn from the rings just about them.</summary>
    private const int InteriorReach = SmoothedRings.Reach + 1;

    /// <summary>How much further a ridge's normals are turned round the ring than its faces turn them.</summary>
    private const float RidgeDeepening = 1.6f;

    /// <summary>How far apart a vertex's neighbours round the ring lie, at least, for it to lean round the ring.</summary>
    private const float ShortestTangent = 1e-4f;

    private readonly List<Vector3> _normals = new(FroskSkinMeshGenerator.InitialListsCapacity);
    private bool[] _kept = [];
    private bool[] _foldedBeside = [];
    private int[] _places = [];
    private int[] _first = [];
    private int[] _last = [];
    private int[] _settledBefore = [];

    // Each vertex's sum of the faces about it, and the rows that the rings shaded anew are leant in.
    private Vector3[] _sums = [];
    private Leaning? _leaning;

    // What is kept of each ring, by its place: its normals, the generations of the farthest rings that they hang on
    // (−1 where it is joined to none), and whether those had all settled.
    private readonly RingPlaces _keptPlaces = new();
    private Vector3[] _keptNormals = [];
    private (int Previous, int Next)[] _keptNeighbours = [];
    private bool[] _keptFinal = [];

    /// <summary>Normals for the rope's vertices, ring after ring, each ring with the same number of vertices.</summary>
    /// <param name="joined">For each ring, whether triangles join it to the ring after it in the list.</param>
    /// <param name="changingFolds">
    /// For each ring, whether its section is drawn in against neighbours that may still change: a fold hangs on rings
    /// further along the strand than a ring's settling tells of, so the rings beside it are shaded anew.
    /// </param>
    public ReadOnlySpan<Vector3> Compute(
        List<FroskParticle> parts,
        List<bool> joined,
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<bool> changingFolds
    )
    {
        var ringVertices = vertices.Length / parts.Count;
        CollectionsMarshal.SetCount(_normals, vertices.Length);
        var normals = CollectionsMarshal.AsSpan(_normals);
        if (_keptPlaces.Fit(parts) || _keptNormals.Length != _keptPlaces.Count * ringVertices)
        {
            _keptPlaces.Forget();
            _keptNormals = new Vector3[_keptPlaces.Count * ringVertices];
            _keptNeighbours = new (int, int)[_keptPlaces.Count];
            _keptFinal = new bool[_keptPlaces.Count];
        }

        FindReaches(parts, joined);
        Grow(ref _sums, vertices.Length);
        var changed = 0;
        for (var k = 0; k < parts.Count; k++)
        {
            _places[k] = _keptPlaces.Of(parts[k]);
            _foldedBeside[k] = changingFolds[Math.Max(k - 1, _first[k])..(Math.Min(k + 1, _last[k]) + 1)]
                .Contains(true);
            _kept[k] = !_foldedBeside[k] && IsKept(parts, k);
            if (_kept[k])
            {
                _keptNormals
                    .AsSpan(_places[k] * ringVertices, ringVertices)
                    .CopyTo(normals.Slice(k * ringVertices, ringVertices));
                continue;
            }
            _sums.AsSpan(k * ringVertices, ringVertices).Clear();
            changed++;
        }

        AddFaces(joined, vertices, ringVertices);

        // The rings shaded anew are leant all together, a row of vertices at a time.
        var leaning = Leaning.Take(ref _leaning, changed * ringVertices);
        var at = 0;
        for (var k = 0; k < parts.Count; k++)
        {
            if (_kept[k])
                continue;
            var ring = _sums.AsSpan(k * ringVertices, ringVertices);
            leaning.Read(at, ring, vertices.Slice(k * ringVertices, ringVertices));
            at += ringVertices;
        }
        leaning.Lean(normalise: true);
        at = 0;
        for (var k = 0; k < parts.Count; k++)
        {
            if (_kept[k])
                continue;
            var ring = normals.Slice(k * ringVertices, ringVertices);
            leaning.Write(at, ring);
            at += ringVertices;
            ring[0] = ring[^1] =
                (ring[0] + ring[^1]).Normalized is var shared && shared != Vector3.Zero ? shared : ring[0];
            Keep(parts, k, ring);
        }
        return normals;
    }

    /// <summary>
    /// Turns each normal further round the ring, the way it already leans: the few vertices of a ridge make it a soft
    /// swell, and lit as though it stood out more it reads as the deep ridge of a piped rope.
    /// </summary>
    /// <param name="ring">The ring's normals, the last for the seam copy of the first vertex.</param>
    public static void DeepenRidges(Span<Vector3> ring, ReadOnlySpan<Vector3> vertices)
    {
        Leaning? scratch = null;
        var leaning = Leaning.Take(ref scratch, ring.Length);
        leaning.Read(0, ring, vertices);
        leaning.Lean(normalise: false);
        leaning.Write(0, ring);
    }

    /// <summary>Lets go of every ring's normals, to be worked out anew.</summary>
    public void Forget() => _keptPlaces.Forget();

    /// <summary>
    /// Adds each triangle's area-weighted normal to its corners' sums, but for the bands between two kept rings, whose
    /// sums are not read. The triangles are those that join each joined ring to the next, as
    /// <see cref="FroskSkinMeshGenerator.GenerateIndices"/> makes them: segment i of ring k, from vertex b to b + 1, and
    /// the ring after's, from t to t + 1, make (b, b + 1, t + 1) and (b, t + 1, t).
    /// </summary>
    private void AddFaces(List<bool> joined, ReadOnlySpan<Vector3> vertices, int ringVertices)
    {
        var sums = _sums.AsSpan(0, vertices.Length);
        for (var k = 0; k + 1 < joined.Count; k++)
        {
            if (joined[k] && !(_kept[k] && _kept[k + 1]))
                AddBand(sums, vertices, k * ringVertices, (k + 1) * ringVertices, ringVertices - 1);
        }
    }

    /// <summary>
    /// Adds one band's faces, segment after segment. A corner shared with the next segment keeps its sum at hand until
    /// that segment has added its faces too, and every sum takes its faces in the order of the triangles.
    /// </summary>
    private static void AddBand(Span<Vector3> sums, ReadOnlySpan<Vector3> vertices, int bottom, int top, int segments)
    {
        var (below, above) = (vertices[bottom], vertices[top]);
        var (belowSum, aboveSum) = (sums[bottom], sums[top]);
        for (var i = 0; i < segments; i++)
        {
            var (b, t) = (bottom + i, top + i);
            var (nextBelow, nextAbove) = (vertices[b + 1], vertices[t + 1]);
            var diagonal = nextAbove - below;
            var first = Vector3.Cross(nextBelow - below, diagonal);
            var second = Vector3.Cross(diagonal, above - below);
            sums[b] = belowSum + first + second;
            sums[t] = aboveSum + second;
            (belowSum, aboveSum) = (sums[b + 1] + first, sums[t + 1] + first + second);
            (below, above) = (nextBelow, nextAbove);
        }
        (sums[bottom + segments], sums[top + segments]) = (belowSum, aboveSum);
    }

    /// <summary>
    /// For each ring, the first and last ring of the run of joined rings that it lies in, and how many rings before
    /// it have settled.
    /// </summary>
    private void FindReaches(List<FroskParticle> parts, List<bool> joined)
    {
        var count = parts.Count;
        Grow(ref _places, count);
        Grow(ref _kept, count);
        Grow(ref _foldedBeside, count);
        Grow(ref _first, count);
        Grow(ref _last, count);
        Grow(ref _settledBefore, count + 1);
        for (var k = 0; k < count; k++)
        {
            _first[k] = k > 0 && joined[k - 1] ? _first[k - 1] : k;
            _settledBefore[k + 1] = _settledBefore[k] + (parts[k].IsSettled ? 1 : 0);
        }
        for (var k = count - 1; k >= 0; k--)
            _last[k] = k < count - 1 && joined[k] ? _last[k + 1] : k;
    }

    /// <summary>Whether ring k keeps the normals it had: it and its neighbours have not changed their form since.</summary>
    private bool IsKept(List<FroskParticle> parts, int k)
    {
        var place = _places[k];
        return _keptPlaces.Holds(place, parts[k])
            && _keptFinal[place]
            && _keptNeighbours[place] == Neighbours(parts, k);
    }

    private void Keep(List<FroskParticle> parts, int k, ReadOnlySpan<Vector3> ring)
    {
        var place = _places[k];
        _keptPlaces.Take(place, parts[k]);
        ring.CopyTo(_keptNormals.AsSpan(place * ring.Length, ring.Length));
        _keptNeighbours[place] = Neighbours(parts, k);
        // Away from the strand's ends the rings' drawn forms hang only on their near neighbours.
        var reach = k - _first[k] > Reach && _last[k] - k > Reach ? InteriorReach : Reach;
        var (first, last) = (Math.Max(k - reach, _first[k]), Math.Min(k + reach, _last[k]));
        _keptFinal[place] = !_foldedBeside[k] && _settledBefore[last + 1] - _settledBefore[first] == last - first + 1;
    }

    /// <summary>
    /// The rings whose form ring k's normals hang on: the rings joined to it, and as each ring is drawn from those
    /// beside it, theirs too.
    /// </summary>
    private (int First, int Last) Reached(int k) => (Math.Max(k - Reach, _first[k]), Math.Min(k + Reach, _last[k]));

    /// <summary>The generations of the farthest rings that ring k's normals hang on, or −1 where it is joined to none.</summary>
    private (int Previous, int Next) Neighbours(List<FroskParticle> parts, int k)
    {
        var (first, last) = Reached(k);
        return (first < k ? parts[first].Generation : -1, last > k ? parts[last].Generation : -1);
    }

    /// <summary>
    /// Normals and the ways round their rings, one row for each coordinate, leant a vector's width at a time: each lane
    /// takes the very steps that a single normal would.
    /// </summary>
    private sealed class Leaning
    {
        private float[] _x = [];
        private float[] _y = [];
        private float[] _z = [];
        private float[] _tangentX = [];
        private float[] _tangentY = [];
        private float[] _tangentZ = [];
        private int _count;

        /// <summary>Rows for so many vertices, made anew only when they must grow.</summary>
        public static Leaning Take(ref Leaning? leaning, int count)
        {
            leaning ??= new Leaning();
            // Whole vectors: the spare lanes of the last are worked too, and never read.
            var length = (count + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;
            if (leaning._x.Length < length)
            {
                var grown = Math.Max(length, 2 * leaning._x.Length);
                (leaning._x, leaning._y, leaning._z) = (new float[grown], new float[grown], new float[grown]);
                (leaning._tangentX, leaning._tangentY, leaning._tangentZ) = (
                    new float[grown],
                    new float[grown],
                    new float[grown]
                );
            }
            leaning._count = length;
            return leaning;
        }

        /// <summary>Takes in a ring's normals from row place <paramref name="at"/> on, and its ways round.</summary>
        public void Read(int at, ReadOnlySpan<Vector3> ring, ReadOnlySpan<Vector3> vertices)
        {
            var count = ring.Length;
            var x = _x.AsSpan(at, count);
            var y = _y.AsSpan(at, count);
            var z = _z.AsSpan(at, count);
            for (var i = 0; i < x.Length; i++)
            {
                var normal = ring[i];
                x[i] = normal.X;
                y[i] = normal.Y;
                z[i] = normal.Z;
            }

            // The seam copy leans as the first vertex does.
            var tangentX = _tangentX.AsSpan(at, count);
            var tangentY = _tangentY.AsSpan(at, count);
            var tangentZ = _tangentZ.AsSpan(at, count);
            var seam = vertices[1] - vertices[count - 2];
            (tangentX[0], tangentY[0], tangentZ[0]) = (seam.X, seam.Y, seam.Z);
            (tangentX[^1], tangentY[^1], tangentZ[^1]) = (seam.X, seam.Y, seam.Z);
            for (var i = 1; i + 1 < count; i++)
            {
                var tangent = vertices[i + 1] - vertices[i - 1];
                tangentX[i] = tangent.X;
                tangentY[i] = tangent.Y;
                tangentZ[i] = tangent.Z;
            }
        }

        /// <summary>Gives back a ring's normals from row place <paramref name="at"/> on.</summary>
        public void Write(int at, Span<Vector3> ring)
        {
            var x = _x.AsSpan(at, ring.Length);
            var y = _y.AsSpan(at, ring.Length);
            var z = _z.AsSpan(at, ring.Length);
            for (var i = 0; i < ring.Length; i++)
                ring[i] = new Vector3(x[i], y[i], z[i]);
        }

        /// <summary>
        /// Turns every normal further round its ring; first, when asked, makes each a unit vector, or straight up
        /// where it has no direction.
        /// </summary>
        public void Lean(bool normalise)
        {
            var (shortestTangent, shortest) = (
                new Vector<float>(ShortestTangent * ShortestTangent),
                new Vector<float>(Vectors.ShortestDirection)
            );
            var deepening = new Vector<float>(RidgeDeepening);
            for (var i = 0; i < _count; i += Vector<float>.Count)
            {
                var (x, y, z) = (new Vector<float>(_x, i), new Vector<float>(_y, i), new Vector<float>(_z, i));
                if (normalise)
                {
                    var length = Vector.SquareRoot(x * x + y * y + z * z);
                    var directed = Vector.GreaterThan(length, shortest);
                    x = Vector.ConditionalSelect(directed, x / length, Vector<float>.Zero);
                    y = Vector.ConditionalSelect(directed, y / length, Vector<float>.One);
                    z = Vector.ConditionalSelect(directed, z / length, Vector<float>.Zero);
                }

                var (tangentX, tangentY, tangentZ) = (
                    new Vector<float>(_tangentX, i),
                    new Vector<float>(_tangentY, i),
                    new Vector<float>(_tangentZ, i)
                );
                // A ring drawn as a point, at a strand's end, has no way round.
                var squared = tangentX * tangentX + tangentY * tangentY + tangentZ * tangentZ;
                var leans = ~Vector.LessThan(squared, shortestTangent);
                var reach = Vector.SquareRoot(squared);
                var along = Vector.GreaterThan(reach, shortest);
                var unitX = Vector.ConditionalSelect(along, tangentX / reach, Vector<float>.Zero);
                var unitY = Vector.ConditionalSelect(along, tangentY / reach, Vector<float>.Zero);
                var unitZ = Vector.ConditionalSelect(along, tangentZ / reach, Vector<float>.Zero);

                var lean = deepening * (x * unitX + y * unitY + z * unitZ);
                var (deepX, deepY, deepZ) = (x + lean * unitX, y + lean * unitY, z + lean * unitZ);
                var deep = Vector.SquareRoot(deepX * deepX + deepY * deepY + deepZ * deepZ);
                var deepDirected = Vector.GreaterThan(deep, shortest);
                x = Vector.ConditionalSelect(
                    leans,
                    Vector.ConditionalSelect(deepDirected, deepX / deep, Vector<float>.Zero),
                    x
                );
                y = Vector.ConditionalSelect(
                    leans,
                    Vector.ConditionalSelect(deepDirected, deepY / deep, Vector<float>.Zero),
                    y
                );
                z = Vector.ConditionalSelect(
                    leans,
                    Vector.ConditionalSelect(deepDirected, deepZ / deep, Vector<float>.Zero),
                    z
                );
                x.CopyTo(_x, i);
                y.CopyTo(_y, i);
                z.CopyTo(_z, i);
            }
        }
    }

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, 2 * array.Length)];
    }
}
