/*
 * Builds the scene tree of a full-screen house ad and leaves its behaviour to an AdCardView on the
 * root. Create makes the bar, status line and timer first, because their out variables are needed
 * again when the view is filled in. The view then writes the countdown, fills the bar, and
 * switches the timer and close button on and off as time passes. Both kinds of ad share this
 * layout and differ in what isRewarded selects.
 */
using Dolcetta.Services.Ads;
using Dolcetta.UI.Styling;

namespace Dolcetta.UI.SystemSheets;

/// <summary>A house ad over the whole screen: the sweet in a shine, its name and slogan, and a sample's notice.</summary>
public static class AdCardTemplate
{
    /// <summary>
    /// Shared by the shine, the sparkles and the sweet, so all three stay on one centre when it
    /// changes.
    /// </summary>
    private const float SweetY = 330;

    /// <summary>
    /// The view counts an ad with zero seconds as run at once, so its close button shows
    /// immediately. Taps and closing reach the caller only after it calls Open on the view.
    /// </summary>
    public static SceneObject Create(HouseAd ad, bool isRewarded, float seconds)
    {
        // Made for an interstitial too, though it is left out of that tree, because the view
        // writes the fill amount for either kind of ad.
        var progress = Kit.Bar(out var fill, "gold", 0).Size(720, 56);
        var status = SheetParts.Label("Status", "", 50, 720, out var statusText);
        var timer = Kit.Shape("circle")
            .Named("Timer")
            .Colored(Palette.Ink.WithAlpha(0.55f))
            .Size(120)
            .Anchored(Anchor.TopRight, -90, -100)
            .Containing(SheetParts.Label("Countdown", "", 64, 100, out var countdown).Stretch(0));
        var notice = Kit.Shape("pill")
            .Named("Notice")
            .Colored(Palette.Cream)
            .Size(900, 110)
            .Containing(SheetParts.Heading("Words", "Sample ad: nothing is sold and no money moves.", 38, 820, out _));
        return Ui.SystemSheet(
                "AdCard",
                SheetParts.AdDepth,
                Kit.Backdrop(ad.Top, ad.Bottom),
                Kit.Shine().At(0, SweetY).Size(1300),
                Kit.Sparkles(420).At(0, SweetY),
                Ui.Box(
                        "Ad",
                        Kit.Icon(ad.Sprite).At(0, SweetY).Size(700).PoppingIn(),
                        SheetParts.Label("Name", ad.Name, 100, 980, out _).At(0, -130).PoppingIn(0.1f),
                        SheetParts.Label("Tagline", ad.Tagline, 58, 940, out _).At(0, -250).PoppingIn(0.15f),
                        SheetParts
                            .Button("Learn", "Yum, show me!", ButtonColor.Green, out var learn)
                            .At(0, Kit.MainActionY + 40)
                            .PoppingIn(0.25f)
                    )
                    .Stretch()
                    .With(new HitArea())
                    .Clickable(out var adButton),
                SheetParts.SampleTag(44).Anchored(Anchor.TopLeft, 170, -100),
                isRewarded ? progress.Anchored(Anchor.Top, 0, -260) : Ui.Box("NoProgress"),
                isRewarded ? status.Anchored(Anchor.Top, 0, -190) : Ui.Box("NoStatus"),
                timer,
                Kit.CloseButton(out var close).Anchored(Anchor.TopRight, -90, -100),
                notice.Anchored(Anchor.Bottom, 0, 110)
            )
            .With(
                new AdCardView
                {
                    Seconds = seconds,
                    IsRewarded = isRewarded,
                    CloseButton = close,
                    AdButtons = [adButton, learn],
                    Timer = timer,
                    Countdown = countdown,
                    Progress = fill,
                    Status = statusText,
                }
            );
    }
}
