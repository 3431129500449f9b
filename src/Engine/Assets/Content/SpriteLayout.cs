/*
 * Carries a sprite through a flat binary form and back to life. ToBytes and FromBytes must agree
 * on one order, since nothing in the bytes names a field: the image address, ten floats, then the
 * repeat flag. ToSprite loads the image by its address.
 */
namespace Dolcetta.Engine.Assets.Content;

/// <summary>A baked sprite: where it lies in which image, with the size and border of <see cref="Sprite"/>.</summary>
public sealed record SpriteLayout(string Image, Rect Region, Vector2 Size, Vector4 Border, bool Repeats)
{
    public static SpriteLayout FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Arguments are evaluated from left to right, so each call of Next takes the following
        // float in the order of writing.
        return new SpriteLayout(
            reader.ReadString(),
            new Rect(Next(), Next(), Next(), Next()),
            new Vector2(Next(), Next()),
            new Vector4(Next(), Next(), Next(), Next()),
            reader.ReadBoolean()
        );

        float Next() => reader.ReadSingle();
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Image);
        float[] region = [Region.X, Region.Y, Region.Width, Region.Height];
        foreach (var number in (float[])[.. region, Size.X, Size.Y, Border.X, Border.Y, Border.Z, Border.W])
            writer.Write(number);
        writer.Write(Repeats);
        return bytes.ToArray();
    }

    internal Sprite ToSprite()
    {
        var texture = Resources.Load<Texture>(Image);
        // The texture is shared by whoever loads this address, so a sprite may switch repeating on
        // but never off.
        texture.Repeats |= Repeats;
        return new Sprite(texture, Region) { Size = Size, Border = Border };
    }
}
