namespace Dolcetta.Core.Splash;

/// <summary>Stands for a platform that has no splash picture: every call fails.</summary>
public sealed class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => throw new NotSupportedException();

    public Texture? LoadSplash() => throw new NotSupportedException();

    public void UnloadSplash(Texture texture) => throw new NotSupportedException();
}
