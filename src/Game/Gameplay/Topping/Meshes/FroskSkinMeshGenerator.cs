using System.Runtime.InteropServices;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// Builds the topping's one mesh over all live rings, in place, every frame. Each ring adds a loop of vertices closed
/// by a seam copy of its first; each linked pair of rings is joined by a band of triangles, so every strand is a
/// closed tube of its own.
/// </summary>
public class FroskSkinMeshGenerator : Component
{
    public const int InitialListsCapacity = 4096;

    /// <summary>Clears the triangles before the vertices change, so that no triangle points past the new vertices.</summary>
    protected static readonly int[] ZeroIndices = [0, 0, 0];

    public List<Vector3> Vertices { get; } = new(InitialListsCapacity);
    public List<Vector2> Uvs { get; } = new(InitialListsCapacity);
    public List<int> Indices { get; } = new(InitialListsCapacity);

    private readonly List<bool> _joined = [];
    private readonly List<bool> _joinedBefore = [];
    private (Mesh? Mesh, int Version, int Segments) _trianglesSet;
    private (Mesh? Mesh, int Rings, ReadOnlyMemory<Color32> Ring) _colorsSet;
    private readonly RopeNormals _normals = new();
    private readonly SmoothedRings _drawn = new();
    private readonly RidgeShades _shades = new();

    /// <summary>How many times as tightly as usual the ridges of the rope that lies are drawn turning.</summary>
    public float TwistScale
    {
        get => _drawn.TwistScale;
        set => _drawn.TwistScale = value;
    }

    /// <summary>Rewrites the mesh from the rings, in the order they were made.</summary>
    public virtual void CreateFroskMesh(Mesh mesh, List<FroskParticle> parts) { }

    /// <summary>
    /// Lets go of the rings and the mesh that it last built: the skin, and so this, outlives every rope piped with it,
    /// and a ring holds on to its level.
    /// </summary>
    public void Forget()
    {
        _normals.Forget();
        _drawn.Forget();
        _shades.Forget();
        (_trianglesSet, _colorsSet) = (default, default);
    }

    /// <summary>The two triangles for each of the segments that join ring k to the ring after it.</summary>
    public static int[] GenerateIndices(int lengthIndex, int radialSegsCount)
    {
        var indices = new int[6 * radialSegsCount];
        for (var i = 0; i < radialSegsCount; i++)
        {
            var s = lengthIndex * (radialSegsCount + 1) + i;
            (indices[6 * i], indices[6 * i + 1], indices[6 * i + 2]) = (s, s + 1, s + radialSegsCount + 2);
            (indices[6 * i + 3], indices[6 * i + 4], indices[6 * i + 5]) = (
                s,
                s + radialSegsCount + 2,
                s + radialSegsCount + 1
            );
        }
        return indices;
    }

    /// <summary>The rebuild that every generator shares; the generator adds each ring's vertices.</summary>
    protected void Rebuild(Mesh mesh, List<FroskParticle> parts, IndexBlocks blocks)
    {
        if (parts.Count == 0)
        {
            if (mesh.Vertices.Length > 0)
            {
                mesh.SetTriangles([]);
                mesh.SetVertices([]);
                mesh.SetUvs([]);
                mesh.SetColors([]);
            }
            return;
        }

        LearnShades(parts[0]);
        Vertices.Clear();
        Uvs.Clear();
        _joined.Clear();
        _drawn.Smooth(parts);
        var segments = AppendRings(parts, _drawn, _joined);

        if (Vertices.Count <= 2)
            return;

        // Most frames join the same rings as the frame before, and the triangles stay as they are.
        var joined = CollectionsMarshal.AsSpan(_joined);
        var sameTriangles =
            _trianglesSet == (mesh, mesh.TrianglesVersion, segments)
            && joined.SequenceEqual(CollectionsMarshal.AsSpan(_joinedBefore));
        if (!sameTriangles)
        {
            // The rings joined as before keep their triangles: mostly all but the newest, as the rope grows at the
            // nozzle and its end leaves the list.
            var kept =
                _trianglesSet.Segments == segments
                    ? joined.CommonPrefixLength(CollectionsMarshal.AsSpan(_joinedBefore))
                    : 0;
            CollectionsMarshal.SetCount(Indices, 6 * segments * joined[..kept].Count(true));
            for (var k = kept; k < joined.Length; k++)
            {
                if (joined[k])
                    Indices.AddRange(blocks.Get(k, segments));
            }
            mesh.SetTriangles(ZeroIndices);
        }

        var vertices = CollectionsMarshal.AsSpan(Vertices);
        mesh.SetVertices(vertices);
        mesh.SetUvs(CollectionsMarshal.AsSpan(Uvs));
        // Every ring has the same shades, so they change only with the number of rings.
        var colorsSet = (mesh, parts.Count, _shades.Ring);
        if (!_colorsSet.Equals(colorsSet) || mesh.Colors.Length != vertices.Length)
        {
            mesh.SetColors(_shades.Fill(parts.Count));
            _colorsSet = colorsSet;
        }
        if (!sameTriangles)
        {
            mesh.SetTriangles(CollectionsMarshal.AsSpan(Indices));
            _trianglesSet = (mesh, mesh.TrianglesVersion, segments);
            _joinedBefore.Clear();
            _joinedBefore.AddRange(_joined);
        }
        mesh.SetNormals(_normals.Compute(parts, _joined, vertices, _drawn.ChangingFolds));
    }

    /// <summary>Works out the grooves' shades from a ring of the skin's section, once for each skin and point count.</summary>
    private void LearnShades(FroskParticle part)
    {
        var (skin, points) = (part.Skin, part.PointCount);
        if (_shades.Knows(skin, points))
            return;
        Span<Vector3> section = stackalloc Vector3[points];
        RidgeShades.Section(skin, section);
        Vertices.Clear();
        Uvs.Clear();
        AppendRing(part, section, Vector3.Zero);
        _shades.Learn(skin, points, CollectionsMarshal.AsSpan(Vertices));
    }

    /// <summary>
    /// Adds every ring's vertices and texture coordinates, ring after ring, and whether each is joined to the next; says
    /// how many segments the last ring has.
    /// </summary>
    protected virtual int AppendRings(List<FroskParticle> parts, SmoothedRings drawn, List<bool> joined)
    {
        var segments = 0;
        for (var k = 0; k < parts.Count; k++)
        {
            segments = AppendRing(parts[k], drawn.PointsOf(k), drawn.CentreOf(k));
            joined.Add(k < parts.Count - 1 && parts[k].HasConnectionToNext && MayJoin());
        }
        return segments;
    }

    /// <summary>Adds one ring's vertices and texture coordinates, seam included, and says how many segments it has.</summary>
    /// <param name="points">Where the ring's perimeter points are drawn.</param>
    /// <param name="centre">Where its centre is drawn.</param>
    protected virtual int AppendRing(FroskParticle part, ReadOnlySpan<Vector3> points, Vector3 centre) => 0;

    /// <summary>Whether the ring just added may be joined to the next.</summary>
    protected virtual bool MayJoin() => true;

    /// <summary>
    /// Lengthens a list by so many items and gives them to be written in place, rather than added one by one: rings
    /// are added anew in every frame.
    /// </summary>
    protected static Span<T> Lengthen<T>(List<T> list, int added)
    {
        var first = list.Count;
        CollectionsMarshal.SetCount(list, first + added);
        return CollectionsMarshal.AsSpan(list).Slice(first, added);
    }
}
