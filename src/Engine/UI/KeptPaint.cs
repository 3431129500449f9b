using System.Runtime.InteropServices;

namespace Dolcetta.Engine.UI;

/// <summary>
/// The quads that a graphic painted last, in its own space, and where they last went in the world. Most of a screen
/// stays as it is from one picture to the next, so a graphic is painted anew only when something that it is painted
/// from changes, and taken into the world anew only when it moves or fades.
/// </summary>
internal sealed class KeptPaint
{
    private readonly List<QuadVertex> _corners = [];
    private readonly List<Run> _runs = [];
    private QuadVertex[] _placed = [];
    private PaintKey _key;
    private Placing _placing;
    private bool _isPainted;
    private bool _isPlaced;
    private bool _readsOpacity;
    private float _opacity;

    /// <summary>Whether the quads kept are those that painting for this key and opacity would give.</summary>
    public bool Holds(in PaintKey key, float opacity) =>
        _isPainted && SameBits(key, _key) && (!_readsOpacity || SameBits(opacity, _opacity));

    /// <summary>Forgets the quads kept, for those that the graphic is about to paint for this key.</summary>
    public void Begin(in PaintKey key)
    {
        _corners.Clear();
        _runs.Clear();
        (_key, _isPainted, _isPlaced, _readsOpacity) = (key, false, false, false);
    }

    /// <summary>Painting read the opacity of the groups around it, so the quads hold only for that.</summary>
    public void NoteOpacity(float opacity) => (_readsOpacity, _opacity) = (true, opacity);

    public void Add(in QuadStyle style, ReadOnlySpan<QuadVertex> corners)
    {
        if (_runs.Count > 0 && _runs[^1].Style == style)
            CollectionsMarshal.AsSpan(_runs)[^1].Count += corners.Length;
        else
            _runs.Add(new Run(style, _corners.Count, corners.Length));
        _corners.AddRange(corners);
    }

    /// <summary>The graphic has painted all of its quads.</summary>
    public void Finish() => _isPainted = true;

    /// <summary>Adds the quads kept as the draw list's own quads would be added, in the same order and style.</summary>
    public void Draw(DrawList list, in Matrix4x4 localToWorld)
    {
        if (_corners.Count == 0 || !list.ShowsQuads(out var alpha))
            return;

        var placing = new Placing(localToWorld, alpha);
        if (!_isPlaced || !SameBits(placing, _placing))
        {
            if (_placed.Length < _corners.Count)
                _placed = new QuadVertex[_corners.Count];
            CollectionsMarshal.AsSpan(_corners).CopyTo(_placed);
            DrawList.Place(_placed.AsSpan(0, _corners.Count), localToWorld, alpha);
            (_placing, _isPlaced) = (placing, true);
        }
        foreach (var run in CollectionsMarshal.AsSpan(_runs))
            list.AddPlacedQuads(run.Style, _placed.AsSpan(run.Start, run.Count));
    }

    // Bit for bit, so that a negative zero or a NaN is told apart as the quads that come of it would be.
    private static bool SameBits<T>(in T a, in T b)
        where T : unmanaged =>
        MemoryMarshal
            .AsBytes(new ReadOnlySpan<T>(in a))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    private record struct Run(QuadStyle Style, int Start, int Count);

    private readonly record struct Placing(Matrix4x4 LocalToWorld, float Alpha);
}

/// <summary>What a graphic's painting reads besides its own settings.</summary>
internal readonly record struct PaintKey(int Changes, Rect Rect, Vector2 Pivot, Color Color);
