/*
 * Builds the piggy bank's scene objects in code and wires their parts into the components that run
 * them. Each method first makes the visual pieces, keeping references through out parameters, then
 * puts them under one root and adds the component with those references filled in. The number of
 * entries in CoinSpots also sets how many coins the reward box animates. That box keeps its
 * default timings and curves, as none are set here.
 */
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Piggy;

/// <summary>The piggy bank's two popups and its menu button.</summary>
public static class PiggyTemplates
{
    private const float PiggySize = 440;
    /// <summary>
    /// Shared by the first popup's shines, icon, burst and stars, so they stay centred on one
    /// another when it changes.
    /// </summary>
    private const float PiggyY = 400;

    /// <summary>Where the periodic reward's coins pop up, around and above the piggy bank.</summary>
    private static readonly Vector2[] CoinSpots =
    [
        new(-300, 560),
        new(-120, 660),
        new(90, 640),
        new(280, 560),
        new(0, 500),
    ];

    [Template("UI/Boxes/CoinsPiggyBox")]
    public static SceneObject CoinsPiggyBox()
    {
        var weak = Kit.Shine().Named("WeakShine").Size(1100).At(0, PiggyY);
        weak.With(new CanvasGroup { Alpha = 0.45f, TakesHits = false });
        var strong = Kit.Shine().Named("StrongShine").Size(1500).At(0, PiggyY);
        var rain = Kit.ConfettiRain().Named("ChillConfetti");
        var piggy = Kit.Icon("piggy_bank").Named("Piggy").Size(PiggySize).At(0, PiggyY);
        var text = Kit.Body("label_piggy_text", 46)
            .Anchored(Anchor.Top, 0, -200)
            .Size(720, 130)
            .Set<Text>(body => body.Alignment = Anchor.Center);
        var bar = Kit.Bar(out var fill, "gold").Size(640, 70).Anchored(Anchor.Top, 0, -330);
        var label = Kit.Label(out var progress, fontSize: 50).Named("Progress").Size(600, 70);
        bar.Containing(label);

        var video = VideoButtons.Create(out var watch, "label_piggy_get_x").Named("Video").Size(620, 176);
        video.ItsLabel(out var videoText);
        // The box gets this same instance as rewardXParameter, and it points at the video button's
        // own text; a second instance would leave the two unconnected.
        var rewardX = new IntLocalizationParameter
        {
            ParameterName = "x",
            LocalizeStringEvent = videoText.SceneObject.RequireComponent<LocalizedText>(),
        };
        videoText.SceneObject.With(rewardX);
        // The column below is 380 high. The video's 176, the gap of 24 and this button's 150 make
        // 350, so both fit with 30 to spare.
        var get = Kit.GoButton(out var getButton, "label_get")
            .Named("Get")
            .Size(460, 150)
            .GreyWhenOff()
            .ItsLabel(out var getText);

        // Without its video, the plain button keeps the middle of the space below the bar.
        var buttons = Ui.Column("Buttons", 24, video, get)
            .Set<VerticalLayoutGroup>(column => column.ChildAlignment = Anchor.Center)
            .Size(620, 380)
            .Anchored(Anchor.Bottom, 0, 222);
        var panel = Kit.Dialog("label_piggy_title", 900, 820, text, bar, buttons)
            .At(0, -300)
            .Containing(Kit.CloseButton(out var close).Anchored(Anchor.TopRight, -20, -20));
        var confetti = Kit.Confetti(out var burst).At(0, PiggyY);
        var bigConfetti = Kit.Confetti(out var big).At(0, -100);
        var stars = Kit.StarBurst(out var sparkle).At(0, PiggyY);
        var coins = Counters.Coins().Docked(Anchor.TopLeft, 60, -40);
        var popup = Kit.Popup(weak, strong, rain, piggy, panel, confetti, bigConfetti, stars, coins);
        // The method hides the class of the same name here, so nameof reaches the class through
        // the namespace. The icon's transform serves as both piggyIcon and coinsRoot, so moving or
        // scaling it affects both uses.
        return popup
            .Named(nameof(Piggy.CoinsPiggyBox))
            .With(
                new CoinsPiggyBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    getButton = getButton,
                    getButtonText = getText,
                    videoButtonText = videoText,
                    videoButton = watch,
                    rewardXParameter = rewardX,
                    closeButton = close,
                    piggyIcon = piggy.Transform,
                    progressBar = fill,
                    progressLabel = progress,
                    coinsRoot = piggy.Transform,
                    confetti = burst,
                    chillConfetti = rain,
                    bigConfetti = [big, sparkle],
                    weakShine = weak,
                    strongShine = strong,
                }
            );
    }

    [Template("UI/Boxes/CoinsPiggyRewardBox")]
    public static SceneObject CoinsPiggyRewardBox()
    {
        var glow = Kit.Shine().Named("Glow").At(0, -40);
        var piggy = Kit.Icon("piggy_bank").Named("Piggy").Size(PiggySize + 40).At(0, -40);
        // Only its place matters, as the reward box reads its local position as the coins'
        // destination. It lies 150 above the icon's position, from -40 to 110, and the icon is 480
        // tall, so the coins end in its upper half.
        var target = Ui.Box("CoinsTarget").Size(10).At(0, 110);
        var coins = new SceneObject[CoinSpots.Length];
        // The coins keep the order of CoinSpots, which is also the order in which they pop up and
        // fly: (-300, 560) goes first and (0, 500) last, and the landing of that last one sets off
        // the confetti. One more spot adds a coin and lengthens both waves by the box's time
        // offset.
        for (var i = 0; i < coins.Length; i++)
            coins[i] = Kit.Icon("coin").Named($"Coin{i + 1}").Size(150).At(CoinSpots[i].X, CoinSpots[i].Y);
        var reward = Kit.Title(out var rewardLabel, fontSize: 150).Named("Reward").Size(700, 220).At(0, -420);
        rewardLabel.Color = Palette.Butter;
        // This burst plays for every reward; the two below go into bigConfetti and play only when
        // the reward fills the bank.
        var confetti = Kit.Confetti(out var burst).At(0, -40);
        var big = Kit.Confetti(out var bigBurst).At(0, 200);
        var stars = Kit.StarBurst(out var sparkle).At(0, -40);
        // The coins sit in a box of their own, stretched over the canvas, so that their local
        // positions are measured like that of the target beside it, as their flight requires.
        var popup = Ui.Canvas(
            "Popup",
            Kit.PopupDepth,
            Kit.Dim().Its(out Image dim),
            glow,
            piggy,
            target,
            Ui.Box("Coins", coins).Stretch(),
            reward,
            confetti,
            big,
            stars
        );
        // The dim picture becomes the background that the box fades from 0 to its target alpha,
        // 0.75 by default.
        return popup
            .Named(nameof(Piggy.CoinsPiggyRewardBox))
            .With(
                new CoinsPiggyRewardBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    coins = [.. Array.ConvertAll(coins, coin => coin.Transform)],
                    glow = glow.Transform,
                    coinsTarget = target.Transform,
                    piggyIcon = piggy.Transform,
                    background = dim,
                    rewardLabel = rewardLabel,
                    confettiEffect = burst,
                    bigConfetti = [bigBurst, sparkle],
                }
            );
    }

    /// <summary>The menus' piggy bank button, which pulses while the bank is full.</summary>
    public static SceneObject Button()
    {
        var root = Kit.IconButton(out var button, "piggy_bank", ButtonColor.Cream).Named("PiggyBank").Size(150, 160);
        // One instance serves twice: it is added to the object and referenced by PiggyBoxButton,
        // so the pulse requests reach the behaviour that sits on this button.
        var scale = new ButtonScaleBehaviour();
        return root.With(scale, new PiggyBoxButton { coinsBoxButton = button, coinsBoxButtonScaleBehaviour = scale });
    }
}
