namespace Dolcetta.Engine.Hosting;

/// <summary>The monitor and the graphics device, as the window found them.</summary>
public sealed record DisplayInfo
{
    public string GraphicsDeviceName { get; init; } = "None";

    /// <summary>In megabytes. OpenGL has no portable way to ask, so unless a driver tells, this is a modest guess.</summary>
    public int GraphicsMemorySize { get; init; } = 1024;

    public int Width { get; init; } = 1920;
    public int Height { get; init; } = 1080;
    public float Dpi { get; init; } = 96;
}
