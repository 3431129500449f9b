namespace Dolcetta.Core.Splash;

/// <summary>Stands for a platform that has no splash picture: every call fails.</summary>
public sealed class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => throw new NotImplementedException();

    public Texture? LoadSplash() => throw new NotImplementedException();

    public void UnloadSplash(Texture texture) => throw new NotImplementedException();
}
