using Dolcetta.Services.Ads;
using Dolcetta.UI.Styling;

namespace Dolcetta.UI.SystemSheets;

/// <summary>
/// A banner of 320 by 50 points at a phone's scale, on a ground as wide as the screen, over everything but the
/// full-screen sheets. Only the banner itself takes presses.
/// </summary>
public static class BannerStripTemplate
{
    /// <summary>Design units for each point of a phone's screen, which is 360 points across.</summary>
    private const float PhoneScale = 1080f / 360;

    private const float Width = 320 * PhoneScale;
    private const float Height = 50 * PhoneScale;

    public static SceneObject Create(BannerPosition position)
    {
        var anchor = position == BannerPosition.TopCenter ? Anchor.Top : Anchor.Bottom;
        var creative = Kit.Shape("rounded")
            .Named("Creative")
            .Colored(Color.White)
            .Size(Width, Height)
            .Containing(
                Kit.Shape("rounded").Named("Bottom").Stretch(6).Its(out Image bottom),
                Kit.Shape("fade").Named("Top").Stretch(6).Its(out Image top),
                Kit.Icon(out var sweet).Named("Sweet").Size(150).Anchored(Anchor.Left, 90, 4),
                SheetParts
                    .Label("Name", "", 54, 540, out var name)
                    .Anchored(Anchor.Left, 460, 26)
                    .Set<Text>(text => text.Alignment = Anchor.Left),
                SheetParts.SampleTag(32).Anchored(Anchor.Left, 299, -34),
                SheetParts
                    .Button("Open", "Open", ButtonColor.Green, out var open)
                    .Size(190, 104)
                    .Anchored(Anchor.Right, -100, 2)
            )
            .With(new HitArea())
            .Clickable(out var creativeButton);
        var strip = Ui.Box("Strip", Ui.Fill("Ground", Color.White).Its(out Image ground).IgnoringHits(), creative)
            .Docked(anchor)
            .Size(Screen.DesignSize.X, Height);
        return Ui.Canvas("Banner", SheetParts.AdDepth - 10, strip)
            .With(
                new BannerStripView
                {
                    Strip = strip,
                    Ground = ground,
                    Top = top,
                    Bottom = bottom,
                    Sweet = sweet,
                    Title = name,
                    Buttons = [creativeButton, open],
                }
            );
    }
}
