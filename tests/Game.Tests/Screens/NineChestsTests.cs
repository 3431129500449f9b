/*
 * Plays through the nine chests: spending keys, finding the best prize, buying more openings with
 * ads, and leaving. Tests start with three keys and, except for one that needs the chests still
 * arriving, enter through OpenNineChests. The balance is compared with the box's ReceivedPrizes,
 * which adds up the coins paid on this visit. The best prize sits at BestPrizeIndex, which can
 * move as chests open, so it is read again whenever it matters.
 */
using Dolcetta.Ads.Overrides;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.Chests;
using Dolcetta.Testing.Chests;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Localization;

namespace Dolcetta.Tests.Screens;

/// <summary>The nine chests, entered by their flow state with three keys, through each way they offer.</summary>
public sealed class NineChestsTests
{
    [Fact]
    public void ThreeKeysOpenThreeCoinChestsAndTheWayOutLeavesWithExactlyWhatWasPaid()
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(3);
        var (box, after) = game.OpenNineChests();

        // The counter is the number of keys held before the opening, so it runs 3, 2, 1 while the
        // inventory reads 2, 1, 0.
        for (var key = 3; key > 0; key--)
        {
            game.OpenChest(box, game.CoinChest(box));
            Assert.Equal(key - 1, inventory.Keys);
        }
        var paid = box.ReceivedPrizes["soft"];
        Assert.Equal(paid, inventory.Bucks);
        var rewards = game
            .GameEvents.Where(entry => entry.Event == "open_lootbox")
            .Select(entry => (string?)entry.Parameters["reward"])
            .ToList();
        Assert.Equal(3, rewards.Count);
        // Each chest pays a round amount from 10 to 50.
        Assert.All(rewards, reward => Assert.Matches("^soft_[1-5]0$", reward));
        Assert.True(game.Shows("ChestsBox/Video"));
        Assert.Equal(0, box._cakesPanel.activeCakesCount);

        // The way out is held back at first and can be pressed about a second and a half later.
        Assert.False(game.CanClick("ChestsBox/NoThanks"));
        game.Play(1.5f);
        game.Click("ChestsBox/NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));
        var summary = game.GameEvents.Single(entry => entry.Event == "chests_activity");
        Assert.NotNull(summary);
        // The balance is read again from a new launch, which shows that the coins were saved and
        // not just held in memory.
        Assert.Equal(paid, game.Relaunch().StartPlayer().Bucks);
    }

    /// <summary>A product of the remote values beyond what a balance holds gives the most it holds, not a wrapped sum.</summary>
    [Theory]
    [InlineData("1000", "+2000", 2000)]
    [InlineData("2000000000", "+2147483647", int.MaxValue)]
    [InlineData("-5", "+0", 0)]
    public void AChestOfThousandsShowsItsCoinsInBareDigits(string multiplier, string shown, int paid)
    {
        // A minimum of 2 and a maximum of 3 always draw 2, as the upper end is left out, which
        // makes the payment predictable: 2 x 1000 is 2000, 2 x 2,000,000,000 is cut to
        // int.MaxValue, and 2 x -5 is raised to 0.
        using var game = Driver.Launch(
            ResultFlow.WithRemote(
                ("minRandomChestCoins", "2"),
                ("maxRandomChestCoins", "3"),
                ("randomMultiplierChestCoins", multiplier)
            )
        );
        var inventory = game.PlayerWithKeys(3);
        var (box, _) = game.OpenNineChests();
        var chest = game.CoinChest(box);

        game.OpenChest(box, chest);
        Assert.Equal((shown, paid), (box._chests[chest]._coinsAmount.Value, inventory.Bucks));
    }

    [Fact]
    public void TheBestPrizeDodgesAChestOpenedBeforeAnyAdAndIsWonAfterTheVideo()
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(3);
        var (box, after) = game.OpenNineChests();
        var state = game.Resolve<NineChestsGraphState>();
        var prize = state.TargetPrize!.Info.name;
        var best = box.BestPrizeIndex;

        game.OpenChest(box, best);
        // No ad has been watched yet, so the chest pays something else and the prize moves to one
        // that is still closed.
        Assert.NotEqual(best, box.BestPrizeIndex);
        Assert.False(box._chests[box.BestPrizeIndex].Safe.IsOpened);
        Assert.False(inventory.Contains(prize));
        // Two more coin chests use up the remaining keys, which is when the video is offered.
        game.OpenChest(box, game.CoinChest(box));
        game.OpenChest(box, game.CoinChest(box));

        game.WaitForChestVideo(ChestsBox.VideoPlacement);
        game.WatchVideo("ChestsBox/Video");
        Assert.Equal(3, inventory.Keys);
        Assert.False(game.Shows("ChestsBox/Video"));
        game.Play(1);
        Assert.Equal(
            (true, 3, 1f),
            (
                box._cakesPanel.SceneObject.ActiveSelf,
                box._cakesPanel.activeCakesCount,
                box._cakesPanel.canvasGroup.Alpha
            )
        );
        game.OpenChest(box, box.BestPrizeIndex);
        game.WaitFor("ChestsBox/RewardPanel/Get");
        Assert.Contains(state.TargetPrize!.Info.displayName.Translate(), game.Texts);
        // The prize is already owned while its panel is open; unlike in the lottery, Get just
        // closes the panel.
        Assert.True(inventory.Contains(prize));
        Assert.Equal(prize, game.Resolve<MetagameRoomContext>().LastItemReceived?.name);
        Assert.Contains(
            game.GameEvents,
            entry => entry.Event == "skin_unlock" && (string?)entry.Parameters["unlock_type"] == "ad_watched"
        );
        game.Click("ChestsBox/RewardPanel/Get");
        game.WaitUntilGone("ChestsBox/RewardPanel/Get");
        Assert.False(box.IsAnyChestOpening);
        // Two of the three bought keys are left, so the screen must not end by itself.
        Assert.False(game.HasMovedOnTo(after));
    }

    [Fact]
    public void AChestThatPaysWhileTheOthersStillComeInMovesTheBestPrizeToAnotherClosedOne()
    {
        using var game = Driver.Launch();
        game.PlayerWithKeys(3);
        // The state is entered by hand because the test needs the screen before its chests have
        // finished coming in.
        var state = game.Resolve<NineChestsGraphState>();
        Assert.True(state.CanEnter());
        game.Enter(state);
        var box = game.Find<ChestsBox>();
        // The first chest takes taps as soon as it has come in; the others are still on their way.
        game.WaitUntil(() => box._chests[0].Button.Interactable);
        var best = box.BestPrizeIndex;
        // Leaves the best chest as the sole one that takes taps. The prize must still find a new
        // place among closed chests, even though none of the others can be pressed yet.
        foreach (var chest in box._chests)
            chest.Button.Interactable = chest == box._chests[best];

        game.TapChest(box, best);
        game.Play(0.2f);
        Assert.NotEqual(best, box.BestPrizeIndex);
        // The index must name a real chest, 0 to 8; a search that found nothing and left a value
        // such as -1 would pass the check above but fail here.
        Assert.InRange(box.BestPrizeIndex, 0, ChestsBox.ChestsCount - 1);
        Assert.True(box._chests[best].Safe.IsOpened);
    }

    [Fact]
    public void TheWayOutWaitsWhileAChestOpenedForAnInterstitialPays()
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(3);
        game.Resolve<AdsDataOverride>().OverrideIsNeedShow9ChestInterstitial = true;
        var (box, after) = game.OpenNineChests();
        for (var key = 0; key < 3; key++)
            game.OpenChest(box, game.CoinChest(box));
        game.Play(1.5f);
        Assert.True(game.CanClick("ChestsBox/NoThanks"));

        // The three keys are spent, so this fourth chest is paid for with an interstitial.
        game.TapChest(box, game.CoinChest(box));
        game.WaitFor("AdCard/Close");
        game.Play(2.5f);
        game.Click("AdCard/Close");
        game.WaitUntil(() => box.IsAnyChestOpening);
        // Leaving while the chest is still paying would cut its payment off, so the button is
        // blocked until the opening ends.
        Assert.False(game.CanClick("ChestsBox/NoThanks"));
        game.WaitUntil(() => !box.IsAnyChestOpening, seconds: 6);
        game.Click("ChestsBox/NoThanks", seconds: 2);
        game.WaitUntil(() => game.HasMovedOnTo(after));
        // Three chests were opened with keys and one with the ad.
        Assert.Equal(4, box.OpenedChests);
        Assert.Equal(box.ReceivedPrizes["soft"], inventory.Bucks);
    }

    [Fact]
    public void TheNinthChestEndsTheScreenOnlyOnceItHasPaid()
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(3);
        var (box, after) = game.OpenNineChests();
        game.WaitForChestVideo(ChestsBox.VideoPlacement);
        for (var round = 0; round < 3; round++)
        {
            // The first round uses the starting keys and the next two buy three keys each with a
            // video, which gives 3 x 3 openings.
            if (round > 0)
            {
                game.WaitForChestVideo(ChestsBox.VideoPlacement);
                game.WatchVideo("ChestsBox/Video");
            }
            for (var key = 0; key < 3; key++)
            {
                // Takes the lowest closed chest whether or not it hides the best prize, so the
                // reward panel may appear and has to be closed before the next tap.
                game.OpenChest(box, Enumerable.Range(0, 9).First(i => !box._chests[i].Safe.IsOpened));
                if (box._rewardPanel.ActiveSelf)
                    game.Click("ChestsBox/RewardPanel/Get");
                game.WaitUntil(() => !box.IsAnyChestOpening);
            }
        }
        Assert.Equal(9, box.OpenedChests);
        Assert.False(game.Shows("ChestsBox/Video"));
        // Nothing is pressed here: with no closed chest left, the screen moves on by itself.
        game.WaitUntil(() => game.HasMovedOnTo(after), seconds: 3);
        Assert.Equal(box.ReceivedPrizes["soft"], inventory.Bucks);
        Assert.Equal(9, game.GameEvents.Count(entry => entry.Event == "open_lootbox"));
    }

    /// <summary>
    /// A key buys what is in its chest at the tap, in the same save: a kill while the chest opens, before it has shown
    /// its coins or its prize, keeps both the spend and the prize at the next launch.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKeySpentOnAChestIsKeptWithItsPrizeWhenTheGameIsKilledWhileTheChestOpens(bool bestPrize)
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(3);
        var (box, _) = game.OpenNineChests();
        var prize = game.Resolve<NineChestsGraphState>().TargetPrize!.Info.name;
        if (bestPrize)
        {
            // The best prize can be found only after an ad, here the video that buys three more keys.
            for (var key = 0; key < 3; key++)
                game.OpenChest(box, game.CoinChest(box));
            game.WaitForChestVideo(ChestsBox.VideoPlacement);
            game.WatchVideo("ChestsBox/Video");
            game.Play(1);
        }

        // A bare tap, without waiting for the opening to finish, so that the kill falls in the
        // middle of it.
        game.TapChest(box, bestPrize ? box.BestPrizeIndex : game.CoinChest(box));
        game.Play(1.4f);
        // Read from the box before the kill, as the new launch has no such record. For the best
        // prize it holds the sum of the three earlier coin chests.
        var coins = box.ReceivedPrizes.GetValueOrDefault("soft");
        inventory = game.RelaunchAfterKill().StartPlayer();

        // Two keys remain either way: 3 - 1 for a coin chest, and 3 - 3 + 3 - 1 when the video
        // came between.
        Assert.Equal((2, coins, bestPrize), (inventory.Keys, inventory.Bucks, inventory.Contains(prize)));
    }
}
