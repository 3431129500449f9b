namespace Dolcetta.Core.Splash;

/// <summary>The picture that is shown while the game starts.</summary>
public interface ISplashHelper
{
    /// <summary>The size, in screen pixels, at which to show the picture that was loaded last.</summary>
    Vector2 SplashSize { get; }

    /// <summary>Null when the game ships none.</summary>
    Texture? LoadSplash();

    void UnloadSplash(Texture texture);
}
