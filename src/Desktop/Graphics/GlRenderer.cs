using Dolcetta.Engine.Assets.Content;
using Silk.NET.OpenGL;
using Texture = Dolcetta.Engine.Rendering.Texture;

namespace Dolcetta.Desktop.Graphics;

/// <summary>
/// Draws what the running launch's cameras see, offscreen. Meshes go to a multisampled target; the flat pictures after
/// the last of them have soft edges of their own and go to a plain one, which is several times cheaper in software.
/// </summary>
public sealed class GlRenderer(GL gl) : IDisposable
{
    private const uint Samples = 4;

    private static readonly Color Bars = Color.Hex(0x2B1530);

    private readonly FrameComposer _composer = new();
    private readonly Painter _painter = new(gl);
    private readonly ShadowMap _shadowMap = new(gl);
    private readonly bool _canMultisample = gl.GetInteger(GLEnum.MaxSamples) >= Samples;
    private RenderTarget? _plain;
    private RenderTarget? _smooth;
    private ContentLoader? _warmContent;

    /// <summary>The triangles of the last picture's meshes, without those drawn for shadows.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>The draws of the last picture, without those for shadows.</summary>
    public int DrawCount { get; private set; }

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int CopyCount => _painter.CopyCount;

    /// <summary>The live assets whose copies the graphics card holds.</summary>
    public IEnumerable<Asset> CopiedAssets => _painter.CopiedAssets;

    /// <summary>
    /// Frees at once the graphics card's copies that the last picture did not use, which are otherwise kept for a few
    /// seconds in case they are drawn again; the next picture makes again those that it needs.
    /// </summary>
    public void FreeUndrawn() => _painter.FreeUndrawn();

    private RenderTarget Picture => _plain ?? throw new InvalidOperationException("Nothing has been drawn yet.");

    /// <summary>Made when first needed, which is not for the flat pictures of a start.</summary>
    private RenderTarget? Smooth =>
        _smooth ??= _canMultisample ? new RenderTarget(gl, Picture.Width, Picture.Height, Samples) : null;

    public void Draw(int width, int height) => Draw(_composer.Compose(), width, height);

    /// <summary>Draws a list composed beforehand, for a caller that times composing apart from drawing.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        Resize(width, height);
        var smoothUntil = CountNeedingDepthOrStencil(list);
        var smooths = !list.Meshes.IsEmpty && Application.QualityLevel == Application.HighestQuality;
        var target = smooths && Smooth is { IsUsable: true } smooth ? smooth : Picture;

        (TriangleCount, DrawCount) = (0, 0);
        _painter.BeginFrame(list);
        target.Bind();
        Clear(list.Passes is [{ Background: { } background }, ..] ? background : Color.Black);
        foreach (ref readonly var pass in list.Passes)
        {
            var (first, end) = (pass.Commands.Start.Value, pass.Commands.End.Value);
            DrawShadows(list, pass);
            target.Bind();
            if (first < smoothUntil)
                gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

            _painter.SetView(pass);
            for (var i = first; i < end; i++)
            {
                target = i < smoothUntil ? target : Resolve(target);
                Paint(list, list.Commands[i]);
            }
            _painter.LiftLimits();
        }
        Resolve(target);
        if (list.Meshes.IsEmpty && Time.Frame > 0)
            WarmUp();
    }

    /// <summary>Copies the last picture into the window, between bars.</summary>
    public void Present(PixelArea area)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Clear(Bars);
        Picture.CopyTo(null, area.X, area.Y);
    }

    /// <summary>Waits until all that was asked for has been drawn.</summary>
    public void Finish() => gl.Finish();

    /// <summary>The last picture.</summary>
    public Texture ReadPixels()
    {
        var (width, height) = (Picture.Width, Picture.Height);
        var bottomUp = new Color32[width * height];
        Picture.Bind();
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());

        var picture = new Texture(width, height);
        for (var i = 0; i < bottomUp.Length; i++)
            picture.Pixels[(height - 1 - i / width) * width + i % width] = bottomUp[i] with { A = byte.MaxValue };
        return picture;
    }

    public void Dispose()
    {
        _painter.Dispose();
        _shadowMap.Dispose();
        _plain?.Dispose();
        _smooth?.Dispose();
    }

    /// <summary>
    /// How many commands there are up to the last one of a view that reads or writes depth or stencil. Those drawn for
    /// shadows go to the shadow map, whatever their place.
    /// </summary>
    private static int CountNeedingDepthOrStencil(DrawList list)
    {
        for (var pass = list.Passes.Length - 1; pass >= 0; pass--)
        {
            var (first, count) = (list.Passes[pass].Commands.Start.Value, list.Passes[pass].Commands.End.Value);
            while (count > first && list.Commands[count - 1].Limits is { TestsDepth: false, MaskDepth: 0 })
                count--;
            if (count > first)
                return count;
        }
        return 0;
    }

    private void Resize(int width, int height)
    {
        if (_plain?.Width == width && _plain.Height == height)
            return;

        _plain?.Dispose();
        _smooth?.Dispose();
        _plain = new RenderTarget(gl, width, height, samples: 0);
        _smooth = null;
    }

    /// <summary>
    /// After a flat picture, which is cheap to draw, readies one more of what the first picture of a room needs: the
    /// multisampled target, then the sprites' sheets one by one. A start's first picture, before the launch runs, is
    /// not followed by any of this, since everything after it waits for it.
    /// </summary>
    private void WarmUp()
    {
        var content = ContentLoader.Current;
        if (content == _warmContent)
            return;
        if (_smooth == null && _canMultisample)
        {
            _ = Smooth;
            return;
        }
        foreach (var sheet in content.SheetsRead)
        {
            if (_painter.Prepare(sheet))
                return;
        }
        if (content.AreSheetsRead)
            _warmContent = content;
    }

    private void Clear(Color color)
    {
        gl.ClearColor(color.R, color.G, color.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void DrawShadows(DrawList list, in CameraPass pass)
    {
        if (pass.WorldToShadow is not { } worldToShadow)
            return;

        _shadowMap.Begin();
        _painter.SetView(pass with { WorldToClip = worldToShadow });
        foreach (ref readonly var caster in list.Commands[pass.Casters])
            _painter.Cast(list.Meshes[caster.First]);
        _shadowMap.End();
    }

    private void Paint(DrawList list, in DrawCommand command)
    {
        _painter.Paint(list, command, new Vector2(Picture.Width, Picture.Height));
        DrawCount++;
        if (command.Kind == DrawKind.Mesh && list.Meshes[command.First] is var draw)
            TriangleCount += draw.Mesh.GetTriangles(draw.SubMesh).Length / 3;
    }

    private RenderTarget Resolve(RenderTarget target)
    {
        if (target != Picture)
        {
            _painter.LiftLimits();
            target.CopyTo(Picture);
            Picture.Bind();
        }
        return Picture;
    }
}
