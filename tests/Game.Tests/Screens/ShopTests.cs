/*
 * Runs the shop box from the menu button to the saved result: buying, equipping, paging, the coin
 * video and the marks on the button. Most tests start a player, give it coins or items, and then
 * call OpenShop, which clicks through the menu and returns the live ShopBox for its fields to be
 * read. Cells flattens the item grids into one list, so a test can address a cell by its place.
 * Chosen tells which item of a kind is equipped, wherever that choice is kept. Several tests
 * relaunch the game to prove that the result was stored.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Screens.Shop;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Boxes;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Screens;

public sealed class ShopTests
{
    /// <summary>
    /// Coins left after one purchase. Being other than zero, it tells a price that was subtracted
    /// from a balance that was simply emptied.
    /// </summary>
    private const int Spare = 30;

    /// <summary>
    /// Each row names the item that the button is expected to hand to a player who has received
    /// nothing beyond the start.
    /// </summary>
    [Theory]
    [InlineData(Kind.Valve, "royal_bag")]
    [InlineData(Kind.FroskSkin, "Rose")]
    [InlineData(Kind.Confiture, "jam_strawberry")]
    public void OpenNowTakesThePriceAndTheNextLevelUsesTheItemAfterARelaunch(Kind kind, string next)
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        // The price is read from the balance data, so the test holds when the configured price
        // changes.
        var price = game.Resolve<BalanceDataProvider>().ShopItemCoinsPrice;
        inventory.AddBucks(price + Spare);
        var shop = OpenShop(game);
        game.Click($"Tab{kind}");

        game.Click("ShopBox/OpenNow");
        // Waiting on the equipped item and not on ownership shows that a purchase also puts the
        // item on, with no further tap.
        game.WaitUntil(() => Chosen(game, kind) == next);
        game.Play(1);
        Assert.Equal(Spare, inventory.Bucks);
        Assert.True(inventory.IsItemAvailable(kind, next));
        Assert.False(shop.openNowButton.Interactable);
        game.Click("ShopBox/Close");
        game.WaitUntilGone("ShopBox");

        game.Relaunch();
        // The relaunch needs a new player, and its inventory is the one to read from here on; the
        // earlier variable belongs to the launch before.
        var again = game.StartPlayer();
        Assert.Equal((Spare, true, next), (again.Bucks, again.IsItemAvailable(kind, next), Chosen(game, kind)));
        var level = Container.Project.New<GameplayRoomContext>(3, new LevelSettings());
        game.Await(level.Initialize());
        // The valve and the skin are read from the level's own context, which shows that they were
        // loaded for play. A confiture is read from the inventory, so that row checks the stored
        // choice.
        var used = kind switch
        {
            Kind.Valve => level.Valve?.Info.name,
            Kind.FroskSkin => level.FroskSkin?.Info.name,
            _ => again.CurrentConfiture,
        };
        Assert.Equal(next, used);
        var customize = game.GameEvents.FindAll(entry => entry.Event == "customize");
        // The event carries the id in lower case, so Rose is looked for as rose. Exactly one match
        // is allowed among the customize events.
        Assert.Single(customize, entry => (string?)entry.Parameters["item_id"] == next.ToLowerInvariant());
    }

    [Fact]
    public void ATabChimesInAndListsOwnedItemsInTheOrderTheyCameAfterThePremiumOnesAndAPremiumCellOffersTheClub()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        inventory.TryReceiveItem(Kind.Confiture, "jam_blueberry", isSoundRequired: false);
        inventory.TryReceiveItem(Kind.Confiture, "jam_strawberry", isSoundRequired: false);
        var shop = OpenShop(game);
        var sounds = game.Resolve<SoundManager>();
        game.Click("TabConfiture");
        // Checked right after the click, before the next second of play in which the sound could
        // end.
        Assert.True(sounds.IsPlaying(AudioKeys.UI.ShopRespanwObjects));
        game.Play(1);

        // The premium jar leads, the two received above follow in the order they came, and the
        // five not owned close the list.
        string[] expected =
        [
            "jam_star",
            "jam_blueberry",
            "jam_strawberry",
            "jam_cherry",
            "jam_orange",
            "jam_kiwi",
            "jam_banana",
            "jam_chocolate",
        ];
        Assert.Equal(expected, shop.tabsHandler.AvailableItems.Select(info => info.name));
        // Two were received out of eight listed. The premium jar counts towards the total but not
        // as owned.
        Assert.Equal("2/8", game.TextOf("ShopBox/Owned"));
        var cells = Cells(shop);
        Assert.Equal(expected, cells.Take(expected.Length).Select(cell => cell.ItemInfo!.name));
        // Index 8 is the ninth cell, the first one without an item. The grid keeps it and switches
        // it off, so the list of cells is longer than the list of items.
        Assert.False(cells[8].SceneObject.ActiveSelf);

        game.Click(cells[0].SceneObject);
        game.WaitFor("SubscriptionPopup");
    }

    [Fact]
    public void TappingAnOwnedCellEquipsItAndAnUnownedOneRefuses()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        inventory.TryReceiveItem(Kind.Valve, "cat", isSoundRequired: false);
        var shop = OpenShop(game);
        var cells = Cells(shop);
        // The order is premium, then owned, then not owned: v0 is there from the start, cat was
        // received above, and royal_bag is the first one still locked.
        Assert.Equal(["rocket", "v0", "cat", "royal_bag"], cells.Take(4).Select(cell => cell.ItemInfo!.name));

        game.Click(cells[2].SceneObject);
        game.Play(0.5f);
        Assert.Equal("cat", inventory.ValveName);
        // Both frames are checked because equipping must also clear the mark on the valve worn
        // before, v0 in cell 1.
        Assert.Equal((false, true), (cells[1].selectedFrame.ActiveSelf, cells[2].selectedFrame.ActiveSelf));
        Assert.False(cells[3].button.Interactable);
    }

    [Fact]
    public void ACellGivenAnItemItMayNotPreviewOrNoneDropsThePictureOfTheItemBefore()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var cell = Cells(OpenShop(game))[1];
        Assert.Equal("v0", cell.ItemInfo!.name);
        Assert.True(cell.itemIcon.SceneObject.ActiveSelf);
        var question = cell.unknownItemIcon.Sprite;

        // The flag is set before the item, so that the assignment already finds previews
        // forbidden. The cell is reused from v0, whose picture must not stay behind.
        cell.CanShowUnknownPreview = false;
        cell.ItemInfo = game.Resolve<ContentManager>().GetContentItem(Kind.Valve, "panda")!.Info;
        Assert.Equal(
            (false, true),
            (cell.itemIcon.SceneObject.ActiveSelf, cell.unknownItemIcon.SceneObject.ActiveSelf)
        );
        cell.ItemInfo = null;
        Assert.False(cell.itemIcon.SceneObject.ActiveSelf);
        Assert.NotNull(question);
    }

    [Fact]
    public void OpenedOnAReceivedItemTheShopTurnsToItsPageRevealsAndEquipsItAndShowsItLarge()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        // Received items are listed in order of receipt, so these eight push the ninth skin off
        // the first page. Without them the shop would have no page to turn.
        foreach (
            var skin in new[] { "Rose", "Mint", "Lemon", "Blueberry", "Caramel", "CandyCane", "Matcha", "Rainbow" }
        )
            inventory.TryReceiveItem(Kind.FroskSkin, skin, isSoundRequired: false);
        var content = game.Resolve<ContentManager>();
        var received = content.GetContentItem(Kind.FroskSkin, "Hubabuba")!.Info;
        inventory.TryReceiveItem(Kind.FroskSkin, received.name, isSoundRequired: false);

        var shop = game.Await(game.Resolve<UIMessages>().ShowShopBoxAsync(received));
        // Nothing is tapped: passing the received item to the shop is enough to equip it.
        game.WaitUntil(() => game.Resolve<GameplayRules>().FroskSkin.Value == received.name);
        game.Play(1);
        var scroll = shop.tabsHandler.itemsScroll;
        // Pages count from zero, so 1 is the second page, and the scroll position of 1 shows that
        // the turn has come to rest there.
        Assert.Equal(
            (Kind.FroskSkin, 1, 1f),
            (shop.tabsHandler.CurrentTab!.assetsType, scroll.pagesHandler.CurrentPage, scroll.scrollRect.Position)
        );
        var icon = game.Await(content.LoadAssetIcon(received));
        // Same compares references, so the showcase has to hold the very sprite that the content
        // manager hands out, not an equal copy.
        Assert.Same(icon, game.Find("Showcase/Equipped").RequireComponent<Image>().Sprite);
        // Equipping on arrival sends no customize event, unlike the purchase through OpenNow.
        Assert.DoesNotContain(game.GameEvents, entry => entry.Event == "customize");
    }

    [Fact]
    public void AQuickSwipeTurnsAPageAndASlowShortOneSnapsBack()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var shop = OpenShop(game);
        var scroll = shop.tabsHandler.itemsScroll;
        var middle = game.PointOf("ShopBox/Pages");

        // A short swipe turns a page only when it is quick.
        game.Drag(middle, new Vector2(-50, 0), seconds: 0.2f);
        // The pause lets the snap finish, so the position can be compared exactly. This drag
        // covers 50 in 0.2 seconds, a speed of 250, and falls back.
        game.Play(1.5f);
        Assert.Equal((0, 0f), (scroll.pagesHandler.CurrentPage, scroll.scrollRect.Position));
        // The same distance in 0.08 seconds is a speed of 625 and turns the page, so speed and not
        // length decides between these two.
        game.Drag(middle, new Vector2(-50, 0), seconds: 0.08f);
        game.Play(1.5f);
        Assert.Equal((1, 1f), (scroll.pagesHandler.CurrentPage, scroll.scrollRect.Position));
        // Now on the second page and dragging the other way: 60 in 0.8 seconds is a speed of only
        // 75, so the page stays.
        game.Drag(middle, new Vector2(60, 0), seconds: 0.8f);
        game.Play(1.5f);
        Assert.Equal((1, 1f), (scroll.pagesHandler.CurrentPage, scroll.scrollRect.Position));
        game.Drag(middle, new Vector2(120, 0), seconds: 0.08f);
        game.Play(1.5f);
        Assert.Equal((0, 0f), (scroll.pagesHandler.CurrentPage, scroll.scrollRect.Position));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void TheShopVideoPaysOnlyWhenWatched(bool watched, int coins)
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        // The video has to be ready for this placement before the shop opens, or the test would
        // depend on how fast it loads.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "shop"));
        OpenShop(game);
        game.Play(0.5f);

        game.WatchVideo("ShopBox/CoinsVideo", watched);
        game.Play(2);
        Assert.Equal(coins, inventory.Bucks);
        // The label is compared as well as the balance, after two seconds in which it can catch
        // up.
        Assert.Equal(coins.ToString(), game.TextOf("ShopBox/Coins/Amount"));
        game.Click("ShopBox/Close");
        Assert.Equal(coins, game.Relaunch().StartPlayer().Bucks);
    }

    [Fact]
    public void ThePriceTheVideosCoinsAndTheBalanceReadInBareDigits()
    {
        // All the amounts are above 999, so a thousands separator would show: 1250 must not read
        // as 1,250. The reward alone carries a plus sign.
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("shopItemCoinsPrice", "1250"), ("shopCoinsVideoReward", "1500"))
        );
        game.StartPlayer().AddBucks(12_480);
        OpenShop(game);

        Assert.Equal(
            ("1250", "+1500", "12480"),
            (
                game.TextOf("ShopBox/OpenNow/Price"),
                game.TextOf("ShopBox/CoinsVideo"),
                game.TextOf("ShopBox/Coins/Amount")
            )
        );
    }

    [Fact]
    public void TheShopButtonMarksAnUnseenItemUntilItsTabWasVisited()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        inventory.TryReceiveItem(Kind.FroskSkin, "Mint", isSoundRequired: false);
        // Enough coins to make the CanBuy mark a candidate, so that its absence below means
        // something.
        inventory.AddBucks(5000);
        game.ShowMenu(ShopButtons.Create());
        game.Play(0.2f);
        Assert.Equal((true, false), (game.Shows("Menu/NewItems"), game.Shows("Menu/CanBuy")));

        game.Click("Menu/Shop");
        game.WaitFor("ShopBox");
        game.Click("ShopBox/Close");
        game.Play(0.5f);
        // Opening the shop is not enough to clear the mark, because it did not open on the skin
        // tab where the unseen item lies.
        Assert.True(game.Shows("Menu/NewItems"));

        game.Click("Menu/Shop");
        game.Click("TabFroskSkin");
        game.Play(0.5f);
        game.Click("ShopBox/Close");
        game.Play(0.5f);
        Assert.False(game.Shows("Menu/NewItems"));
        // The shop that opens an item for coins shows no such mark while the new one is on.
        Assert.False(game.Shows("Menu/CanBuy"));
    }

    /// <summary>
    /// Callers start a player first. The extra second after the button appears lets the opening
    /// settle before cells are read or clicked.
    /// </summary>
    private static ShopBox OpenShop(Driver game)
    {
        game.ShowMenu(ShopButtons.Create());
        game.Click("Menu/Shop");
        game.WaitFor("ShopBox/OpenNow");
        game.Play(1);
        return game.Find<ShopBox>();
    }

    /// <summary>
    /// Indexes run on from one grid to the next and include cells that are switched off, so a test
    /// that wants filled cells must limit the count itself.
    /// </summary>
    private static List<ShopItem> Cells(ShopBox shop) =>
        [.. shop.tabsHandler.itemsScroll.ActiveGrids.SelectMany(grid => grid.availableItems)];

    /// <summary>
    /// The skin is kept in GameplayRules and the other two kinds in Inventory. Both are resolved on
    /// each call, so the answer stays right after a relaunch. Any kind not named here is treated as
    /// a confiture.
    /// </summary>
    private static string Chosen(Driver game, Kind kind) =>
        kind switch
        {
            Kind.Valve => game.Resolve<Inventory>().ValveName,
            Kind.FroskSkin => game.Resolve<GameplayRules>().FroskSkin.Value,
            _ => game.Resolve<Inventory>().CurrentConfiture,
        };
}
