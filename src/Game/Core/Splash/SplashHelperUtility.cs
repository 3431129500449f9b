namespace Dolcetta.Core.Splash;

/// <summary>The ways in which a splash picture is scaled to the screen.</summary>
public static class SplashHelperUtility
{
    /// <summary>At its own size, unless that is too large.</summary>
    public const int ShrinkOnly = 0;
    public const int Fit = 1;
    public const int Fill = 2;

    public static Vector2 CalculateSplashSize(Vector2 textureSize, int splashType = ShrinkOnly)
    {
        var ratio = textureSize / Screen.Size;
        return textureSize
            / splashType switch
            {
                ShrinkOnly => MathF.Max(MathF.Max(ratio.X, ratio.Y), 1),
                Fit => MathF.Max(ratio.X, ratio.Y),
                Fill => MathF.Min(ratio.X, ratio.Y),
                _ => throw new ArgumentOutOfRangeException(
                    nameof(splashType),
                    splashType,
                    $"Splash type with value {splashType} not implemented!"
                ),
            };
    }
}
