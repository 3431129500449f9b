using System.Runtime.InteropServices;
using Dolcetta.Flow.Content;

namespace Dolcetta.Gameplay.Topping.Meshes;

/// <summary>
/// The occlusion of the rope's grooves, as vertex colours: a vertex that lies nearer its ring's centre than the
/// ring's outermost is sunk in a groove between two ridges, and gets less of the light. It deepens the ridges without
/// moving a vertex. Every ring of a skin has the same section, so one ring's shades, worked out from the section as the
/// nozzle cuts it, serve them all.
/// </summary>
public sealed class RidgeShades
{
    /// <summary>How far in, as a share of the ring's outermost reach, a groove is at its darkest.</summary>
    private const float DeepestGroove = 0.24f;

    /// <summary>The colour at the bottom of a groove, before the topping's own: darker, and a little lilac, as the ambient is.</summary>
    private static readonly Color Groove = new(0.86f, 0.8f, 0.86f);

    /// <summary>How much of the topping's own colour the grooves take again, so that they deepen it rather than grey it.</summary>
    private const float OwnColour = 0.45f;

    private readonly List<Color32> _colors = new(FroskSkinMeshGenerator.InitialListsCapacity);
    private Color32[] _ring = [];
    private (FroskSkinAsset? Skin, int Points) _section;

    /// <summary>Whether the ring's shades are known for this skin's section of so many points.</summary>
    public bool Knows(FroskSkinAsset? skin, int points) => _ring.Length > 0 && _section == (skin, points);

    /// <summary>The section of a ring of the skin, its points about the origin, as it leaves the nozzle.</summary>
    public static void Section(FroskSkinAsset? skin, Span<Vector3> points)
    {
        var amplitudes = skin?.precalculatedAmps ?? [];
        for (var i = 0; i < points.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / points.Length);
            points[i] = new Vector3(cos, sin, 0) * (amplitudes.Length == points.Length ? amplitudes[i] : 1);
        }
    }

    /// <summary>Works out the shades of one ring from its vertices, drawn about the origin.</summary>
    public void Learn(FroskSkinAsset? skin, int points, ReadOnlySpan<Vector3> ring)
    {
        _section = (skin, points);
        _ring = new Color32[ring.Length];
        var own = skin?.Material?.Color ?? Color.White;
        var groove = Groove * Color.Lerp(Color.White, own, OwnColour);
        var outermost = 0f;
        foreach (var vertex in ring)
            outermost = MathF.Max(outermost, vertex.Length());
        for (var i = 0; i < ring.Length; i++)
        {
            var sunk = outermost > 0 ? Mathf.Clamp01((1 - ring[i].Length() / outermost) / DeepestGroove) : 0;
            _ring[i] = Color.Lerp(Color.White, groove, sunk * (2 - sunk));
        }
    }

    /// <summary>The shades of one ring, new whenever they are worked out anew.</summary>
    public ReadOnlyMemory<Color32> Ring => _ring;

    /// <summary>The shades of so many rings in a row.</summary>
    public ReadOnlySpan<Color32> Fill(int rings)
    {
        CollectionsMarshal.SetCount(_colors, rings * _ring.Length);
        var colors = CollectionsMarshal.AsSpan(_colors);
        for (var k = 0; k < rings; k++)
            _ring.CopyTo(colors.Slice(k * _ring.Length, _ring.Length));
        return colors;
    }

    /// <summary>Lets go of the ring's shades and the skin they were worked out for.</summary>
    public void Forget() => (_ring, _section) = ([], default);
}
