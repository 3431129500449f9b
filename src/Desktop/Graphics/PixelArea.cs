namespace Dolcetta.Desktop.Graphics;

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>The largest area of the screen's shape in the middle of a window.</summary>
    public static PixelArea Letterbox(int windowWidth, int windowHeight)
    {
        var height = Math.Max(Math.Min(windowHeight, Mathf.RoundToInt(windowWidth / Screen.Aspect)), 1);
        var width = Math.Max(Math.Min(windowWidth, Mathf.RoundToInt(height * Screen.Aspect)), 1);
        return new PixelArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
