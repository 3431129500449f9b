namespace Dolcetta.UI.Overlay;

/// <summary>An overlay that tints the screen with its fading colour.</summary>
public sealed class UIOverlayColorized : UIOverlayBackground
{
    protected override void OnColorChanged() => OwnImage.Color = CurrentColor;
}
