/*
 * Lays out the popup that WindowWarningInterstitial drives: a dimmed backdrop, a dialog with icon
 * and text, and two buttons beneath it. Create only builds and wires; pausing, analytics and the
 * answers to clicks live in the window.
 */
namespace Dolcetta.Ads.Game.Warning;

/// <summary>The notice before the ad that follows idling.</summary>
public static class WarningInterstitialTemplate
{
    public const string Address = "UI/Boxes/WarningInterstitial";

    private const float Width = 880;
    private const float Height = 720;

    [Template(Address)]
    public static SceneObject Create()
    {
        // Both buttons are placed from Height, at 80 - 720 / 2 - 60 = -340 and 80 - 720 / 2 - 260
        // = -540, so they follow a change of it. The 80 repeats the dialog's own offset and must
        // change with it.
        var popup = Kit.Popup(
            Kit.Dim(),
            Kit.Dialog(
                    "label_ad_break_title",
                    Width,
                    Height,
                    Kit.Shape("circle")
                        .Colored(Palette.Gold)
                        .Size(260)
                        .At(0, 120)
                        .Containing(Kit.Icon("video").Size(170))
                        .PoppingIn(0.1f),
                    Kit.Body("label_ad_break_text")
                        .At(0, -110)
                        .Size(740, 180)
                        .Set<Text>(body => body.Alignment = Anchor.Center)
                )
                .At(0, 80)
                .PoppingIn(),
            Kit.VideoButton(out var showAds, "label_ad_break_go").Named("ShowAds").At(0, 80 - Height / 2 - 60),
            Kit.SecondaryButton(out var noAds, "label_vip_no_ads").Named("NoAds").At(0, 80 - Height / 2 - 260)
        );
        // The window subscribes to both buttons in OnCreated without a null check, so they are
        // handed over here.
        return popup
            .Named(nameof(WindowWarningInterstitial))
            .With(
                new WindowWarningInterstitial
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    noAdsButton = noAds,
                    showAdsButton = showAds,
                }
            );
    }
}
