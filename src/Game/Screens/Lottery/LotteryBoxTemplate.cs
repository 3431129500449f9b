/*
 * Builds the lottery's scene tree and hands its parts to a LotteryBox component. Slots drives both
 * the card roots and the animator's controller, and its order becomes the order of the cards in
 * the table and in the box's list. Each card is built in the model's small units and scaled up at
 * its root, with its flat face scaled down again to match.
 */
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Lottery;

/// <summary>
/// The lottery's look: five cards on a tilted table under a ribbon and the best prize on offer, with the video and
/// the way out below them.
/// </summary>
public static class LotteryBoxTemplate
{
    /// <summary>Design units to each of the card model's.</summary>
    private const float CardScale = 350;

    private const float TableY = 40;
    private const float VideoY = -560;
    private const float WayOutY = -740;

    /// <summary>
    /// Three cards above two, the lower ones centred under the gaps: -155 lies midway between -310
    /// and 0. Cards 250 wide at steps of 310 leave 60 between them. The order matters, as
    /// LotteryBox compares a card's sibling index with its place in the list.
    /// </summary>
    private static readonly Vector2[] Slots =
    [
        new(-310, 215),
        new(0, 215),
        new(310, 215),
        new(-155, -215),
        new(155, -215),
    ];

    [Template("UI/Boxes/LotteryBox")]
    public static SceneObject LotteryBox()
    {
        // Made into an array because it is read twice, for the roots and for the components; a
        // lazy query would build a second set of cards on the second reading.
        var cards = Slots.Select((slot, i) => Card(i + 1, slot)).ToArray();
        var table = new SceneObject("Table")
            .At(0, TableY, 0)
            .Turned(-14, 0, 0)
            .Containing(cards.Select(card => card.Root))
            .With(new Animator { Controller = LotteryAnimations.Controller(Slots) }, out var animator)
            .With(new LotteryCardsScale());
        var video = VideoButtons.Create(out var videoButton, "label_open_card").Named("Video").At(0, VideoY);
        var wayOut = Kit.GoButton(out var continueButton, "label_no_thanks")
            .Named("Continue")
            .At(0, WayOutY)
            .Size(520, 160);
        var banner = Kit.Panel(
                Kit.Heading("label_best_prize", 52).Size(300, 80).At(-90, 6),
                Kit.Icon(out var bestPrize).Named("BestPrize").Size(150).At(170, 10)
            )
            .Named("BestPrizeBanner")
            .Size(560, 170)
            .At(0, 520);
        var screen = Kit.Screen(
            Kit.Veil(Color.Hex(0x5BC6D9), Color.Hex(0x4A5FB0)),
            Kit.Shine().At(0, TableY),
            Kit.Ribbon("label_lottery").At(0, 720),
            banner,
            table,
            video,
            wayOut,
            Counters.Coins().Anchored(Anchor.TopRight, -200, -90)
        );
        var box = new LotteryBox
        {
            OwnCamera = screen.RequireComponent<Camera>(),
            videoButton = videoButton,
            cards = [.. cards.Select(card => card.Card)],
            continueButton = continueButton,
            continueLabel = wayOut.GetComponentInChildren<LocalizedText>()!,
            continueImage = wayOut.GetComponentInChildren<Image>()!,
            bestPrizeUi = banner,
            bestPrizeImage = bestPrize,
            animator = animator,
            lastAttemptPlace = video.RectTransform,
        };
        return screen.Named(nameof(Lottery.LotteryBox)).With(box);
    }

    private static (SceneObject Root, Card Card) Card(int number, Vector2 slot)
    {
        var model = Resources.Load<Model>("Models/Rewards/LotteryCard").Build();
        var coinsIcon = model.Transform.FindDescendant("CoinsIcon")!.SceneObject;
        var backs = model
            .Transform.FindDescendant("Back")!
            .SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // Laid out in design units and shrunk by 1/350, which the root's scale of 350 undoes: 250
        // by 350 ends at that size on the table. The half turn makes it face the other way from
        // the card's root.
        var front = Ui.Box(
                "FrontContent",
                Kit.Icon(out var item).Named("Item").Size(200).At(0, 20),
                Kit.Heading(out var coins, fontSize: 64).Named("CoinsText").Size(220, 90).At(0, -95),
                Kit.StarBurst(out var burst).At(0, 0)
            )
            .Size(250, 350)
            .At(0, 0, 0.045f)
            .Turned(0, 180, 0)
            .Scaled(1 / CardScale);
        // The collider is in model units, so 0.72 by 1 becomes 252 by 350, about the size of the
        // face. It shares this root with the Card component, which is how a tap is traced to its
        // card.
        var root = new SceneObject(LotteryAnimations.CardName(number))
            .At(slot.X, slot.Y, 0)
            .Scaled(CardScale)
            .Containing(model, front)
            .With(new BoxCollider { Size = new Vector3(0.72f, 1, 0.1f) });
        var card = new Card
        {
            BackRenderers = [.. backs],
            ItemRenderer = item,
            CoinsIcon = coinsIcon,
            CoinsText = coins,
            Confetti = burst,
            FrontContent = front,
        };
        root.With(card);
        return (root, card);
    }
}
