namespace Dolcetta.Core.Splash;

/// <summary>Stands for a platform that ships no splash picture: there is nothing to load, show or let go.</summary>
public sealed class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => Vector2.Zero;

    public Texture? LoadSplash() => null;

    public void UnloadSplash(Texture texture) { }
}
