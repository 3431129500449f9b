/*
 * Follows the player's saved record through first launch, relaunch, damage, reset and the limits
 * of its balances. The record is one JSON text in CustomPlayerPrefs under Inventory.Key, and a
 * Setup's Given can write that text before the game reads it. StartPlayerData brings the Inventory
 * into its started state; one test resolves the Inventory without it to see the record as it was
 * read. Relaunching shows what really reached storage, as the new game's Inventory is filled from
 * there.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Tests.Flow;

public sealed class PlayerRecordTests
{
    /// <summary>
    /// Compared as text, so a renamed, reordered, added or dropped field fails the test even when
    /// the values still read back.
    /// </summary>
    private const string NewRecord =
        """{"CurrentLevelIndex":0,"Coins":0,"Cakes":0,"Stars":0,"InteriorLevel":0,"CoinsBox":0,"CurrentLevelPickedUpCoins":0,"CurrentLevelPickedUpKeys":0,"CurrentLevelFeverCompletions":0,"CurrentValve":"v0","AvailableValves":["v0"],"AvailableShapes":[],"AvailableFrosks":["WhiteStar"],"CurrentConfiture":"","AvailableConfiture":[],"PremiumWorksForThisUser":true,"LastReceiveItem":""}""";

    [Fact]
    public void ANewPlayersRecordIsStoredExactlyAndReadBackUnchanged()
    {
        using var game = Driver.Launch();
        game.StartPlayerData();
        Assert.Equal(NewRecord, CustomPlayerPrefs.GetString(Inventory.Key));

        using var again = game.Relaunch();
        var inventory = again.StartPlayerData().Inventory;
        // Saving again writes out what was read; without it the comparison below would only see
        // the first launch's text once more.
        inventory.Save();
        Assert.False(inventory.IsFirstLaunch);
        Assert.Equal(NewRecord, CustomPlayerPrefs.GetString(Inventory.Key));
    }

    [Fact]
    public void APurchaseAPrizeAndAChoiceSurviveARelaunch()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var inventory = player.Inventory;
        inventory.AddBucks(400, category: "reward", itemId: "lottery");
        Assert.True(inventory.TrySpendBucks(150, category: "buy_item", itemId: "Random Item"));
        // After 400 gained and 150 spent, 250 are left, so 1000 is refused and nothing is taken.
        Assert.False(inventory.TrySpendBucks(1000));
        inventory.ApplyValve("cat");
        inventory.AddKeys(5);
        player.Delivery.ApplyPrize(player.Content.GetContentItem("Rose")!.Info);

        using var again = game.Relaunch();
        var restored = again.StartPlayerData().Inventory;
        // No Save is called by the test, so each change has to store itself. Of the five keys
        // added, three fit.
        Assert.Equal((250, 3, "cat"), (restored.Bucks, restored.Keys, restored.ValveName));
        Assert.Equal(["WhiteStar", "Rose"], restored.AvailableFrosks);
        // The prize is not only owned but also chosen as the current topping, and that choice is
        // kept too.
        Assert.Equal("Rose", again.Resolve<GameplayRules>().FroskSkin.Value);
    }

    [Fact]
    public void TheClassicGameGivesTheStartShapesAndNoItemProgress()
    {
        // The block ends the shipped game before the classic one is launched.
        using (var shipped = Driver.Launch())
        {
            var player = shipped.StartPlayerData();
            Assert.Empty(player.Inventory.AvailableShapes);
            Assert.True(player.Progress.CanProgressItem());
            Assert.True(shipped.Resolve<LevelsRemoteConfig>().IsEnabled);
        }

        using var classic = Driver.Launch(PlayerStart.Classic);
        var classicPlayer = classic.StartPlayerData();
        Assert.Equal(Inventory.StartShapes, classicPlayer.Inventory.AvailableShapes);
        Assert.False(classicPlayer.Progress.CanProgressItem());
        Assert.False(classic.Resolve<LevelsRemoteConfig>().IsEnabled);
        var food = classic.Resolve<FoodRewardConfig>();
        Assert.False(food.IsSkinProgressEnabled || food.IsItemProgressX2Enabled);
        Assert.False(classic.Resolve<RandomFinalEntitiesConfig>().IsRandomFinalEntitiesEnabled);
    }

    [Fact]
    public void AnUnreadableRecordIsKeptAsideAndThePlayerStartsAfresh()
    {
        // The stored text breaks off after a comma, so it cannot be parsed, although a coin count
        // can be seen in it.
        using var game = Driver.Launch(
            new Setup { Given = _ => CustomPlayerPrefs.SetString(Inventory.Key, "{\"Coins\":12,") }
        );
        var player = game.StartPlayerData();
        var inventory = player.Inventory;

        Assert.Equal(0, inventory.Bucks);
        Assert.Equal(["v0"], inventory.AvailableValves);
        // The damaged text is kept word for word under a second key, so starting afresh does not
        // destroy it.
        Assert.Equal("{\"Coins\":12,", CustomPlayerPrefs.GetString(Inventory.UnreadableKey));
        Assert.True(game.Log.Contains(Inventory.UnreadableKey));
    }

    /// <summary>
    /// The text "null" is valid JSON but holds no record, so it counts as a first launch like the
    /// broken one. The last case holds a single field and still makes a returning player, with the
    /// 12 coins kept.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("null", true)]
    [InlineData("{\"Coins\":12,", true)]
    [InlineData("{\"Coins\":12}", false)]
    public void OnlyAReadableRecordMakesAReturningPlayer(string stored, bool isFirstLaunch)
    {
        using var game = Driver.Launch(new Setup { Given = _ => CustomPlayerPrefs.SetString(Inventory.Key, stored) });
        var inventory = game.StartPlayerData().Inventory;

        // One expected value serves for both: a new player gets the premium flag, while a record
        // that lacks the field reads as false.
        Assert.Equal((isFirstLaunch, isFirstLaunch), (inventory.IsFirstLaunch, inventory.PremiumWorksForThisUser));
        Assert.Equal(isFirstLaunch ? 0 : 12, inventory.Bucks);
    }

    [Fact]
    public void AnOlderRecordIsAskedBeforeItIsFilledAndItsMissingListsStayAbsentUntilThen()
    {
        const string Older = """{"Coins":40,"CurrentValve":"cat","AvailableValves":["v0","cat"]}""";
        using var game = Driver.Launch(new Setup { Given = _ => CustomPlayerPrefs.SetString(Inventory.Key, Older) });
        // Item progress is made with the game and has asked the record already, before start-up fills it.
        var inventory = game.Resolve<Inventory>();
        Assert.Equal("Rose", game.Resolve<ItemsProgressManager>().CurrentItem!.Info.name);
        // A list missing from the record reads as empty to callers, so questions asked before
        // start-up do not fail.
        Assert.Empty(inventory.AvailableFrosks);
        Assert.False(inventory.IsItemAvailable(ContentAsset.AssetType.Shape, "waffle_3"));
        // Saved before Initialize on purpose: the lists for shapes, frosks and confiture must be
        // left out of the text, not written as empty, so that a missing list can still be told
        // from an empty one.
        inventory.Save();
        Assert.Equal(
            """{"CurrentLevelIndex":0,"Coins":40,"Cakes":0,"Stars":0,"InteriorLevel":0,"CoinsBox":0,"CurrentLevelPickedUpCoins":0,"CurrentLevelPickedUpKeys":0,"CurrentLevelFeverCompletions":0,"CurrentValve":"cat","AvailableValves":["v0","cat"],"CurrentConfiture":"","PremiumWorksForThisUser":false,"LastReceiveItem":""}""",
            CustomPlayerPrefs.GetString(Inventory.Key)
        );

        inventory.Initialize();
        // Only what was missing is filled: the frosks get their first item, while the chosen valve
        // "cat" stays.
        Assert.Equal(["WhiteStar"], inventory.AvailableFrosks);
        Assert.Equal("cat", inventory.ValveName);
        Assert.Empty(inventory.AvailableShapes);
        Assert.Empty(inventory.AvailableConfiture);
    }

    [Fact]
    public void ResetingRefillsEveryListAndChoosesTheFirstTopping()
    {
        using var game = Driver.Launch(PlayerStart.Classic);
        var player = game.StartPlayerData();
        var inventory = player.Inventory;
        inventory.ReceiveFrosk("Mint");
        inventory.ReceiveConfiture("jam_kiwi");
        // The chosen topping lives in GameplayRules and not in the inventory, so a reset has to
        // reach it there as well.
        game.Resolve<GameplayRules>().FroskSkin.Value = "Mint";

        inventory.ResetToDefault();
        Assert.Equal(["WhiteStar"], inventory.AvailableFrosks);
        Assert.Equal(["v0"], inventory.AvailableValves);
        Assert.Empty(inventory.AvailableConfiture);
        Assert.Equal(("v0", ""), (inventory.ValveName, inventory.CurrentConfiture));
        // The classic game is used here because its start shapes are not empty, which shows that
        // the list is refilled and not just cleared.
        Assert.Equal(Inventory.StartShapes, inventory.AvailableShapes);
        Assert.Equal("WhiteStar", game.Resolve<GameplayRules>().FroskSkin.Value);
    }

    [Fact]
    public void KeysStayWithinThreeAndAFullCoinsBoxPaysOnce()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var inventory = player.Inventory;
        List<int> keyEvents = [];
        inventory.OnKeysCountUpdated += (amount, _, _) => keyEvents.Add(amount);
        inventory.AddKeys(2);
        inventory.AddKeys(2);
        Assert.False(inventory.TrySpendKeys(4));
        Assert.Equal(3, inventory.Keys);
        // The event passes on the amount asked for, not what fitted: the second call adds one key,
        // from 2 to 3, but reports 2. The refused spend raises no event.
        Assert.Equal([2, 2], keyEvents);

        inventory.IncreaseBucksBoxValue(490);
        inventory.IncreaseBucksBoxValue(25);
        // 490 and 25 make 515, which is cut to the box's 500. Taken with a multiplier of 2 it pays
        // 1000 and is emptied, so a second attempt has nothing to pay and returns false.
        Assert.Equal(500, inventory.BucksBox);
        Assert.True(inventory.TryRecieveBucksBoxValue(2));
        Assert.Equal((1000, 0), (inventory.Bucks, inventory.BucksBox));
        Assert.False(inventory.TryRecieveBucksBoxValue(2));
    }

    /// <summary>
    /// The first two cases would overflow an int, from either side of the sum, and stop at
    /// int.MaxValue. The last two are negative gains, which leave the 100 held as it was.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(100, int.MaxValue, int.MaxValue)]
    [InlineData(100, -5000, 100)]
    [InlineData(100, int.MinValue, 100)]
    public void CoinsAndStarsTakeWhatFitsAndNeitherAGainNorASpendOfLessThanNothingTakesAny(
        int held,
        int amount,
        int left
    )
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayerData().Inventory;
        (inventory.Bucks, inventory.Stars) = (held, held);
        inventory.AddBucks(amount);
        inventory.AddStars(amount);
        Assert.Equal((left, left), (inventory.Bucks, inventory.Stars));

        // A negative spend succeeds but changes nothing. If it were simply subtracted, spending
        // -5000 from 100 would leave 5100, and int.MinValue would overflow.
        Assert.True(inventory.TrySpendBucks(int.MinValue));
        Assert.True(inventory.TrySpendStars(-5000));
        Assert.Equal((left, left), (inventory.Bucks, inventory.Stars));

        // Coins a chest deposits before they are shown arriving take what fits too.
        inventory.Bucks = held;
        inventory.DepositBucks(amount);
        Assert.Equal(left, inventory.Bucks);
    }

    [Fact]
    public void KeysAndTheCoinsBoxTakeWhatFitsAndAFullBoxPaysWhatFits()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayerData().Inventory;
        inventory.AddKeys(1);
        inventory.AddKeys(int.MaxValue);
        // 1 + int.MaxValue would wrap to a negative number in plain int arithmetic; the count has
        // to end at the limit.
        Assert.Equal(Inventory.MaxKeys, inventory.Keys);
        Assert.True(inventory.TrySpendKeys(-1));
        Assert.Equal(Inventory.MaxKeys, inventory.Keys);

        inventory.IncreaseBucksBoxValue(490);
        inventory.IncreaseBucksBoxValue(int.MaxValue);
        Assert.Equal(500, inventory.BucksBox);
        inventory.Bucks = 10;
        Assert.True(inventory.TryRecieveBucksBoxValue(int.MaxValue));
        // 500 times int.MaxValue, on top of the 10 held, is far beyond an int. The balance stops
        // at int.MaxValue, and the box is emptied all the same.
        Assert.Equal((int.MaxValue, 0), (inventory.Bucks, inventory.BucksBox));
    }

    [Fact]
    public void ARecordDamagedToBalancesBelowNothingStartsWithNothingAndKeepsTheRest()
    {
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ =>
                    CustomPlayerPrefs.SetString(
                        Inventory.Key,
                        """{"CurrentLevelIndex":4,"Coins":-2147483648,"Cakes":-5,"Stars":-1,"CoinsBox":-7,"InteriorLevel":2}"""
                    ),
            }
        );
        var inventory = game.StartPlayerData().Inventory;
        // The four balances are raised to 0 one by one, while the level index 4 and interior level
        // 2 stay, so a damaged balance does not cost the player their progress.
        Assert.Equal(
            (0, 0, 0, 0, 4, 2),
            (
                inventory.Bucks,
                inventory.Keys,
                inventory.Stars,
                inventory.BucksBox,
                inventory.CurrentLevelIndex,
                inventory.InteriorLevel
            )
        );
    }

    [Fact]
    public void ReceivingAShapeBringsItsSubcategoryFirst()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var inventory = player.Inventory;
        List<string> heard = [];
        inventory.OnShapeReceived += heard.Add;
        // Asking for one shape adds three: the others go in ahead of it, so the requested one is
        // last and GetLastAvailableShape returns it. The event names only the shape asked for.
        inventory.ReceiveShape("lemon_tart", needCallback: true, needSave: true, isAds: false);

        Assert.Equal(["berry_tart", "cherry_pie", "lemon_tart"], inventory.AvailableShapes);
        Assert.Equal("lemon_tart", inventory.GetLastAvailableShape());
        Assert.Equal(["lemon_tart"], heard);
        // The next shape offered is one not owned yet, past the three just added.
        Assert.Equal("waffle_3", inventory.GetNext(ContentAsset.AssetType.Shape)!.Info.name);
    }
}
