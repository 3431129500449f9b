using Dolcetta.DevTools.DebugTool;
using Dolcetta.UI.RateUs;

namespace Dolcetta.Screens.Settings;

/// <summary>
/// The settings' look: three round switches over a column of buttons, on a panel over a dim that blocks the screen
/// beneath. It is where the debug panel's secret taps are listened for, since its corners are free of buttons.
/// </summary>
public static class OptionsPanelTemplate
{
    public const string Address = "UI/Settings/OptionsPanel";
    private const float SwitchSize = 210;
    private const float SwitchSpacing = 250;
    private const float ButtonWidth = 620;
    private const float ButtonHeight = 140;

    private static readonly Color OffColor = Color.White.WithAlpha(0.35f);

    [Template(Address)]
    public static SceneObject Template() => Kit.Hud(Create(isUsedCmpButton: true)).Named("Settings");

    /// <summary>The panel, hidden, to be put in a menu or a head-up display.</summary>
    public static SceneObject Create(bool isUsedCmpButton)
    {
        var switches = Ui.Box(
                "Switches",
                Switch(out var sound, out var soundIcon, "sound").At(-SwitchSpacing, 0),
                Switch(out var music, out var musicIcon, "music").At(0, 0),
                Switch(out var vibro, out var vibroIcon, "vibration").At(SwitchSpacing, 0)
            )
            .Size(SwitchSpacing * 3, SwitchSize + 60);

        var rate = Row(Kit.TextButton(out var rateClick, "label_rate_us", ButtonColor.Gold, icon: "star"))
            .Named(RateUsPopup.RateUsButtonName);
        var rateUs = new RateUsButton
        {
            button = rateClick,
            rateUsPopupTemplate = Resources
                .Load<SceneObject>(RateUsTemplates.PopupAddress)
                .RequireComponent<RateUsPopup>(),
        };
        rate.With(rateUs);
        var noAds = Row(Kit.TextButton(out var noAdsClick, "label_remove_ads", ButtonColor.Green, icon: "no_ads"));
        var terms = Row(Kit.TextButton(out var termsClick, "label_terms_privacy", ButtonColor.Blue));
        var privacy = Row(Kit.TextButton(out var privacyClick, "label_privacy_options", ButtonColor.Blue));
        var restore = Row(Kit.TextButton(out var restoreClick, "label_restore_purchases", ButtonColor.Blue));
        var cancel = Kit.QuietButton(out var cancelClick, "label_cancel_subscription").Size(ButtonWidth, 110);

        var spinner = Kit.Icon("spinner").Named("Loading").Size(160).With(TweenAnimation.Spin(1)).OutOfLayout();
        spinner.SetActive(false);
        // The panel grows with the buttons that apply, under a ribbon and a close button that stand outside the column.
        var dialog = Kit.Panel(switches, rate, noAds, terms, privacy, restore, cancel)
            .Named("Dialog")
            .Size(900, 0)
            .With(
                new VerticalLayoutGroup { Spacing = 26, Padding = new Insets(0, 170, 0, 80) },
                new ContentSizeFitter { FitHeight = true }
            )
            .Containing(
                Kit.Ribbon("label_settings").Size(710, 160).Anchored(Anchor.Top).OutOfLayout(),
                Kit.CloseButton(out var close).OutOfLayout(),
                spinner
            )
            .At(0, 60);
        var taps = new SceneObject("DebugTaps").With(new DebugToolActivator());
        var panel = Ui.Box("OptionsPanel", Kit.Dim(), dialog.PoppingIn(), taps).Stretch();
        panel.SetActive(false);
        return panel.With(
            new OptionsPanel
            {
                loading = spinner,
                Close = close,
                _onColor = Color.White,
                _offColor = OffColor,
                _vibro = vibro,
                _vibroIcon = vibroIcon,
                _sound = sound,
                _soundIcon = soundIcon,
                _musicButton = music,
                _musicButtonIcon = musicIcon,
                _restorePurchases = restoreClick,
                _noAds = noAdsClick,
                _termsAndPrivacy = termsClick,
                _cmpButton = privacyClick,
                _backgroundImage = dialog.RectTransform,
                _removeSubscriptionButton = cancelClick,
                rateUsButton = rateUs,
                _isUsedCMPButton = isUsedCmpButton,
            }
        );
    }

    private static SceneObject Row(SceneObject button) => button.Size(ButtonWidth, ButtonHeight);

    private static SceneObject OutOfLayout(this SceneObject part) =>
        part.With(new LayoutElement { IgnoreLayout = true });

    /// <summary>A round button whose picture goes pale and is struck through while its switch is off.</summary>
    private static SceneObject Switch(out Button button, out Image icon, string picture)
    {
        var struck = Kit.Icon("switch_off").Named(OptionsPanel.OffMark).Stretch(-6);
        var face = Kit.Icon(out icon, picture).Named("Icon").Spanning(0.18f, 0.2f, 0.82f, 0.84f).Containing(struck);
        return Kit.Button(out button, ButtonColor.Blue, face).Named(picture).Size(SwitchSize, SwitchSize + 10);
    }
}
