namespace Dolcetta.Engine.Rendering;

/// <summary>sRGB pixels with straight alpha, top row first. Texture coordinate (0, 0) is the top left corner.</summary>
public sealed class Texture(int width, int height) : Asset
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Call <see cref="MarkChanged"/> after writing.</summary>
    public Color32[] Pixels { get; } = new Color32[width * height];

    /// <summary>Tiles beyond its edges instead of stretching them.</summary>
    public bool Repeats { get; set; }

    /// <summary>Keeps smaller versions, for showing it far below its size. They are redone at every change.</summary>
    public bool HasMipmaps { get; init; } = true;

    /// <summary>Grows with every change, so that a renderer knows when its copy is old.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
