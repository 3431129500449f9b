/*
 * Forwards every call to one Android implementation kept for the object's lifetime, so SplashSize
 * follows the last LoadSplash that found a picture.
 */
namespace Dolcetta.Core.Splash;

/// <summary>This platform's splash picture.</summary>
public sealed class SplashHelper : ISplashHelper
{
    private readonly ISplashHelper _splashHelperImplementor = new SplashHelperAndroid();

    public Vector2 SplashSize => _splashHelperImplementor.SplashSize;

    public Texture? LoadSplash() => _splashHelperImplementor.LoadSplash();

    public void UnloadSplash(Texture texture) => _splashHelperImplementor.UnloadSplash(texture);
}
