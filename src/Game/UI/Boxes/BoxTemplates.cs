namespace Dolcetta.UI.Boxes;

/// <summary>The two small boxes that any screen may open.</summary>
public static class BoxTemplates
{
    [Template("UI/Boxes/InfoBox")]
    public static SceneObject InfoBox()
    {
        var popup = Kit.Popup(
            Kit.Panel(
                    Kit.Icon("info").Size(150).Anchored(Anchor.Top, 0, 30),
                    Kit.Body(out var text).At(0, -40).Size(720, 300).Set<Text>(body => body.Alignment = Anchor.Center)
                )
                .At(0, 60)
                .Size(860, 560),
            Kit.Caption("label_tap_to_close").Colored(Palette.Cream).At(0, -320)
        );
        var box = new InfoBox
        {
            OwnCamera = popup.RequireComponent<Camera>(),
            IsPopup = true,
            Text = new LocalizedText(),
        };
        text.SceneObject.AddComponent(box.Text);
        return popup.Named(nameof(Boxes.InfoBox)).With(box);
    }

    [Template("UI/Boxes/TwoButtons")]
    public static SceneObject TwoButtons()
    {
        var popup = Kit.Popup(
            Kit.Panel(
                    Kit.Heading(out var caption).Anchored(Anchor.Top, 0, -70).Size(740, 110),
                    Kit.Body(out var text).At(0, 20).Size(720, 260).Set<Text>(body => body.Alignment = Anchor.Center),
                    Kit.SecondaryButton(out var button2, "")
                        .Named("Button2")
                        .Anchored(Anchor.Bottom, -190, 150)
                        .Size(360, 150)
                        .ItsLabel(out var button2Caption),
                    Kit.TextButton(out var button1, "", ButtonColor.Green)
                        .Named("Button1")
                        .Anchored(Anchor.Bottom, 190, 150)
                        .Size(360, 150)
                        .ItsLabel(out var button1Caption)
                )
                .At(0, 40)
                .Size(880, 640)
        );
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
