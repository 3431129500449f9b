namespace Dolcetta.Gameplay.Hud;

/// <summary>The level's icon at the end of the progress bar, and the bar's colour.</summary>
public sealed class ProgressBarController : Component
{
    [Authored]
    public Image? icon;

    [Authored]
    public Image? fill;

    /// <summary>Without an icon the bar keeps the one it was made with.</summary>
    public void InitProgressBar(Sprite? levelIcon, Color progressFillingColor)
    {
        if (icon != null && levelIcon != null)
            icon.Sprite = levelIcon;
        if (fill != null)
            fill.Color = progressFillingColor;
    }
}
