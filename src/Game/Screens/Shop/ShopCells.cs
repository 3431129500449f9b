using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Shop;

/// <summary>The shop's smaller parts: a cell, a page of three by three cells, and a page dot.</summary>
public static class ShopCells
{
    public const int Columns = 3;
    public const int Rows = 3;
    public static readonly Vector2 CellSize = new(260, 270);

    /// <summary>Where an item's picture stands in its cell, a little above the middle.</summary>
    private const float PictureY = 8;

    /// <summary>An item not yet owned shows as a soft plum silhouette.</summary>
    private static readonly Color Silhouette = Palette.Belt.WithAlpha(0.55f);

    public static SceneObject Cell()
    {
        var background = Kit.Shape("card").Named("Background").Stretch().Its(out Image plain);
        var premium = Kit.Shape("card_gold").Named("Premium").Stretch().Its(out Image gold);
        var premiumSelected = Kit.Shape("card_gold")
            .Named("PremiumSelected")
            .Stretch()
            .Containing(Kit.Shape("card_selected").Colored(Palette.Berry).Stretch())
            .Its(out Image goldChosen);
        var frame = Kit.Shape("card_selected").Named("Selected").Stretch();
        // The tick keeps clear of the badge of a new item, which takes the top right corner; an equipped item is
        // owned, so no lock shares the bottom right with it.
        var tick = Kit.Icon("tick_badge").Named("Tick").Size(84).Anchored(Anchor.BottomRight, -14, 14);
        var picture = Kit.Icon(out var icon).Named("Picture").Size(210).At(0, PictureY);
        var unknown = Kit.Icon(out var unknownIcon, "question")
            .Named("Unknown")
            .Size(190)
            .At(0, PictureY)
            .Colored(Silhouette)
            .Containing(Kit.Icon("lock").Size(74).Anchored(Anchor.BottomRight, -8, 8));
        var crown = Kit.Icon("crown").Named("Crown").Size(86).Anchored(Anchor.TopLeft, 20, -18);
        var premiumLock = Kit.Icon("lock").Named("PremiumLock").Size(80).Anchored(Anchor.BottomRight, -22, 22);
        var loading = Kit.Icon("spinner").Named("Loading").Size(90).Colored(Palette.SoftInk).With(new Spinner());
        var badge = Kit.Badge().Named("New");
        loading.SetActive(false);
        premium.Containing(crown);

        var face = Ui.Image("Cell", null)
            .Colored(Color.White.WithAlpha(0))
            .Size(CellSize.X, CellSize.Y)
            .Containing(
                background,
                premium,
                premiumSelected,
                frame,
                picture,
                unknown,
                premiumLock,
                loading,
                tick,
                badge
            );
        var cell = Kit.Pressable(out var button, face).Named("Cell");
        return cell.With(
            new ShopItem
            {
                background = plain,
                unknownItemIcon = unknownIcon,
                itemIcon = icon,
                newIcon = badge,
                premium = gold,
                premiumSelected = goldChosen,
                premiumLock = premiumLock,
                selectedFrame = frame,
                selectedIcon = tick,
                button = button,
                loadingImage = loading,
            }
        );
    }

    /// <summary>A page of cells, which its scroll lays out to fill the page's rectangle.</summary>
    public static ShopItemsGrid Page()
    {
        var cells = new SceneObject[Columns * Rows];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = Cell().Named($"Cell{i + 1}");
        // A last page that is not full fills its first rows from the left.
        var layout = new GridLayoutGroup
        {
            CellSize = CellSize,
            Columns = Columns,
            ChildAlignment = Anchor.TopLeft,
        };
        var page = Ui.Box("Page", cells).Size(880, 880).With(layout);
        var grid = new ShopItemsGrid
        {
            gridLayout = layout,
            columnsNum = Columns,
            rowsNum = Rows,
            availableItems = [.. Array.ConvertAll(cells, cell => cell.RequireComponent<ShopItem>())],
        };
        page.With(grid);
        return grid;
    }

    /// <summary>A dot that turns berry while its page is shown.</summary>
    public static PageDot Dot()
    {
        var lit = Kit.Shape("circle").Named("On").Colored(Palette.Berry).Stretch();
        var unlit = Kit.Shape("circle").Named("Off").Colored(Palette.Belt.WithAlpha(0.35f)).Stretch(6);
        var dot = new PageDot { activeStateObject = lit, inactiveStateObject = unlit };
        Ui.Box("Dot", unlit, lit).Size(40).With(dot);
        return dot;
    }
}
