/*
 * Builds the object that AdvertisingEditorCanvas.Instance loads by its address: a full-screen
 * panel with its texts and close button, and a banner strip. The out variables catch the parts
 * while the tree is put together, and the canvas component then receives them in its authored
 * fields.
 */
namespace Dolcetta.Ads.Development;

/// <summary>The development ad panels: plain on purpose, so that nobody takes them for a real ad.</summary>
public static class AdvertisingEditorCanvasTemplate
{
    [Template(AdvertisingEditorCanvas.Address)]
    public static SceneObject Create()
    {
        var fullScreen = Ui.Fill("FullScreenAd", Palette.Ink)
            .Containing(
                Kit.Title(out var format).At(0, 300).Size(900, 140),
                Kit.Label(out var placement).At(0, 120).Size(900, 100),
                Kit.Title(out var timer).At(0, -100).Size(400, 140),
                Kit.CloseButton(out var close).Named("Close").Anchored(Anchor.Bottom, 0, 360)
            );
        var banner = Ui.Fill("Banner", Palette.Cream)
            .Containing(Kit.Caption(out var bannerText).Colored(Palette.Ink).Stretch());
        // Made as a variable because the same instance goes to two places: onto the banner object,
        // and into the canvas, which places and switches the strip through it.
        var bannerView = new BannerView { viewRect = banner.RequireComponent<RectTransform>(), viewText = bannerText };
        return Ui.Canvas(AdvertisingEditorCanvas.Address, Kit.SystemDepth, fullScreen, banner.With(bannerView))
            .With(
                new AdvertisingEditorCanvas
                {
                    closeButton = close,
                    bannerView = bannerView,
                    fullScreenAdView = fullScreen,
                    fullScreenAdText = format,
                    timerText = timer,
                    placementText = placement,
                }
            );
    }
}
