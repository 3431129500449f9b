/*
 * Builds the rating prompt's objects in code: the room's handler, the screen that hosts the popup,
 * and the popup itself. Handler loads the popup by PopupAddress, the same address under which
 * Popup is registered as a template. Popup creates the stars and buttons first, then passes their
 * references to the RateUsPopup component that drives them.
 */
namespace Dolcetta.UI.RateUs;

/// <summary>The rating prompt's look: a row of stars that fill up to the one tapped, over the rate button.</summary>
public static class RateUsTemplates
{
    public const string PopupAddress = "UI/RateUs/RateUsPopup";
    /// <summary>
    /// Keep equal to RateUsPopup.CountRateStarsToFeedback, which is the rating that opens the
    /// store.
    /// </summary>
    private const int StarCount = 5;
    private const float StarSpacing = 150;
    private const float StarSize = 150;

    /// <summary>A meta room's handler of the prompt, with its cool-down, which asks when the room starts.</summary>
    public static SceneObject Handler() =>
        new SceneObject("RateUs").With(
            new RateUsCoolDown(),
            new RateUsHandler
            {
                rateUsPopupTemplate = Resources.Load<SceneObject>(PopupAddress).RequireComponent<RateUsPopup>(),
            }
        );

    [Template("UI/Boxes/RateUsFeedbackPopupScreen")]
    public static SceneObject Screen()
    {
        // Lies inside the popup's content, so what is put under it keeps to the safe area and pops
        // in with it.
        var root = Ui.Box("Root").Stretch();
        var popup = Kit.Popup(root);
        return popup
            .Named(nameof(RateUsFeedbackPopupScreen))
            .With(
                new RateUsFeedbackPopupScreen
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    rootTransform = root.Transform,
                }
            );
    }

    [Template(PopupAddress)]
    public static SceneObject Popup()
    {
        var stars = new List<RateUsPopup.StarButton>();
        var row = Ui.Box("Stars").Size(StarSpacing * StarCount, StarSize + 40).Anchored(Anchor.Top, 0, -450);
        for (var i = 0; i < StarCount; i++)
        {
            var fill = Kit.Icon(out var filled, "star").Named("Filled").Size(StarSize);
            // The filled picture lies over the empty one at the same size, so showing or hiding it
            // is all that changes a star.
            var face = Ui.Image("Face", Kit.Sprite("star_empty")).Size(StarSize).Containing(fill.Stretch());
            // Pressable takes its size from the face, which therefore has to be sized before this
            // call.
            var star = Kit.Pressable(out var button, face).Named($"Star{i + 1}");
            // The second argument runs from 0.9 to 1.18 across the five stars, so no two pulse
            // alike.
            var bounce = TweenAnimation.Pulse(1.12f, 0.9f + 0.07f * i);
            // Centres the row on 0: five stars stand at -300, -150, 0, 150 and 300.
            star.With(bounce).At((i - (StarCount - 1) / 2f) * StarSpacing, 0);
            row.Containing(star);
            stars.Add(
                new RateUsPopup.StarButton
                {
                    button = button,
                    bounceAnimator = bounce,
                    fillStar = filled,
                }
            );
        }
        var rate = Kit.GoButton(out var rateButton, "label_rate").Named("Rate").Size(520, 170);
        // Has the same size and box as the green button, so that StateButton.Show can swap the two
        // in place.
        var waiting = Kit.TextButton(out var greyed, "label_rate", ButtonColor.Grey).Named("RateGreyed").Size(520, 170);
        greyed.Interactable = false;
        var dialog = Kit.Dialog(
                "label_rate_title",
                880,
                840,
                Kit.Icon("heart").Size(150).Anchored(Anchor.Top, 0, -160).With(TweenAnimation.Pulse(1.08f, 1.2f)),
                Kit.Body("label_rate_text")
                    .Anchored(Anchor.Top, 0, -300)
                    .Size(720, 110)
                    .Set<Text>(body => body.Alignment = Anchor.Center),
                row,
                Ui.Box("RateButton", rate, waiting).Size(520, 170).Anchored(Anchor.Bottom, 0, 90),
                Kit.CloseButton(out var close)
            )
            .Named("RateUsPopup");
        // The fields are filled before the component is attached, since its OnCreated already goes
        // through the stars and the rate button.
        return dialog.With(
            new RateUsPopup
            {
                closePopupButton = close,
                rateStateButton = new RateUsPopup.StateButton { activeButton = rateButton, inactiveButton = waiting },
                starButtons = stars,
            }
        );
    }
}
