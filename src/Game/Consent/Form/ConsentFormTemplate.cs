/*
 * Builds the consent form as a scene object. Create makes one Row with a toggle for each purpose,
 * puts the rows in a scrolling dialog, adds the three buttons, and hands toggles and buttons to a
 * ConsentFormView, which fills in the switches and reports the answer. The toggle array keeps the
 * order of the purposes, because the view matches choices to switches by index.
 */
using Dolcetta.Services.Consent;
using Dolcetta.UI.Styling;

namespace Dolcetta.Consent.Form;

/// <summary>The consent form: a switch for each purpose, and accept, reject or save.</summary>
public static class ConsentFormTemplate
{
    public const string Address = "Consent/ConsentForm";

    private const float PanelWidth = 960;
    private const float RowWidth = 700;
    private const float ChoiceFontSize = 54;

    [Template(Address)]
    public static SceneObject Create()
    {
        var switches = new Toggle[ConsentPurpose.Count];
        // Select is lazy: Row runs, and puts its toggle into switches, when the scroll list goes
        // through rows. Until then the array holds nulls, and a second pass would build new rows
        // and replace the toggles.
        var rows = Enumerable.Range(0, ConsentPurpose.Count).Select(i => Row(i, out switches[i]));
        var dialog = Kit.Dialog(
            "label_consent_title",
            PanelWidth,
            1160,
            Kit.Body("label_consent_text", 44).At(0, 360).Size(820, 200),
            Kit.ScrollList(out _, rows).At(0, -100).Size(840, 720)
        );
        var buttons = Ui.Row(
            "Choices",
            40,
            Kit.SecondaryButton(out var reject, "label_consent_reject").Size(420, 140).ItsLabel(out var rejectText),
            Kit.SecondaryButton(out var save, "label_consent_save").Size(420, 140).ItsLabel(out var saveText)
        );

        // The two choices side by side read alike.
        (rejectText.FontSize, saveText.FontSize) = (ChoiceFontSize, ChoiceFontSize);
        return Ui.Canvas(
                "ConsentForm",
                Window.GdprWindowTemplate.Depth,
                Kit.Dim(),
                Ui.Box(
                        "Content",
                        dialog.At(0, 230),
                        buttons.At(0, -460),
                        Kit.GoButton(out var accept, "label_consent_accept").At(0, -660)
                    )
                    .Stretch()
                    .PoppingIn()
            )
            .With(
                new ConsentFormView
                {
                    Switches = switches,
                    AcceptButton = accept,
                    RejectButton = reject,
                    SaveButton = save,
                }
            );
    }

    /// <summary>
    /// Names and labels count from 1, so index 0 gives Purpose1 and label_purpose_1. The heading
    /// takes 700 - 220 = 480 of the width, which leaves 220 for the toggle.
    /// </summary>
    private static SceneObject Row(int index, out Toggle toggle) =>
        Ui.Box(
                $"Purpose{index + 1}",
                Kit.Heading($"label_purpose_{index + 1}", 40)
                    .Size(RowWidth - 220, 110)
                    .Anchored(Anchor.Left, (RowWidth - 220) / 2, 0)
                    .Set<Text>(text => (text.Wraps, text.Alignment) = (true, Anchor.Left)),
                Kit.Toggle(out toggle, isOn: false).Anchored(Anchor.Right, -100, 0)
            )
            .Size(RowWidth, 120)
            .With(new LayoutElement { PreferredHeight = 120 });
}
