using System.Runtime.InteropServices;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// The occlusion of the rope's grooves, as vertex colours: a vertex that lies nearer its ring's centre than the
/// ring's outermost is sunk in a groove between two ridges, and gets less of the light. It deepens the ridges without
/// moving a vertex.
/// </summary>
public sealed class RidgeShades
{
    /// <summary>How far in, as a share of the ring's outermost reach, a groove is at its darkest.</summary>
    private const float DeepestGroove = 0.24f;

    /// <summary>The colour at the bottom of a groove: darker, and a little lilac, as the ambient is.</summary>
    private static readonly Color Groove = new(0.84f, 0.74f, 0.82f);

    private readonly List<Color32> _colors = new(FroskSkinMeshGenerator.InitialListsCapacity);

    /// <summary>A colour for each vertex, ring after ring, each ring with the same number of vertices.</summary>
    /// <param name="drawn">Where each ring's centre is drawn.</param>
    public ReadOnlySpan<Color32> Compute(ReadOnlySpan<Vector3> vertices, int rings, SmoothedRings drawn)
    {
        CollectionsMarshal.SetCount(_colors, vertices.Length);
        var colors = CollectionsMarshal.AsSpan(_colors);
        var ringVertices = vertices.Length / rings;
        Span<float> reach = stackalloc float[ringVertices];
        for (var k = 0; k < rings; k++)
        {
            var ring = vertices.Slice(k * ringVertices, ringVertices);
            var at = drawn.CentreOf(k);
            var outermost = 0f;
            for (var i = 0; i < ring.Length; i++)
                outermost = MathF.Max(outermost, reach[i] = Vector3.Distance(ring[i], at));
            var shades = colors.Slice(k * ringVertices, ringVertices);
            for (var i = 0; i < ring.Length; i++)
            {
                var sunk = outermost > 1e-5f ? Mathf.Clamp01((1 - reach[i] / outermost) / DeepestGroove) : 0;
                shades[i] = Color.Lerp(Color.White, Groove, sunk * (2 - sunk));
            }
        }
        return colors;
    }
}
