using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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

    // Fewer pixels than this are prepared faster on one core than handed out to several.
    private const int PixelsPerBand = 1 << 16;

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

    /// <summary>Four pixels at a time where the processor can, with the same results as one at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        var from = MemoryMarshal.AsBytes(source);
        var to = MemoryMarshal.AsBytes(target);
        var done = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var alphaOfEach = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            var isAlpha = Vector128.Create(
                0,
                0,
                0,
                byte.MaxValue,
                0,
                0,
                0,
                byte.MaxValue,
                0,
                0,
                0,
                byte.MaxValue,
                0,
                0,
                0,
                byte.MaxValue
            );
            for (; done <= from.Length - Vector128<byte>.Count; done += Vector128<byte>.Count)
            {
                var pixels = Vector128.Create(from[done..]);
                // Alpha is multiplied by a whole one, which leaves it as it is.
                var factors = Vector128.ConditionalSelect(isAlpha, isAlpha, Vector128.Shuffle(pixels, alphaOfEach));
                var (low, high) = Vector128.Widen(pixels);
                var (lowFactors, highFactors) = Vector128.Widen(factors);
                Vector128.Narrow(DivideBy255(low * lowFactors), DivideBy255(high * highFactors)).CopyTo(to[done..]);
            }
        }
        for (var i = done / 4; i < source.Length; i++)
            target[i] = Premultiply(source[i]);
    }

    /// <summary>Rounded down, exactly, for every product of two bytes.</summary>
    private static Vector128<ushort> DivideBy255(Vector128<ushort> value) =>
        (value + (value >>> 8) + Vector128<ushort>.One) >>> 8;

    /// <summary>
    /// Does work on <paramref name="count"/> items, split into bands that other cores take when it is large enough to
    /// be worth it, since a launch's first pictures wait for their textures.
    /// </summary>
    /// <param name="pixelsPerItem">For rows of pixels, their width.</param>
    private static void InBands(int count, Action<Range> work, int pixelsPerItem = 1)
    {
        var bands = Math.Min(Environment.ProcessorCount, count * pixelsPerItem / PixelsPerBand);
        if (bands <= 1)
            work(..count);
        else
            Parallel.For(0, bands, band => work((count * band / bands)..(count * (band + 1) / bands)));
    }

    /// <summary>
    /// The levels kept, the picture and its halvings down to the smallest level or to a single pixel, and the pixels of
    /// all the halvings together.
    /// </summary>
    private static (int Levels, int SmallerPixels) CountLevels(Texture texture)
    {
        var (levels, smallerPixels, width, height) = (1, 0, texture.Width, texture.Height);
        while (texture.HasMipmaps && levels <= SmallestLevel && (width > 1 || height > 1))
        {
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
            (levels, smallerPixels) = (levels + 1, smallerPixels + width * height);
        }
        return (levels, smallerPixels);
    }

    /// <summary>
    /// Each pixel the average of the two by two below it, the last row or column repeated where a side is odd. Done here
    /// rather than by the driver, which in software takes many times longer and makes every level down to one pixel.
    /// </summary>
    /// <param name="rows">The smaller picture's rows to be made, of all of them.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Halve(ReadOnlySpan<Color32> larger, int width, int height, Span<Color32> smaller, Range rows)
    {
        var halfWidth = Math.Max(width / 2, 1);
        var (firstRow, rowCount) = rows.GetOffsetAndLength(smaller.Length / halfWidth);
        for (var y = firstRow; y < firstRow + rowCount; y++)
        {
            var top = larger.Slice(2 * y * width, width);
            var bottom = larger.Slice(Math.Min(2 * y + 1, height - 1) * width, width);
            var row = smaller.Slice(y * halfWidth, halfWidth);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                Color32 a = top[left],
                    b = top[right],
                    c = bottom[left],
                    d = bottom[right];
                row[x] = new Color32(
                    (byte)((a.R + b.R + c.R + d.R + 2) / 4),
                    (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                    (byte)((a.B + b.B + c.B + d.B + 2) / 4),
                    (byte)((a.A + b.A + c.A + d.A + 2) / 4)
                );
            }
        }
    }

    private void Upload(Texture texture)
    {
        _version = texture.Version;
        var source = texture.Pixels;
        var (levels, smallerPixels) = CountLevels(texture);
        var pixels = ArrayPool<Color32>.Shared.Rent(source.Length);
        var smaller = ArrayPool<Color32>.Shared.Rent(smallerPixels);
        InBands(source.Length, part => Premultiply(source.AsSpan(part), pixels.AsSpan(part)));

        var level = new ArraySegment<Color32>(pixels, 0, source.Length);
        var (width, height, used) = (texture.Width, texture.Height, 0);
        for (var i = 0; i < levels; i++)
        {
            if (i > 0)
            {
                var (larger, largerWidth, largerHeight) = (level, width, height);
                (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
                var half = level = new ArraySegment<Color32>(smaller, used, width * height);
                used += half.Count;
                InBands(height, rows => Halve(larger, largerWidth, largerHeight, half, rows), width);
            }
            fixed (Color32* data = level.AsSpan())
                gl.TexImage2D(
                    Target,
                    i,
                    InternalFormat.Rgba8,
                    (uint)width,
                    (uint)height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    data
                );
        }
        ArrayPool<Color32>.Shared.Return(pixels);
        ArrayPool<Color32>.Shared.Return(smaller);

        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, LevelBias);
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels - 1);
    }
}
