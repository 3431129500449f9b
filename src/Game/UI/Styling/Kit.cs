using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Styling;

/// <summary>
/// The styled parts that every screen is put together from. Here are the roots, grounds and pictures; labels,
/// buttons, meters and effects extend it from the files beside this one. Each part comes at a usual size and can be
/// given another. Lengths are design units from the centre of the screen, with y up.
/// </summary>
public static class Kit
{
    public const float HudDepth = 10;
    public const float ScreenDepth = 100;
    public const float PopupDepth = 150;

    /// <summary>Covers every screen and popup while the game changes what lies beneath.</summary>
    public const float OverlayDepth = 1000;

    /// <summary>Over the overlay: what the system asks of the player, such as leave to download.</summary>
    public const float SystemDepth = 1100;

    /// <summary>The strip at the bottom of the screen that stays clear for the banner.</summary>
    public const float BannerHeight = 170;

    /// <summary>The gap between the edge of the screen and what is docked there.</summary>
    public const float Margin = 40;

    /// <summary>The height at which a screen's one main button stands.</summary>
    public const float MainActionY = -570;

    /// <summary>How much of its ground a screen after a level lays over the level, which shows dimmed behind it.</summary>
    public const float VeilAlpha = 0.72f;

    /// <summary>The gradient's upper colour lies over the lower, so alone it would leave the top nearly opaque.</summary>
    private const float VeilTopAlpha = 0.3f;

    private const float DotsAcross = 5.625f;
    private const float DotsDown = 5;

    /// <summary>The picture content/sprites/<paramref name="name"/>.svg.</summary>
    public static Sprite Sprite(string name) => Resources.Load<Sprite>($"Sprites/{name}");

    /// <summary>A see-through canvas over a room.</summary>
    public static SceneObject Hud(params IEnumerable<SceneObject> children) =>
        Ui.Canvas("Hud", HudDepth, SafeArea(children));

    /// <summary>
    /// A full screen. Begin it with a <see cref="Backdrop()"/> or a <see cref="Dim"/>: that ground reaches the
    /// screen's edges, and what follows keeps to its safe area.
    /// </summary>
    public static SceneObject Screen(SceneObject ground, params IEnumerable<SceneObject> children) =>
        Ui.Canvas("Screen", ScreenDepth, ground, SafeArea(children));

    /// <summary>Dims and blocks the screens, and pops its content in over them.</summary>
    public static SceneObject Popup(params IEnumerable<SceneObject> children) =>
        Ui.Canvas("Popup", PopupDepth, Dim(), SafeArea(Ui.Box("Content", children).Stretch().PoppingIn()));

    /// <summary>
    /// Keeps a root's controls clear of whatever covers the screen's edges, such as a camera's cut-out; a dim or a
    /// ground that should reach the edges stays outside it.
    /// </summary>
    public static SceneObject SafeArea(params IEnumerable<SceneObject> children) =>
        Ui.Box(nameof(SafeArea), children).Stretch().With(new Widgets.Layout.SafeArea());

    /// <summary>
    /// A popup that takes the whole screen on the ground of the reward screens, so that what it celebrates stands alone
    /// and no button of the screen beneath shows through its own.
    /// </summary>
    public static SceneObject Takeover(params IEnumerable<SceneObject> children) =>
        Ui.Canvas("Popup", PopupDepth, Backdrop(), Ui.Box("Content", children).Stretch().PoppingIn());

    /// <summary>Darkens and blocks all that lies behind.</summary>
    public static SceneObject Dim() => Ui.Fill("Dim", Palette.Dusk);

    /// <summary>The opaque, dotted ground of reward screens.</summary>
    public static SceneObject Backdrop() => Backdrop(Color.Hex(0x8A55A8), Color.Hex(0x433B7C));

    /// <summary>The ground of the screens after a level, which lets the level show through it, dimmed.</summary>
    public static SceneObject Veil() => Veil(Color.Hex(0x8A55A8), Color.Hex(0x433B7C));

    /// <summary>A dotted gradient that lets what lies behind show through, dimmed.</summary>
    public static SceneObject Veil(Color top, Color bottom) =>
        Backdrop(top.WithAlpha(VeilTopAlpha), bottom.WithAlpha(VeilAlpha));

    /// <summary>An opaque, dotted gradient.</summary>
    public static SceneObject Backdrop(Color top, Color bottom)
    {
        var dots = new RawImage
        {
            Texture = Sprite("dots").Texture,
            UvRect = new Rect(0, 0, DotsAcross, DotsDown),
            Color = Color.White.WithAlpha(0.07f),
            TakesHits = false,
        };
        return Ui.Fill("Backdrop", bottom)
            .Containing(Shape("fade").Colored(top).Stretch(), Ui.Box("Dots").With(dots).Stretch());
    }

    /// <summary>A cream slab with a lip.</summary>
    public static SceneObject Panel(params IEnumerable<SceneObject> children) =>
        Ui.Image("Panel", Sprite("panel")).Size(860, 600).Containing(children);

    /// <summary>A panel with its title on a ribbon across the top edge, which covers 100 units of it.</summary>
    public static SceneObject Dialog(
        LocalizedString title,
        float width,
        float height,
        params IEnumerable<SceneObject> children
    ) =>
        Panel(children)
            .Named("Dialog")
            .Size(width, height)
            .Containing(Kit.Ribbon(title).Size(width - 190, 160).Anchored(Anchor.Top));

    /// <summary>A hollow in a panel, which sets a list or a picture apart.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject> children) =>
        Shape("well").Named("Well").Size(720, 300).Containing(children);

    /// <summary>One cell of a grid. Its other looks are the sprites card_selected, card_gold and card_locked.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Ui.Image("Card", Sprite("card")).Size(260, 270).Containing(children);

    /// <summary>A white speech bubble whose tail points down.</summary>
    public static SceneObject Bubble(params IEnumerable<SceneObject> children) =>
        Ui.Image("Bubble", Sprite("bubble"))
            .Size(260, 240)
            .Containing(Shape("bubble_tail").Anchored(Anchor.Bottom, 0, -10))
            .Containing(children);

    /// <summary>A picture that keeps its proportions and lets pointers through.</summary>
    public static SceneObject Icon(string sprite) => Icon(out _, sprite);

    /// <summary>An icon whose picture the screen sets.</summary>
    public static SceneObject Icon(out Image image, string? sprite = null)
    {
        image = new Image
        {
            Sprite = sprite == null ? null : Sprite(sprite),
            PreserveAspect = true,
            TakesHits = false,
        };
        return Ui.Box(sprite ?? "Icon").Size(120).With(image);
    }

    /// <summary>A picture that stretches to its rectangle and lets pointers through.</summary>
    public static SceneObject Shape(string sprite) => Ui.Image(sprite, Sprite(sprite)).IgnoringHits();

    /// <summary>A hollow with rows that scroll up and down behind its rounded edge.</summary>
    public static SceneObject ScrollList(out ScrollView view, params IEnumerable<SceneObject> rows)
    {
        const float Gap = 20;
        var column = Ui.Column("Rows", Gap, rows)
            .Set<VerticalLayoutGroup>(group => group.Padding = new Insets(Gap))
            .Fitted();
        var window = Shape("rounded").Named("Window").Stretch(0, 8, 0, 0).With(new Mask { ShowGraphic = false });
        return Well(window.Containing(Ui.Scroll("Scroll", Axis.Vertical, column, out view).Stretch()))
            .Named("List")
            .Size(760, 700);
    }
}
