/*
 * Tests the screen that fills the next item by a configured step after a level. Most tests store a
 * progress or start from none, open the screen through the cheat, press one of its ways out and
 * wait until a counting state placed after it has been entered. They then check the inventory, the
 * reported events and, often after a relaunch, the stored progress. The first test reaches the
 * screen by playing a level instead, and the last checks only how a share is written as a
 * percentage.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Core.Persistence;
using Dolcetta.DevTools.Cheats;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Screens.Progress;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.Testing.Results;

namespace Dolcetta.Tests.Screens;

public sealed class ItemProgressTests
{
    private const string Box = nameof(ItemProgressBox);

    [Fact]
    public void AfterAPlayedLevelsResultTheProgressFillsByTheConfiguredStepAndTheFlowGoesOnToTheNextLevel()
    {
        using var game = Driver.Launch(Setup.Playing);
        var first = LevelPlay.Entered(game);
        var step = game.Resolve<ItemsProgressConfig>().GetProgressSpeed(0);
        first.Complete(game);
        // True only when exactly one box exists and its buttons have fully come in; the list
        // pattern fails without throwing while there is none.
        bool IsFilled() =>
            game.FindAll(Box) is [var box] && box.GetComponent<ItemProgressBox>()!.buttonsGroup.Alpha == 1;
        // Other screens may come before this one, so they are pressed through until the box is
        // filled. The limit of 10 presses turns an endless chain into a failed check below.
        for (var presses = 0; !IsFilled() && presses < 10; presses++)
        {
            game.WaitUntil(() => IsFilled() || game.IsWaitingAfterLevel(), what: "the screens after the level");
            if (!IsFilled())
                game.PressOnAfterLevel();
        }

        Assert.Equal($"{step}%", game.TextOf($"{Box}/Percent"));
        Assert.IsType<ItemProgressGraphState>(game.Resolve<GameGraph>().CurrentState);
        // The first level's controller is passed so that the level just finished is not taken for
        // the next one.
        var next = LevelPlay.Entered(game, after: first.Controller);
        Assert.Equal(1, next.LevelIndex);
        // Read from a relaunched game, so the step has to have been stored and not just held in
        // memory.
        Assert.Equal(step, game.Relaunch().Resolve<ItemsProgressManager>().CurrentProgress);
    }

    [Fact]
    public void TheCheatOpensTheScreenWhichFillsByTheConfiguredStepAndKeepsItAfterARelaunch()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var config = game.Resolve<ItemsProgressConfig>();
        var step = config.GetProgressSpeed(0);
        var after = Open(game);

        var box = game.Find<ItemProgressBox>();
        // With nothing stored, progress starts at 0, and one step is both the new value and the
        // text on the screen.
        Assert.Equal((0, step), (box.Progress.PreviousProgress, box.Progress.NewProgress));
        Assert.Equal($"{step}%", game.TextOf($"{Box}/Percent"));
        // The bar takes a share from 0 to 1, so a step of 20 would read 0.2; it is compared to
        // three decimals.
        Assert.Equal(step / 100f, box.progressBar.FillAmount, 3);
        // Short of the item, the shipped switches offer a second step for a video.
        Assert.True(game.Shows($"{Box}/X2/Video"));
        Assert.False(game.Shows($"{Box}/Continue"));
        Assert.False(game.Shows($"{Box}/Get"));

        game.Click($"{Box}/X2/NoThanks");
        game.WaitUntil(() => after.Entries == 1);
        Assert.False(game.Has<ItemProgressBox>());
        var ending = game.GameEvents.FindLast(entry => entry.Event == "skin_window")!;
        // Leaving by NoThanks is reported as a close with the percentage reached, and the progress
        // itself is kept.
        Assert.Equal(("close", step), ((string?)ending.Parameters["result"], (int?)ending.Parameters["percent"]));

        game.Relaunch();
        var progress = game.Resolve<ItemsProgressManager>();
        Assert.Equal(("Rose", step), (progress.CurrentItem!.Info.name, progress.CurrentProgress));
    }

    [Fact]
    public void TheFirstItemFilledIsGivenFreeAndKeptAfterARelaunch()
    {
        // From 80, one step has to reach 100, so this setup relies on a configured step of at
        // least 20. The other tests that store 80 rely on it too.
        using var game = Driver.Launch(StoredProgress("Rose", 80, itemIndex: 0));
        var inventory = game.StartPlayer();
        var after = Open(game);

        Assert.Equal("100%", game.TextOf($"{Box}/Percent"));
        Assert.Equal(Vector3.One, game.Find("Shine").Transform.LocalScale);
        // The item at index 0 needs no video: Get is there at once, whereas the item at index 1 in
        // the next test starts with the Claim offer.
        Assert.False(game.Shows($"{Box}/Claim/Video"));
        game.Click($"{Box}/Get");
        game.WaitUntil(() => after.Entries == 1);

        Assert.True(inventory.IsItemAvailable(ContentAsset.AssetType.FroskSkin, "Rose"));
        Assert.Equal("Rose", game.Resolve<MetagameRoomContext>().LastItemReceived?.name);
        // Single also fails on a second unlock event, so the item is reported exactly once.
        var unlock = game.GameEvents.Single(entry => entry.Event == "skin_unlock");
        Assert.Equal(
            ("free", "level"),
            ((string?)unlock.Parameters["unlock_type"], (string?)unlock.Parameters["unlock_source"])
        );
        Assert.Equal("unlock_skin_free", LastSkinWindow(game));

        game.Relaunch();
        Assert.True(game.StartPlayer().IsItemAvailable(ContentAsset.AssetType.FroskSkin, "Rose"));
        // Once Rose is given, the next item in the order becomes the current one, and this
        // survives the relaunch.
        Assert.Equal("cat", game.Resolve<ItemsProgressManager>().CurrentItem!.Info.name);
    }

    [Fact]
    public void ALaterItemFilledAsksForAVideoThenGivesTheItemFromTheGetButton()
    {
        using var game = Driver.Launch(StoredProgress("cat", 80, itemIndex: 1));
        var inventory = game.StartPlayer();
        // The video has to be available before the screen opens, because the test goes straight to
        // the offer's button.
        WaitForVideo(game, ItemProgressBox.ClaimItemAdPlacement);
        var after = Open(game);

        Assert.False(game.Shows($"{Box}/Get"));
        game.WatchVideo($"{Box}/Claim/Video");
        game.WaitFor($"{Box}/Get");
        // The video alone gives nothing: the item comes with the press that follows.
        Assert.False(inventory.IsItemAvailable(ContentAsset.AssetType.Valve, "cat"));
        game.Play(1);
        game.Click($"{Box}/Get");
        game.WaitUntil(() => after.Entries == 1);

        Assert.True(inventory.IsItemAvailable(ContentAsset.AssetType.Valve, "cat"));
        var unlock = game.GameEvents.Single(entry => entry.Event == "skin_unlock");
        Assert.Equal("ad_watched", (string?)unlock.Parameters["unlock_type"]);
        Assert.Equal("unlock_skin_ad", LastSkinWindow(game));
    }

    [Fact]
    public void NoThanksOnAFilledItemPutsItOffUntilTheRestOfTheOrderHasComeRound()
    {
        using var game = Driver.Launch(StoredProgress("cat", 80, itemIndex: 1));
        var inventory = game.StartPlayer();
        var after = Open(game);

        game.Click($"{Box}/Claim/NoThanks");
        game.WaitUntil(() => after.Entries == 1);

        Assert.False(inventory.IsItemAvailable(ContentAsset.AssetType.Valve, "cat"));
        Assert.Equal("skip_skin", LastSkinWindow(game));
        game.Relaunch();
        var progress = game.Resolve<ItemsProgressManager>();
        // Declining moves on to the next item at 0; the 100 reached for the cat does not carry
        // over.
        Assert.Equal(("jam_strawberry", 0), (progress.CurrentItem!.Info.name, progress.CurrentProgress));
        // Checks the stored text itself, so renaming the field or changing the form of the list
        // fails here even if the manager can still read its own data.
        Assert.Contains("\"postponedItems\":[\"cat\"]", CustomPlayerPrefs.GetString(ItemsProgressManager.Key));
    }

    [Fact]
    public void AWatchedDoubleAddsASecondStepOnceAndThenLeavesOnlyTheWayOn()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var step = game.Resolve<ItemsProgressConfig>().GetProgressSpeed(0);
        WaitForVideo(game, ItemProgressBox.ItemProgressX2AdPlacement);
        var after = Open(game);

        game.WatchVideo($"{Box}/X2/Video");
        // The buttons come in again after the video, so the text is read only once they are fully
        // shown.
        game.WaitUntil(() => game.Find<ItemProgressBox>().buttonsGroup.Alpha == 1);
        // Two steps from 0, so a step of 20 reads 40%. The doubled value has to stay below 100, or
        // the screen would offer the item instead of Continue.
        Assert.Equal($"{2 * step}%", game.TextOf($"{Box}/Percent"));
        Assert.False(game.Shows($"{Box}/X2/Video"));
        game.Click($"{Box}/Continue");
        game.WaitUntil(() => after.Entries == 1);

        Assert.Equal("percent_x2", LastSkinWindow(game));
        Assert.Equal(2 * step, game.Relaunch().Resolve<ItemsProgressManager>().CurrentProgress);
    }

    [Theory]
    [InlineData("X2", AdEnding.ClosedEarly)]
    [InlineData("X2", AdEnding.FailedToShow)]
    [InlineData("Claim", AdEnding.ClosedEarly)]
    [InlineData("Claim", AdEnding.FailedToShow)]
    public void AVideoThatDoesNotPayChangesNothingAndLeavesTheOfferAndItsWayOut(string offer, AdEnding ending)
    {
        // The Claim offer appears only on a filled item, so those rows start at 80 and one step
        // fills it; the X2 rows start at 0 and stay short of it.
        var stored = offer == "Claim" ? 80 : 0;
        using var game = Driver.Launch(StoredProgress("cat", stored, itemIndex: 1));
        game.StartPlayer();
        WaitForVideo(game, ItemProgressBox.ItemProgressX2AdPlacement);
        var after = Open(game);
        // Read after the screen has added its ordinary step: that step stays, and only the video's
        // reward must be missing.
        var shown = game.Find<ItemProgressBox>().Progress.NewProgress;

        game.WatchVideo($"{Box}/{offer}/Video", ending);
        game.Play(1);
        Assert.Equal(shown, game.Resolve<ItemsProgressManager>().CurrentProgress);
        Assert.True(game.Shows($"{Box}/{offer}/Video"));
        Assert.False(game.Shows($"{Box}/Get"));
        Assert.False(game.Resolve<Inventory>().IsItemAvailable(ContentAsset.AssetType.Valve, "cat"));
        // The way out must still work after a failed video, or the player would be stuck on the
        // screen.
        game.Click($"{Box}/{offer}/NoThanks");
        game.WaitUntil(() => after.Entries == 1);
    }

    [Fact]
    public void WithNothingLeftToFillTheCheatMovesStraightOn()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        // Owning everything of these three kinds leaves the manager no item to fill, which is the
        // case under test.
        foreach (
            var kind in (ContentAsset.AssetType[])
                [ContentAsset.AssetType.Valve, ContentAsset.AssetType.FroskSkin, ContentAsset.AssetType.Confiture]
        )
            inventory.UnlockAll(kind);
        // Placed before the cheat runs, since the flow may pass through at once and the entry must
        // be counted.
        var after = CountingState.After(game, game.Resolve<ItemProgressGraphState>());

        game.Resolve<CheatController>().ShowItemProgressScreen();
        game.WaitUntil(() => after.Entries == 1);
        Assert.False(game.Has<ItemProgressBox>());
    }

    /// <summary>
    /// Halves go to the even neighbour: 12.5 gives 12 and 13.5 gives 14, where rounding halves up
    /// would give 13 and 14. 99.4 gives 99, so it does not read as full.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.994f, "99%")]
    [InlineData(1f, "100%")]
    public void ThePercentageShowsWholeNumbersWithHalvesToTheEvenOne(float share, string shown) =>
        Assert.Equal(shown, ItemProgressBox.PercentText(share));

    /// <summary>Opens the screen through the cheat, and waits until its buttons have come in.</summary>
    private static CountingState Open(Driver game)
    {
        var after = CountingState.After(game, game.Resolve<ItemProgressGraphState>());
        game.Resolve<CheatController>().ShowItemProgressScreen();
        game.WaitUntil(() => game.Has<ItemProgressBox>() && game.Find<ItemProgressBox>().buttonsGroup.Alpha == 1);
        return after;
    }

    /// <summary>
    /// Writes the manager's saved form ahead of the test, for example
    /// {"currentItem":"cat","currentProgress":80,"currentItemIndex":1}. The string opens with two
    /// dollar signs, so single braces are plain JSON and only double braces insert a value. The
    /// names must match the fields that the manager stores.
    /// </summary>
    private static Setup StoredProgress(string item, int progress, int itemIndex) =>
        new()
        {
            Given = _ =>
                CustomPlayerPrefs.SetString(
                    ItemsProgressManager.Key,
                    $$"""{"currentItem":"{{item}}","currentProgress":{{progress}},"currentItemIndex":{{itemIndex}}}"""
                ),
        };

    /// <summary>
    /// Gives the result of the latest skin_window event, or null when none was sent, so a missing
    /// event fails the comparison instead of throwing.
    /// </summary>
    private static string? LastSkinWindow(Driver game) =>
        (string?)game.GameEvents.FindLast(entry => entry.Event == "skin_window")?.Parameters["result"];

    private static void WaitForVideo(Driver game, string placement)
    {
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, placement));
    }
}
