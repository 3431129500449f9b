/*
 * Follows one rewarded video on a chest from offer to payout and checks the events it leaves in
 * the journal. The player is prepared first, then the test waits for the video, opens the chest
 * and watches the ad to the end.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Graph;
using Dolcetta.Screens.Chests;
using Dolcetta.Testing.Chests;
using Dolcetta.Testing.Results;

namespace Dolcetta.Tests.Ads;

/// <summary>The game's video-ad events in the journal, for a rewarded video watched on a chest.</summary>
public sealed class VideoAdEventsTests
{
    [Fact]
    public void TheStartOfAVideoNamesTheAdThatIsThenWatched()
    {
        using var game = Driver.Launch();
        game.PlayerWithKeys(1).CurrentLevelIndex = 4;
        CustomPlayerPrefs.SetInt(SingleChestBox.FirstTimeKey, 1);
        game.WaitForChestVideo(SingleChestGraphState.Placement);
        game.OpenSingleChest();

        // The ending is written with its full name because a bare AdEnding would resolve to the
        // enum in this test namespace.
        game.WatchVideo("SingleChestBox/Video", Dolcetta.Testing.Results.AdEnding.Watched);

        var events = game.GameEvents.Where(entry => entry.Event.StartsWith("video_ads_", StringComparison.Ordinal));
        Assert.Equal(
            ["video_ads_available success", "video_ads_started start", "video_ads_watch watched"],
            events.Select(entry => $"{entry.Event} {entry.Parameters["result"]}")
        );
        var started = events.Single(entry => entry.Event == "video_ads_started").Parameters;
        var watched = events.Single(entry => entry.Event == "video_ads_watch").Parameters;
        Assert.All(
            new[] { started, watched },
            parameters =>
            {
                Assert.Equal(SingleChestBox.VideoPlacement, (string?)parameters["placement"]);
                Assert.Equal("rewarded", (string?)parameters["ad_type"]);
            }
        );
        // Checked before the comparison, since two blank ids would also be equal and prove
        // nothing.
        Assert.NotEqual("", (string?)started["creo_id"]);
        Assert.Equal((string?)watched["creo_id"], (string?)started["creo_id"]);
        Assert.Equal((double)watched["revenue"]!, (double)started["revenue"]!);
    }
}
