/*
 * Builds the object trees of two fail screens, the countdown popup and the zero-star result, and
 * attaches the component that drives each. Both Create methods work alike: they compose parts from
 * Kit and Ui, catch the pieces that the component needs through out parameters, and pass them on
 * in its initializer. The popup also gets its list of digit sprites, whose length decides how long
 * LevelFailedBox counts.
 */
namespace Dolcetta.Screens.LevelFail;

/// <summary>The fail popup's look: the count ticking down in a berry badge over the offer to go on for a video.</summary>
public static class LevelFailedBoxTemplate
{
    /// <summary>
    /// Sets both the first picture and the number of sprites, and through that the seconds counted.
    /// Raising it to 7 needs pictures counter_6 and counter_7 as well.
    /// </summary>
    private const int CountdownSeconds = 5;
    /// <summary>
    /// Size of the disc and the ring. The glow is 160 larger, 490 in all, and so reaches 80 past
    /// the disc on each side.
    /// </summary>
    private const float BadgeSize = 330;

    [Template("UI/Boxes/LevelFailedBox")]
    public static SceneObject Create()
    {
        // The digit starts as counter_5, the picture that the first step of the countdown also
        // picks, so it doesn't change when the count begins.
        var badge = Ui.Box(
                "Countdown",
                Kit.Shape("glow").Size(BadgeSize + 160).Colored(Palette.Berry.WithAlpha(0.5f)),
                Kit.Shape("circle").Size(BadgeSize).Colored(Palette.Berry),
                Kit.Shape("ring").Size(BadgeSize).Colored(Palette.Cream),
                Kit.Icon(out var digit, $"counter_{CountdownSeconds}").Named("Digit").Size(220)
            )
            .Size(BadgeSize)
            .Anchored(Anchor.Top, 0, -330);
        // The pulse sits on the badge while LevelFailedBox scales the digit's own transform, so
        // the two animations don't overwrite each other.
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
        // Entry i holds counter_{i + 1}: entry 4 shows 5 during the first second and entry 0 shows
        // 1 during the last. Starting the loop at 0 would add a sixth sprite and make the count
        // six seconds long.
        var sprites = new List<Sprite>();
        for (var second = 1; second <= CountdownSeconds; second++)
            sprites.Add(Kit.Sprite($"counter_{second}"));
        // The initializer fills the fields before With receives the component, whose OnCreated
        // reads the texts and both buttons. No bounce curve is given, so the digit falls back to
        // Ease.OutBack.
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

/// <summary>The zero-star result's look: a sad dessert under its ribbon, the score in a well, and OK.</summary>
public static class LevelResultFailBoxTemplate
{
    [Template("UI/Boxes/LevelResultFailBox")]
    public static SceneObject Create()
    {
        // The outer stars mirror each other: 190 to either side, 20 lower, smaller than the middle
        // one and turned by 12 degrees in opposite directions. The score heading has no label
        // because LevelResultFailBox.Init writes the number into it.
        var screen = Kit.Screen(
            Kit.Veil(),
            Kit.Ribbon("label_result_fail_title").Docked(Anchor.Top, 0, -260).Size(900, 190),
            Kit.Shine().At(0, 360).Size(620),
            Kit.Icon("emoji_sad")
                .Named("Sad")
                .At(0, 360)
                .Size(260)
                .With(TweenAnimation.Rock(new Vector3(0, 0, 6), 2.4f)),
            Ui.Box(
                    "Stars",
                    Kit.Icon("star_empty").Size(150).At(-190, -20).Turned(12),
                    Kit.Icon("star_empty").Size(190).At(0, 0),
                    Kit.Icon("star_empty").Size(150).At(190, -20).Turned(-12)
                )
                .At(0, 130)
                .Size(540, 200),
            Kit.Panel(
                    Kit.Caption("label_score").Anchored(Anchor.Top, 0, -55).Size(600, 80),
                    Kit.Heading(out var score, null, 120).Named("Score").At(0, -30).Size(600, 150)
                )
                .At(0, -150)
                .Size(640, 300),
            Kit.Body("label_result_fail_text")
                .At(0, -400)
                .Size(860, 130)
                .Colored(Palette.Cream)
                .Set<Text>(body => body.Alignment = Anchor.Center),
            Kit.GoButton(out var ok, "label_ok").Named("Ok").At(0, Kit.MainActionY).Size(560, 180)
        );
        // okButton has to be set before the component is enabled, since OnEnabled subscribes to
        // it; the initializer sees to that.
        return screen
            .Named(nameof(LevelResultFailBox))
            .With(
                new LevelResultFailBox
                {
                    OwnCamera = screen.RequireComponent<Camera>(),
                    okButton = ok,
                    totalScoreTextValue = score,
                }
            );
    }
}
