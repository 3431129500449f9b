/*
 * Covers the piggy bank: how it fills, when it may be emptied, and what it pays with and without a
 * video. Coins wait in BucksBox up to a capacity and move to Bucks once the bank is full. Most
 * tests fill it through the inventory and open its popup with OpenBank; where a video is needed,
 * WaitForVideo runs first. One test relaunches after hours away and lets the menu button bring the
 * reward and the popup.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Piggy;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Tests.Screens;

public sealed class PiggyBankTests
{
    /// <summary>
    /// The capacity that holds unless the remote value coinsBoxMaxValue sets another.
    /// </summary>
    private const int Capacity = 500;

    [Fact]
    public void HoursAwayPourTheOfflineRewardInUpToTheBrimAndTheFullBankOpensAndClosesWithIt()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        // Only 20 coins short of full, so the offline reward of 30 overshoots: 480 + 30 would be
        // 510, but the bank stops at 500 while the popup still shows +30.
        inventory.IncreaseBucksBoxValue(480);
        game.Relaunch(after: TimeSpan.FromHours(5));
        // Taken right after the relaunch, as the lower bound for the moment the bank became full.
        var back = game.Clock.GetLocalNow().DateTime;
        var again = game.StartPlayer();
        var activity = game.Resolve<UserActivityChecker>();
        var menu = game.ShowMenu(PiggyTemplates.Button());

        game.WaitFor("CoinsPiggyRewardBox");
        Assert.Equal("+30", game.TextOf("CoinsPiggyRewardBox/Reward"));
        game.WaitFor("CoinsPiggyBox/Get");
        Assert.Equal(Capacity, again.BucksBox);
        Assert.Equal("500/500", game.TextOf("CoinsPiggyBox/Progress"));
        Assert.Single(
            game.GameEvents,
            entry => entry.Event == "piggy_bank" && (string?)entry.Parameters["action"] == "full"
        );
        // Filled in this launch: how much game time the waits above took depends on the machine's pace.
        Assert.InRange(activity.LastCoinsBoxFullDate, back, game.Clock.GetLocalNow().DateTime);

        game.Click("CoinsPiggyBox/Close");
        game.WaitUntilGone("CoinsPiggyBox");
        game.WaitUntilGone("CoinsPiggyRewardBox");
        var pulse = menu.GetComponentInChildren<ButtonScaleBehaviour>()!;
        game.Play(1);
        // With its popup closed and the bank still full, the menu button goes on pulsing to draw
        // the player back.
        Assert.Equal(ButtonScaleBehaviour.ButtonScaleState.AnimatingIdle, pulse.CurrentState);
        // The one answer of this launch is used up.
        Assert.False(activity.IsCoinsBoxPeriodicRewardAvailable);
    }

    [Fact]
    public void ANewLaunchOrAShortAbsenceBringsNoOfflineReward()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        // An hour away is too short for the reward, whereas five hours bring it in the test above.
        game.Relaunch(after: TimeSpan.FromHours(1)).StartPlayer();
        game.ShowMenu(PiggyTemplates.Button());
        game.Play(2);
        Assert.False(game.Has<CoinsPiggyRewardBox>());
    }

    /// <summary>
    /// The video pays three times the capacity, 3 x 500 = 1500, although its analytics action is
    /// named get_x2.
    /// </summary>
    [Theory]
    [InlineData(false, Capacity, "get")]
    [InlineData(true, 3 * Capacity, "get_x2")]
    public void AFullBankPaysOnceAtFaceValueOrTimesTheMultiplierForAVideo(bool video, int coins, string action)
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        WaitForVideo(game);
        inventory.IncreaseBucksBoxValue(Capacity);
        OpenBank(game);

        if (video)
            game.WatchVideo("CoinsPiggyBox/Video");
        else
        {
            game.Click("CoinsPiggyBox/Get");
            // Emptied, the bank leaves its video nothing to multiply.
            Assert.False(game.Shows("CoinsPiggyBox/Video"));
        }
        game.WaitUntilGone("CoinsPiggyBox");
        Assert.Equal((coins, 0), (inventory.Bucks, inventory.BucksBox));
        Assert.Single(
            game.GameEvents,
            entry => entry.Event == "piggy_bank" && (string?)entry.Parameters["action"] == action
        );
        // The relaunch is evaluated first, so the Resolve after it reads the inventory of the new
        // launch: the payment and the emptied bank were both saved.
        Assert.Equal((coins, 0), (game.Relaunch().StartPlayer().Bucks, game.Resolve<Inventory>().BucksBox));
    }

    [Fact]
    public void AVideoThatEndsOnAnEmptiedBankPaysNothingAndLeavesAWayOut()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        WaitForVideo(game);
        inventory.IncreaseBucksBoxValue(Capacity);
        OpenBank(game);
        game.Click("CoinsPiggyBox/Video");
        game.WaitFor("AdCard/Close");
        // Empties the bank at face value while the ad is still running, so the video returns to a
        // bank with nothing to multiply. The balance is noted after this payment, not before it.
        inventory.TryRecieveBucksBoxValue(1);
        var paid = inventory.Bucks;
        game.Play(6);
        game.Click("AdCard/Close");
        game.Play(0.5f);

        Assert.Equal(paid, inventory.Bucks);
        Assert.False(game.Shows("CoinsPiggyBox/Video"));
        game.Click("CoinsPiggyBox/Close");
        game.WaitUntilGone("CoinsPiggyBox");
    }

    [Fact]
    public void ABankNotYetFullShowsItsFillAndKeepsItsCoins()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        inventory.IncreaseBucksBoxValue(120);
        var box = OpenBank(game);

        Assert.Equal("120/500", game.TextOf("CoinsPiggyBox/Progress"));
        // 120 of 500 coins is 0.24 of the bar.
        Assert.Equal(0.24f, box.progressBar.FillAmount, 3);
        Assert.False(box.getButton.Interactable);
        Assert.False(game.Shows("CoinsPiggyBox/Video"));
        // A bank that is not full refuses to pay: the call returns false and moves no coins, even
        // when made past the disabled button.
        Assert.False(inventory.TryRecieveBucksBoxValue(1));
        Assert.Equal((0, 120), (inventory.Bucks, inventory.BucksBox));
    }

    [Fact]
    public void AThousandsBankReadsItsFillInBareDigits()
    {
        // The capacity is raised to four digits, so both numbers would reveal a thousands
        // separator.
        using var game = Driver.Launch(ResultFlow.WithRemote(("coinsBoxMaxValue", "2500")));
        game.StartPlayer().IncreaseBucksBoxValue(1240);
        OpenBank(game);

        Assert.Equal("1240/2500", game.TextOf("CoinsPiggyBox/Progress"));
    }

    /// <summary>
    /// Goes through the menu button as a player would. The second played at the end lets the popup
    /// settle before its texts and buttons are read.
    /// </summary>
    private static CoinsPiggyBox OpenBank(Driver game)
    {
        game.ShowMenu(PiggyTemplates.Button());
        game.Click("Menu/PiggyBank");
        game.WaitFor("CoinsPiggyBox/Close");
        game.Play(1);
        return game.Find<CoinsPiggyBox>();
    }

    /// <summary>
    /// Waits for the bank's own placement, so that the popup can offer its video when it opens.
    /// </summary>
    private static void WaitForVideo(Driver game)
    {
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "coins_piggy_box"));
    }
}
