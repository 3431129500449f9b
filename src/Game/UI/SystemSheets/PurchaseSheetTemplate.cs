/*
 * Lays out a purchase question as a sheet docked to the bottom edge over a dimmed screen. The
 * item's box is built first, then placed in the panel between the heading and the notice. All
 * wording about the purchase comes from the question, while the store's name and the sample notice
 * are fixed. The two buttons go to a PurchaseSheetView, so this code decides nothing about the
 * answer.
 */
using Dolcetta.Services.Purchasing;
using Dolcetta.UI.Styling;

namespace Dolcetta.UI.SystemSheets;

/// <summary>The store's sheet rising from the bottom of the screen: what is bought, its price, confirm or cancel.</summary>
public static class PurchaseSheetTemplate
{
    private const float Width = 1000;
    /// <summary>
    /// The rows are placed at fixed offsets, some from the top and some from the bottom, so a
    /// smaller height pushes the notice and the confirm button together.
    /// </summary>
    private const float Height = 1020;

    public static SceneObject Create(PurchaseQuestion question)
    {
        var item = Ui.Box(
                "Item",
                Kit.Well().Stretch(),
                Kit.Icon("app_icon").Size(170).Anchored(Anchor.Left, 130, 0),
                SheetParts
                    .Heading("Title", question.Item, 60, 560, out _)
                    .Anchored(Anchor.Left, 520, 36)
                    .Set<Text>(text => text.Alignment = Anchor.Left),
                SheetParts
                    .Heading("Terms", question.Terms, 42, 560, out var terms)
                    .Anchored(Anchor.Left, 520, -40)
                    .Colored(Palette.SoftInk)
            )
            .Size(860, 250);
        // Title and Terms share the same offset and width, so aligning both left makes their text
        // start at one edge.
        terms.Alignment = Anchor.Left;
        terms.Wraps = true;
        var panel = Kit.Panel(
                SheetParts
                    .Heading("Store", "Dolcetta Store", 44, 500, out _)
                    .Anchored(Anchor.Top, 0, -70)
                    .Colored(Palette.SoftInk),
                SheetParts.Heading("Heading", question.Heading, 80, 860, out _).Anchored(Anchor.Top, 0, -160),
                item.Anchored(Anchor.Top, 0, -380),
                SheetParts
                    .Heading(
                        "Notice",
                        "A sample store: nothing is charged and no money moves.",
                        40,
                        760,
                        out var notice
                    )
                    .Size(760, 120)
                    .Anchored(Anchor.Top, 0, -590)
                    .Colored(Palette.SoftInk),
                SheetParts
                    .Button("Confirm", question.ConfirmLabel, ButtonColor.Green, out var confirm)
                    .Size(760, 170)
                    .Anchored(Anchor.Bottom, 0, 250),
                Kit.QuietButton(out var cancel, "")
                    .Named("Cancel")
                    .Anchored(Anchor.Bottom, 0, 100)
                    .ItsLabel(out var cancelText)
            )
            .Named("Sheet")
            .Size(Width, Height)
            .Docked(Anchor.Bottom, 0, -40)
            .PoppingIn();
        // Wrapping goes with the taller 760 by 120 box given to the notice above, which leaves
        // room for more than one line.
        notice.Wraps = true;
        // The button was made with an empty label, so its text and colour have to be set here
        // through the out variable.
        cancelText.Value = question.CancelLabel;
        cancelText.Color = Palette.Sky;
        return Ui.SystemSheet("PurchaseSheet", SheetParts.PurchaseDepth, Kit.Dim(), panel)
            .With(new PurchaseSheetView { ConfirmButton = confirm, CancelButton = cancel });
    }
}
