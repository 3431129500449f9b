/*
 * Shows the popups and the panels of the download dialog one after another and scans the texts on
 * screen each time. Problems are gathered as lines of text and asserted once at the end, so one
 * run reports them all with the popup they belong to. Each popup is cleared away before the next
 * is shown, because the scan covers the loaded scenes and not one popup.
 */
using System.Text.RegularExpressions;
using Dolcetta.Cafe;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Tests.UI.Popups;

/// <summary>Every popup and dialog panel, in both looks, reads well: no small, cut or untranslated text.</summary>
public partial class PopupTextTests
{
    /// <summary>
    /// Compared with the size after fitting, not the size that was set, so a long text that was
    /// shrunk to fit is caught. Exactly 32 passes.
    /// </summary>
    private const float SmallestSize = 32;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPopupShowsWholeTranslatedTextsOfAReadableSize(bool isCafeEnabled)
    {
        using var game = Driver.Launch();
        game.Resolve<CafeRemoteConfig>().IsCafeEnabled = isCafeEnabled;
        var popups = game.Resolve<PopupManager>();
        var messages = game.Resolve<UIMessages>();
        List<string> faults = [];
        // Shows one popup, plays 0.6 seconds so that it has appeared, and scans. What is left is
        // then destroyed outright, without its hide, and a frame is stepped so that its texts do
        // not count for the next check.
        void Check(string what, Action show, Action? hide = null)
        {
            show();
            game.Play(0.6f);
            faults.AddRange(Faults(what));
            hide?.Invoke();
            foreach (var popup in SceneManager.FindAll<BasePopup>())
                popup.SceneObject.Destroy();
            game.Step();
        }

        Check("message", () => popups.ShowMessagePopup(null, "Your kitchen is saved."));
        Check("no connection", () => popups.ShowNoInternetPopup(null));
        Check("offer", () => popups.ShowSubscription(null, false, popups.PopupParent, ""));
        Check("extended offer", () => popups.ShowExtendedSubscription(null, false, popups.PopupParent));
        Check("thanks", () => popups.ShowSuccessfulSubscriptionPopup("+500", null, popups.PopupParent));
        Check("info", () => game.Await(messages.ShowInfoBoxAsync("label_no_video")), messages.CloseAll);

        // Made after the popups have been checked, so that its texts do not mix with theirs. This
        // one dialog then serves the three checks below, going from state to state.
        var dialog = Container.Project.Instantiate(
            Resources.Load<AssetsWarningPopup>(
                isCafeEnabled ? AssetsWarningPopupTemplates.CafeAddress : AssetsWarningPopupTemplates.DefaultAddress
            )
        );
        Check("ask", () => dialog.ShowDownloadRequestPopup(_ => { }, canClose: true));
        // Sets the state directly, because ShowLoadingPopup waits about half a second before the
        // panel shows.
        Check("loading", () => dialog.TrySetState(AssetsWarningPopup.State.Loading));
        Check("offline", () => dialog.ShowInternetErrorPopup(canCloseError: true));

        Assert.Empty(faults);
    }

    /// <summary>
    /// Runs lazily, so the caller must read it to the end while the popup is still up; Check does
    /// so with AddRange before it hides anything.
    /// </summary>
    private static IEnumerable<string> Faults(string what)
    {
        var shown = 0;
        foreach (var text in SceneManager.FindAll<Text>())
        {
            // The pattern passes over disabled texts and those whose value is null or empty, and
            // the second test those under an inactive object.
            if (text is not { Enabled: true, Value.Length: > 0 } || !text.SceneObject.ActiveInHierarchy)
                continue;
            shown++;
            if (text.FittedFontSize < SmallestSize)
                yield return $"{what}: \"{text.Value}\" at {text.FittedFontSize}";
            if (text.Overflows)
                yield return $"{what}: \"{text.Value}\" is cut";
            if (Key().IsMatch(text.Value))
                yield return $"{what}: \"{text.Value}\" is a key";
        }
        // Without this, a moment with nothing on screen would yield no faults and pass.
        if (shown == 0)
            yield return $"{what}: no text";
    }

    /// <summary>
    /// Matches lower-case words or digits joined by underscores, the form of an untranslated key:
    /// "label_no_video" matches, while "+500" and a single word such as "label" do not.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]+(_[a-z0-9]+)+$")]
    private static partial Regex Key();
}
