/*
 * Builds the object tree of the chest screen in code and wires it to the ChestsBox component that
 * runs it. ChestsBox() makes the parts first, with the helpers Chest, Cakes and Reward handing
 * back through results and out parameters the widgets that the logic drives. It then lays those
 * parts out under one screen and copies the references into the component's authored fields. No
 * state is kept here: visibility, taps and prizes are handled afterwards by ChestsBox,
 * ChestPrizeReveal and ChestsWayOut, through those references.
 */
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// The nine chests' look: three rows of chests under a ribbon and the best prize, the keys below them as cakes, the
/// video and the way out in their place once the keys are gone, and the prize's own reveal over everything.
/// </summary>
public static class ChestsBoxTemplate
{
    /// <summary>Design units to each of the chest model's.</summary>
    private const float ChestScale = 190;

    /// <summary>
    /// Spacing of the grid from centre to centre. Each chest's root is 20 narrower and 10 shorter,
    /// 300 by 270, so neighbouring tap areas do not overlap.
    /// </summary>
    private const float CellWidth = 320;
    private const float CellHeight = 280;
    /// <summary>
    /// Shared by the chests and the shine, so that the glow stays centred on the middle chest when
    /// the grid is moved.
    /// </summary>
    private const float GridY = -45;
    /// <summary>
    /// Shared by the cakes and the video button, which take turns in this place:
    /// ChestsBox.UpdatePanels shows one or the other depending on whether any keys are left.
    /// </summary>
    private const float BottomY = -560;
    private const float NoThanksY = -725;
    private const int Columns = 3;
    /// <summary>
    /// Index of the middle chest: 4 gives column 0 and row 0. It chooses only the model; the best
    /// prize's chest is drawn at random in ChestsBox.Init.
    /// </summary>
    private const int GoldenChest = 4;

    [Template("UI/Boxes/ChestsBox")]
    public static SceneObject ChestsBox()
    {
        // ToArray builds the chests once. The sequence is read twice below, for the roots and for
        // the items, and a lazy one would build a second set, leaving the box with items that are
        // not on the screen. The type is written with its namespace because the plain name here
        // means this method.
        var chests = Enumerable.Range(0, Chests.ChestsBox.ChestsCount).Select(Chest).ToArray();
        var cakes = Cakes(out var cakesPanel).At(0, BottomY);
        // The way out starts transparent, in a group of its own, so that ChestsWayOut can fade it
        // in later than the video button beside it.
        var ask = Ui.Box(
                "AskPanel",
                VideoButtons.Create(out var openForAd, "label_more_keys").Named("Video").At(0, BottomY),
                Kit.QuietButton(out var noThanks, "label_no_thanks")
                    .Named("NoThanks")
                    .At(0, NoThanksY)
                    .Grouped(out var noThanksGroup, alpha: 0)
            )
            .Stretch();
        var bestPrize = Kit.Panel(
                Kit.Heading("label_best_prize", 52).Size(300, 80).At(-90, 6),
                Kit.Icon(out var bestPrizeIcon).Named("BestPrize").Size(150).At(170, 10)
            )
            .Named("BestPrizePanel")
            .Size(560, 170)
            .At(0, 545);
        // ChestsBox.OnCreated switches this panel off, and ChestPrizeReveal.Reveal switches it on.
        var reward = Reward(out var rewardIcon, out var rewardName, out var get, out var particles);
        var screen = Kit.Screen(
            Kit.Backdrop(Color.Hex(0x7A5BC4), Color.Hex(0x3B2F73)),
            Kit.Shine().At(0, GridY).Scaled(1.1f),
            Kit.Ribbon("label_chests").At(0, 730),
            bestPrize,
            Ui.Box("Chests", chests.Select(chest => chest.Root)).At(0, GridY),
            cakes,
            ask,
            Counters.Coins().Anchored(Anchor.TopRight, -200, -90),
            reward
        );
        // The timing and haptic fields not set here keep their defaults in ChestsBox; with an
        // offset of 0.1, the ninth chest comes in 0.8 seconds after the first. The chests must
        // stay in index order, since a tap, the best prize and the set of closed chests all refer
        // to them by position in this list.
        var box = new ChestsBox
        {
            OwnCamera = screen.RequireComponent<Camera>(),
            _openForAd = openForAd,
            _noThanks = noThanks,
            _noThanksGroup = noThanksGroup,
            _askPanel = ask,
            _rewardPanel = reward,
            _bestPrizePanel = bestPrize,
            _rewardIcon = rewardIcon,
            _rewardName = rewardName,
            _bestPrizeIcon = bestPrizeIcon,
            _cakesPanel = cakesPanel,
            _get = get,
            _chests = [.. chests.Select(chest => chest.Item)],
            _particles = particles,
        };
        return screen.Named(nameof(Chests.ChestsBox)).With(box);
    }

    private static (SceneObject Root, ChestItem Item) Chest(int index)
    {
        // Columns run from -1 to 1 and rows from 1 down to -1, so that the grid is centred on its
        // parent. Index 5 gives column 1 and row 0, placed at (320, 0); index 6 gives -1 and -1,
        // at (-320, -280).
        var column = index % Columns - 1;
        var row = 1 - index / Columns;
        var model = index == GoldenChest ? SafeTemplate.ChestNineGolden : SafeTemplate.ChestNine;
        // The outer columns are turned by 10 degrees in opposite directions, and the middle one
        // faces straight ahead.
        var safe = SafeTemplate.Create(out var chestSafe, model, ChestScale, yaw: column * -10).At(0, -95, 0);
        // Found by name, so both chest models need a part called "Coins".
        var coinsHeap = safe.Transform.FindDescendant("Coins")!.SceneObject;
        // One listener is shared by the safe, whose animations raise the events, and the chest
        // item, whose button ChestsBox.Init turns off until such an event comes.
        var listener = new AnimationEventsListener();
        safe.With(listener);
        var coins = Ui.Box(
                "CoinsInside",
                Kit.Icon(out var coinsImage, "coin").Named("CoinsIcon").Size(84).At(-70, 0),
                Kit.Label(out var amount, fontSize: 64).Named("CoinsAmount").Size(170, 90).At(40, 0)
            )
            .Size(260, 100)
            .At(0, 95);
        var button = new Button();
        // Names count from 1, while the index used by ChestsBox counts from 0.
        var root = Ui.Box(
                $"Chest{index + 1}",
                safe,
                Kit.Icon(out var prizeIcon).Named("PrizeIcon").Size(190).At(0, 90),
                coins,
                Kit.StarBurst(out var burst).At(0, 40)
            )
            .Size(CellWidth - 20, CellHeight - 10)
            .At(column * CellWidth, row * CellHeight)
            .With(new HitArea(), button);
        var item = new ChestItem
        {
            animationEventsListener = listener,
            _safe = chestSafe,
            _prizeIcon = prizeIcon,
            _coinsAmount = amount,
            coinsImage = coinsImage,
            coinsHeap = coinsHeap,
            confetti = burst,
            Button = button,
        };
        return (root.With(item), item);
    }

    /// <summary>A cake for each key, each in its slot, with a twinkle of its own.</summary>
    private static SceneObject Cakes(out CakesPanel panel)
    {
        // Matches the three keys that one video gives in ChestsBox.
        const int Slots = 3;
        const float SlotSize = 150;
        var icons = new Image[Slots];
        var effects = new ParticleSystem[Slots];
        var slots = new SceneObject[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // The icon and the effect of a slot share its index in the two arrays, which is how
            // the panel receives them.
            slots[i] = Kit.Icon("key_empty")
                .Named($"Slot{i + 1}")
                .Size(SlotSize)
                .Containing(
                    Kit.Icon(out icons[i], "key").Named($"Cake{i + 1}").Stretch(),
                    Kit.StarBurst(out effects[i])
                );
        }
        panel = new CakesPanel { cakesIcons = icons, cakesEffects = effects };
        return Ui.Row("CakesPanel", 40, slots)
            .Size(600, 180)
            .Grouped(out var group, alpha: 0)
            .With(panel)
            .Set<CakesPanel>(cakes => cakes.canvasGroup = group);
    }

    /// <summary>The best prize, found: it rises in its glow over the dimmed chests until it is taken.</summary>
    private static SceneObject Reward(
        out Image icon,
        out LocalizedText name,
        out Button get,
        out ParticleSystem particles
    ) =>
        Ui.Box(
                "RewardPanel",
                Kit.Dim(),
                Kit.Confetti(out particles).At(0, 200),
                Kit.Ribbon("label_new_item").At(0, 560),
                Kit.Shine().At(0, 120),
                Kit.Sparkles(360).At(0, 120),
                Kit.Icon(out icon).Named("Prize").At(0, 120).Size(520).PoppingIn(0.1f),
                Kit.Title(out _, fontSize: 84)
                    .Named("PrizeName")
                    .At(0, -250)
                    .Size(900, 120)
                    .With(new LocalizedText(), out name)
                    .PoppingIn(0.2f),
                Kit.GoButton(out get, "label_get").Named("Get").At(0, Kit.MainActionY).PoppingIn(0.3f)
            )
            .Stretch();
}
