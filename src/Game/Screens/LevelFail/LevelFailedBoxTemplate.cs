namespace Dolcetta.Screens.LevelFail;

/// <summary>The fail popup's look: the count ticking down in a berry badge over the offer to go on for a video.</summary>
public static class LevelFailedBoxTemplate
{
    private const int CountdownSeconds = 5;
    private const float BadgeSize = 330;

    [Template("UI/Boxes/LevelFailedBox")]
    public static SceneObject Create()
    {
        var badge = Ui.Box(
                "Countdown",
                Kit.Shape("glow").Size(BadgeSize + 160).Colored(Palette.Berry.WithAlpha(0.5f)),
                Kit.Shape("circle").Size(BadgeSize).Colored(Palette.Berry),
                Kit.Shape("ring").Size(BadgeSize).Colored(Palette.Cream),
                Kit.Icon(out var digit, $"counter_{CountdownSeconds}").Named("Digit").Size(220)
            )
            .Size(BadgeSize)
            .Anchored(Anchor.Top, 0, -330);
        badge.With(TweenAnimation.Pulse(1.04f, 1));
        var popup = Kit.Popup(
            Kit.Dialog(
                    "label_fail_title",
                    880,
                    940,
                    badge,
                    Kit.Body(out var text, "label_fail_text")
                        .Anchored(Anchor.Top, 0, -590)
                        .Size(720, 130)
                        .Set<Text>(body => body.Alignment = Anchor.Center),
                    Kit.VideoButton(out var resume, "label_continue")
                        .Named("Continue")
                        .Size(600, 180)
                        .Anchored(Anchor.Bottom, 0, 110)
                )
                .At(0, 80),
            Kit.QuietButton(out var giveUp, "label_no_thanks")
                .Named("NoThanks")
                .At(0, -540)
                .Size(500, 110)
                .Grouped(out var giveUpGroup)
        );
        var sprites = new List<Sprite>();
        for (var second = 1; second <= CountdownSeconds; second++)
            sprites.Add(Kit.Sprite($"counter_{second}"));
        return popup
            .Named(nameof(LevelFailedBox))
            .With(
                new LevelFailedBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    texts = [text],
                    completionFontColor = Palette.Ink,
                    counterImage = digit,
                    counterSprites = sprites,
                    continueButton = resume,
                    noThanksButton = giveUp,
                    noThanksGroup = giveUpGroup,
                }
            );
    }
}
