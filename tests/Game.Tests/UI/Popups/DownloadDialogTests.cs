/*
 * Puts a single download dialog through its states and checks what the player sees, what the
 * callers are told and whether time runs. Showing the loading panel and hiding it both take effect
 * after a delay, so the tests play short spans to stay within it and a full second to let a late
 * change come out. The open dialog stops time, so the time scale is checked along with the state.
 */
using Dolcetta.UI.Popups;
using State = Dolcetta.UI.Popups.AssetsWarningPopup.State;

namespace Dolcetta.Tests.UI.Popups;

public class DownloadDialogTests
{
    [Fact]
    public void ADownloadThatEndsWithinHalfASecondNeverShowsTheLoadingPanelNorStopsTime()
    {
        using var game = Driver.Launch();
        var dialog = Open();
        dialog.ShowLoadingPopup(canClose: false);
        // 0.3 seconds is less than the half second before the panel appears, so the hide below has
        // to cancel a panel that is still waiting. The second played after it would reveal one
        // that was not cancelled.
        game.Play(0.3f);
        dialog.HideLoadingPopup();
        game.Play(1);

        Assert.Equal((State.Disabled, 1f), (dialog.CurrentState, Time.Scale));
        Assert.False(game.Shows("LoadingPopup"));

        // The same wait is now ended through the state and not through the hide call, which must
        // drop the waiting panel too.
        dialog.ShowLoadingPopup(canClose: false);
        dialog.TrySetState(State.Disabled);
        game.Play(1);
        Assert.Equal(State.Disabled, dialog.CurrentState);
    }

    [Fact]
    public void AHideFollowedSoonByAnotherDownloadKeepsThePanelUp()
    {
        using var game = Driver.Launch();
        var dialog = Open();
        dialog.ShowLoadingPopup(canClose: true);
        game.WaitUntil(() => game.Shows("LoadingPopup"));
        Assert.Equal(0, Time.Scale);

        dialog.HideLoadingPopup();
        // After 0.1 seconds the hide is still pending, and the new show must cancel it. Otherwise
        // it would close the panel during the second played below.
        game.Play(0.1f);
        dialog.ShowLoadingPopup(canClose: true);
        game.Play(1);
        Assert.Equal(State.Loading, dialog.CurrentState);
    }

    [Fact]
    public void GrantingLeaveAnswersTrueAndShowsTheDownloadAtOnceWhileASecondAskIsRefused()
    {
        using var game = Driver.Launch();
        var dialog = Open();
        List<bool> answers = [];
        dialog.ShowDownloadRequestPopup(answers.Add, canClose: true);
        dialog.ShowDownloadRequestPopup(answers.Add, canClose: true);
        // The second ask is answered false at once and does not replace the first, whose answer
        // comes only with the click. That is why the list ends as false, then true.
        Assert.Equal([false], answers);

        game.Click("label_download");
        Assert.Equal([false, true], answers);
        Assert.Equal(State.Loading, dialog.CurrentState);
        game.WaitFor("LoadingPopup");
    }

    [Fact]
    public void ClosingWhileAskingDropsTheQuestionAndTellsTheListeners()
    {
        using var game = Driver.Launch();
        var dialog = Open();
        List<bool> answers = [];
        var closed = 0;
        dialog.Closed += () => closed++;
        dialog.ShowDownloadRequestPopup(answers.Add, canClose: true);
        Assert.Equal(0, Time.Scale);

        game.Click("AssetsWarningPopup/Close");
        // The count of 0 means that the caller gets neither true nor false; a caller that must
        // know of the close has to listen to Closed.
        Assert.Equal((0, 1, State.Disabled, 1f), (answers.Count, closed, dialog.CurrentState, Time.Scale));
    }

    [Fact]
    public void TheNoConnectionPanelHasNoWayOutUnlessItMayCloseAndTimeRunsAgainWhenTheDialogGoes()
    {
        using var game = Driver.Launch();
        var dialog = Open();
        dialog.ShowInternetErrorPopup(canCloseError: false);
        game.Step(20);
        Assert.True(game.Shows("ErrorPopup"));
        Assert.False(game.CanClick("label_ok"));
        Assert.False(game.CanClick("AssetsWarningPopup/Close"));

        dialog.TrySetState(State.Disabled);
        dialog.ShowInternetErrorPopup(canCloseError: true);
        game.Click("label_ok");
        Assert.Equal(State.Disabled, dialog.CurrentState);

        dialog.ShowInternetErrorPopup(canCloseError: true);
        // Destroyed while open and without being closed first, so the time scale can only return
        // to 1 through the dialog's own clean-up.
        dialog.SceneObject.Destroy();
        game.Step();
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>
    /// Instantiates the template directly, without the service that normally owns the dialog, so
    /// that a test can reach its state. It uses the project container and is called after the game
    /// has launched.
    /// </summary>
    private static AssetsWarningPopup Open() =>
        Container.Project.Instantiate(Resources.Load<AssetsWarningPopup>("UI/Popups/AssetsWarningPopup"));
}
