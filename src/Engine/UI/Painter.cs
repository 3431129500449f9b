namespace Dolcetta.Engine.UI;

/// <summary>What a graphic draws with: quads in the graphic's own space.</summary>
public sealed class Painter
{
    private const float TrueEdge = 0.5f;

    private DrawList _list = null!;
    private KeptPaint? _kept;
    private Graphic _graphic = null!;
    private Matrix4x4 _localToWorld;
    private QuadStyle _style;
    private float _edge;

    /// <summary>The colour of the next quads. It starts as the graphic's own.</summary>
    public Color Color { get; set; }

    /// <summary>What the groups around the graphic leave of its alpha.</summary>
    internal float Opacity
    {
        get
        {
            _kept?.NoteOpacity(_list.Opacity);
            return _list.Opacity;
        }
    }

    /// <summary>Draws the next quads with a texture, or in plain colour.</summary>
    public void Use(Texture? texture) =>
        (_style, _edge) = (
            _graphic.Material is { } material
                ? new QuadStyle(texture, material)
                : new QuadStyle(texture, _graphic.Blend),
            TrueEdge
        );

    public void Add(Rect rect, TextureArea area) =>
        Add(
            new Corner(rect.Min, area.BottomLeft),
            new Corner(new Vector2(rect.X, rect.Max.Y), area.At(Vector2.UnitY)),
            new Corner(rect.Max, area.TopRight),
            new Corner(new Vector2(rect.Max.X, rect.Y), area.At(Vector2.UnitX))
        );

    /// <summary>A quad by its corners, going round. A triangle repeats its last one.</summary>
    public void Add(Corner a, Corner b, Corner c, Corner d)
    {
        Color32 color = Color;
        ReadOnlySpan<QuadVertex> corners = [Vertex(a), Vertex(b), Vertex(c), Vertex(d)];
        if (_kept != null)
            _kept.Add(_style, corners);
        else
            _list.AddQuads(_style, corners, _localToWorld);

        QuadVertex Vertex(Corner corner) => new(new Vector3(corner.Position, 0), corner.Uv, color, _edge);
    }

    /// <summary>Draws the next quads as the parts of a distance field that lie above the edge.</summary>
    internal void UseDistanceField(Texture atlas, float edge) =>
        (_style, _edge) = (new QuadStyle(atlas, Shader: QuadStyle.TextShader), edge);

    internal void Paint(Graphic graphic, Color color, DrawList list)
    {
        (_list, _graphic, _localToWorld, Color) = (list, graphic, graphic.Transform.LocalToWorld, color);
        Use(texture: null);
        graphic.Paint(this);
    }

    /// <summary>Draws what the graphic painted last, painting it anew first if something that it reads has changed.</summary>
    internal void PaintKept(Graphic graphic, Color color, DrawList list)
    {
        if (graphic.Transform is not RectTransform rectTransform)
        {
            Paint(graphic, color, list);
            return;
        }
        var kept = graphic.Kept ??= new KeptPaint();
        var key = new PaintKey(graphic.Changes, rectTransform.Rect, rectTransform.Pivot, color);
        if (kept.Holds(key, list.Opacity))
        {
            kept.Draw(list, graphic.Transform.LocalToWorld);
            return;
        }

        kept.Begin(key);
        (_list, _graphic, _kept, Color) = (list, graphic, kept, color);
        try
        {
            Use(texture: null);
            graphic.Paint(this);
            kept.Finish();
        }
        finally
        {
            _kept = null;
            // What a failing graphic painted before it failed still shows, as it would have without keeping.
            kept.Draw(list, graphic.Transform.LocalToWorld);
        }
    }

    public readonly record struct Corner(Vector2 Position, Vector2 Uv);
}
