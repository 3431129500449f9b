/*
 * Turns the current screen into a PNG file: the renderer draws it at a fixed size, its pixels are
 * read back, encoded and written to the folder.
 */
using System.Runtime.InteropServices;
using Dolcetta.Desktop.Graphics;
using SkiaSharp;

namespace Dolcetta.Workbench.Tours;

/// <summary>Saves what the running launch shows, drawn by the window's own renderer.</summary>
internal sealed class Photographer(GlRenderer renderer, string folder)
{
    /// <summary>
    /// The drawing and the image description both use this size, and must agree for the pixel rows
    /// to line up.
    /// </summary>
    private const int Width = 648;
    private const int Height = 1152;
    private const int Lossless = 100;

    /// <summary>Writes NAME.png and prints its path.</summary>
    public void Shoot(string name)
    {
        renderer.Draw(Width, Height);
        var pixels = MemoryMarshal.AsBytes(renderer.ReadPixels().Pixels.AsSpan());
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            pixels
        );
        using var png = image.Encode(SKEncodedImageFormat.Png, Lossless);

        var path = Path.Combine(folder, $"{name}.png");
        // The folder must already exist, and a picture of the same name is overwritten.
        File.WriteAllBytes(path, png.AsSpan());
        Console.WriteLine(path);
    }
}
