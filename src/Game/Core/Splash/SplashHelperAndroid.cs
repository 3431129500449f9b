namespace Dolcetta.Core.Splash;

/// <summary>Reads the splash picture that ships with the game, and has it fill the screen.</summary>
public sealed class SplashHelperAndroid : ISplashHelper
{
    private const string Address = "Sprites/splash";

    public Vector2 SplashSize { get; set; }

    public Texture? LoadSplash()
    {
        // The picture is far too large to share a texture with others.
        var texture = Resources.Find<Sprite>(Address)?.Texture;
        if (texture != null)
            SplashSize = SplashHelperUtility.CalculateSplashSize(
                new(texture.Width, texture.Height),
                SplashHelperUtility.Fill
            );
        return texture;
    }

    /// <summary>Nothing to do here: the renderer lets go of a texture that is no longer drawn.</summary>
    public void UnloadSplash(Texture texture) { }
}
