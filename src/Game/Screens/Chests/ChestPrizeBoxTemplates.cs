using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// The looks of the two screens that open one chest: the chest in the middle under a ribbon, its open buttons below,
/// and the reveal, in which the item jumps out of the chest into a growing shine and is taken with the get button.
/// </summary>
public static class ChestPrizeBoxTemplates
{
    /// <summary>Design units to each of the chest model's.</summary>
    private const float ChestScale = 400;

    private const float ChestY = -250;
    private const float IconY = 320;
    private const float NoThanksY = -720;

    /// <summary>Between the chest and the button that takes the item.</summary>
    private const float NameY = -410;

    [Template("UI/Boxes/SingleChestBox")]
    public static SceneObject SingleChestBox()
    {
        var stage = Stage(SafeTemplate.Chest, out var parts);
        var bubble = Kit.Bubble(Kit.Icon(out var bubbleIcon).Named("BubbleIcon").Size(170).At(0, 16))
            .Named("BubblePlate")
            .At(290, 330)
            .With(TweenAnimation.Bob(new Vector3(0, 14, 0), 1.6f));
        var ask = Ui.Box(
                "AskPanel",
                Kit.GoButton(out var free, "label_open").Named("Open").At(0, Kit.MainActionY),
                VideoButtons.Create(out var video, "label_open").Named("Video").At(0, Kit.MainActionY),
                Kit.QuietButton(out var noThanks, "label_no_thanks")
                    .Named("NoThanks")
                    .At(0, NoThanksY)
                    .Grouped(out var noThanksGroup, alpha: 0)
            )
            .Stretch();
        var screen = Kit.Screen(
            Kit.Backdrop(Color.Hex(0xFF8FB8), Color.Hex(0x7A4AA0)),
            Kit.Ribbon("label_chest").At(0, 720),
            stage,
            bubble,
            ask,
            parts.Reward
        );
        var box = new SingleChestBox
        {
            OwnCamera = screen.RequireComponent<Camera>(),
            askPanel = ask,
            _openForAd = video,
            _noThanks = noThanks,
            _noThanksGroup = noThanksGroup,
            bubblePlate = bubble,
            bubbleIcon = bubbleIcon,
            freeOpenButton = free,
        };
        parts.Dress(box);
        return screen.Named(nameof(Chests.SingleChestBox)).With(box);
    }

    [Template("UI/Boxes/CafeGiftChestBox")]
    public static SceneObject CafeGiftChestBox()
    {
        var stage = Stage(SafeTemplate.GiftChest, out var parts);
        var ask = Ui.Box("AskPanel", Kit.GoButton(out var free, "label_open").Named("Open").At(0, Kit.MainActionY))
            .Stretch()
            .Grouped(out var askGroup);
        var around = Ui.Box(
                "Around",
                Kit.Backdrop(Color.Hex(0xFFB36B), Color.Hex(0xB0487A)),
                Kit.Ribbon("label_cafe_gift").At(0, 720)
            )
            .Stretch()
            .Grouped(out var group);
        var screen = Kit.Screen(around, stage, ask, parts.Reward);
        var box = new CafeGiftChestBox
        {
            OwnCamera = screen.RequireComponent<Camera>(),
            canvasGroup = group,
            askPanel = askGroup,
            freeOpenButton = free,
        };
        parts.Dress(box);
        return screen.Named(nameof(Chests.CafeGiftChestBox)).With(box);
    }

    /// <summary>The chest, and the item and shine that its reveal brings; the reward panel lies over the rest.</summary>
    private static SceneObject Stage(string model, out Parts parts)
    {
        var shine = Kit.Shine(out var turning).At(0, IconY);
        var chest = SafeTemplate.Create(out var safe, model, ChestScale, yaw: 18).At(0, ChestY, 0);
        // The chest holds the one item, which the heap of coins would hide.
        chest.Transform.FindDescendant("Coins")?.SceneObject.SetActive(false);
        var icon = Kit.Icon(out var image)
            .Named("Prize")
            .At(0, IconY)
            .Size(460)
            .With(TweenAnimation.Bob(new Vector3(0, 18, 0), 1.8f, playsOnEnable: false), out var idle);
        var reward = Ui.Box(
                "RewardPanel",
                Kit.Confetti(out var confetti).At(0, IconY),
                Kit.StarBurst(out var burst).At(0, IconY),
                Kit.Sparkles(300).At(0, IconY),
                Kit.Title(out _, fontSize: 84)
                    .Named("PrizeName")
                    .At(0, NameY)
                    .Size(900, 120)
                    .With(new LocalizedText(), out var name)
                    .PoppingIn(0.9f),
                Kit.GoButton(out var get, "label_get").Named("Get").At(0, Kit.MainActionY).PoppingIn(0.9f)
            )
            .Stretch();
        parts = new Parts(safe, image, idle, turning, reward, get, name, [confetti, burst]);
        // A warm light that the chest stands in until the shine of its reveal takes over.
        var glow = Kit.Shape("glow")
            .Named("Glow")
            .Colored(Palette.Butter.WithAlpha(0.45f))
            .Size(1100)
            .At(0, ChestY + 150);
        return Ui.Box("Stage", glow, shine, chest, icon).Stretch();
    }

    private sealed record Parts(
        Safe Safe,
        Image Icon,
        TweenAnimation Idle,
        TweenAnimation Shine,
        SceneObject Reward,
        Button Get,
        LocalizedText Name,
        List<ParticleSystem> Particles
    )
    {
        public void Dress(ChestPrizeBox box)
        {
            box.safe = Safe;
            box.icon = Icon;
            box.iconIdleAnimation = Idle;
            box.shineAnimation = Shine;
            box.rewardPanel = Reward;
            box.get = Get;
            box.prizeName = Name;
            box.particleSystems = Particles;
        }
    }
}
