/*
 * Tests when the card lottery may be entered and what its picks, its video and its way out pay.
 * The rule for levels is checked directly, and the entry condition through After, which sets up a
 * played level and asks the state. The remaining tests enter through Open, which waits for a video
 * and for the cards to accept taps, then turn cards with Pick. PrizesPositions ties the box to the
 * state: its keys are card indexes and its values index PrizeItems.
 */
using Dolcetta.Ads;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Lottery;
using Dolcetta.Screens.Result;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Results;

namespace Dolcetta.Tests.Screens;

/// <summary>The card lottery, entered by its flow state, through each way it offers.</summary>
public sealed class LotteryTests
{
    /// <summary>
    /// Level 5 follows with first 3 and every 2, since 5 - 3 is a whole multiple of 2, while level
    /// 4 does not. An interval of 0 leaves just the first level, and a negative one acts by its
    /// size: with -2, level 7 is 4 past the first and follows, level 6 is 3 past it and does not.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, true)]
    [InlineData(3, 2, 5, true)]
    [InlineData(3, 2, 4, false)]
    [InlineData(3, 2, 2, false)]
    [InlineData(3, 0, 3, true)]
    [InlineData(3, 0, 6, false)]
    [InlineData(3, -1, 8, true)]
    [InlineData(3, -2, 7, true)]
    [InlineData(3, -2, 6, false)]
    [InlineData(1, 3, 4, true)]
    public void TheLotteryFollowsItsFirstLevelAndThenEverySoManyLevels(int first, int every, int level, bool follows) =>
        Assert.Equal(follows, LotteryGraphState.ValidateLevelForTargetScreen(level, first, every));

    [Fact]
    public void AFreshPlayerMeetsTheLotteryAfterLevelsOneFourSevenAndTenWhileAVideoIsLoaded()
    {
        using var game = Driver.Launch();
        game.BindEconomy();
        var state = game.Resolve<LotteryGraphState>();
        var ads = game.Resolve<IAdvertisingManager>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, LotteryGraphState.Placement));

        // The levels match a first level of 1 and an interval of 3. The video is awaited
        // beforehand because CanEnter refuses without one.
        Assert.Equal([1, 4, 7, 10], Enumerable.Range(1, 10).Where(level => After(game, level, state)));
        Assert.NotEmpty(state.PrizeItems!);
    }

    [Fact]
    public void WithoutAVideoThereIsNoLottery()
    {
        // The ad fill is turned off in the setup, before the launch, so no video can load in the
        // meantime.
        using var game = Driver.Launch(new Setup { Given = game => game.Switch(new Switches { AdFill = false }) });
        game.BindEconomy();
        // Five seconds give an ad time to load, so the refusal below is not merely the result of
        // asking too early.
        game.Play(5);
        Assert.False(After(game, 1, game.Resolve<LotteryGraphState>()));
    }

    [Fact]
    public void AFreePickOnThePrizeWinsCoinsAndTheWayOutPaysNothingMore()
    {
        using var game = Driver.Launch();
        var inventory = game.Resolve<Inventory>();
        var (box, after) = Open(game);
        var bucks = inventory.Bucks;
        var prizeCard = box.PrizesPositions.Keys.First();

        Pick(game, box, prizeCard);
        game.WaitUntil(() => inventory.Bucks > bucks);
        // The card that hid a prize paid coins instead, and the prize moved away: its old index is
        // gone, yet the number of prizes is still 2.
        Assert.DoesNotContain(prizeCard, box.PrizesPositions.Keys);
        Assert.Equal(2, box.PrizesPositions.Count);
        game.WaitFor("Video");
        game.Click("Continue");
        game.WaitUntil(() => game.HasMovedOnTo(after));

        // Measured after the screen has been left, so coins paid by the way out would make this
        // differ from the single soft reward reported, for example 40 against soft_30.
        var won = inventory.Bucks - bucks;
        var summary = game.GameEvents.Single(entry => entry.Event == "cards_activity");
        Assert.InRange(won, 10, 50);
        Assert.Contains(
            game.GameEvents,
            entry => entry.Event == "open_lootbox" && (string?)entry.Parameters["reward"] == $"soft_{won}"
        );
        Assert.Equal(1, game.GameEvents.Count(entry => entry.Event == "open_lootbox"));
        Assert.NotNull(summary);
    }

    [Fact]
    public void AfterAVideoThePrizeIsWonInItsPopupAndTheCardsWaitTurnedBehindIt()
    {
        using var game = Driver.Launch();
        var inventory = game.Resolve<Inventory>();
        var (box, after) = Open(game);
        Pick(game, box, FirstCoinCard(box));
        game.WatchVideo("Video", AdEnding.Watched);
        game.WaitUntil(() => box.IsInteractionsEnabled);
        var prizeCard = box.PrizesPositions.Keys.First();
        // The card's index leads to an entry in PrizeItems, and the name is taken before the pick,
        // while the card is still listed as a prize.
        var prize = game.Resolve<LotteryGraphState>().PrizeItems![box.PrizesPositions[prizeCard]].Info.name;

        Pick(game, box, prizeCard);
        // A second tap while the first card turns is no pick.
        Pick(game, box, FirstCoinCard(box));
        game.WaitFor("ContentReceiveBox/Get");
        Assert.False(box.Visible);
        // One coin card from the free pick and the prize card make 2; a third would mean the tap
        // made during the turn had counted.
        Assert.Equal(2, box.cards.Count(card => card.IsOpened));
        // The prize is not owned while its popup is open; pressing Get is what puts it in the
        // inventory.
        Assert.False(inventory.Contains(prize));

        game.Click("ContentReceiveBox/Get");
        game.WaitUntil(() => box.Visible);
        Assert.True(inventory.Contains(prize));
        Assert.Equal(prize, game.Resolve<MetagameRoomContext>().LastItemReceived?.name);
        Assert.True(box.cards[prizeCard].Transform.Forward.Z < 0, "The won card should still show its face.");
        game.Click("Continue", seconds: 5);
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.Contains(
            game.GameEvents,
            entry => entry.Event == "skin_unlock" && (string?)entry.Parameters["unlock_type"] == "ad_watched"
        );
    }

    [Theory]
    [InlineData(AdEnding.ClosedEarly)]
    [InlineData(AdEnding.FailedToShow)]
    public void AVideoPressedAtOnceThatDoesNotPayStillLeavesAWayOut(AdEnding ending)
    {
        using var game = Driver.Launch();
        var inventory = game.Resolve<Inventory>();
        var (box, after) = Open(game);
        Pick(game, box, FirstCoinCard(box));
        game.WaitFor("Video");
        var bucks = inventory.Bucks;

        game.WatchVideo("Video", ending);
        // The video earned no further pick, so the cards stay locked and Continue is the way left
        // to leave.
        Assert.False(box.IsInteractionsEnabled);
        game.Click("Continue", seconds: 3);
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.Equal(bucks, inventory.Bucks);
    }

    /// <summary>
    /// Levels are counted from 1 here but from 0 in the graph, so level 4 is looked up as index 3.
    /// The new context replaces the one on the gameplay state, which makes each call independent of
    /// the level asked before it.
    /// </summary>
    private static bool After(Driver game, int level, LotteryGraphState state)
    {
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        var played = level - 1;
        game.Resolve<GameplayGraphState>().Context = game.Resolve<GameplayRoomContext.Factory>()
            .Create(played, levels.GetLevelSettings(played));
        return state.CanEnter();
    }

    /// <summary>
    /// The video must be available before CanEnter is asked, and the box takes taps only after its
    /// opening has run, so both are waited for. The returned state is the one the flow should reach
    /// once the lottery is left.
    /// </summary>
    private static (LotteryBox Box, IGraphState After) Open(Driver game)
    {
        game.BindEconomy();
        var state = game.Resolve<LotteryGraphState>();
        var ads = game.Resolve<IAdvertisingManager>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, LotteryGraphState.Placement));
        Assert.True(state.CanEnter());
        var after = game.Enter(state);
        var box = game.Find<LotteryBox>();
        game.WaitUntil(() => box.IsInteractionsEnabled, seconds: 10);
        return (box, after);
    }

    /// <summary>
    /// Picks the lowest card that is still closed and hides no prize; it throws when none is left.
    /// The answer changes as cards open and prizes move, so it is asked anew for each pick.
    /// </summary>
    private static int FirstCoinCard(LotteryBox box) =>
        Enumerable.Range(0, box.cards.Count).First(i => !box.cards[i].IsOpened && !box.PrizesPositions.ContainsKey(i));

    /// <summary>
    /// Only taps the card and does not wait for it to turn, so callers wait for the effect they
    /// need or deliberately tap again too early.
    /// </summary>
    private static void Pick(Driver game, LotteryBox box, int card) =>
        game.Tap(game.PointOf(box.cards[card].SceneObject));
}
