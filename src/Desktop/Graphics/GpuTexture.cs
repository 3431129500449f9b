using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Dolcetta.Engine.Rendering.Texture;

namespace Dolcetta.Desktop.Graphics;

/// <summary>A texture's copy on the graphics card, multiplied by its alpha so that filtering leaves no dark fringes.</summary>
internal sealed unsafe class GpuTexture(GL gl) : IDisposable
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    // Smaller levels would blend an atlas's neighbours into each other.
    private const int SmallestLevel = 3;

    // Leans towards the larger of two levels, which keeps scaled pictures crisp.
    private const float LevelBias = -0.35f;

    private readonly uint _handle = gl.GenTexture();
    private int? _version;

    /// <summary>Binds it to the active unit, bringing it up to date first.</summary>
    public void Bind(Texture texture)
    {
        gl.BindTexture(Target, _handle);
        if (_version != texture.Version)
            Upload(texture);
    }

    public void Dispose() => gl.DeleteTexture(_handle);

    private static Color32 Premultiply(Color32 c) =>
        c.A == byte.MaxValue ? c : new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Upload(Texture texture)
    {
        _version = texture.Version;
        var source = texture.Pixels;
        var pixels = ArrayPool<Color32>.Shared.Rent(source.Length);
        for (var i = 0; i < source.Length; i++)
            pixels[i] = Premultiply(source[i]);
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        fixed (Color32* data = pixels)
            gl.TexImage2D(
                Target,
                0,
                InternalFormat.Rgba8,
                width,
                height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                data
            );
        ArrayPool<Color32>.Shared.Return(pixels);

        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, LevelBias);
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, texture.HasMipmaps ? SmallestLevel : 0);
        gl.GenerateMipmap(Target);
    }
}
