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

    /// <summary>Copies a texture to the graphics card ahead of its first draw.</summary>
    /// <returns>False when it has its copy already.</returns>
    public bool Prepare(Texture texture)
    {
        if (Copies.Holds(texture))
            return false;
        Bind(texture, ShaderProgram.QuadTextureUnit);
        return true;
    }

    private static Texture CreateWhite()
    {
        var white = new Texture(1, 1);
        white.Pixels[0] = Color.White;
        return white;
    }
}
