/*
 * Plays the café room through a launched game: reaching it, paying owed coins, buying furnishings,
 * showing ads, and leaving for the next level. Most tests set balances, levels or remote config
 * values first and then open the room with InteriorVisit, since the room is built from what it
 * finds at that moment. They act through the screen's buttons and compare the inventory, the
 * controller's furnishings and the logged game events. Launching gives each test its own game,
 * while Relaunch within a test shows what was saved.
 */
using Dolcetta.Ads.Game;
using Dolcetta.Ads.InScene;
using Dolcetta.Cafe.Interior;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Interior;
using Dolcetta.Screens.Result;
using Dolcetta.Store;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Interior;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.Cafe;

public sealed class InteriorRoomTests
{
    [Fact]
    public void InTheClassicGameAReturningPlayerReachesTheRoomUpgradesItAndStartsTheNextLevel()
    {
        using var game = Driver.Launch(PlayerStart.Classic with { Flow = true });
        LevelPlay.Entered(game).Complete(game);
        InteriorVisit.Reached(game);

        // Back at launch the room comes up uncovered, with its start button set for the coming level.
        game.Relaunch();
        var visit = InteriorVisit.Reached(game);
        // Resolved after the relaunch, so the level index of 1 comes from saved progress and not
        // from the earlier session's object.
        var inventory = game.Resolve<Inventory>();
        Assert.Equal(1, inventory.CurrentLevelIndex);
        Assert.Same(visit.Screen.GameplayContext, game.Resolve<GameplayGraphState>().Context);
        Assert.False(game.Resolve<UIOverlay>().IsShowing);

        // Brings the balance to exactly 500 whatever the first level paid, so that one upgrade at
        // the starting price of 50 leaves 450.
        inventory.AddBucks(500 - inventory.Bucks);
        visit.Upgrade(game);
        Assert.Equal((450, 1), (inventory.Bucks, inventory.InteriorLevel));
        Assert.Equal("interior_rug", visit.Furnishing("Rug"));

        // Kept before leaving, so that the old room's controller can still be asked whether it was
        // destroyed.
        var played = visit.Controller;
        game.Click("InteriorScreen/StartButtons");
        var next = LevelPlay.Entered(game);
        Assert.Equal(1, next.LevelIndex);
        Assert.True(played.IsDestroyed);
    }

    [Fact]
    public void CoinsTheResultScreenShowedAndNeverPaidArePaidInTheRoomOnce()
    {
        using var game = Driver.Launch(new Setup { Given = _ => LevelBucks.Save(120) });
        InteriorVisit.Open(game);
        // Opening the room both adds the coins and clears the debt, before any time is played.
        Assert.Equal((120, 0), (game.Resolve<Inventory>().Bucks, LevelBucks.Unpaid));
        game.Play(seconds: 1);
        // Single also fails on a second soft_currency event, so the payment must be reported
        // exactly once.
        var paid = Assert.Single(game.GameEvents, entry => entry.Event == "soft_currency").Parameters;
        Assert.Equal(("", "", 120), ((string)paid["category"]!, (string)paid["item_id"]!, (int)paid["value"]!));

        game.Relaunch();
        InteriorVisit.Open(game);
        // Had the debt outlived the first payment, this second opening would bring the balance to
        // 240.
        Assert.Equal(120, game.Resolve<Inventory>().Bucks);
    }

    /// <summary>
    /// The player starts with 100 coins. Adding int.MaxValue to that would overflow to a negative
    /// number, so the balance must stop at int.MaxValue; a debt of int.MinValue must leave the 100
    /// as it is. The debt is cleared in both cases.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, 100)]
    public void OwedCoinsAtEitherEndOfTheirRangeNeitherWrapTheBalanceNorTakeFromIt(int owed, int coins)
    {
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ =>
                {
                    LevelBucks.Save(owed);
                    CustomPlayerPrefs.SetString(Inventory.Key, """{"Coins":100}""");
                },
            }
        );
        InteriorVisit.Open(game);
        Assert.Equal((coins, 0), (game.Resolve<Inventory>().Bucks, LevelBucks.Unpaid));
    }

    [Fact]
    public void ASecondPressWhileTheLevelIsReadiedAndAnyPressAfterTheStartLeaveTheRoomOnce()
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game);
        // Counts the entries into a state placed after the room's own, so each time the room is
        // left adds one.
        var left = CountingState.After(game, game.Resolve<MetaGraphState>());

        // No time is played between the first two presses, so the second arrives while the first
        // is still being handled. The third comes a second later, after the start.
        visit.Screen.StartButton_OnClick();
        visit.Screen.StartButton_OnClick();
        game.Play(seconds: 1);
        visit.Screen.StartButton_OnClick();
        game.Play(seconds: 1);

        Assert.Equal(1, left.Entries);
        Assert.False(visit.Screen.CanGameStart);
        Assert.Same(visit.Screen.GameplayContext, game.Resolve<GameplayGraphState>().Context);
    }

    [Fact]
    public void AnUpgradeTakesItsPriceHandsOverItsFurnishingInTheItemBoxAndGrowsItInOnceTaken()
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game, coins: 200, interiorLevel: 2);
        var inventory = game.Resolve<Inventory>();
        // The price grows by the delta with each level: 50 + 25 × 2.
        Assert.Equal("100", visit.Screen.upgradePrice.Value);

        game.Click("InteriorScreen/Upgrade");
        var box = game.WaitFor(nameof(ContentReceiveBox)).RequireComponent<ContentReceiveBox>();
        // The box can be up before its picture is, so the sprite is waited for separately.
        game.WaitUntil(() => box._icon.Sprite != null);
        // The coins and the level change at the purchase, not when the item is taken: 200 less 100
        // leaves 100, and level 2 becomes 3.
        Assert.Equal((100, 3), (inventory.Bucks, inventory.InteriorLevel));
        Assert.Equal("Floor Lamp", box._title!.RequireComponent<Text>().Value);
        game.WaitUntil(() => !game.Resolve<UIOverlay>().IsShowing, what: "the overlay to lift off the box");

        // The box waits for the player: the lamp stands only once it is taken.
        game.Play(seconds: 5);
        Assert.Null(visit.Furnishing("Lamp"));
        game.Click("ContentReceiveBox/Get");
        game.WaitUntilGone(nameof(ContentReceiveBox));
        game.Play(seconds: 0.2f);
        var lamp = visit.Controller.roomConstructor.Pivots["Lamp"].InteriorObject!;
        // Caught 0.2 seconds after the box has gone, the lamp must still be below full height. A
        // second later its scale has to be 1 to three decimals.
        Assert.InRange(lamp.Transform.FindDescendant("Grow")!.LocalScale.Y, 0, 0.99f);
        game.Play(seconds: 1);
        Assert.Equal(1, lamp.Transform.FindDescendant("Grow")!.LocalScale.Y, 3);
        // The next price follows the new level: 50 + 25 × 3.
        Assert.Equal("125", visit.Screen.upgradePrice.Value);
        Assert.Empty(game.FindAll(nameof(InteriorUpgradeBox)));

        var upgrade = Assert
            .Single(game.GameEvents, entry => entry.Event == InteriorUpgradePurchase.UpgradeEvent)
            .Parameters;
        // Compares names in their order of writing, so the event must begin with these four.
        // Properties after them are left unchecked.
        Assert.Equal(
            ["upgrade_number", "item_id", "reason", "value"],
            upgrade.Properties().Select(property => property.Name).Take(4)
        );
        // The upgrade number is 1 although the interior level has just become 3, so it is not the
        // level reached. The value is the price paid, not the next one.
        Assert.Equal(
            (1, "interior_lamp", "soft", 100),
            (
                (int)upgrade["upgrade_number"]!,
                (string)upgrade["item_id"]!,
                (string)upgrade["reason"]!,
                (int)upgrade["value"]!
            )
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelsCaptionStandsClearOverThePlayButtonAndTheBonusTag(bool isBonus)
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        // Finds a level of the wanted kind instead of fixing its number, so the test survives a
        // change in the level list. First throws if levels 1 to 40 hold none.
        var index = Enumerable.Range(1, 40).First(index => IsBonus(index) == isBonus);
        InteriorVisit.Open(game, levelIndex: index);
        game.Play(seconds: 0.2f);

        var caption = game.Find("InteriorScreen/Level");
        var below = game.Find(isBonus ? "BonusLevel" : "InteriorScreen/StartButtons");
        // The gap from the caption's lower edge to the upper edge of what lies below it. A
        // negative gap would mean they overlap, and more than 40 that the caption floats away.
        Assert.InRange(Bottom(caption) - Top(below), 0, 40);

        // The remote preset can change whether a level is a bonus one, so it is applied before the
        // flag is read. It goes onto a copy, which keeps the search from altering the graph's own
        // settings.
        bool IsBonus(int index)
        {
            var settings = levels.GetLevelSettings(index).Copy();
            game.Resolve<LevelsRemoteConfig>().TryApplyPreset(settings, index, isTutorial: false);
            return settings.isBonusLevel;
        }
        // Positions are those of the centre and Y grows upwards, so the top is half the height
        // above and the bottom half below.
        float Top(SceneObject of) => game.PointOf(of).Y + Height(of) / 2;
        float Bottom(SceneObject of) => game.PointOf(of).Y - Height(of) / 2;
        static float Height(SceneObject of) => ((RectTransform)of.Transform).Size.Y;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheRoomsScreenAndEaselCarryAdsFromTheAdsLevelOnAndGoWithNoAds(int levelIndex, bool isShown)
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        game.WaitUntil(() => store.IsInitialized);
        // Pins the threshold that the two rows stand on either side of: level 2 is below it and
        // level 3 is the first with ads.
        Assert.Equal(3, game.Resolve<AdvertisingAbTestData>().MinLevelForGadsmeShowing);
        var visit = InteriorVisit.Open(game, levelIndex);
        SceneObject[] placements =
        [
            visit.Controller._metagamePlacementVideo!,
            visit.Controller._metagamePlacementBanner!,
        ];
        Assert.All(placements, placement => Assert.Equal(isShown, placement.ActiveInHierarchy));
        if (!isShown)
            return;

        var boards = placements.Select(placement => placement.Transform.Find("Board")!.SceneObject).ToArray();
        // The posters get their ads some time after the room opens, so the boards are polled until
        // both have one.
        game.WaitUntil(() => boards.All(board => board.RequireComponent<BillboardPoster>().Ad != null));
        Assert.All(boards, board => Assert.NotNull(board.Transform.FindDescendant("Poster")));
        game.Resolve<IAPsItemsHandler>().NoAds!.Purchase(_ => true);
        game.Click("PurchaseSheet/Confirm");
        // The boards must go in the room that is already open, without another visit.
        game.WaitUntil(() => boards.All(board => !board.ActiveInHierarchy));
    }

    /// <summary>
    /// At interior level 2 the price is 50 + 25 × 2 = 100, so the rows are the exact price and one
    /// coin less. The two buttons take turns: the play button hops just when the upgrade can't be
    /// bought.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void TheUpgradeCanBePressedOnlyWhileTheCoinsCoverItsPriceAndThePlayButtonHopsOtherwise(
        int coins,
        bool affordable
    )
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game, coins: coins, interiorLevel: 2);

        game.Play(seconds: 0.5f);
        Assert.Equal(affordable, visit.Screen.upgradeButton.Interactable);
        Assert.Equal(!affordable, visit.Screen.startButton.ButtonStartCommonLevel.JumpsEnable);
        var swell = visit.Screen.upgradeButton.RequireComponent<Animator>();
        Assert.Equal(affordable ? InteriorScreenTemplate.CanUpgradeFlag : "Idle", swell.State.Name);
    }

    [Fact]
    public void AfterAFreeUpgradeTheButtonCanBePressedAgain()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        // Both must be zero, because the price is the start plus the delta for each level; with a
        // delta left in, only the first upgrade would be free. They are set before the room opens.
        var economy = game.Resolve<RemoteConfigsWrapper>();
        (economy.cafeUpgradeStartPrice, economy.cafeUpgradeDeltaPrice) = (0, 0);
        var visit = InteriorVisit.Open(game);

        // The get button lies over the play button: taking a furnishing goes back to the room, every time.
        visit.Upgrade(game);
        Assert.Equal(1, game.Resolve<Inventory>().InteriorLevel);
        Assert.True(visit.Screen.upgradeButton.Interactable);
        Assert.True(visit.Screen.CanGameStart);
        // Buying a second time shows that the button really works again, beyond being marked as
        // interactable.
        visit.Upgrade(game);
        Assert.Equal(2, game.Resolve<Inventory>().InteriorLevel);
        Assert.True(visit.Screen.CanGameStart);
        Assert.False(visit.Controller.IsDestroyed);
    }

    [Fact]
    public void OnceEveryFurnishingStandsTheUpgradeGoesAndThePlayButtonHops()
    {
        using var game = Driver.Launch();
        // 5000 coins would cover even a price of 50 + 25 × 13 = 375, so the button is gone because
        // nothing is left to buy and not for want of coins.
        var visit = InteriorVisit.Open(game, coins: 5000, interiorLevel: 13);

        Assert.Equal(13, visit.Controller.GetMaxBarUpgradeLevel());
        Assert.All(InteriorScene.Slots, slot => Assert.NotNull(visit.Furnishing(slot)));
        Assert.False(visit.Screen.upgradeButton.SceneObject.ActiveSelf);
        Assert.True(visit.Screen.startButton.ButtonStartCommonLevel.JumpsEnable);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an order")]
    [InlineData("{\"elements\":[{\"name\":")]
    public void AnUnreadableOrderIsLoggedAndTheCataloguesOrderFurnishesTheRoom(string document)
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        // The order is replaced before the room opens, because that is when it is read.
        game.Resolve<RemoteConfigsWrapper>().shopItemsOrder = document;
        var visit = InteriorVisit.Open(game, interiorLevel: 1);

        Assert.True(game.Log.Contains("The interior's order"));
        // The rug is the catalogue's first furnishing, so seeing it at level 1 shows that the
        // catalogue's order was used. The state must also finish initializing despite the failed
        // read.
        Assert.Equal("interior_rug", visit.Furnishing("Rug"));
        Assert.True(game.Resolve<MetaGraphState>().IsInitialized);
    }

    [Fact]
    public void TheShippedOrderListsEveryFurnishingOnceAtItsCataloguesLevel()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        // ToDictionary throws on a repeated name, here and for the shipped list below, which is
        // how a furnishing listed twice is caught. The comparison then ignores the sequence and
        // looks only at names and their orders.
        var catalogue = game.Resolve<ContentManager>()
            .GetItems(ContentAsset.AssetType.InteriorObject)
            .ToDictionary(element => element.Info.name, element => element.Info.order);
        var shipped = FieldJson.Read<ContentElementsContainer>(game.Resolve<RemoteConfigsWrapper>().shopItemsOrder)!;

        Assert.Equal(catalogue, shipped.elements.ToDictionary(entry => entry.name, entry => entry.order));
    }

    [Fact]
    public void TheOrderDecidesWhatShowsAndTheHighestLevelIsTheHighestOrderItLeaves()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        // The neon sign, last in the catalogue, comes second; the rug is left out.
        game.Resolve<RemoteConfigsWrapper>().shopItemsOrder =
            "{\"elements\":[{\"name\":\"interior_plant\",\"order\":1},{\"name\":\"interior_neon\",\"order\":2},"
            + "{\"name\":\"interior_jukebox\",\"order\":12},{\"name\":\"nothing_of_ours\",\"order\":3}]}";
        var visit = InteriorVisit.Open(game, interiorLevel: 2);

        // Level 2 shows the entries with orders 1 and 2. The rug, first in the catalogue, stays
        // away because this order does not name it.
        Assert.Equal(("interior_plant", "interior_neon"), (visit.Furnishing("Plant"), visit.Furnishing("Neon")));
        Assert.Null(visit.Furnishing("Rug"));
        // The highest level comes from the jukebox's order of 12, where the full catalogue would
        // give 13. The entry with an unknown name does no harm.
        Assert.Equal(12, visit.Controller.GetMaxBarUpgradeLevel());
    }

    [Fact]
    public void EveryFurnishingBoughtShowsWholeInTheViewClearOfTheButtonsAndTheBanner()
    {
        using var game = Driver.Launch();
        // Coins enough for every upgrade, so that its button shows beside the play button all along.
        var visit = InteriorVisit.Open(game, coins: 100_000);
        var top = visit.Controller.GetMaxBarUpgradeLevel();
        // The banner's height is in design units and is scaled to screen pixels, the unit of the
        // camera's points. The view then starts above the banner, as Y counts from the bottom.
        var banner = Kit.BannerHeight * Screen.Size.Y / Screen.DesignSize.Y;
        var view = new Rect(0, banner, Screen.Size.X, Screen.Size.Y - banner);
        // Faults are collected and reported together at the end. A set is used because the same
        // furnishing is met again at every later level.
        var hidden = new SortedSet<string>();
        for (var level = 0; level <= top; level++)
        {
            // The room is entered anew for each level from 0 to the top one, so the controller,
            // the buttons and the furnishings must be read again each time.
            visit = InteriorVisit.Again(game, level);
            var buttons = game.ShownButtons().ToList();
            foreach (var (slot, placeholder) in visit.Controller.roomConstructor.Pivots)
            {
                // Passes over slots that have nothing in them at this level, or whose object has
                // been destroyed.
                if (placeholder.InteriorObject is not { IsDestroyed: false } shown)
                    continue;
                var area = OnScreen(visit.Controller.Camera, shown.SceneObject);
                // The smaller of the two lower corners equals the view's own only if the
                // furnishing does not reach past it on either axis. With corners (-5, 90) and (0,
                // 80) the result is (-5, 80), which differs, so it leaves the view. The upper
                // corners work the same way.
                if (Vector2.Min(area.Min, view.Min) != view.Min || Vector2.Max(area.Max, view.Max) != view.Max)
                    hidden.Add($"{slot} leaves the view");
                foreach (var (button, rect) in buttons)
                    if (!area.Intersection(rect).IsEmpty)
                        hidden.Add($"{slot} lies behind {button.SceneObject.Name}");
            }
        }
        Assert.True(hidden.Count == 0, string.Join(", ", hidden));

        // The screen rectangle round the corners of the box that holds the whole furnishing.
        static Rect OnScreen(Camera camera, SceneObject furnishing)
        {
            // Joins the bounds of all the renderers into one box. Aggregate has no starting value
            // here, so a furnishing without renderers would throw.
            var bounds = furnishing
                .GetComponentsInChildren<Renderer>()
                .Select(renderer => renderer.Bounds)
                .Aggregate(
                    (all, one) => Bounds.FromMinMax(Vector3.Min(all.Min, one.Min), Vector3.Max(all.Max, one.Max))
                );
            // The three low bits of i choose the low or high side on X, Y and Z: 5 is binary 101
            // and gives (1, 0, 1). All eight corners are projected, since which of them lie
            // outermost on the screen depends on the camera.
            var corners = Enumerable
                .Range(0, 8)
                .Select(i => new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1))
                .Select(corner => camera.WorldToScreenPoint(bounds.Min + bounds.Size * corner).XY)
                .ToList();
            return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }
}
