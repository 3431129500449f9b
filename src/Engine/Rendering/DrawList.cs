using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Rendering;

/// <summary>
/// One picture as plain data: the engine fills it and a renderer carries it out. Later additions draw over earlier
/// ones, and neighbouring quads of one style become one batch. Its buffers are reused from picture to picture.
/// </summary>
public sealed class DrawList
{
    public const int CornersPerQuad = 4;

    private static readonly Rect WholeViewport = new(0, 0, 1, 1);

    private readonly List<CameraPass> _passes = [];
    private readonly List<DrawCommand> _commands = [];
    private readonly List<MeshDraw> _meshes = [];
    private readonly List<QuadVertex> _vertices = [];
    private readonly Stack<Rect> _clips = [];
    private readonly Stack<(int Start, int End)> _masks = [];
    private int? _maskStart;
    private int _firstOpenCommand;
    private Matrix4x4 _worldToClip;

    /// <summary>The camera that is being drawn for.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>Multiplies the alpha of all that is added. Every drawable starts with 1.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Whether meshes in front hide the quads that are added. Every drawable starts with true.</summary>
    public bool QuadsTestDepth { get; set; } = true;

    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(_passes);
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);
    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(_meshes);

    /// <summary>The corners of all quads, in the world.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    private Rect Clip => _clips.TryPeek(out var clip) ? clip : WholeViewport;

    // A mask keeps its shape while what it holds fades.
    private float Alpha => _maskStart == null ? Opacity : 1;

    public void AddMesh(in MeshDraw draw)
    {
        var alpha = draw.Tint.A * Alpha;
        if (alpha <= 0 || Clip.IsEmpty || draw.Mesh.GetTriangles(draw.SubMesh).IsEmpty)
            return;

        _commands.Add(new DrawCommand(DrawKind.Mesh, _meshes.Count, 1, default, Limits(testsDepth: true)));
        _meshes.Add(draw with { Tint = draw.Tint.WithAlpha(alpha) });
    }

    /// <summary>Four corners for each quad, in the world, going round either way. A triangle repeats its last one.</summary>
    public void AddQuads(in QuadStyle style, ReadOnlySpan<QuadVertex> corners) =>
        AddQuads(style, corners, Matrix4x4.Identity);

    /// <summary>Four corners for each quad, going round either way. A triangle repeats its last one.</summary>
    public void AddQuads(in QuadStyle style, ReadOnlySpan<QuadVertex> corners, in Matrix4x4 localToWorld)
    {
        if (corners.IsEmpty || !ShowsQuads(out var alpha))
            return;

        var first = _vertices.Count;
        _vertices.AddRange(corners);
        Place(CollectionsMarshal.AsSpan(_vertices)[first..], localToWorld, alpha);
        Batch(style, first / CornersPerQuad, corners.Length / CornersPerQuad);
    }

    /// <summary>Whether quads added now show at all, and the alpha that they are multiplied by.</summary>
    internal bool ShowsQuads(out float alpha)
    {
        alpha = MathF.Min(Alpha, 1);
        return !(alpha <= 0 || Clip.IsEmpty);
    }

    /// <summary>Takes corners into the world and fades them, as <see cref="AddQuads(in QuadStyle, ReadOnlySpan{QuadVertex}, in Matrix4x4)"/> does.</summary>
    internal static void Place(Span<QuadVertex> corners, in Matrix4x4 localToWorld, float alpha)
    {
        foreach (ref var corner in corners)
        {
            corner.Position = Vector3.Transform(corner.Position, localToWorld);
            corner.Color = corner.Color with { A = (byte)(corner.Color.A * alpha) };
        }
    }

    /// <summary>Quads that <see cref="Place"/> has already taken into the world with the alpha that shows now.</summary>
    internal void AddPlacedQuads(in QuadStyle style, ReadOnlySpan<QuadVertex> corners)
    {
        var first = _vertices.Count;
        _vertices.AddRange(corners);
        Batch(style, first / CornersPerQuad, corners.Length / CornersPerQuad);
    }

    /// <summary>A rectangle of the local xy plane that shows a part of a texture upright.</summary>
    public void AddRect(in QuadStyle style, Rect rect, Rect uvs, Color32 color, in Matrix4x4 localToWorld) =>
        AddQuads(
            style,
            [
                new(new Vector3(rect.X, rect.Y, 0), new Vector2(uvs.X, uvs.Max.Y), color),
                new(new Vector3(rect.X, rect.Max.Y, 0), uvs.Min, color),
                new(new Vector3(rect.Max, 0), new Vector2(uvs.Max.X, uvs.Y), color),
                new(new Vector3(rect.Max.X, rect.Y, 0), uvs.Max, color),
            ],
            localToWorld
        );

    /// <summary>Until <see cref="PopClip"/>, nothing shows outside the upright box around this rectangle on screen.</summary>
    public void PushClip(Rect rect, in Matrix4x4 localToWorld)
    {
        var localToClip = localToWorld * _worldToClip;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (
            var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.Max.Y), new(rect.Max.X, rect.Y)]
        )
        {
            var clip = Vector4.Transform(corner, localToClip);
            var viewport = (clip.AsVector2() / clip.W + Vector2.One) / 2;
            (min, max) = (Vector2.Min(min, viewport), Vector2.Max(max, viewport));
        }
        _clips.Push(Clip.Intersection(Rect.FromMinMax(min, max)));
    }

    public void PopClip() => _clips.Pop();

    /// <summary>The quads added until <see cref="EndMask"/> do not show: their solid parts are a mask's shape.</summary>
    public void BeginMask() => _maskStart = _firstOpenCommand = _commands.Count;

    /// <summary>Until <see cref="PopMask"/>, nothing shows outside the shape. Masks nest.</summary>
    public void EndMask()
    {
        _masks.Push((_maskStart!.Value, _commands.Count));
        _maskStart = null;
    }

    public void PopMask()
    {
        var (start, end) = _masks.Pop();
        for (var i = start; i < end; i++)
        {
            var shape = _commands[i];
            shape.Limits = shape.Limits with { MaskDepth = _masks.Count + 1, Mask = MaskAction.Remove };
            _commands.Add(shape);
        }
    }

    internal void Clear()
    {
        _passes.Clear();
        _commands.Clear();
        _meshes.Clear();
        _vertices.Clear();
    }

    internal void BeginPass(Camera camera)
    {
        (Camera, _worldToClip, _firstOpenCommand) = (camera, camera.WorldToClip, _commands.Count);
        ResetState();
    }

    internal void EndPass(in CameraPass pass) => _passes.Add(pass);

    /// <summary>Keeps what one drawable left behind, be it by an exception, from reaching the next.</summary>
    internal void ResetState()
    {
        (Opacity, QuadsTestDepth, _maskStart) = (1, true, null);
        _clips.Clear();
        while (_masks.Count > 0)
            PopMask();
    }

    private DrawLimits Limits(bool testsDepth) =>
        new(Clip, _masks.Count, _maskStart == null ? MaskAction.None : MaskAction.Add, testsDepth);

    private void Batch(in QuadStyle style, int firstQuad, int quads)
    {
        var limits = Limits(QuadsTestDepth);
        if (_commands.Count > _firstOpenCommand)
        {
            ref var last = ref CollectionsMarshal.AsSpan(_commands)[^1];
            if (last.Kind == DrawKind.Quads && last.Style == style && last.Limits == limits)
            {
                last.Count += quads;
                return;
            }
        }
        _commands.Add(new DrawCommand(DrawKind.Quads, firstQuad, quads, style, limits));
    }
}
