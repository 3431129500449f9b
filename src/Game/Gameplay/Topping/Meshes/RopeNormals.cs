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
    private readonly List<bool> _kept = [];
    private int[] _places = [];
    private int[] _first = [];
    private int[] _last = [];
    private int[] _settledBefore = [];

    // What is kept of each ring, by its place: its normals, the generations of the farthest rings that they hang on
    // (−1 where it is joined to none), and whether those had all settled.
    private readonly RingPlaces _keptPlaces = new();
    private Vector3[] _keptNormals = [];
    private (int Previous, int Next)[] _keptNeighbours = [];
    private bool[] _keptFinal = [];

    /// <summary>Normals for the rope's vertices, ring after ring, each ring with the same number of vertices.</summary>
    /// <param name="joined">For each ring, whether triangles join it to the ring after it in the list.</param>
    /// <param name="indices">The triangles: for each joined ring in turn, the band to the ring after it.</param>
    public ReadOnlySpan<Vector3> Compute(
        List<FroskParticle> parts,
        List<bool> joined,
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> indices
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

        _kept.Clear();
        FindReaches(parts, joined);
        for (var k = 0; k < parts.Count; k++)
        {
            var ring = normals.Slice(k * ringVertices, ringVertices);
            _places[k] = _keptPlaces.Of(parts[k]);
            var kept = IsKept(parts, k);
            if (kept)
                _keptNormals.AsSpan(_places[k] * ringVertices, ringVertices).CopyTo(ring);
            else
                ring.Clear();
            _kept.Add(kept);
        }

        AddFaces(joined, vertices, indices, normals, ringVertices);

        for (var k = 0; k < parts.Count; k++)
        {
            if (_kept[k])
                continue;
            var ring = normals.Slice(k * ringVertices, ringVertices);
            foreach (ref var normal in ring)
                normal = normal.Normalized is var unit && unit != Vector3.Zero ? unit : Vector3.Up;
            DeepenRidges(ring, vertices.Slice(k * ringVertices, ringVertices));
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
        var around = ring.Length - 1;
        for (var i = 0; i <= around; i++)
        {
            // The seam copy leans as the first vertex does.
            var tangent = vertices[i < around ? i + 1 : 1] - vertices[i > 0 ? i - 1 : around - 1];
            // A ring drawn as a point, at a strand's end, has no way round.
            if (tangent.LengthSquared() < ShortestTangent * ShortestTangent)
                continue;
            var unit = tangent.Normalized;
            var normal = ring[i] + RidgeDeepening * Vector3.Dot(ring[i], unit) * unit;
            ring[i] = normal.Normalized;
        }
    }

    /// <summary>Lets go of every ring's normals, to be worked out anew.</summary>
    public void Forget() => _keptPlaces.Forget();

    /// <summary>Adds each triangle's area-weighted normal to its corners, leaving the kept rings as they are.</summary>
    private void AddFaces(
        List<bool> joined,
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> indices,
        Span<Vector3> normals,
        int ringVertices
    )
    {
        var bandLength = 6 * (ringVertices - 1);
        var start = 0;
        for (var k = 0; k + 1 < joined.Count; k++)
        {
            if (!joined[k])
                continue;
            var band = indices.Slice(start, bandLength);
            start += bandLength;
            if (_kept[k] && _kept[k + 1])
                continue;

            // The band joins ring k, whose vertices come before the boundary, to ring k + 1.
            var (boundary, addsBelow, addsAbove) = ((k + 1) * ringVertices, !_kept[k], !_kept[k + 1]);
            for (var i = 0; i < band.Length; i += 3)
            {
                var (a, b, c) = (band[i], band[i + 1], band[i + 2]);
                ref readonly var first = ref vertices[a];
                var face = Vector3.Cross(vertices[b] - first, vertices[c] - first);
                if (addsBelow && addsAbove)
                {
                    normals[a] += face;
                    normals[b] += face;
                    normals[c] += face;
                    continue;
                }
                if (a < boundary ? addsBelow : addsAbove)
                    normals[a] += face;
                if (b < boundary ? addsBelow : addsAbove)
                    normals[b] += face;
                if (c < boundary ? addsBelow : addsAbove)
                    normals[c] += face;
            }
        }
    }

    /// <summary>
    /// For each ring, the first and last ring of the run of joined rings that it lies in, and how many rings before
    /// it have settled.
    /// </summary>
    private void FindReaches(List<FroskParticle> parts, List<bool> joined)
    {
        var count = parts.Count;
        Grow(ref _places, count);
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
        _keptFinal[place] = _settledBefore[last + 1] - _settledBefore[first] == last - first + 1;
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

    private static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, 2 * array.Length)];
    }
}
