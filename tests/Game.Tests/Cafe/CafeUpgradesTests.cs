/*
 * Plays the upgrades screen as a player would, by tapping cards and buttons, and checks coins,
 * grades, the gift bar and videos against each other. A purchase selects a card, taps its upgrade
 * button, and waits until IsUpgrading is false; the short play after it lets the cards settle
 * before the next tap. Every upgrade adds 25 to CafeService.GiftProgress, so four of them make a
 * gift due at 100. Tests that need other limits write the local remote configuration file in the
 * setup, before the game reads it. Relaunches check what has been saved.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeUpgradesTests
{
    [Fact]
    public void AnUpgradeTakesExactlyItsPriceChangesTheRoomAndFillsTheGiftBar()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game, coins: 1000);
        var screen = visit.OpenUpgrades(game);

        // The cheapest card on offer is selected; a second tap on it buys.
        var counter = screen.SelectedWidget!;
        // The Counter at 60 coins is the base for the sums below: 1000 less 60 leaves 940.
        Assert.Equal("Counter", counter.Element.Id);
        Assert.Equal(60, counter.Element.UpgradePrice);
        // As the bar fills a glint crosses it once, and goes out.
        var glint = game.Find<CafeGiftProgressWidget>().glowController!.SceneObject;
        // Counts how often the glint goes from dark to lit, not how many steps it stays lit, so
        // one long glint counts once.
        var (glints, wasGlinting) = (0, false);
        // Returns true so that it can stand first in a wait's condition: it then runs at every
        // check, whatever the condition after it says.
        bool Watching()
        {
            glints += glint.ActiveSelf && !wasGlinting ? 1 : 0;
            wasGlinting = glint.ActiveSelf;
            return true;
        }
        game.Click(counter.upgrade.SceneObject);
        // Confetti of several colours bursts from the change with the cafe's puff, and is gone once it has played.
        game.WaitUntil(() => Watching() && SceneManager.FindAll<ConfettiParticle>().Count > 0, 5);
        var sounds = game.Resolve<SoundManager>();
        game.WaitUntil(() => Watching() && sounds.IsPlaying("CafeUpgrade"), 1, "the new piece's sound");
        var pieces = SceneManager.FindAll<ConfettiParticle>();
        // More than one distinct tint among the pieces is what proves that the confetti has
        // several colours.
        Assert.True(pieces.Select(piece => piece.meshRenderers[0].Tint).Distinct().Count() > 1);
        game.WaitUntil(() => Watching() && !screen.IsUpgrading, 5);
        // Three seconds are stepped by hand and not with Play, because Watching has to look after
        // every step to catch a second glint.
        for (var step = 0; step < 3 * GameHost.StepsPerSecond; step++)
        {
            game.Step();
            Watching();
        }
        Assert.Empty(SceneManager.FindAll<ConfettiParticle>());
        Assert.Equal((1, false), (glints, glint.ActiveSelf));

        Assert.Equal(940, game.Resolve<Inventory>().Bucks);
        Assert.Equal(1, counter.Element.GradeIndex);
        Assert.Equal("Counter1", counter.Element.GradeObject!.Name);
        Assert.True(counter.Element.GradeObject.ActiveInHierarchy);
        // The old grade's object must be gone, or it would stand inside the new one.
        Assert.Empty(game.FindAll("Counter0"));
        // One upgrade is worth 25 out of 100, which the bar shows as a fill of 0.25 and the
        // counter as 1/4.
        Assert.Equal(25, game.Resolve<CafeService>().GiftProgress);
        var bar = game.Find<CafeGiftProgressWidget>();
        Assert.Equal(0.25f, bar.progressBar.FillAmount, 3);
        Assert.Equal("1/4", bar.counter.Value);
    }

    [Fact]
    public void EveryCardOnOfferShowsWhole()
    {
        using var game = Driver.Launch();
        var screen = CafeVisit.Open(game, coins: 1000).OpenUpgrades(game);

        // The world's middle is the screen's middle, so a visible button lies between minus and
        // plus half the width.
        var halfScreen = Screen.DesignSize.X / 2;
        foreach (var widget in screen.Widgets.Where(widget => !widget.IsLocked))
        {
            // Selected, the card grows into the wider buy button.
            if (screen.SelectedWidget != widget)
                game.Click(widget.card.SceneObject);
            // Half a second lets the card finish growing; measured earlier, the button could still
            // be narrower than it will be.
            game.Play(seconds: 0.5f);
            var button = ((RectTransform)widget.upgradeButton.Transform).WorldRect;
            Assert.True(
                button.Min.X >= -halfScreen && button.Max.X <= halfScreen,
                $"{widget.Element.Id}'s buy button reaches off the screen at {button}."
            );
        }
    }

    /// <summary>
    /// With 70 coins the Counter at 60 could be paid but the Showcase could not. The tap on the
    /// Showcase must therefore only show where coins come from, and leave coins, grade and gift
    /// progress as they were.
    /// </summary>
    [Fact]
    public void ACardOutsideTheWindowIsHiddenAndAnUnaffordableOneChargesNothing()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game, coins: 70);
        var screen = visit.OpenUpgrades(game);

        var offered = screen.Widgets.Where(widget => !widget.IsLocked).Select(widget => widget.Element.Id);
        Assert.Equal(["Counter", "CoffeeMachine", "Showcase"], offered);
        var showcase = screen.Widgets.First(widget => widget.Element.Id == "Showcase");
        game.Click(showcase.card.SceneObject);
        game.Play(seconds: 0.5f);
        // Grown into its buy button, an unaffordable card's button is grey, the grown copy too.
        var face = ((CandyButton)showcase.upgrade).Face;
        var growing = showcase.upgradeButtonAnimation.SceneObject.RequireComponent<Image>();
        // Distinct leaves one sprite only if the button and its growing copy share it, so this
        // single comparison covers both. A copy in another colour would show while the card grows.
        Assert.Equal([Kit.Sprite("button_grey")], new[] { face.Sprite, growing.Sprite }.Distinct());
        game.Click(showcase.upgrade.SceneObject);

        // The button flashes and its coin shakes, the coins counter flushes red and the coins video swells, to say
        // where coins come from.
        Assert.True(showcase.clickHighlight!.Alpha > 0.5f);
        // Flash and coin must be children of the button, or they would not move and fade with it.
        Assert.True(showcase.clickHighlight.Transform.IsChildOf(showcase.upgradeButton.Transform));
        Assert.True(showcase.coinIcon!.IsChildOf(showcase.upgradeButton.Transform));
        // The coin is looked at a tenth of a second into its shake, while it is still tilted.
        game.Play(seconds: 0.1f);
        Assert.NotEqual(0f, showcase.coinIcon.LocalEulerAngles.Z);
        var pill = screen.noMoneyForUpgradeAnimationSettings.coinsCounterImage!;
        // White has a green part of 1, so a value under 0.5 means that the counter has turned
        // clearly toward red.
        Assert.True(pill.Color.G < 0.5f, $"The coins counter is {pill.Color}.");
        // The swelling comes and goes, so the largest scale seen over 150 steps is kept; a single
        // look could miss the peak. By the end of these steps the counter must be white again.
        var swell = 1f;
        for (var step = 0; step < 150; step++)
        {
            game.Step();
            swell = MathF.Max(swell, screen.watchAdButton.Transform.LocalScale.X);
        }
        Assert.Equal(Color.White, pill.Color);
        Assert.True(swell > 1.15f, $"The coins video swelled to {swell}.");
        Assert.Equal(70, game.Resolve<Inventory>().Bucks);
        Assert.Equal(0, showcase.Element.GradeIndex);
        Assert.Equal(0, game.Resolve<CafeService>().GiftProgress);

        // Once the player can pay, the button turns green.
        game.Resolve<Inventory>().AddBucks(100, null, null, "reward", "test");
        // A short wait is enough for the open screen to notice the new balance of 170 without the
        // card being selected again.
        game.Play(seconds: 0.2f);
        Assert.Equal([Kit.Sprite("button_green")], new[] { face.Sprite, growing.Sprite }.Distinct());
    }

    /// <summary>
    /// The gift leaves the progress in the step that its chest gives the item: a game killed while the chest opens
    /// still has the gift due, and one killed once it is given has the item and no second gift.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGiftClaimedIsKeptDueOrGivenWhateverMomentTheGameIsKilledAt(bool given)
    {
        using var game = Driver.Launch();
        var screen = CafeVisit.Open(game, coins: 1000).OpenUpgrades(game);
        // Four upgrades at 25 each bring the progress to 100, which makes the gift due.
        for (var i = 0; i < 4; i++)
        {
            game.Click(screen.SelectedWidget!.upgrade.SceneObject);
            game.WaitUntil(() => !screen.IsUpgrading, 5);
            game.Play(seconds: 0.5f);
        }
        // The gift's name is noted before the claim, so that the inventory can be searched for it
        // after the relaunch.
        var gift = game.Resolve<CafeService>().PickGift()!.Info.name;
        game.Click("ClaimGift");
        // The player looks at the chest a while, long enough for anything saved at the claim to reach the disk.
        game.Play(seconds: 3);
        game.Click("CafeGiftChestBox/Open", seconds: 5);
        // Half a second after the tap the chest is still opening and the gift is not given yet;
        // after four seconds it has been.
        game.Play(seconds: given ? 4 : 0.5f);

        game.RelaunchAfterKill();
        var inventory = game.StartPlayer();
        // Checked as a pair, because progress and item must change together. Progress 0 without
        // the item would be a lost gift, and progress 100 with the item would be a second one.
        Assert.Equal((given ? 0 : 100, given), (game.Resolve<CafeService>().GiftProgress, inventory.Contains(gift)));
    }

    /// <summary>
    /// Follows one gift from the four upgrades that earn it, over a relaunch, to the chest that
    /// gives it and the empty bar after that.
    /// </summary>
    [Fact]
    public void AGiftLeftPendingIsThereAfterARelaunchAndTheCafeOpensOnIt()
    {
        using var game = Driver.Launch();
        var screen = CafeVisit.Open(game, coins: 1000).OpenUpgrades(game);
        for (var i = 0; i < 4; i++)
        {
            var widget = screen.SelectedWidget!;
            game.Click(widget.upgrade.SceneObject);
            game.WaitUntil(() => !screen.IsUpgrading, 5);
            game.Play(seconds: 0.5f);
        }
        Assert.Equal(100, game.Resolve<CafeService>().GiftProgress);
        Assert.True(game.Shows("ClaimGift"));
        // Each upgrade is reported with the bar as it stands after it; the cafe's new level goes out first.
        var reported = game
            .GameEvents.Where(entry => entry.Event is "cafe_upgrade" or "cafe_lvl_up")
            .Select(entry =>
                entry.Event == "cafe_lvl_up"
                    ? $"level {entry.Parameters["new_lvl"]}"
                    : string.Join(
                        ' ',
                        new[] { "item_id", "upgrade_number", "value", "reward_progress", "upgrade_type" }.Select(name =>
                            entry.Parameters[name]
                        )
                    )
            );
        // Each upgrade line reads as item, grade, price, progress and kind of payment, so the
        // progress climbs 25, 50, 75, 100. The level line stands before the fourth upgrade, which
        // is the one that raises the cafe's level.
        Assert.Equal(
            [
                "counter 1 60 25 soft",
                "coffeemachine 1 80 50 soft",
                "window 1 70 75 soft",
                "level 1",
                "plant 1 50 100 soft",
            ],
            reported
        );
        // The full bar's gift pulses to be opened.
        var full = game.Find<CafeGiftProgressWidget>();
        Assert.Equal(
            ("4/4", 1f, true),
            (full.counter.Value, full.progressBar.FillAmount, full.buttonScaleBehaviour!.IsEnabled)
        );

        // Progress, level and the due gift must now come from storage. With a gift due, the cafe
        // opens on the upgrades screen and leaves the bar hidden.
        game.Relaunch();
        var visit = CafeVisit.Open(game);
        Assert.True(visit.Controller.CafeUpgradesUI.SceneObject.ActiveSelf);
        Assert.False(visit.Controller.CafeBarUI.SceneObject.ActiveSelf);
        Assert.Equal(100, game.Resolve<CafeService>().GiftProgress);
        Assert.Equal(1, game.Resolve<CafeService>().CafeLevelIndex.Value);
        Assert.True(game.Shows("ClaimGift"));
        // The claim button and the coins video take turns: the video stays hidden while a gift is
        // due and returns once it has been given.
        Assert.False(game.Shows("CoinsVideo"));

        game.Click("ClaimGift");
        // The gift's chest flies in over the cafe, opens, and gives its item.
        game.Click("CafeGiftChestBox/Open", seconds: 5);
        game.Click("CafeGiftChestBox/Get", seconds: 5);
        // The chest has to be gone before the screen is checked, as it lies over the cafe until
        // then.
        game.WaitUntilGone("CafeGiftChestBox");
        game.Play(seconds: 1);
        Assert.Equal(0, game.Resolve<CafeService>().GiftProgress);
        Assert.False(game.Shows("ClaimGift"));
        Assert.True(game.Shows("CoinsVideo"));
        // A moment later the bar and its counter both start again from nothing.
        game.Play(seconds: 3);
        var bar = game.Find<CafeGiftProgressWidget>();
        Assert.Equal(("0/4", 0f), (bar.counter.Value, bar.progressBar.FillAmount));
    }

    /// <summary>
    /// Buys the whole cafe and then compares the total spent, the grades reached and the gifts
    /// earned with the number of purchases.
    /// </summary>
    [Fact]
    public void EveryGradeOfEveryElementCanBeBoughtForItsPriceWithTheGiftsClaimedOnTheWay()
    {
        const int coins = 100_000;
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game, coins: coins);
        var screen = visit.OpenUpgrades(game);
        var elements = visit.Controller.cafeUpgradesController.Elements;
        var (spent, bought, gifts) = (0, 0, 0);

        // The limit is twice the purchases needed at three per element, so a purchase that never
        // raises a grade ends in a failed count and not in an endless loop.
        while (elements.Any(element => element.HasNextGrade) && bought < 2 * CafeScene.Elements.Length * 3)
        {
            // A due gift is claimed before anything else is bought, and the loop then starts over
            // to look at the cards afresh.
            if (game.Shows("ClaimGift"))
            {
                game.Click("ClaimGift");
                game.Click("CafeGiftChestBox/Open", seconds: 5);
                game.Click("CafeGiftChestBox/Get", seconds: 5);
                game.WaitUntilGone("CafeGiftChestBox");
                game.Play(seconds: 1);
                gifts++;
                continue;
            }
            var next = screen.Widgets.First(widget => !widget.IsLocked && widget.Element.HasNextGrade);
            if (screen.SelectedWidget != next)
                game.Click(next.card.SceneObject);
            // The price is added before the tap, because after the upgrade UpgradePrice belongs to
            // the next grade.
            spent += next.Element.UpgradePrice;
            game.Click(next.upgrade.SceneObject);
            game.WaitUntil(() => !screen.IsUpgrading, 5);
            game.Play(seconds: 0.5f);
            bought++;
        }

        Assert.Equal(24, bought);
        Assert.All(elements, element => Assert.Equal(CafeScene.GradesPerElement - 1, element.GradeIndex));
        Assert.Equal(coins - spent, game.Resolve<Inventory>().Bucks);
        // The 24 purchases earn 6 gifts. The last purchase fills the bar just as the loop ends, so
        // that gift is still waiting on its button and is added to those claimed.
        Assert.Equal(24 / 4, gifts + (game.Shows("ClaimGift") ? 1 : 0));
    }

    /// <summary>
    /// The 60 coins pay for the Counter and leave nothing, so no remaining card can be paid for and
    /// the cheapest gets the video. A limit of 0 rewards marks no card at all.
    /// </summary>
    [Theory]
    [InlineData(3, "CoffeeMachine")]
    [InlineData(0, null)]
    public void OnceAnUpgradeIsBuiltTheCheapestCardThePlayerCannotPayIsOfferedForAVideoWhileTheLimitAllows(
        int rewardsAllowed,
        string? marked
    )
    {
        var limit = new Dictionary<string, string> { ["NumberRewardsToBlock"] = $"{rewardsAllowed}" };
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ =>
                    SafeFile.TryWrite(ServiceFiles.PathOf(LocalRemoteConfig.FileName), GeneralJson.Write(limit)),
            }
        );
        var visit = CafeVisit.Open(game, coins: 60);
        var screen = visit.OpenUpgrades(game);
        // The CoffeeMachine at 80 is already out of reach with 60 coins, yet no video is offered
        // until a first upgrade has been built.
        Assert.DoesNotContain(screen.Widgets, widget => widget.CanShowRewardedVideo);

        game.Click(screen.SelectedWidget!.upgrade.SceneObject);
        game.WaitUntil(() => !screen.IsUpgrading, 5);
        game.Play(seconds: 0.5f);

        var offered = screen.Widgets.Where(widget => widget.CanShowRewardedVideo).Select(widget => widget.Element.Id);
        Assert.Equal(marked is null ? [] : [marked], offered);
        // The card offered for a video pulses, and no other.
        var pulsing = screen.Widgets.Where(widget =>
            widget.buttonScaleBehaviour!.CurrentState == ButtonScaleBehaviour.ButtonScaleState.AnimatingIdle
        );
        // Comparing with the offered list covers both rows: one card pulses when one is offered,
        // and none does when the list is empty.
        Assert.Equal(offered, pulsing.Select(widget => widget.Element.Id));
    }

    /// <summary>
    /// Watching to the end builds grade 1 and uses up one reward; closing early changes neither.
    /// The coins stay at 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData(AdEnding.Watched, 1, 1)]
    [InlineData(AdEnding.ClosedEarly, 0, 0)]
    public void AVideoOfferedForAnUpgradeBuildsItForNothingOnlyWhenWatchedAndCountsAgainstTheLimit(
        AdEnding ending,
        int grade,
        int counted
    )
    {
        using var game = Driver.Launch();
        var (screen, offered) = CafeVisit.OpenWithVideoUpgrade(game);
        game.Play(seconds: 0.5f);
        // Its buy button offers the video, in the video buttons' gold, rather than a price that a tap would not take.
        var words = (offered.upgradeButtonRewarded!, offered.upgradeButtonPaid!, offered.upgradeButtonFree!);
        // Exactly one of the three captions may be on, or the button would show a price or the
        // free wording over the video's.
        Assert.Equal((true, false, false), (words.Item1.ActiveSelf, words.Item2.ActiveSelf, words.Item3.ActiveSelf));
        Assert.Same(Kit.Sprite("button_gold"), ((CandyButton)offered.upgrade).Face.Sprite);

        game.Click(offered.upgrade.SceneObject);
        game.WaitFor("AdCard/Close");
        // The same close button ends the ad in both rows; only the time played before it decides
        // whether the video counts as watched.
        game.Play(ending == AdEnding.Watched ? LocalAdMediation.RewardedSeconds : 1);
        game.Click("AdCard/Close");
        game.WaitUntil(() => !screen.IsUpgrading, 5);
        game.Play(seconds: 0.5f);

        Assert.Equal((grade, 0), (offered.Element.GradeIndex, game.Resolve<Inventory>().Bucks));
        // The count is read from the stored preferences, where the limit on rewards is kept from
        // one session to the next.
        Assert.Equal(counted, CustomPlayerPrefs.GetInt("cafe_video_reward_shown_count"));
    }

    /// <summary>
    /// Only a watched video pays the 100 coins; one closed early or one that fails to show pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(AdEnding.Watched, 100)]
    [InlineData(AdEnding.ClosedEarly, 0)]
    [InlineData(AdEnding.FailedToShow, 0)]
    public void TheCoinsVideoPaysOnlyWhenWatchedAndTheScreenAnswersAgainAfterIt(AdEnding ending, int coins)
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        // The video must be ready before the screen is used, or the tap on the coins button would
        // have nothing to show.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "cafe_upgrades_money"));
        var screen = visit.OpenUpgrades(game);

        game.WatchVideo("CafeUpgrades/CoinsVideo", ending);

        Assert.Equal(coins, game.Resolve<Inventory>().Bucks);
        Assert.Equal("+100", game.TextOf("CafeUpgrades/Prize"));
        // Input must be on again after every ending, including a failed one. The tap on Back then
        // proves it by really leading to the bar.
        Assert.True(EventSystem.Current.Enabled);
        game.Click("CafeUpgrades/Back");
        game.WaitUntil(() => visit.Controller.CafeBarUI.SceneObject.ActiveInHierarchy);
    }
}
