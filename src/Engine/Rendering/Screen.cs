namespace Dolcetta.Engine.Rendering;

/// <summary>The portrait area that the game fills. Screen points are its pixels, counted from the bottom left.</summary>
public static class Screen
{
    /// <summary>Width over height.</summary>
    public const float Aspect = 9f / 16;

    // The screen stands in for a phone's, however large the window is.
    private const float WidthInInches = 2.7f;

    private static readonly PerLaunch<Vector2> CurrentSize = new(() => DesignSize);

    /// <summary>The size at which everything is laid out, and the size in pixels while there is no window.</summary>
    public static Vector2 DesignSize => new(1080, 1920);

    /// <summary>In pixels. The window sets it.</summary>
    public static Vector2 Size
    {
        get => CurrentSize.Value;
        set => CurrentSize.Value = Vector2.Max(value, Vector2.One);
    }

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static float Dpi => Size.X / WidthInInches;

    /// <summary>The part that nothing covers: in a window, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
