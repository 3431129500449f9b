/*
 * Builds the shop's object tree and wires its components. ShopBox makes the pieces with the help
 * of TabRow, Showcase and Pages, which hand back through out parameters the components that other
 * parts need. It then puts panel, coin counter and touch blocker in a popup, creates
 * ShopTabsHandler from those pieces, and fills in the references that could not be set earlier.
 * Last it attaches the controllers. Sizes and offsets are fixed numbers that partly depend on each
 * other, so changing one can mean changing its neighbours.
 */
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Coins;
using Dolcetta.UI.Widgets.Layout;
using Dolcetta.UI.Widgets.Progress;
using Dolcetta.UI.Widgets.Video;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>The shop's look: a tall panel with its tabs, the pages of cells, the page dots and its two offers.</summary>
public static class ShopBoxTemplate
{
    public const string PlusAmountKey = "label_plus_amount";

    private const float PanelWidth = 1000;

    // The panel's ribbon stays clear of the coin counter over it, which stands where the cafe's own does.
    private const float PanelHeight = 1490;
    private const float PanelY = -25;
    private const float TitleRowY = -300;
    private const float ShowcaseSize = 104;

    /// <summary>The coin counter's place, that of the cafe's counter under the popup.</summary>
    private const float CounterY = -56;
    /// <summary>
    /// Shrinks the dessert progress from 290 by 260 to 217.5 by 195. It feeds both the scale and
    /// the preferred layout width, which must agree.
    /// </summary>
    private const float ProgressScale = 0.75f;
    private static readonly Vector2 PageArea = new(900, 840);

    /// <summary>The tabs in screen order: kind, title key and the picture on the button.</summary>
    private static readonly (Kind Kind, string Title, string Icon)[] Tabs =
    [
        (Kind.Valve, "label_tab_nozzles", "Icons/PipingBag"),
        (Kind.FroskSkin, "label_tab_toppings", "Icons/ToppingWhiteStar"),
        (Kind.Confiture, "label_tab_jams", "Icons/StrawberryJam"),
        (Kind.Shape, "label_tab_desserts", "Icons/Waffle"),
    ];

    [Template("UI/Boxes/ShopBox")]
    public static SceneObject ShopBox()
    {
        var tabs = TabRow(out var settings);
        var title = Kit.Heading(out var tabTitle, "label_tab_nozzles", 64)
            .Named("TabTitle")
            .Set<Text>(text => text.Alignment = Anchor.Left)
            .Anchored(Anchor.Top, -20, TitleRowY)
            .Size(500, 90);
        var showcase = Showcase(out var equipped).Anchored(Anchor.Top, -400, TitleRowY);
        var noShowcase = Ui.Box("NoShowcase").Size(10);
        var owned = Kit.Caption(out var ownedLabel, fontSize: 54)
            .Named("Owned")
            .Set<Text>(text => text.Alignment = Anchor.Right)
            .Anchored(Anchor.Top, 290, TitleRowY)
            .Size(260, 90);

        var pages = Pages(out var scroll, out var well);
        // The dessert progress stands where the open-now button does, which its tab hides.
        var progress = Ui.Box("ShapeProgress", ShapeProgress.Create().Named("Widget"))
            .Size(290, 260)
            .Grouped(out var group)
            .With(new LayoutElement { PreferredWidth = 290 * ProgressScale });
        progress.Transform.LocalScale = new Vector3(ProgressScale);

        // Two buttons of 430 with a gap of 40 fill the offers row's 900 exactly; with the dessert
        // progress in place of this one the row needs 217.5 + 40 + 430 = 687.5.
        var openNow = Kit.Button(
                out var open,
                ButtonColor.Green,
                Kit.Icon("coin").Spanning(0.1f, 0.14f, 0.34f, 0.86f),
                Kit.Label(out var price, fontSize: 78).Named("Price").Spanning(0.34f, 0.1f, 0.92f, 0.9f)
            )
            .Named("OpenNow")
            .Size(430, 170);
        var video = VideoButtons.Create(out var watch, PlusAmountKey).Named("CoinsVideo").Size(430, 170);
        video.ItsLabel(out var prize);
        // A button that its tab hides leaves the other in the middle.
        var offers = Ui.Row("Offers", 40, openNow, progress, video).Size(900, 170).Anchored(Anchor.Bottom, 0, 120);
        // The parameter has to sit on the label's own object, where ShopBox.UpdateButtons looks
        // for it, and RequireComponent expects the LocalizedText there already.
        prize.SceneObject.With(
            new IntLocalizationParameter
            {
                ParameterName = "amount",
                LocalizeStringEvent = prize.SceneObject.RequireComponent<LocalizedText>(),
            }
        );

        var panel = Kit.Dialog(
                "label_shop",
                PanelWidth,
                PanelHeight,
                tabs,
                showcase,
                noShowcase,
                title,
                owned,
                pages,
                offers
            )
            .At(0, PanelY)
            .Containing(Kit.CloseButton(out var close).Anchored(Anchor.TopRight, -20, -20));
        var counter = Kit.Counter(out var coins, out var coinPicture)
            .Named("Coins")
            .Docked(Anchor.TopRight, -Kit.Margin, CounterY);
        var flights = CoinFlights.IntoCounter(counter, coinPicture, out var flight);
        // It goes into the popup after the panel and the counter, and starts inactive so that it
        // takes no touches until it is turned on.
        var blocker = Ui.HitArea("TouchBlocker");
        blocker.SetActive(false);
        var popup = Kit.Popup(panel, flights, blocker);

        // Made once and shared: the showcase icon, the owned counter and the shop box refer to
        // this one handler, so they see the same current tab.
        var tabsHandler = new ShopTabsHandler
        {
            tabTitle = tabTitle,
            itemsScroll = scroll,
            initialTabType = Kind.Valve,
            tabsSettings = settings,
            viewWithIcon = showcase,
            viewWithoutIcon = noShowcase,
            viewIconBlacklist = [Kind.Shape],
        };
        // Set late because the blocker belongs to the popup and not to the pages, so it did not
        // exist when Pages built the scroll.
        scroll.touchBlocker = blocker;
        scroll.tabRect = well.RectTransform;
        // The handler takes the showcase as a view and the showcase's icon needs the handler, so
        // this side of the loop is closed once both exist.
        equipped.shopTabsHandler = tabsHandler;
        var counterOfOwned = new ShopAvailableItemsCounter { label = ownedLabel, shopTabsHandler = tabsHandler };
        var openFace = (CandyButton)open;
        return popup
            .Named(nameof(Shop.ShopBox))
            .With(tabsHandler, counterOfOwned, new CoinsCounter { _counter = coins, flightController = flight })
            .With(
                new ShopBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    closeButton = close,
                    openNowButton = open,
                    openNowButtonImage = openFace.Face,
                    openNowButtonSpriteOn = Kit.Sprite("button_green"),
                    openNowButtonSpriteOff = Kit.Sprite("button_grey"),
                    openNowPriceText = price,
                    watchAdButton = watch,
                    watchAdPrizeText = prize,
                    shapeProgress = group,
                    tabsHandler = tabsHandler,
                }
            );
    }

    /// <summary>A round frame with the picture of the item equipped from the current tab.</summary>
    private static SceneObject Showcase(out ShopItemIcon equipped)
    {
        var picture = Kit.Icon(out var icon).Named("Equipped").Size(ShowcaseSize - 14);
        var spinner = Kit.Icon("spinner").Named("Loading").Size(60).Colored(Palette.SoftInk).With(new Spinner());
        var loading = Ui.Box("LoadingBar", spinner).Size(60).Grouped(out var fade);
        equipped = new ShopItemIcon
        {
            icon = icon,
            loadingBar = fade,
            noneSprite = Kit.Sprite("question"),
        };
        return Kit.Shape("circle")
            .Named("Showcase")
            .Colored(Palette.Butter)
            .Size(ShowcaseSize)
            .Containing(Kit.Shape("ring").Colored(Palette.Gold).Stretch(), picture, loading)
            .With(equipped);
    }

    /// <summary>
    /// Creates one button per entry of Tabs and puts its handler both on the button's object and
    /// into the settings, so index i is the same tab in the row and in the list.
    /// </summary>
    private static SceneObject TabRow(out List<ShopTabsHandler.ShopTabSettings> settings)
    {
        settings = [];
        var buttons = new SceneObject[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (kind, title, icon) = Tabs[i];
            var picture = Kit.Icon(out var image).Named("Picture").Spanning(0.16f, 0.1f, 0.84f, 0.9f);
            var badge = Kit.Badge().Named("New").Anchored(Anchor.TopRight, -4, -4);
            var root = Kit.Button(out var button, ButtonColor.Cream, picture).Named($"Tab{kind}").Size(200, 150);
            root.Containing(badge);
            // Both states load the same picture; they differ in the face, berry or cream, and the
            // inactive one also sets white with an alpha of 0.8.
            var handler = new ShopTabButtonHandler
            {
                button = button,
                background = ((CandyButton)button).Face,
                icon = image,
                newAvailableIcon = badge,
                activeStateSettings = new() { background = Kit.Sprite("button_berry"), icon = Icon(icon) },
                inactiveStateSettings = new()
                {
                    background = Kit.Sprite("button_cream"),
                    icon = Icon(icon),
                    color = Color.White.WithAlpha(0.8f),
                },
            };
            buttons[i] = root.With(handler);
            settings.Add(
                new()
                {
                    assetsType = kind,
                    buttonHandler = handler,
                    title = title,
                }
            );
        }
        // Four buttons of 200 and three gaps of 24 make 872, within the panel's 1000. The count is
        // written out and not taken from Tabs, so a new tab needs this width changed too.
        return Ui.Row("Tabs", 24, buttons).Anchored(Anchor.Top, 0, -170).Size(4 * 200 + 3 * 24, 150);
    }

    /// <summary>The well in which the pages scroll, the dots under it, and the burst of an unlock.</summary>
    private static SceneObject Pages(out ShopItemsScroll scroll, out SceneObject well)
    {
        var row = Ui.Box("Row")
            .Size(PageArea.X, PageArea.Y)
            .With(new HorizontalLayoutGroup(), out HorizontalLayoutGroup layout);
        var view = Ui.Scroll("Scroll", Axis.Horizontal, row, out var scrollView)
            .Stretch()
            .With(new ScrollRectHandler(), out ScrollRectHandler dragging);
        // An empty rectangle of one page's size, handed to the scroll as gridRect. It shares the
        // well with the scroll view and comes after it, so it ignores hits to leave the drags to
        // the view.
        var area = Ui.Box("PageArea").Size(PageArea.X, PageArea.Y).IgnoringHits();
        var burst = Kit.StarBurst(out var effect);
        // The row is 400 wide: with dots of 40 and gaps of 26, six dots take 370 and a seventh
        // would need 436.
        var dots = Ui.Row("Dots", 26)
            .Size(400, 40)
            .With(new PagesHandler { pageDotPrefab = ShopCells.Dot() }, out PagesHandler handler);
        dots.Set<HorizontalLayoutGroup>(group => group.ChildAlignment = Anchor.Center);
        well = Kit.Well(view, area, burst)
            .Named("Pages")
            .Size(PageArea.X + 20, PageArea.Y + 20)
            .Anchored(Anchor.Top, 0, -780);
        // A page of three by three cells of 260 by 270 takes 780 by 810, so the 900 by 840 area
        // leaves 120 and 30 for the gaps.
        scroll = new ShopItemsScroll
        {
            shopGridPrefab = ShopCells.Page(),
            pagesHandler = handler,
            gridsLayout = layout,
            gridRect = area.RectTransform,
            scrollRect = scrollView,
            scrollRectHandler = dragging,
            particleEffect = effect,
            forceShowPreview = true,
        };
        // The shelf stretches over its parent so that the well can be anchored from the top and
        // the dots from the bottom; the scroll component sits here, above both in the tree.
        return Ui.Box("Shelf", well, dots.Anchored(Anchor.Bottom, 0, 250)).Stretch().With(scroll);
    }

    private static Sprite Icon(string address) => Resources.Load<Sprite>(address);
}
