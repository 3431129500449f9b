/*
 * Turns draw commands into OpenGL state changes and draw calls. BeginFrame comes first, since quad
 * commands point into the vertices it uploads, and SetView comes before the draws that use that
 * view. Paint sets the clip, depth and mask state, then hands over to PaintQuads or PaintMesh,
 * while Cast goes straight to PaintMesh. Both paths pick a shader variant through the library,
 * which must make it current before uniforms are set.
 */
using Silk.NET.OpenGL;
using Texture = Dolcetta.Engine.Rendering.Texture;

namespace Dolcetta.Desktop.Graphics;

/// <summary>Carries out single draw commands in whichever target is bound.</summary>
internal sealed class Painter(GL gl) : IDisposable
{
    private readonly ShaderLibrary _shaders = new(gl);
    private readonly TextureCache _textures = new(gl);
    private readonly GpuCache<Mesh, GpuMesh> _meshes = new(() => new GpuMesh(gl));
    private readonly QuadBuffer _quads = new(gl);
    /// <summary>
    /// Follows the last SetView, so that meshes ask for the shadowed variant only in views with a
    /// shadow matrix.
    /// </summary>
    private bool _hasShadows;

    public int CopyCount => _meshes.Count + _textures.Copies.Count;

    public IEnumerable<Asset> CopiedAssets => _meshes.HeldAssets.Concat<Asset>(_textures.Copies.HeldAssets);

    /// <inheritdoc cref="GlRenderer.FreeUndrawn"/>
    public void FreeUndrawn()
    {
        _meshes.FreeUndrawn();
        _textures.Copies.FreeUndrawn();
    }

    public void BeginFrame(DrawList list)
    {
        _meshes.EndFrame(Time.Frame);
        _textures.Copies.EndFrame(Time.Frame);
        _quads.Upload(list.Vertices);
        LiftLimits();
    }

    /// <inheritdoc cref="TextureCache.Prepare"/>
    public bool Prepare(Texture texture) => _textures.Prepare(texture);

    public void SetView(in CameraPass view)
    {
        _shaders.SetView(view);
        _hasShadows = view.WorldToShadow != null;
    }

    /// <summary>Lets clears and copies reach every pixel again.</summary>
    public void LiftLimits()
    {
        // A clear obeys the scissor box and the write masks, and a copy obeys the scissor box, so
        // state left by the last Paint would cut them short.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Sets no depth, mask or clip state of its own. Depth writes must already be on, as LiftLimits
    /// leaves them, or the casters leave no trace.
    /// </summary>
    public void Cast(in MeshDraw draw) => PaintMesh(draw, ShaderFeatures.Caster);

    public void Paint(DrawList list, in DrawCommand command, Vector2 targetSize)
    {
        Limit(command.Limits, targetSize);
        if (command.Kind == DrawKind.Quads)
        {
            PaintQuads(command);
            return;
        }

        ref readonly var draw = ref list.Meshes[command.First];
        // An opaque material with a see-through tint is blended but still writes depth, as the
        // depth mask below looks at the material alone.
        Switch(EnableCap.Blend, draw.Material.IsTransparent || draw.Tint.A < 1);
        // Colours count as already multiplied by alpha: half-transparent red (0.5, 0, 0, 0.5) over
        // white gives (1, 0.5, 0.5).
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthMask(!draw.Material.IsTransparent);
        PaintMesh(
            draw,
            When(draw.Material.GetTexture(Material.TextureProperty) != null, ShaderFeatures.Textured)
                | When(_hasShadows && draw.ReceivesShadows, ShaderFeatures.Shadowed)
        );
    }

    public void Dispose()
    {
        _shaders.Dispose();
        _textures.Copies.Dispose();
        _meshes.Dispose();
        _quads.Dispose();
    }

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) =>
        condition ? feature : ShaderFeatures.None;

    private void PaintMesh(in MeshDraw draw, ShaderFeatures features)
    {
        // Scaled to nothing along some axis, it has no normals; it is also as good as invisible.
        if (!Matrix4x4.Invert(draw.LocalToWorld, out var worldToLocal))
            return;

        Switch(EnableCap.CullFace, !draw.Material.IsDoubleSided);
        // A negative determinant means the transform mirrors the mesh, which reverses its winding.
        // Without the swap, culling would remove the near faces and keep the far ones.
        gl.FrontFace(draw.LocalToWorld.GetDeterminant() < 0 ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        var program = _shaders.Use(draw.Shader, features);
        program.Set("u_LocalToWorld", draw.LocalToWorld);
        // The inverse transposed keeps normals perpendicular under uneven scaling: stretching x by
        // 2 halves a normal's x. The shader would have to restore its length.
        program.Set("u_NormalToWorld", Matrix4x4.Transpose(worldToLocal));
        program.Set("u_Tint", draw.Tint.ToLinear());
        program.Properties.Apply(draw.Material, _textures);
        _meshes.Use(draw.Mesh).Draw(draw.Mesh, draw.SubMesh);
    }

    private void PaintQuads(in DrawCommand command)
    {
        var style = command.Style;
        gl.Disable(EnableCap.CullFace);
        // Quads overlap by their drawing order, so they leave no depth that could hide later ones.
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(
            BlendingFactor.One,
            style.Blend == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha
        );

        var features =
            When(style.Texture != null, ShaderFeatures.Textured)
            | When(command.Limits.Mask != MaskAction.None, ShaderFeatures.Mask);
        var program = _shaders.Use(style.Shader, features);
        if (style.Material != null)
            program.Properties.Apply(style.Material, _textures);
        _textures.Bind(style.Texture, ShaderProgram.QuadTextureUnit);
        _quads.Draw(command.First, command.Count);
    }

    private void Limit(in DrawLimits limits, Vector2 targetSize)
    {
        // The clip is in fractions of the target. Rounding both edges, rather than the size, makes
        // neighbours meet: at a width of 100, a clip ending at a third and one starting there both
        // use pixel 33.
        var min = Vector2.Round(limits.Clip.Min * targetSize);
        var size = Vector2.Round(limits.Clip.Max * targetSize) - min;
        Switch(EnableCap.ScissorTest, size != targetSize);
        gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        // Switching the test off also stops depth writes, whatever the depth mask says.
        Switch(EnableCap.DepthTest, limits.TestsDepth);

        // A pixel's stencil value is the number of masks that it is inside of.
        var shows = limits.Mask == MaskAction.None;
        // Adding a mask at depth 0 raises pixels that hold 0 to 1, and content at depth 1 then
        // passes only there. Removing at depth 1 lowers them to 0 again. Mask shapes change the
        // stencil without showing, as the colour mask is off for them.
        var change = limits.Mask switch
        {
            MaskAction.Add => StencilOp.Incr,
            MaskAction.Remove => StencilOp.Decr,
            _ => StencilOp.Keep,
        };
        Switch(EnableCap.StencilTest, limits.MaskDepth > 0 || !shows);
        gl.StencilFunc(StencilFunction.Equal, limits.MaskDepth, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, change);
        gl.ColorMask(shows, shows, shows, shows);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
