using Silk.NET.OpenGL;
using Texture = Dolcetta.Engine.Rendering.Texture;

namespace Dolcetta.Desktop.Graphics;

/// <summary>Binds the engine's textures.</summary>
internal sealed class TextureCache(GL gl)
{
    private readonly Texture _white = CreateWhite();

    public GpuCache<Texture, GpuTexture> Copies { get; } = new(() => new GpuTexture(gl));

    /// <summary>No texture counts as a white one.</summary>
    public void Bind(Texture? texture, int unit)
    {
        texture ??= _white;
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Copies.Use(texture).Bind(texture);
    }

    private static Texture CreateWhite()
    {
        var white = new Texture(1, 1);
        white.Pixels[0] = Color.White;
        return white;
    }
}
