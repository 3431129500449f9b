/*
 * Turns an asset's raw bytes into an object according to its format, throwing rather than
 * returning null when it cannot. Pictures are decoded by SkiaSharp straight into the new texture's
 * pixel array.
 */
using System.Runtime.InteropServices;
using System.Text;
using Dolcetta.Engine.Audio;
using SkiaSharp;

namespace Dolcetta.Engine.Assets.Content;

/// <summary>Reads the file formats that bundles hold.</summary>
internal static class AssetDecoder
{
    /// <summary>
    /// Documents, templates and scenes end in the exception; ContentLoader.Make builds those itself
    /// and passes on only formats with bytes to decode.
    /// </summary>
    public static Asset Decode(AssetFormat format, byte[] bytes) =>
        format switch
        {
            AssetFormat.Text => new TextAsset(Encoding.UTF8.GetString(bytes)),
            AssetFormat.Image => new Sprite(ReadPicture(bytes)),
            AssetFormat.Sprite => SpriteLayout.FromBytes(bytes).ToSprite(),
            AssetFormat.Model => GltfReader.Read(bytes),
            AssetFormat.Sound => Wav.Read(bytes),
            _ => throw new ContentException($"A {format} has no bytes to read."),
        };

    /// <summary>A PNG file's pixels. It may run on any thread.</summary>
    public static Texture ReadPicture(byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes)) ?? throw new InvalidDataException("Not an image.");
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        var layout = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The codec writes through a raw address, so the garbage collector must not move the array
        // until decoding ends.
        var pixels = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(layout, pixels.AddrOfPinnedObject());
            // A partly decoded picture, as from a truncated file, is refused too.
            return result == SKCodecResult.Success ? texture : throw new InvalidDataException($"Bad image: {result}.");
        }
        finally
        {
            pixels.Free();
        }
    }
}
