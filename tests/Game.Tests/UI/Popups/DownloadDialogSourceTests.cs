/*
 * Checks the long-lived download dialog service, which makes its popup only when something is
 * first shown and makes another when the cafe switch has changed by the next show.
 */
using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Downloads;
using Dolcetta.Cafe;
using Dolcetta.UI.Popups;

namespace Dolcetta.Tests.UI.Popups;

public class DownloadDialogSourceTests
{
    [Fact]
    public void TheDialogIsMadeAtTheFirstShowAndAnewInTheOtherLookWhenTheCafeSwitchChanges()
    {
        using var game = Driver.Launch();
        var (dialog, cafe) = (game.Resolve<IDownloadAssetsPopup>(), game.Resolve<CafeRemoteConfig>());
        var closed = 0;
        dialog.Closed += () => closed++;
        // Hiding before anything was shown must not create a popup just to hide it.
        dialog.HidePopup();
        Assert.False(game.Has<AssetsWarningPopup>());

        cafe.IsCafeEnabled = false;
        dialog.ShowDownloadPopup(new DownloadAssetsOperation("desserts", [], retryOnFail: true, isSilent: false), true);
        dialog.ShowInternetErrorPopup(canCloseError: true);
        var first = game.Find<AssetsWarningPopup>();
        Assert.Equal(AssetsWarningPopup.State.InternetError, first.CurrentState);

        cafe.IsCafeEnabled = true;
        dialog.ShowDownloadRequestPopup(_ => { }, canClose: true);
        game.Play(0.5f);
        Assert.Equal(AssetsWarningPopup.State.Disabled, first.CurrentState);
        game.Click("AssetsWarningPopup/Close");
        // The listener was added before any popup existed and still hears the second one close, so
        // subscriptions belong to the service and outlive a change of popup.
        Assert.Equal(1, closed);

        dialog.HidePopup();
        Assert.Equal(1f, Time.Scale);
    }
}
