/*
 * Covers what is reported about a download and how downloads are held back. The first test builds
 * an operation by hand, gives it a status, and sends the request and result reports in the order a
 * download would, reading the events from a recorder. The second drives the debug panel's switch
 * next to another holder of the same block.
 */
using Dolcetta.Assets.Downloads;
using Dolcetta.DevTools.Panel;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Content.Downloads;

namespace Dolcetta.Tests.Flow;

public sealed class DownloadAnalyticsTests
{
    /// <summary>
    /// Each row gives the first status, whether the operation is silent, the result expected in the
    /// request event, then the name and error of the closing event. For "offline", the request says
    /// no_internet, the operation is still in progress, and a second status with IsError set closes
    /// it as download_error with no_internet.
    /// </summary>
    [Theory]
    [InlineData("started", false, "success", "additional_loading_success", "")]
    [InlineData("arrived", false, "success", "additional_loading_success", "")]
    [InlineData("offline", false, "no_internet", "download_error", "no_internet")]
    [InlineData("failed", false, "", "download_error", "error")]
    [InlineData("cancelled", true, "silent_cancelled", "download_error", "silent_cancelled")]
    [InlineData("cancelled", false, "user_cancelled", "download_error", "user_cancelled")]
    public void EachDownloadIsReportedWhenItStartsAndWhenItEnds(
        string ending,
        bool isSilent,
        string request,
        string resultEvent,
        string error
    )
    {
        using var game = Driver.Launch();
        game.Log.Allow("status not implemented");
        var analytics = new RecordedAnalytics();
        var reports = new DownloadAnalytics(analytics);
        var operation = new DownloadAssetsOperation(
            null,
            [new AssetReference("Icons/Cake").Wrap()],
            retryOnFail: false,
            isSilent
        );
        // "failed" takes the default arm: a status with nothing set, for which the request event
        // is expected to carry an empty or absent result.
        operation.Status = ending switch
        {
            "started" => new DownloadAssetsStatus { HasLoadStarted = true },
            "arrived" => new DownloadAssetsStatus { IsSuccess = true },
            "offline" => new DownloadAssetsStatus { IsNetworkError = true },
            "cancelled" => new DownloadAssetsStatus { IsCancelled = true },
            _ => new DownloadAssetsStatus(),
        };
        reports.SendDownloadRequest(operation);
        // A cancellation or a success ends the operation at once; anything else leaves it running, which reports no result.
        reports.SendDownloadResult(operation);
        // One event means only the request was reported; two mean the operation had already ended
        // and its result went out as well.
        Assert.Equal(operation.IsInProgress ? 1 : 2, analytics.Events.Count);

        if (operation.IsInProgress)
        {
            // Only "started", "offline" and "failed" get here. "failed" takes the default arm, and
            // its message "broken" is not what gets reported: the row expects the plain "error".
            operation.Status = ending switch
            {
                "started" => new DownloadAssetsStatus { IsSuccess = true },
                "offline" => new DownloadAssetsStatus { IsError = true, IsNetworkError = true },
                _ => new DownloadAssetsStatus { IsError = true, ErrorMessage = "broken" },
            };
            reports.SendDownloadResult(operation);
        }

        // The request event keeps its outcome under "result" and the closing event under "error".
        // A missing key reads as an empty string, so a success needs no error entry.
        Assert.Equal(
            [("additional_loading", request, "Icons/Cake"), (resultEvent, error, "Icons/Cake")],
            analytics.Events.Select(e =>
                (
                    e.Name,
                    (string)e.Parameters.GetValueOrDefault(e.Name == "additional_loading" ? "result" : "error", ""),
                    (string)e.Parameters["entity_type"]
                )
            )
        );
    }

    [Fact]
    public void TheTestersSwitchHoldsDownloadsBackAndShowsOnlyItsOwnHold()
    {
        using var game = Driver.Launch();
        var downloads = game.Resolve<AssetBundlesDownloadHandler>();
        downloads.AddCheats();
        var block = Assert.Single(DebugPanel.Current.Options, option => option.Name == "Block downloads");
        Assert.Equal("Default", block.Category);

        // Blocks are kept per holder, so this object stands for some other part of the game that
        // holds downloads back at the same time.
        var other = new object();
        downloads.BlockDownloads(other);
        Assert.Equal(false, block.Get!());

        block.Set!(true);
        Assert.Equal(true, block.Get!());
        downloads.UnblockDownloads(other);
        // Releasing the other holder leaves the switch's own hold, so downloads stay blocked until
        // the switch is turned off too.
        Assert.True(downloads.IsDownloadsBlocked);

        block.Set!(false);
        Assert.Equal(false, block.Get!());
        Assert.False(downloads.IsDownloadsBlocked);
    }
}
