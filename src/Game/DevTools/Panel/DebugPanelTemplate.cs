/*
 * Builds the debug panel's objects in code and hands the parts that change to a DebugPanelView.
 * DebugPanel.Initialize reaches Create only through the Address string, which the Template
 * attribute carries. Create makes the two pages first, then the window around them, then the
 * canvas that holds the window, the trigger and the view. It attaches no click handlers, because
 * the view does so in OnCreated. Pill also serves the view, which makes its option rows and step
 * buttons with it.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.DevTools.Panel;

/// <summary>
/// The debug panel: its trigger halfway down the left edge, and a window with an options page and a console page.
/// </summary>
public static class DebugPanelTemplate
{
    public const string Address = "DevTools/DebugPanel";

    /// <summary>Over every screen, popup and system window of the game.</summary>
    public const float Depth = 5000;

    private const float Width = 980;
    private const float Height = 1500;
    /// <summary>
    /// Leaves 60 on each side of the 980 wide panel and holds the view's rows, which are 760 wide.
    /// </summary>
    private const float PageWidth = 860;
    private const float PageHeight = 1000;
    private const float TabFontSize = 48;

    [Template(Address)]
    public static SceneObject Create()
    {
        var trigger = Kit.IconButton(out var triggerButton, "settings", ButtonColor.Berry)
            .Named("DebugPanelTrigger")
            .Size(92, 100)
            // Halfway down the left edge, where the cafe and the level have no buttons of their own.
            .Anchored(Anchor.Left, 56, -40);
        var optionsPage = Kit.ScrollList(out _).Named("OptionsPage").Size(PageWidth, PageHeight).At(0, -130);
        // Has the size and position of the options page, because the view shows one of the two at
        // a time. The inset of 110 keeps the log clear of the filter row at the foot. AutoSize
        // goes off below because ShowLog drops old lines until the text fits at its fixed size.
        var consolePage = Kit.Well(
                Kit.Body(out var consoleText, fontSize: 32).Named("ConsoleText").Stretch(28, 24, 28, 110),
                Kit.Caption(out var filterText, fontSize: 36)
                    .Named("Filter")
                    .Anchored(Anchor.Bottom, -120, 55)
                    .Size(560, 60),
                Pill(out var clearFilter, "All", ButtonColor.Blue)
                    .Named("ShowAll")
                    .Anchored(Anchor.BottomRight, -130, 55)
                    .Size(200, 84)
            )
            .Named("ConsolePage")
            .Size(PageWidth, PageHeight)
            .At(0, -130);
        (consoleText.Alignment, consoleText.AutoSize, consoleText.LineHeight) = (Anchor.TopLeft, false, 1.15f);
        consoleText.Font = Font.SemiBold;
        filterText.Alignment = Anchor.Left;
        // The dimmer and the panel share one parent, so the view hides both with a single
        // SetActive. The trigger stays outside it, as it must show while the window is hidden.
        var window = Ui.Box(
                "Window",
                Kit.Dim(),
                Kit.Panel(
                        Kit.Ribbon(out var title).Size(Width - 190, 160).Anchored(Anchor.Top),
                        Kit.CloseButton(out var close),
                        Ui.Row(
                                "Tabs",
                                30,
                                Pill(out var optionsTab, "Options", ButtonColor.Green).Named("OptionsTab"),
                                Pill(out var consoleTab, "Console", ButtonColor.Blue).Named("ConsoleTab")
                            )
                            .Size(PageWidth, 130)
                            .At(0, 520),
                        optionsPage,
                        consolePage
                    )
                    .Named("DebugPanel")
                    .Size(Width, Height)
                    .PoppingIn()
            )
            .Stretch();
        title.Value = "Debug";
        // Sets each authored field of the view. The path to the rows names objects inside
        // Kit.ScrollList, so it must change together with that list; its "Window" is not the box
        // made above.
        return Ui.Canvas("DebugPanelCanvas", Depth, window, trigger)
            .With(
                new DebugPanelView
                {
                    Trigger = trigger,
                    TriggerButton = triggerButton,
                    Window = window,
                    CloseButton = close,
                    OptionsTab = optionsTab,
                    ConsoleTab = consoleTab,
                    OptionsPage = optionsPage,
                    OptionRows = optionsPage.Transform.Find("Window/Scroll/Rows")!,
                    ConsolePage = consolePage,
                    ConsoleText = consoleText,
                    FilterText = filterText,
                    ShowAllButton = clearFilter,
                }
            );
    }

    /// <summary>A short button with plain words, which a developer reads and a player never sees.</summary>
    public static SceneObject Pill(out Button button, string words, ButtonColor color, float fontSize = TabFontSize)
    {
        // Spans fractions of the button, so the words follow when a caller replaces the size set
        // below, as Nudge does with 72 by 84.
        var label = Kit.Label(out var text, fontSize: fontSize).Spanning(0.06f, 0.08f, 0.94f, 0.92f);
        text.Value = words;
        return Kit.Button(out button, color, label).Named(words).Size(360, 124);
    }
}
