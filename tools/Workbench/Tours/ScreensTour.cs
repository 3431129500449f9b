using Dolcetta.Testing;
using Dolcetta.TestScene;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;

namespace Dolcetta.Workbench.Tours;

/// <summary>The shared boxes, the overlay and the download dialog, over the test scene's kitchen.</summary>
internal sealed class ScreensTour : ITour
{
    private const float SecondsToSettle = 0.9f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        game.Play(SecondsToSettle);
        var messages = game.Resolve<UIMessages>();

        var info = game.Await(messages.ShowInfoBoxAsync("label_no_video"));
        Shoot("screens-info");
        info.Close();

        var question = messages.Show<UIMessageBoxTwoButtons>(isPopup: true);
        question.Init("Leave the kitchen?", "Your dessert is not finished yet.", "Stay", () => { }, "Leave", () => { });
        Shoot("screens-question");
        question.Close();

        var overlay = game.Resolve<UIOverlay>().Set(this);
        game.Play(0.15f);
        photographer.Shoot("screens-overlay");
        overlay.Close();
        game.Play(1);

        var dialog = Container.Project.Instantiate(Resources.Load<AssetsWarningPopup>("UI/Popups/AssetsWarningPopup"));
        dialog.ShowDownloadRequestPopup(_ => { }, canClose: true);
        Shoot("screens-download-ask");
        dialog.ShowLoadingPopup(canClose: false);
        Shoot("screens-download-loading");
        dialog.TrySetState(AssetsWarningPopup.State.Disabled);
        dialog.ShowInternetErrorPopup(canCloseError: true);
        Shoot("screens-download-offline");
        dialog.SceneObject.Destroy();

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
