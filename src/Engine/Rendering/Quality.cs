namespace Dolcetta.Engine.Rendering;

/// <summary>How much effort goes into a picture.</summary>
public static class Quality
{
    /// <summary>Neither shadows nor smoothed edges.</summary>
    public const int Low = 0;

    /// <summary>Shadows.</summary>
    public const int Medium = 1;

    /// <summary>Shadows and smoothed edges.</summary>
    public const int High = 2;

    private static readonly PerLaunch<int> CurrentLevel = new(() => High);
    private static readonly PerLaunch<int> FrameRate = new(() => GameHost.StepsPerSecond);

    public static int Level
    {
        get => CurrentLevel.Value;
        set => CurrentLevel.Value = Math.Clamp(value, Low, High);
    }

    /// <summary>The most pictures a second; 0 or less sets no limit. The rate of the steps does not depend on it.</summary>
    public static int TargetFrameRate
    {
        get => FrameRate.Value;
        set => FrameRate.Value = value;
    }

    public static bool HasShadows => Level >= Medium;
    public static bool SmoothsEdges => Level >= High;
}
