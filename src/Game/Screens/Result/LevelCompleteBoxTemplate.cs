/*
 * Builds the level-complete screen and wires its box to three widgets: stars, coins (money) and
 * dessert progress (shapes). The star widget comes first because Slab and Progress put it into the
 * widgets they create; Video comes after Slab because it fills in more of the money widget's
 * fields. Widgets are plain objects while the tree is built, linked through their fields, and are
 * attached to the finished screen at the end together with the box. Several alternatives lie on
 * the same spot, and the box and widgets choose which is seen.
 */
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Coins;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Effects;
using Dolcetta.UI.Widgets.Progress;
using Dolcetta.UI.Widgets.Video;
using static Dolcetta.Screens.Result.StarsRewardWidget;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The level-complete screen's look: a ribbon over three stars on a shine, the score and the coins on a slab, the
/// dessert progress in the stars phase, a gold video button and the way out low in the middle.
/// </summary>
public static class LevelCompleteBoxTemplate
{
    private const float StarsY = 330;
    private const float SlabY = -150;
    /// <summary>
    /// Shared by the video button and the no-ads button, so the two must not be shown together.
    /// WayOutY is shared in the same way by the way out and the decline button.
    /// </summary>
    private const float VideoY = -480;
    private const float WayOutY = -680;

    // The stars come in soon after the ribbon, and each flies into the coin sum in about half a second.
    private const float StarsAppearanceDelay = 0.8f;
    /// <summary>
    /// With the flight time below this makes 0.1 + 0.45 = 0.55 seconds per star. Both apply to the
    /// flight into the coin; the flight to the dessert keeps the controller's own defaults.
    /// </summary>
    private const float StarFlightOutSeconds = 0.1f;
    private const float StarFlightSeconds = 0.45f;

    private static readonly Color DefaultBack = Color.Hex(0x433B7C).WithAlpha(Kit.VeilAlpha);
    private static readonly Color ExtraBack = Color.Hex(0x2F6F8F).WithAlpha(Kit.VeilAlpha);
    private static readonly Color ExtraHeader = Color.Hex(0xFFD27A);

    [Template("UI/Boxes/LevelCompleteBox")]
    public static SceneObject LevelCompleteBox()
    {
        var stars = new StarsRewardWidget();
        // Left, middle, right: this order becomes the order of the widget's star list. The middle
        // star is larger and stands 60 units higher, at 330 + 20 = 350 against 330 - 40 = 290.
        var starSlots = new[]
        {
            Slot(stars, -300, StarsY - 40, 230, -14),
            Slot(stars, 0, StarsY + 20, 330, 0),
            Slot(stars, 300, StarsY - 40, 230, 14),
        };

        var coinsCounter = Counters.Coins().Anchored(Anchor.TopRight, -200, -90);
        var (slab, money) = Slab(stars);
        var (progress, shapes) = Progress(stars);
        var video = Video(out var videoButton, out var starsConfig, out var starsIcon, money);
        var wayOut = Kit.GoButton(out var noThanks, "label_no_thanks")
            .Named("NoThanks")
            .At(0, WayOutY)
            .Size(520, 160)
            .Grouped(out var noThanksGroup)
            .With(new ButtonScaleBehaviour(), out var continueScale);
        // Takes the first image and the first text found under the button, so a new one placed
        // ahead of them would be recoloured or relabelled in their stead.
        var noThanksImage = wayOut.GetComponentInChildren<Image>()!;
        var noThanksLabel = wayOut.GetComponentInChildren<Text>()!.GetComponent<LocalizedText>()!;
        var noAds = Kit.TextButton(out var noAdsButton, "label_remove_ads", ButtonColor.Blue, icon: "no_ads")
            .Named("NoAds")
            .At(0, VideoY)
            .Size(620, 170)
            .Glowing(out var noAdsGlow)
            .Containing(
                Kit.Icon("spinner")
                    .Named("Spinner")
                    .Size(90)
                    .Anchored(Anchor.Right, -70)
                    .With(new Spinner(), out var spinner)
            );
        // It turns down the offer, not the coins: the way out comes after it.
        var decline = Kit.QuietButton(out var declineButton, "label_not_now")
            .Named("Decline")
            .At(0, WayOutY)
            .Grouped(out var declineGroup, alpha: 0);
        // Set here because the button did not exist yet when Slab created the money widget.
        money.noAdsDeclineButton = declineButton;
        money.noAdsDeclineGroup = declineGroup;
        // Both widgets get the same scale behaviour, as one way-out button serves both phases.
        money.continueButtonScale = shapes.continueButtonScale = continueScale;
        // The stars' row on the video button belongs to the shapes widget, while Video gives the
        // two coin rows to the money widget itself.
        shapes.videoButtonStarsConfig = starsConfig.Transform;
        shapes.videoButtonStarsIconRoot = starsIcon.Transform;

        // The key is a placeholder for the layout: the box's Init replaces it by the number of
        // stars earned.
        var header = Kit.Ribbon(out var headerText, "label_delicious").Named("Header").At(0, 600);
        var confetti = Kit.Confetti(out var burst).At(0, 500);
        // Placed at the slab's height, where the dessert progress gives way to the coins; the
        // other confetti bursts by the header.
        var transitional = Kit.Confetti(out var handOver).At(0, SlabY);
        // The word and the sum meet in the middle, whatever their lengths.
        var score = Kit.Caption(out var scoreText).Named("Score").Size(400, 70).At(212, 100);
        // Both texts are 400 wide and aligned inward: the word ends at -212 + 200 = -12 and the
        // sum starts at 212 - 200 = 12, so the gap stays 24.
        scoreText.Alignment = Anchor.Left;
        var scoreWord = Kit.Caption(out var scoreLabel, "label_score").Size(400, 70).At(-212, 100);
        scoreLabel.Alignment = Anchor.Right;
        var scoreRow = Ui.Box("ScoreRow", scoreWord, score);
        var backdrop = Kit.Veil();
        var shine = Kit.Shine().Named("DefaultBackground").At(0, StarsY);
        var extra = Ui.Box(
                "ExtraBackground",
                Kit.Shine().At(0, StarsY),
                Kit.Sparkles(520).At(0, StarsY),
                Kit.Label("label_bonus_level", 56).Size(700, 80).At(0, 760)
            )
            .Stretch();

        // Listed from back to front. The hand-over confetti follows the slab and the progress so
        // that it falls over them, and the buttons come later still.
        var screen = Kit.Screen(
            backdrop,
            shine,
            extra,
            confetti,
            header,
            Ui.Box("Stars", [.. starSlots.Select(slot => slot.Root)]).At(0, 0),
            slab.Containing(scoreRow),
            progress,
            transitional,
            video,
            noAds,
            wayOut,
            decline,
            coinsCounter
        );
        // Starts hidden, since nothing is loading when the screen opens.
        spinner.Hide();
        // The star widget was made before its slots' pictures, so its list is filled here, before
        // the widget is attached.
        stars.stars = [.. starSlots.Select(slot => slot.Star)];
        // The three pairs of default and extra values (background, back colour, video button
        // sprite) let one screen serve both box types. The default header colour is not set and so
        // stays white.
        var box = new LevelCompleteBox
        {
            OwnCamera = screen.RequireComponent<Camera>(),
            confettiParticles = [burst],
            transitionalConfetti = handOver,
            headerLabelRoot = header.Transform,
            headerLabel = headerText.RequireComponent<LocalizedText>(),
            videoButton = videoButton,
            videoButtonBack = video.GetComponentInChildren<Image>()!,
            videoButtonScaleBehaviour = video.RequireComponent<ButtonScaleBehaviour>(),
            noAdsButton = noAdsButton,
            noAdsSpinner = spinner,
            noAdsGlow = noAdsGlow,
            noThanksLabel = noThanksLabel,
            noThanksButton = noThanks,
            noThanksCanvasGroup = noThanksGroup,
            noThanksImage = noThanksImage,
            headerImage = header.RequireComponent<Image>(),
            backgroundImage = backdrop.RequireComponent<Image>(),
            defaultBackColor = DefaultBack,
            extraBackColor = ExtraBack,
            extraHeaderColor = ExtraHeader,
            defaultVideoButtonBack = Kit.Sprite("button_gold"),
            extraVideoButtonBack = Kit.Sprite("button_bonus"),
            freeVideoButtonBack = Kit.Sprite("button_green"),
            defaultBackground = shine,
            extraBackground = extra,
            totalScoreTextValue = scoreText,
            starsAppearanceDelay = StarsAppearanceDelay,
            shapesRewardWidget = shapes,
            moneyRewardWidget = money,
            starsRewardWidget = stars,
        };
        // The box and the three widgets all go onto the screen's root object. The qualifier makes
        // nameof mean the box type and not this method.
        return screen.Named(nameof(Result.LevelCompleteBox)).With(box, stars, shapes, money);
    }

    private static (SceneObject Root, LevelCompleteStar Star) Slot(
        StarsRewardWidget widget,
        float x,
        float y,
        float size,
        float tilt
    )
    {
        // The returned root is the star's empty back, and the earned star is a picture of its own
        // on it, so a slot can show the back alone until its star lands. The burst hangs under the
        // earned star and moves and scales with it.
        var root = Kit.Star(out var earned).Size(size).At(x, y).Turned(tilt);
        var burst = Kit.StarBurst(out var effect);
        earned.SceneObject.Containing(burst);
        return (
            root,
            new LevelCompleteStar
            {
                back = root.RequireComponent<Image>(),
                icon = earned,
                particle = effect,
            }
        );
    }

    /// <summary>The coins of the level on a cream slab; stars fly into its coin in the food-for-free mode.</summary>
    private static (SceneObject Slab, MoneyRewardWidget Money) Slab(StarsRewardWidget stars)
    {
        var amount = Kit.Amount(out var sum, "coin", 110).Named("Reward").At(0, -40);
        // Found by name: it is the same string as the icon passed to Kit.Amount, so changing one
        // means changing the other. The coin serves both as the stars' target and as the widget's
        // icon root.
        var coin = amount.Transform.FindDescendant("coin")!;
        var slab = Kit.Panel(amount).Named("Slab").Size(720, 400).At(0, SlabY);
        // A star goes straight into the coin, so that the sum counts up while the card is still new.
        var flights = new CoinsFlightController
        {
            TargetRoot = coin,
            CoinTemplate = Kit.Icon("star").Named("FlyingStar").Size(120),
            FlyingCoinsCount = 1,
            FlightOutTime = StarFlightOutSeconds,
            FlightTime = StarFlightSeconds,
        };
        var money = new MoneyRewardWidget
        {
            bucksConfigObjects = [slab.Transform],
            bucksIconRoot = coin,
            rewardRoot = amount.Transform,
            bucksRewardText = sum,
            starsRewardWidget = stars,
            starsFlightController = flights,
        };
        slab.With(flights);
        return (slab, money);
    }

    /// <summary>The dessert progress, large, where the stars of the stars phase fly.</summary>
    private static (SceneObject Progress, ShapesRewardWidget Shapes) Progress(StarsRewardWidget stars)
    {
        var dessert = ShapeProgress.Create();
        // Looked up inside the dessert alone, as the counter below has a star of its own.
        var target = dessert.Transform.FindDescendant("star")!;
        var counter = Counters.Stars().Named("StarsCounter").Scaled(1.6f).At(0, 40);
        var progress = Ui.Box("Progress", dessert.Scaled(1.5f), counter).Size(600, 400).At(0, SlabY);
        var flights = new CoinsFlightController
        {
            TargetRoot = target,
            CoinTemplate = Kit.Icon("star").Named("FlyingStar").Size(120),
            FlyingCoinsCount = 1,
        };
        var caption = Kit.Caption("label_next_dessert")
            .Named("NextDessert")
            .Colored(Palette.Cream)
            .Size(640, 70)
            .At(0, SlabY + 250);
        // The caption is a sibling of the progress and not its child, so that the widget can show
        // or hide it separately.
        var holder = Ui.Box("DessertProgress", caption, progress.With(flights));
        var shapes = new ShapesRewardWidget
        {
            shapeProgressRoot = progress.Transform,
            starsConfigObjects = [caption.Transform],
            starsFlightController = flights,
            starsRewardWidget = stars,
            dessertProgress = dessert.RequireComponent<ShapeProgressController>(),
            starsCounterRoot = counter.Transform,
            starsCounterIcon = counter.Transform.FindDescendant("star"),
            dessertObjects = [caption.Transform],
        };
        return (holder, shapes);
    }

    /// <summary>The gold button, dressed for the stars, for a video's coins or for free coins.</summary>
    private static SceneObject Video(
        out VideoButton video,
        out SceneObject starsConfig,
        out SceneObject starsIcon,
        MoneyRewardWidget money
    )
    {
        var root = VideoButtons.Create(out video, "").Named("Video").At(0, VideoY);
        // The first text, active or not, is taken as the button's label. It is switched off, and
        // its parent becomes the holder for the three rows below, so they take the label's place
        // in the layout.
        var label = root.GetComponentsInChildren<Text>(includeInactive: true)[0].SceneObject;
        var content = label.Transform.Parent!.SceneObject;
        label.SetActive(false);
        starsConfig = Config("StarsConfig", "star", out var starsText, out starsIcon);
        // Fixed text that must agree with the number of stars the video really adds; the coin rows
        // get their sums from the money widget.
        starsText.Value = "+3";
        var bucks = Config("BucksConfig", "coin", out var videoSum, out _);
        var free = Config("FreeConfig", "coin", out var freeSum, out _);
        content.Containing(starsConfig, bucks, free);
        (money.videoButtonBucksConfig, money.freeButtonBucksConfig) = (bucks.Transform, free.Transform);
        (money.bucksVideoRewardText, money.bucksFreeRewardText) = (videoSum, freeSum);
        // Needed by the caller, which fetches this behaviour from the root with RequireComponent.
        return root.With(new ButtonScaleBehaviour());
    }

    /// <summary>
    /// Makes one icon-and-amount row for the video button. Each row spans the same part of the
    /// holder, from 0.28 to 0.93 of its width, so the rows overlap and one at a time should be
    /// active. The picture is found by the icon's name.
    /// </summary>
    private static SceneObject Config(string name, string icon, out Text amount, out SceneObject picture)
    {
        var row = Kit.Amount(out amount, icon, 84, onPanel: false).Named(name).Spanning(0.28f, 0.1f, 0.93f, 0.9f);
        picture = row.Transform.FindDescendant(icon)!.SceneObject;
        return row;
    }
}
