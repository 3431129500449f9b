/*
 * Renders depth from the light into a texture that shaders sample with a depth comparison. The
 * constructor allocates the texture, leaves it bound to its own unit and attaches it to a
 * framebuffer that has no colour. A shadow pass then runs Begin, its draws and End, with the
 * OpenGL context current on the calling thread.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>How far the key light gets, as a texture that stays bound to its own unit.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const uint Size = 1024;
    private const TextureTarget Target = TextureTarget.Texture2D;
    private const float SlopeBias = 2;
    private const float ConstantBias = 4;

    private readonly GL _gl;
    private readonly uint _texture;
    private readonly uint _framebuffer;

    public ShadowMap(GL gl)
    {
        (_gl, _texture, _framebuffer) = (gl, gl.GenTexture(), gl.GenFramebuffer());
        // Begin never binds the texture again, so a later bind on this unit would take the map
        // away from the shaders.
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.ShadowMapUnit);
        gl.BindTexture(Target, _texture);
        gl.TexImage2D(
            Target,
            0,
            InternalFormat.DepthComponent32f,
            Size,
            Size,
            0,
            PixelFormat.DepthComponent,
            PixelType.Float,
            null
        );
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        // A sample yields the outcome of the comparison instead of the depth: 1 where the
        // reference is at most the stored depth, else 0.
        gl.TexParameter(Target, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(Target, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);

        // Beyond the map all is lit.
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToBorder);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToBorder);
        // A border depth of 1 lets any reference up to 1 pass the comparison.
        gl.TexParameter(Target, TextureParameterName.TextureBorderColor, (ReadOnlySpan<float>)[1, 1, 1, 1]);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthAttachment,
            Target,
            _texture,
            0
        );
        // With no colour attachment, the framebuffer counts as complete only when colour is
        // neither drawn nor read.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        // Pushes stored depths away from the light so that a lit surface does not shadow itself.
        // It acts only while Begin has the offset enabled.
        gl.PolygonOffset(SlopeBias, ConstantBias);
    }

    /// <summary>Empties the map and sends draws to it until <see cref="End"/>.</summary>
    public void Begin()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, Size, Size);
        // The clear reaches the texture only while depth writes are on.
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.Enable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>
    /// The framebuffer and viewport stay as Begin set them, so the next pass must set its own.
    /// </summary>
    public void End() => _gl.Disable(EnableCap.PolygonOffsetFill);

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_texture);
    }
}
