/*
 * Wraps a framebuffer whose colour and depth-stencil storage are renderbuffers, which can be drawn
 * to and copied from but not sampled as textures. The constructor builds it and leaves it bound,
 * and IsUsable must be checked before drawing. Bind directs drawing here, and CopyTo moves the
 * finished colours elsewhere.
 */
using Silk.NET.OpenGL;

namespace Dolcetta.Desktop.Graphics;

/// <summary>An offscreen picture with depth and stencil.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly uint[] _buffers;

    /// <param name="samples">For each pixel; 0 for a plain picture.</param>
    public RenderTarget(GL gl, int width, int height, uint samples)
    {
        (_gl, Width, Height, _handle) = (gl, width, height, gl.GenFramebuffer());
        // Attach works on the bound framebuffer, and Bind and Attach both read Width and Height,
        // so the size is set first and binding comes before attaching.
        Bind();
        _buffers =
        [
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples),
            Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples),
        ];
        IsUsable = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>False when the driver does not offer this kind of target.</summary>
    public bool IsUsable { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _handle);
        // The viewport does not belong to the framebuffer, so it must be set again with each
        // change of target.
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Copies the picture to a place in another target, or in the window.</summary>
    public void CopyTo(RenderTarget? target, int x = 0, int y = 0)
    {
        // Leaves this target bound for reading and the other for drawing, with the viewport
        // unchanged, so call Bind on a target before drawing again. A scissor box still in force
        // would crop the copy.
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _handle);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target?._handle ?? 0);
        // Source and destination have the same size, as resolving several samples into one
        // requires. Depth and stencil stay behind.
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            x,
            y,
            x + Width,
            y + Height,
            ClearBufferMask.ColorBufferBit,
            GLEnum.Nearest
        );
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_handle);
        // Deleting the framebuffer only detaches its renderbuffers, so they are deleted
        // separately.
        _gl.DeleteRenderbuffers(_buffers);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
