/*
 * Builds a modal panel listing name and value pairs, one row each, and attaches the small view
 * that closes it. Rows are placed by hand from the top, and the panel's height is computed from
 * the same constants, so it grows with the number of facts.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.UI.SystemSheets;

/// <summary>An outside service's debugger: a panel of its facts, a name and a value a line, and a close button.</summary>
public static class DebuggerPanelTemplate
{
    private const float Width = 940;
    private const float RowHeight = 74;
    private const float FontSize = 44;
    private const float TitleSpace = 220;
    private const float BottomSpace = 60;

    public static SceneObject Create(string title, IReadOnlyList<KeyValuePair<string, string>> facts)
    {
        var rows = new List<SceneObject>(facts.Count);
        for (var i = 0; i < facts.Count; i++)
        {
            var (name, value) = facts[i];
            // Row 0 sits at -220, row 1 at -294 and row 2 at -368, below the title and subtitle.
            rows.Add(Row(name, value).Anchored(Anchor.Top, 0, -TitleSpace - i * RowHeight));
        }
        // Three facts give a height of 220 + 3 * 74 + 60 = 502; there is no scrolling, so a long
        // list makes a taller panel.
        var panel = Kit.Panel([
                SheetParts.Heading("Title", title, 60, 760, out _).Anchored(Anchor.Top, 0, -80),
                SheetParts
                    .Heading("Subtitle", "Mediation debugger", 40, 760, out _)
                    .Anchored(Anchor.Top, 0, -150)
                    .Colored(Palette.SoftInk),
                .. rows,
                Kit.CloseButton(out var close),
            ])
            .Named("Panel")
            .Size(Width, TitleSpace + facts.Count * RowHeight + BottomSpace)
            .PoppingIn();
        return Ui.SystemSheet("MediationDebugger", SheetParts.PurchaseDepth, Kit.Dim(), panel)
            .With(new DebuggerPanelView { CloseButton = close });
    }

    /// <summary>
    /// The fact's name serves both as the scene object's name and as the text shown.
    /// </summary>
    private static SceneObject Row(string name, string value)
    {
        var label = SheetParts.Heading(name, name, FontSize, 500, out var nameText).Anchored(Anchor.Left, 300, 0);
        nameText.Alignment = Anchor.Left;
        var shown = SheetParts
            .Heading("Value", value, FontSize, 300, out var valueText)
            .Anchored(Anchor.Right, -200, 0)
            .Colored(Palette.Sky);
        valueText.Alignment = Anchor.Right;
        return Ui.Box(name, label, shown).Size(Width - 120, RowHeight);
    }
}

/// <summary>Closes the debugger's panel.</summary>
public sealed class DebuggerPanelView : Component
{
    [Authored]
    public Button CloseButton = null!;

    /// <summary>
    /// The view sits on the sheet's root, so this removes the dimmed ground along with the panel.
    /// </summary>
    protected override void OnCreated() => CloseButton.Clicked += SceneObject.Destroy;
}
