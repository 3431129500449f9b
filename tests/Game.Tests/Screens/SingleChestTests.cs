/*
 * Follows a chest from its opening to the state that the game flow enters next, and checks whether
 * the prize reached the inventory. AfterLevel prepares a player as if a given level had just been
 * played, and OpenSingleChest returns the box with the state expected after it. The FirstTimeKey
 * preference decides between the free first chest and the later ones, which ask for a video. The
 * cafe's gift uses its own state, which Gift builds with an exit that the test can watch.
 */
using Dolcetta.Ads;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.Chests;
using Dolcetta.Testing.Chests;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Screens;

/// <summary>The single chest and the cafe's gift chest, through each way they offer.</summary>
public sealed class SingleChestTests
{
    [Fact]
    public void TheFirstChestIsFreeWithItsBubbleAndGivesChocolateByNameWhenItOpens()
    {
        using var game = Driver.Launch();
        var inventory = AfterLevel(game, 2);
        var (box, after) = game.OpenSingleChest();

        Assert.True(game.Shows("SingleChestBox/BubblePlate"));
        Assert.False(game.Shows("SingleChestBox/Video"));
        // A paid chest offers its way out after one second. Waiting half a second longer shows
        // that the free one never reaches that offer.
        game.Play(1.5f);
        Assert.False(game.Shows("SingleChestBox/NoThanks"));
        // The flag is already set while the chest is still closed, so seeing the free chest is
        // what uses it up, not opening it.
        Assert.Equal(1, CustomPlayerPrefs.GetInt(SingleChestBox.FirstTimeKey));
        game.Click("SingleChestBox/Open");
        game.WaitFor("SingleChestBox/Get");
        // The screen shows the display name, while the inventory, the room context and the event
        // use the id choco.
        Assert.Contains("Chocolate", game.Texts);
        Assert.True(inventory.Contains("choco"));
        Assert.Equal("choco", game.Resolve<MetagameRoomContext>().LastItemReceived?.name);
        Assert.Contains(
            game.GameEvents,
            entry => entry.Event == "open_lootbox" && (string?)entry.Parameters["reward"] == "choco"
        );
        game.Click("SingleChestBox/Get");
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.True(game.Relaunch().StartPlayer().Contains("choco"));
    }

    [Theory]
    [InlineData(AdEnding.Watched, true)]
    [InlineData(AdEnding.ClosedEarly, false)]
    [InlineData(AdEnding.FailedToShow, false)]
    public void ALaterChestOpensOnlyForAWatchedVideoAndAnyOtherEndingForfeitsIt(AdEnding ending, bool won)
    {
        using var game = Driver.Launch();
        var inventory = AfterLevel(game, 5);
        // Marks the free chest as already seen, which makes this one a later chest.
        CustomPlayerPrefs.SetInt(SingleChestBox.FirstTimeKey, 1);
        // The video must be loaded before the box opens, since the box offers it as the way to
        // open the chest.
        game.WaitForChestVideo(SingleChestGraphState.Placement);
        var (box, after) = game.OpenSingleChest();
        // The prize is settled when the box opens and is noted now, so that the losing endings can
        // also name what was not won.
        var prize = game.Resolve<SingleChestGraphState>().PrizeItem!.Info.name;
        Assert.False(game.Shows("SingleChestBox/BubblePlate"));
        Assert.False(game.Shows("SingleChestBox/Open"));

        game.WatchVideo("SingleChestBox/Video", ending);
        // Only a watched video leads to a Get button. After the other endings the flow moves on by
        // itself, with nothing to click.
        if (won)
        {
            game.WaitFor("SingleChestBox/Get", seconds: 3);
            Assert.Contains(
                game.GameEvents,
                entry => entry.Event == "skin_unlock" && (string?)entry.Parameters["unlock_type"] == "ad_watched"
            );
            game.Click("SingleChestBox/Get");
        }
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.Equal(won, inventory.Contains(prize));
        Assert.Equal(won, game.Relaunch().StartPlayer().Contains(prize));
    }

    [Fact]
    public void TheWayOutOfAPaidChestComesAfterASecondAndLeavesWithoutThePrize()
    {
        using var game = Driver.Launch();
        var inventory = AfterLevel(game, 5);
        CustomPlayerPrefs.SetInt(SingleChestBox.FirstTimeKey, 1);
        game.WaitForChestVideo(SingleChestGraphState.Placement);
        var (_, after) = game.OpenSingleChest();
        var prize = game.Resolve<SingleChestGraphState>().PrizeItem!.Info.name;

        // NoThanks cannot be used at first; the second of play that follows is what brings it in.
        Assert.False(game.CanClick("SingleChestBox/NoThanks"));
        game.Play(1);
        game.Click("SingleChestBox/NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.False(inventory.Contains(prize));
    }

    [Fact]
    public void AChestScreenHandedNoPrizeSaysSoAndLetsTheFlowMoveOn()
    {
        using var game = Driver.Launch();
        AfterLevel(game, 2);
        // The message is announced before the box is given its missing prize, because Init is what
        // logs it.
        game.Log.Allow("No prize to open");
        var state = new GraphState();
        IGraphState after = new GraphState();
        // The state needs a transition to follow, as the point of the test is that an empty chest
        // does not block the flow.
        state.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(after));
        var box = game.Await(game.Resolve<UIMessages>().ShowAsync<SingleChestBox>());
        game.Await(box.Init(state, null, isFree: true));
        game.WaitUntil(() => game.HasMovedOnTo(after));
        Assert.True(game.Log.Contains("No prize to open"));
    }

    [Fact]
    public void TheCafeGiftFliesInOpensForFreeAndAMissingGiftGivesTheClaimBack()
    {
        using var game = Driver.Launch();
        var inventory = AfterLevel(game, 2);
        var graph = game.Resolve<GameGraph>();
        // The gift's state is entered directly and not through the graph, so the current state
        // must be the same object once the gift is over.
        var before = graph.CurrentState;
        var (state, left) = Gift(game, game.Resolve<ContentDelivery>().GetPrize(nineChestsScreen: false));
        var prize = "choco";

        game.Await(state.Enter());
        // The event reaches the journal on the analytics' own pace.
        game.WaitUntil(() =>
            game.GameEvents.Any(entry =>
                entry.Event == "skin_unlock" && (string?)entry.Parameters["unlock_source"] == "cafe"
            )
        );
        game.Click("CafeGiftChestBox/Open", seconds: 3);
        game.WaitFor("CafeGiftChestBox/Get");
        Assert.True(inventory.Contains(prize));
        game.Click("CafeGiftChestBox/Get");
        game.WaitUntil(() => left());
        game.WaitUntilGone("CafeGiftChestBox");
        Assert.Same(before, graph.CurrentState);

        game.Log.Allow("No prize asset found");
        // The second round passes no gift. The state must still leave through its exit, and no box
        // may remain on screen.
        var (missing, leftToo) = Gift(game, null);
        game.Await(missing.Enter());
        game.WaitUntil(() => leftToo());
        Assert.False(game.Has<CafeGiftChestBox>());
    }

    /// <summary>
    /// Left is a function and not a bool because the exit changes the captured variable later; a
    /// plain value would stay at the false it had on return.
    /// </summary>
    private static (CafeGiftGraphState State, Func<bool> Left) Gift(Driver game, ContentItem? gift)
    {
        var state = game.Resolve<CafeGiftGraphState.Factory>().Create();
        var left = false;
        state.AddTransitions(game.Resolve<ExitStateTransition.Factory>().Create(state, () => left = true));
        state.Initialize(gift, null);
        return (state, () => left);
    }

    /// <param name="level">The level just played, counted from 1.</param>
    private static Inventory AfterLevel(Driver game, int level)
    {
        var inventory = game.PlayerWithKeys(1);
        // The index counts from zero, so level 5 is stored as 4.
        inventory.CurrentLevelIndex = level - 1;
        return inventory;
    }
}
