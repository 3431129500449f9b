/*
 * Builds the item-progress screen in code and returns it as one scene object with its
 * ItemProgressBox attached. Create makes the pieces one after another, and the Kit calls hand out
 * the live parts (images, labels, buttons) through out variables. Those parts then fill the box's
 * fields, which is how the box reaches what it has to animate or show later. Offer builds the two
 * video offers, which differ in name, label key and the buttons they hand out.
 */
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Progress;

/// <summary>
/// The item-progress screen's look: the coming item on a round plate, dark until the bar beneath it fills it with
/// colour from the bottom, rays that grow in behind it once it is whole, and the choices low in the middle.
/// </summary>
public static class ItemProgressBoxTemplate
{
    /// <summary>
    /// The plate, the rays and the bonus sparkles are placed at this same height, so changing it
    /// keeps them on one centre.
    /// </summary>
    private const float ItemY = 210;
    /// <summary>
    /// Smaller than the 620 plate, which leaves (620 - 470) / 2 = 75 units between picture and rim
    /// on each side.
    /// </summary>
    private const float ItemSize = 470;
    private const float NameY = -150;
    private const float BarY = -290;
    private const float VideoY = -500;
    private const float NoThanksY = -690;

    private static readonly Color ExtraTop = Color.Hex(0x4FB4C8);
    private static readonly Color ExtraBottom = Color.Hex(0x2F4F8F);
    private static readonly Color Silhouette = Palette.Ink.WithAlpha(0.55f);

    [Template("UI/Boxes/ItemProgressBox")]
    public static SceneObject Create()
    {
        var defaultBackground = Kit.Veil().Named("DefaultBackground");
        var extraBackground = Ui.Box(
                "ExtraBackground",
                Kit.Veil(ExtraTop, ExtraBottom).Stretch(),
                Kit.Sparkles(620).At(0, ItemY),
                Kit.Label("label_bonus_level", 56).Size(700, 80).At(0, 790)
            )
            .Stretch();
        // Starts at scale zero and so can't be seen until the box grows it. The sparkles are its
        // children and therefore grow with it.
        var shine = Kit.Shine(out var turning)
            .Named("Shine")
            .At(0, ItemY)
            .Size(1500)
            .Containing(Kit.Sparkles(380))
            .Scaled(0);

        // Two pictures of one size lie on the same spot: the dark one first, the coloured one over
        // it. Both must get the same sprite, or the fill would not match the outline it covers.
        var plate = Ui.Box(
                "Item",
                Kit.Shape("glow").Named("Glow").Colored(Palette.Berry.WithAlpha(0.35f)).Stretch(-90),
                Kit.Shape("circle").Named("Plate").Colored(Palette.Cream.WithAlpha(0.2f)).Stretch(),
                Kit.Shape("ring").Named("Rim").Colored(Palette.Gold).Stretch(),
                Kit.Icon(out var dark).Named("Silhouette").Size(ItemSize).Colored(Silhouette),
                Kit.Icon(out var lit).Named("Fill").Size(ItemSize),
                Kit.StarBurst(out var burst)
            )
            .At(0, ItemY)
            .Size(620)
            .PoppingIn(0.1f);
        // Filling upward makes a part-filled picture show its lower part in colour, with the dark
        // copy still visible above.
        lit.FillDirection = FillDirection.Upward;

        // No text is set here: the LocalizedText is added without a key and handed to the box,
        // which names the item.
        var name = Kit.Title(out _, fontSize: 84)
            .Named("ItemName")
            .At(0, NameY)
            .Size(860, 120)
            .With(new LocalizedText(), out var itemName);
        var percent = Kit.Label(out var percentLabel, fontSize: 64).Named("Percent").Stretch(0, 0, 0, 6);
        var bar = Kit.Bar(out var fill, "gold").At(0, BarY).Size(780, 92).Containing(percent);

        // Continue and Get share one position, and so do the two offers, so the box has to show
        // one alternative at a time. The whole set starts at alpha 0.
        var buttons = Ui.Box(
                "Buttons",
                Kit.GoButton(out var continueButton, "label_continue").Named("Continue").At(0, Kit.MainActionY),
                Kit.GoButton(out var getButton, "label_get").Named("Get").At(0, Kit.MainActionY),
                Offer("X2", "label_progress_x2", out var x2Video, out var noThanksX2),
                Offer("Claim", "label_claim", out var claimVideo, out var noThanksClaim)
            )
            .Stretch()
            .Grouped(out var buttonsGroup, alpha: 0);

        var screen = Kit.Screen(
            defaultBackground,
            extraBackground,
            shine,
            Kit.Ribbon("label_item_progress").At(0, 640),
            plate,
            name,
            bar,
            buttons
        );
        // The offer groups are found as the parents of their video buttons, so a video button must
        // stay directly under the box that Offer makes; a wrapper in between would become the
        // group and leave the no-thanks button outside it.
        var box = new ItemProgressBox
        {
            OwnCamera = screen.RequireComponent<Camera>(),
            itemIcons = [dark, lit],
            itemFill = lit,
            progressBar = fill,
            percentLabel = percentLabel,
            itemName = itemName,
            defaultBackground = defaultBackground,
            extraBackground = extraBackground,
            buttonsGroup = buttonsGroup,
            continueButton = continueButton,
            getFreeButton = getButton,
            x2ProgressGroup = x2Video.SceneObject.Transform.Parent!.SceneObject,
            x2ProgressVideoButton = x2Video,
            noThanksX2Button = noThanksX2,
            claimItemGroup = claimVideo.SceneObject.Transform.Parent!.SceneObject,
            clamItemVideoButton = claimVideo,
            noThanksClaimButton = noThanksClaim,
            shine = shine.Transform,
            shineAnimation = turning,
            readyBurst = burst,
            // A firmer swell than the default, which would double the label for a moment.
            animationEndPunchScale = new Vector3(0.3f),
            animationEndPunchDuration = 0.3f,
        };
        return screen.Named(nameof(ItemProgressBox)).With(box);
    }

    /// <summary>A video that pays, and the quiet way past it.</summary>
    private static SceneObject Offer(string name, string key, out VideoButton video, out Button noThanks) =>
        Ui.Box(
                name,
                VideoButtons.Create(out video, key).Named("Video").At(0, VideoY),
                Kit.QuietButton(out noThanks, "label_no_thanks").Named("NoThanks").At(0, NoThanksY)
            )
            .Stretch();
}
