using System.Runtime.InteropServices;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// The rope's smooth normals, as a mesh works them out from its triangles, with each ring's first vertex and its seam
/// copy sharing one so that no line runs down the rope. A settled ring among settled rings, as far along the strand as
/// its drawn form hangs on, keeps the normals it had: the tape only carries them along, which turns nothing, so most of
/// a long rope costs nothing to shade anew.
/// </summary>
public sealed class RopeNormals
{
    /// <summary>Rings kept beyond those of the rope, before the normals of rings that are gone are let go.</summary>
    private const int SpareRings = 64;

    /// <summary>
    /// How far along the strand the rings lie that a ring's normals hang on: those that its neighbours are drawn from.
    /// </summary>
    private const int Reach = SmoothedRings.Dependence + 1;

    private readonly List<Vector3> _normals = new(FroskSkinMeshGenerator.InitialListsCapacity);
    private readonly List<bool> _kept = [];
    private readonly Dictionary<FroskParticle, RingNormals> _byRing = [];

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
        // The emitter's pool keeps its rings for the next ones; those of an emitter that has gone go too.
        if (_byRing.Count > 2 * parts.Count + SpareRings)
        {
            foreach (var ring in _byRing.Keys)
            {
                if (ring.IsDestroyed)
                    _byRing.Remove(ring);
            }
        }

        _kept.Clear();
        for (var k = 0; k < parts.Count; k++)
        {
            var ring = normals.Slice(k * ringVertices, ringVertices);
            var kept = KeptFor(parts, joined, k, ringVertices);
            if (kept != null)
                kept.CopyTo(ring);
            else
                ring.Clear();
            _kept.Add(kept != null);
        }

        AddFaces(joined, vertices, indices, normals, ringVertices);

        for (var k = 0; k < parts.Count; k++)
        {
            if (_kept[k])
                continue;
            var ring = normals.Slice(k * ringVertices, ringVertices);
            foreach (ref var normal in ring)
                normal = normal.Normalized is var unit && unit != Vector3.Zero ? unit : Vector3.Up;
            ring[0] = ring[^1] =
                (ring[0] + ring[^1]).Normalized is var shared && shared != Vector3.Zero ? shared : ring[0];
            Keep(parts, joined, k, ring);
        }
        return normals;
    }

    /// <summary>Lets go of every ring's normals, to be worked out anew.</summary>
    public void Forget() => _byRing.Clear();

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

    /// <summary>The normals that ring k had, if it and its neighbours have not changed their form since.</summary>
    private Vector3[]? KeptFor(List<FroskParticle> parts, List<bool> joined, int k, int ringVertices)
    {
        var part = parts[k];
        if (!_byRing.TryGetValue(part, out var kept) || !kept.IsFinal || kept.Normals.Length != ringVertices)
            return null;
        var (previous, next) = Neighbours(parts, joined, k);
        return (kept.Generation, kept.Previous, kept.Next) == (part.Generation, previous, next) ? kept.Normals : null;
    }

    private void Keep(List<FroskParticle> parts, List<bool> joined, int k, ReadOnlySpan<Vector3> ring)
    {
        var part = parts[k];
        if (!_byRing.TryGetValue(part, out var kept))
            _byRing[part] = kept = new RingNormals();
        if (kept.Normals.Length != ring.Length)
            kept.Normals = new Vector3[ring.Length];
        ring.CopyTo(kept.Normals);

        var (first, last) = Reached(joined, k);
        (kept.Previous, kept.Next) = Neighbours(parts, joined, k);
        kept.Generation = part.Generation;
        kept.IsFinal = true;
        for (var j = first; j <= last; j++)
            kept.IsFinal &= parts[j].IsSettled;
    }

    /// <summary>
    /// The rings whose form ring k's normals hang on: the rings joined to it, and as each ring is drawn from those
    /// beside it, theirs too.
    /// </summary>
    private static (int First, int Last) Reached(List<bool> joined, int k)
    {
        var (first, last) = (k, k);
        while (first > 0 && k - first < Reach && joined[first - 1])
            first--;
        while (last - k < Reach && joined[last])
            last++;
        return (first, last);
    }

    /// <summary>The generations of the farthest rings that ring k's normals hang on, or −1 where it is joined to none.</summary>
    private static (int Previous, int Next) Neighbours(List<FroskParticle> parts, List<bool> joined, int k)
    {
        var (first, last) = Reached(joined, k);
        return (first < k ? parts[first].Generation : -1, last > k ? parts[last].Generation : -1);
    }

    private sealed class RingNormals
    {
        public int Generation;
        public int Previous;
        public int Next;
        public bool IsFinal;
        public Vector3[] Normals = [];
    }
}
