/*
 * Builds the dialog's objects for two addresses that differ only in the colour behind the panels.
 * Create makes the three panels, sets them over a full-screen dim with one shared close button,
 * and hands the pieces to an AssetsWarningPopup, which shows and hides them from then on. Panel,
 * Badge and Words give the panels one size and layout.
 */
using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Popups;

/// <summary>The download dialog, in the look of the interior room and in that of the cafe.</summary>
public static class AssetsWarningPopupTemplates
{
    private const float Width = 900;
    private const float Height = 900;
    private const float IconY = 140;
    private const float TextY = -150;

    public const string DefaultAddress = "UI/Popups/AssetsWarningPopup";
    public const string CafeAddress = "UI/Popups/AssetsWarningPopupCafe";

    [Template(DefaultAddress)]
    public static SceneObject Default() => Create(Palette.Dusk);

    [Template(CafeAddress)]
    public static SceneObject Cafe() => Create(Color.Hex(0x5A2E3E).WithAlpha(0.85f));

    private static SceneObject Create(Color dim)
    {
        // The buttons come out through out variables so that they can be wired to the component
        // below. Their y is -900 / 2 - 40 = -490, which is 40 past half the panel's height.
        var required = Panel(
            "RequiredPopup",
            "label_download_title",
            Badge(Palette.Sky, Kit.Icon("download").Size(200)),
            Words("label_download_text"),
            Kit.GoButton(out var load, "label_download").At(0, -Height / 2 - 40)
        );
        var loading = Panel(
            "LoadingPopup",
            "label_downloading_title",
            Badge(
                Palette.Berry,
                Kit.Icon("spinner").Size(200).Colored(Color.White).With(TweenAnimation.Spin(secondsPerTurn: -1.2f))
            ),
            Words("label_downloading_text")
        );
        var error = Panel(
            "ErrorPopup",
            "label_no_internet_title",
            Badge(Palette.Gold, Kit.Icon("wifi").Size(190).Containing(Kit.Icon("slash").Stretch())),
            Words("label_no_internet_text"),
            Kit.SecondaryButton(out var hide, "label_ok").At(0, -Height / 2 - 40)
        );
        // The dim image doubles as the touch receiver. The close button stands beside the panels,
        // not inside one, so it serves all three. Its offset on both axes is 900 / 2 - 60 = 390,
        // which is 60 short of half the panel's size.
        var dialog = Ui.SystemSheet(
            "AssetsWarningPopup",
            Kit.SystemDepth,
            Ui.Fill("Dim", dim).Its(out Image touchReceiver),
            Ui.Box(
                    "Content",
                    required,
                    loading,
                    error,
                    Kit.CloseButton(out var close).Anchored(Anchor.Center, Width / 2 - 60, Height / 2 - 60)
                )
                .Stretch()
                .At(0, 60)
        );
        // The component starts in Disabled, and its Enter and Leave touch only the panel being
        // entered or left. A panel left active here would show beside the one asked for.
        foreach (var panel in new[] { required, loading, error })
            panel.SetActive(false);
        return dialog.With(
            new AssetsWarningPopup
            {
                Canvas = dialog.RequireComponent<Canvas>(),
                TouchReceiver = touchReceiver,
                RequiredPopup = required,
                LoadingPopup = loading,
                ErrorPopup = error,
                LoadAssetsButton = load,
                HideErrorPopButton = hide,
                CloseButton = close,
            }
        );
    }

    private static SceneObject Panel(string name, LocalizedString title, params SceneObject[] children) =>
        Kit.Dialog(title, Width, Height, children).Named(name).PoppingIn();

    /// <summary>The panel's picture on a disc of colour, popping in just after the panel.</summary>
    private static SceneObject Badge(Color color, SceneObject icon) =>
        Kit.Shape("circle").Colored(color).Size(300).At(0, IconY).Containing(icon).PoppingIn(0.1f);

    /// <summary>
    /// A width of 740 in a panel of 900 leaves 80 on either side of the centred text.
    /// </summary>
    private static SceneObject Words(LocalizedString key) =>
        Kit.Body(key).At(0, TextY).Size(740, 300).Set<Text>(body => body.Alignment = Anchor.Center);
}
