/*
 * Wins a level with chosen stars and coins, enters the result state and follows the screen until
 * the flow reaches the state after it. Coins won are first owed in LevelBucks.Unpaid and move to
 * the inventory on the way out, so many tests check both together. Remote values set before launch
 * decide which phases and offers appear: with food for free off, a press on NoThanks leads to the
 * Bucks phase and a second one leaves. With it on, a single press is enough.
 */
using Dolcetta.Ads;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.RemoteConfig;
using Dolcetta.Screens.Result;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Styling;
using State = Dolcetta.Screens.Result.LevelCompleteBox.LevelCompleteBoxState;

namespace Dolcetta.Tests.Screens;

/// <summary>The screen after a won level, entered by its flow state, through each way it offers.</summary>
public sealed class LevelCompleteTests
{
    /// <summary>
    /// Passed to WinLevel, but the tests compare with the MoneyCount that it returns, so they do
    /// not assume that the two are equal.
    /// </summary>
    private const int Coins = 35;

    private static Setup FoodForFree(bool isOn) =>
        ResultFlow.WithRemote(("IsFoodForFreeEnable", isOn ? "true" : "false"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutVideosTheStarsLandTheCoinsArePaidOnceAndTheFlowMovesOn(bool foodForFree)
    {
        using var game = Driver.Launch(FoodForFree(foodForFree));
        var inventory = game.Resolve<Inventory>();
        var coins = game.WinLevel(stars: 2, coins: Coins).MoneyCount;
        // Taken after the win and before the screen, so the differences below are what the screen
        // itself adds.
        var (bucks, stars) = (inventory.Bucks, inventory.Stars);
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        // On entry the coins are only owed; the inventory gets them on the way out.
        Assert.Equal(coins, LevelBucks.Unpaid);

        // Only with food for free off is there a phase before the coins, and it needs its own
        // press. The press after this block is the one that pays in both cases.
        if (!foodForFree)
        {
            game.WaitUntil(() => game.CanClick("NoThanks"));
            Assert.Equal("Continue", game.TextOf("NoThanks"));
            game.Click("NoThanks");
            game.WaitUntil(() => Phase(game) == State.Bucks);
        }
        game.Click("NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));

        // For two stars, the balance grows by the owed coins once, the stars by 2, and nothing
        // stays owed.
        Assert.Equal((bucks + coins, stars + 2, 0), (inventory.Bucks, inventory.Stars, LevelBucks.Unpaid));
        Assert.False(game.Has<LevelCompleteBox>());
    }

    [Theory]
    [InlineData(1, "Nice!")]
    [InlineData(2, "Tasty!")]
    [InlineData(3, "Delicious!")]
    public void TheHeaderPraisesAsMuchAsTheStarsEarnedTheScoreReadsInBareDigitsAndTheCoinsAsAGain(
        int stars,
        string praise
    )
    {
        using var game = Driver.Launch(FoodForFree(false));
        // A score above 999 is used so that a thousands separator would show: the text has to be
        // 12480, not 12,480.
        var coins = game.WinLevel(stars: stars, coins: Coins, score: 12_480).MoneyCount;
        game.Enter(game.Resolve<LevelResultGraphState>());
        game.WaitUntil(() => game.Shows("Header"));

        var box = game.Find<LevelCompleteBox>();
        Assert.Equal(
            (praise, "12480", $"+{coins}"),
            (game.TextOf("Header"), box.totalScoreTextValue.Value, box.moneyRewardWidget.bucksRewardText.Value)
        );
    }

    /// <summary>
    /// A watched video pays 2 times the coins, or 5 times after a bonus level. A video closed early
    /// or not shown leaves the plain amount, paid through NoThanks.
    /// </summary>
    [Theory]
    [InlineData(AdEnding.Watched, false, 2)]
    [InlineData(AdEnding.Watched, true, 5)]
    [InlineData(AdEnding.ClosedEarly, false, 1)]
    [InlineData(AdEnding.FailedToShow, false, 1)]
    public void TheCoinsVideoMultipliesOnlyWhenWatchedAndTheWayOutStillPaysThePlainCoins(
        AdEnding ending,
        bool isExtra,
        int times
    )
    {
        using var game = Driver.Launch(FoodForFree(true));
        var inventory = game.Resolve<Inventory>();
        var coins = game.WinLevel(stars: 3, coins: Coins, isExtra: isExtra).MoneyCount;
        game.OfferVideos(RewardedVideoShowingAdsState.Rewarded, "ResultCoins");
        var bucks = inventory.Bucks;
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        // The button has to state the multiplied sum before the video is watched, so the promise
        // and the payment are checked against the same factor.
        Assert.Contains(
            (coins * (isExtra ? 5 : 2)).ToString(),
            game.WaitFor("Video").GetComponentsInChildren<Text>().Select(text => text.Value)
        );

        game.WatchVideo("Video", ending);
        // Only a watched video pays and moves on by itself. After the other endings the balance
        // must be unchanged, and the test has to press the way out.
        if (ending != AdEnding.Watched)
        {
            Assert.Equal(bucks, inventory.Bucks);
            game.Click("NoThanks");
        }
        game.WaitUntil(() => game.HasMovedOnTo(after));

        Assert.Equal((bucks + coins * times, 0), (inventory.Bucks, LevelBucks.Unpaid));
    }

    /// <summary>
    /// A negative bonus of -5000 counts as 0, so the balance stays at 1000. A coefficient of 1e30
    /// is held at int.MaxValue, and so is the balance, although 1000 coins are already in it.
    /// </summary>
    [Theory]
    [InlineData("CoinsForBonusComplete", "-5000", true, 0, 1000)]
    [InlineData("RewardForStarsCoefficient", """{"star3":1e30}""", false, int.MaxValue, int.MaxValue)]
    public void ARemoteRewardOutOfRangeNeitherTakesCoinsNorPassesTheMostThatTheBalanceHolds(
        string key,
        string value,
        bool isExtra,
        int owed,
        int coins
    )
    {
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("IsFoodForFreeEnable", "true"), ("IsBonusForRWEnable", "true"), (key, value))
        );
        var inventory = game.Resolve<Inventory>();
        game.WinLevel(stars: 3, coins: Coins, isExtra: isExtra);
        // Gives the balance something to lose in the first row. In the second, plain int addition
        // of 1000 and int.MaxValue would wrap to a negative number.
        inventory.AddBucks(1000);
        game.OfferVideos(RewardedVideoShowingAdsState.Rewarded, "ResultCoins");
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        game.WaitFor("Video");
        Assert.Equal(owed, LevelBucks.Unpaid);

        game.WatchVideo("Video", AdEnding.Watched);
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.Equal((coins, 0), (inventory.Bucks, LevelBucks.Unpaid));
    }

    [Fact]
    public void AfterTheWayOutTheVideoButtonNeitherPaysNorMovesOnAgain()
    {
        using var game = Driver.Launch(FoodForFree(true));
        var inventory = game.Resolve<Inventory>();
        var coins = game.WinLevel(stars: 3, coins: Coins).MoneyCount;
        game.OfferVideos(RewardedVideoShowingAdsState.Rewarded, "ResultCoins");
        var bucks = inventory.Bucks;
        var after = game.Enter(game.Resolve<LevelResultGraphState>());

        // The video button stays in reach while the coins fly.
        game.Click("NoThanks");
        // Pressed straight after the way out, with no step between, so it lands before the flow
        // has moved on.
        game.Click("Video");
        game.WaitUntil(() => game.HasMovedOnTo(after));
        // Leaves a late second payment, event or ad a second to appear before the checks.
        game.Play(1);

        Assert.Equal((bucks + coins, 0), (inventory.Bucks, LevelBucks.Unpaid));
        // One result event means that the visit ended once; a second way out taken would have
        // reported again.
        Assert.Single(game.GameEvents, entry => entry.Event == "result_window");
        Assert.False(game.Shows("AdCard"));
    }

    [Fact]
    public void TheCoinsAreOwedNoLongerOnceTheyArePaidThoughTheyAreStillFlying()
    {
        using var game = Driver.Launch(FoodForFree(true));
        var inventory = game.Resolve<Inventory>();
        var coins = game.WinLevel(stars: 1, coins: Coins).MoneyCount;
        var bucks = inventory.Bucks;
        game.Enter(game.Resolve<LevelResultGraphState>());
        game.Click("NoThanks");
        // The flying coins show that the animation is still running while the debt is already
        // cleared.
        Assert.NotEmpty(game.FindAll("Coin0"));
        Assert.Equal(0, LevelBucks.Unpaid);

        // Relaunching in the middle of the flight must neither lose the coins nor pay them twice,
        // so payment cannot wait for the animation to end.
        game.Relaunch();
        Assert.Equal((bucks + coins, 0), (game.Resolve<Inventory>().Bucks, LevelBucks.Unpaid));
    }

    [Fact]
    public void ContinuePressedWhileTheStarsStillFlyShowsThePaidSumAtOnceAndTheStarsStillLand()
    {
        using var game = Driver.Launch(FoodForFree(true));
        var inventory = game.Resolve<Inventory>();
        var coins = game.WinLevel(stars: 3, coins: Coins).MoneyCount;
        var stars = inventory.Stars;
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        var sum = game.Find<LevelCompleteBox>().moneyRewardWidget.bucksRewardText;
        game.WaitUntil(() => game.CanClick("NoThanks"));
        // The sum has not started to count yet, so the full value after the press can only come
        // from the press.
        Assert.Equal("0", sum.Value);

        game.Click("NoThanks");
        Assert.Equal($"+{coins}", sum.Value);
        List<string> read = [];
        // Reads the text before each step until the flow moves on, so even one frame of counting
        // up again would be caught. The step limit ends a stuck screen, and the next check then
        // fails.
        for (var step = 0; step < 60 * Waiting.Patience && !game.HasMovedOnTo(after); step++)
        {
            read.Add(sum.Value);
            game.Step();
        }
        Assert.True(game.HasMovedOnTo(after));
        Assert.All(read, value => Assert.Equal($"+{coins}", value));
        // Cutting the count short must not drop stars that are still in flight.
        Assert.Equal(stars + 3, inventory.Stars);
    }

    [Fact]
    public void TheStarsVideoAddsThreeStarsBeforeTheCoins()
    {
        using var game = Driver.Launch(FoodForFree(false));
        var inventory = game.Resolve<Inventory>();
        game.WinLevel(stars: 1, coins: Coins);
        game.OfferVideos(RewardedVideoShowingAdsState.Rewarded, "ResultStars");
        var landed = 0;
        // Adds up gains only: a negative change, such as stars being spent, counts as 0 and cannot
        // hide stars that landed.
        inventory.OnStarsCountUpdated += (amount, _, _) => landed += Math.Max(amount, 0);
        game.Enter(game.Resolve<LevelResultGraphState>());

        game.WatchVideo("Video", AdEnding.Watched);
        game.WaitUntil(() => Phase(game) == State.Bucks);
        // The one star earned and the three from the video must all have landed by the time the
        // coins phase begins.
        Assert.Equal(1 + 3, landed);
    }

    [Fact]
    public void ANoAdsPeriodOfNoLevelsMakesNoOfferAndLeavesTheWayOut()
    {
        // The new offer is switched on but its period is 0 levels, so the period alone must keep
        // the button away, and the flow must still leave by its usual two presses.
        using var game = Driver.Launch(
            ResultFlow.WithRemote(
                ("IsFoodForFreeEnable", "false"),
                ("ShowNoAdsButtonLevels", "0"),
                ("IsNewNoAdsUI", "true")
            )
        );
        game.WinLevel(stars: 2, coins: Coins);
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        game.Click("NoThanks");
        game.WaitUntil(() => Phase(game) == State.Bucks);
        game.Click("NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.False(game.Shows("NoAds"));
    }

    [Theory]
    [InlineData(RewardedVideoShowingAdsState.Rewarded, false, "button_gold")]
    [InlineData(RewardedVideoShowingAdsState.Rewarded, true, "button_bonus")]
    [InlineData(RewardedVideoShowingAdsState.FreeReward, false, "button_green")]
    public void TheVideoButtonIsGoldForAVideoStripedAfterABonusLevelAndGreenForAFreeReward(
        RewardedVideoShowingAdsState offer,
        bool isExtra,
        string sprite
    )
    {
        using var game = Driver.Launch(FoodForFree(true));
        game.WinLevel(stars: 2, coins: Coins, isExtra: isExtra);
        game.OfferVideos(offer, "ResultCoins");
        game.Enter(game.Resolve<LevelResultGraphState>());
        game.WaitUntil(() => game.CanClick("Video"), 10);

        // Compares by identity with the kit's sprite, so an equal-looking copy would not pass.
        Assert.Same(Kit.Sprite(sprite), game.Find<LevelCompleteBox>().videoButtonBack.Sprite);
    }

    [Fact]
    public void TheNoAdsOfferGlintsFromEndToEndOfItsButtonAndRestsBetweenGlints()
    {
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("IsFoodForFreeEnable", "true"), ("IsNewNoAdsUI", "true"))
        );
        game.WinLevel(stars: 3, coins: Coins, level: 5);
        game.Enter(game.Resolve<LevelResultGraphState>());
        game.WaitUntil(() => game.Shows("NoAds"), 10);
        var glint = game.Find<LevelCompleteBox>().noAdsGlow!;
        // Half the button's width: positions beyond plus or minus this value lie outside its ends.
        // A button 200 wide gives 100.
        var half = ((RectTransform)game.Find("NoAds").Transform).Size.X / 2;

        List<float> path = [];
        // Three seconds of steps, recorded one by one, to take in both a sweep and the rest that
        // follows.
        for (var step = 0; step < 3 * GameHost.StepsPerSecond; step++)
        {
            game.Step();
            path.Add(glint.Transform.LocalPosition.X);
        }
        // It starts and ends beyond the button's ends, where the button's outline hides it.
        Assert.True(path.Min() < -half && path.Max() > half);
        // The glint rests at its far end, so its highest position repeats exactly. More than half
        // a second of such steps tells a rest from a sweep that only touches the end.
        Assert.True(path.Count(x => x == path.Max()) > GameHost.StepsPerSecond / 2);
        Assert.True(glint.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ADessertBoughtByTheFlyingStarsIsTakenInItsPopupWhileTheScreenWaits()
    {
        // Skin progress is switched off in the two dessert tests, so the popup they wait for comes
        // from the stars alone.
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("IsFoodForFreeEnable", "false"), ("IsSkinProgressEnable", "false"))
        );
        var inventory = game.Resolve<Inventory>();
        game.WinLevel(stars: 3, coins: Coins);
        // Leaves the balance 2 stars short of the next dessert, so the 3 stars won carry it past
        // the price. With a price of 10 and 4 stars owned, 4 are added to make 8, and the win
        // brings 11.
        inventory.AddStars(inventory.GetNextShapeStarsPrice() - inventory.Stars - 2);
        // Read before entering, because once the dessert is bought the next shape is a different
        // one.
        var shape = inventory.GetNext(ContentAsset.AssetType.Shape)!.Info.name;
        var after = game.Enter(game.Resolve<LevelResultGraphState>());

        game.WaitFor("ContentReceiveBox/Get");
        // The screen stays in its Shapes phase while the popup is open, and only after the item is
        // taken do the usual two presses lead out.
        Assert.Equal(State.Shapes, Phase(game));
        game.Click("ContentReceiveBox/Get");
        game.WaitUntilGone("ContentReceiveBox");
        Assert.True(inventory.Contains(shape));
        Assert.Equal(shape, game.Resolve<MetagameRoomContext>().LastItemReceived?.name);
        LeaveWithoutVideos(game, after);
    }

    [Fact]
    public void ADessertWonOnTheScreenTakesTheWholeScreenSoOnlyOneScreensButtonsShowAtATime()
    {
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("IsFoodForFreeEnable", "false"), ("IsSkinProgressEnable", "false"))
        );
        var inventory = game.Resolve<Inventory>();
        game.WinLevel(stars: 3, coins: Coins);
        inventory.AddStars(inventory.GetNextShapeStarsPrice() - inventory.Stars - 2);
        var after = game.Enter(game.Resolve<LevelResultGraphState>());

        var taken = false;
        for (var step = 0; step < 60 * Waiting.Patience && !game.HasMovedOnTo(after); step++)
        {
            // Finds the message box that owns each control shown at this moment and keeps each box
            // once; two names in the list mean that two screens offer buttons together.
            var showing = game.ShownControls()
                .Select(control => control.GetComponentInParent<UIMessageBox>())
                .Where(box => box != null)
                .Distinct()
                .Select(box => box!.SceneObject.Name)
                .ToList();
            Assert.True(showing.Count <= 1, $"Buttons of {string.Join(" and ", showing)} show together.");
            // The dessert is taken first and only once; after that NoThanks is pressed whenever it
            // can be, which carries the screen through its remaining phases.
            if (!taken && game.CanClick("ContentReceiveBox/Get"))
            {
                game.Click("ContentReceiveBox/Get");
                taken = true;
            }
            else if (taken && game.CanClick("NoThanks"))
                game.Click("NoThanks");
            game.Step();
        }
        // Without this check, a run in which the popup never came could pass without testing
        // anything.
        Assert.True(taken, "never taken");
        Assert.True(game.HasMovedOnTo(after), "never left");
    }

    [Fact]
    public void EachVisitLetsGoOfTheRemoteValuesThatItsScreenFollowed()
    {
        using var game = Driver.Launch(FoodForFree(false));
        var remote = game.Resolve<RemoteConfigService>();
        var state = game.Resolve<LevelResultGraphState>();
        List<int> bound = [];
        for (var visit = 0; visit < 3; visit++)
        {
            game.WinLevel(stars: 1, coins: Coins, level: visit + 1);
            LeaveWithoutVideos(game, game.Enter(state));
            game.Play(1);
            bound.Add(remote.BoundCount);
        }
        // Compares the second visit with the third, so bindings made once during the first visit
        // do not count. A screen that kept its own would raise the number again on the third.
        Assert.Equal(bound[1], bound[2]);
    }

    [Fact]
    public void ALevelWithoutAStarShowsItsOwnResultPaysNothingAndTellsTheMetaRoomSo()
    {
        using var game = Driver.Launch();
        var inventory = game.Resolve<Inventory>();
        game.WinLevel(stars: 0, coins: Coins);
        var (bucks, stars) = (inventory.Bucks, inventory.Stars);
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        // No stars means a failed result: the success screen is never made, and a box of its own
        // with a single Ok leads on.
        Assert.False(game.Has<LevelCompleteBox>());
        Assert.Equal(
            MetagameRoomContext.GameplaySessionResult.Failed,
            game.Resolve<MetagameRoomContext>().GameplayResult
        );

        game.Click("LevelResultFailBox/Ok");
        game.WaitUntil(() => game.HasMovedOnTo(after));
        // Coins were passed to WinLevel as well, so an unchanged balance shows that a level
        // without stars pays none of them.
        Assert.Equal((bucks, stars), (inventory.Bucks, inventory.Stars));
    }

    [Fact]
    public void ABonusLevelWonTellsTheMetaRoomSo()
    {
        using var game = Driver.Launch(FoodForFree(true));
        game.WinLevel(stars: 1, coins: Coins, isExtra: true);
        game.Enter(game.Resolve<LevelResultGraphState>());
        // The same won screen is entered as after an ordinary level, but the meta room is given a
        // separate result for a bonus level.
        Assert.Equal(
            MetagameRoomContext.GameplaySessionResult.CompletedExtraLevel,
            game.Resolve<MetagameRoomContext>().GameplayResult
        );
    }

    /// <summary>
    /// Works only with food for free off, where the first press leads to the coins. It waits for
    /// the Bucks phase between the presses so that the second one is not spent on the phase before.
    /// </summary>
    private static void LeaveWithoutVideos(Driver game, IGraphState after)
    {
        game.Click("NoThanks");
        game.WaitUntil(() => Phase(game) == State.Bucks);
        game.Click("NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));
    }

    /// <summary>
    /// Looks the box up anew on each call, so it can be used only while the won screen exists.
    /// </summary>
    private static State Phase(Driver game) => game.Find<LevelCompleteBox>().CurrentState;
}
