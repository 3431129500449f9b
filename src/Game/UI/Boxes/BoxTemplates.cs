/*
 * Builds the scene objects of the information box and the two-answer question, and hands their
 * parts to the box components that drive them. The texts are left empty here: the Init method of
 * InfoBox or UIMessageBoxTwoButtons fills them after UIMessages has pushed the box.
 */
using Dolcetta.UI.Popups;

namespace Dolcetta.UI.Boxes;

/// <summary>The two small boxes that any screen may open.</summary>
public static class BoxTemplates
{
    private const float PanelWidth = 860;
    /// <summary>
    /// Both answers are placed from it: the first at -255 within the panel, 20 past half the
    /// height, the second at 80 - 235 - 230 = -385 in the popup, where 80 is the panel's own
    /// offset.
    /// </summary>
    private const float QuestionHeight = 470;

    [Template("UI/Boxes/InfoBox")]
    public static SceneObject InfoBox()
    {
        var popup = Kit.Popup(
            Kit.Panel(
                    PopupTemplates.Badge(Palette.Sky, Kit.Icon("info").Size(170)),
                    Kit.Body(out var text).At(0, -70).Size(720, 240).Set<Text>(body => body.Alignment = Anchor.Center)
                )
                .At(0, 60)
                .Size(PanelWidth, 520),
            Kit.Caption("label_tap_to_close").Colored(Palette.Cream).At(0, -300)
        );
        // IsPopup gives the box the popup camera depth and lets it hide only other popups in the
        // stack. It is separate from the isPopup argument of UIMessages.Show, which decides
        // whether the other boxes are closed first.
        var box = new InfoBox
        {
            OwnCamera = popup.RequireComponent<Camera>(),
            IsPopup = true,
            Text = new LocalizedText(),
        };
        // Init sets the string on box.Text, so that same instance must sit on the object that
        // carries the visible text.
        text.SceneObject.AddComponent(box.Text);
        return popup.Named(nameof(Boxes.InfoBox)).With(box);
    }

    [Template("UI/Boxes/TwoButtons")]
    public static SceneObject TwoButtons()
    {
        // The first answer is the one the box suggests: green, low and in the middle; the other waits under the panel.
        var popup = Kit.Popup(
            Kit.Panel(
                    Kit.Ribbon(out var caption).Size(PanelWidth - 40, 170).Anchored(Anchor.Top),
                    Kit.Body(out var text).At(0, 10).Size(720, 200).Set<Text>(body => body.Alignment = Anchor.Center),
                    Kit.TextButton(out var button1, "", ButtonColor.Green)
                        .Named("Button1")
                        .At(0, -QuestionHeight / 2 - 20)
                        .Size(520, 170)
                        .ItsLabel(out var button1Caption)
                )
                .At(0, 80)
                .Size(PanelWidth, QuestionHeight),
            Kit.SecondaryButton(out var button2, "")
                .Named("Button2")
                .At(0, 80 - QuestionHeight / 2 - 230)
                .Size(400, 140)
                .ItsLabel(out var button2Caption)
        );
        // Both buttons are always handed over; Init hides the one that gets no action.
        return popup
            .Named(nameof(UIMessageBoxTwoButtons))
            .With(
                new UIMessageBoxTwoButtons
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    Caption = caption,
                    Text = text,
                    Button1 = button1,
                    Button2 = button2,
                    Button1Caption = button1Caption,
                    Button2Caption = button2Caption,
                }
            );
    }
}
