namespace Dolcetta.Gameplay.Visuals;

/// <summary>The two colours of a level's background gradient.</summary>
public sealed class ColorScheme
{
    public Color BackgroundBright = Color.White;
    public Color BackgroundDark = Color.White;
}
