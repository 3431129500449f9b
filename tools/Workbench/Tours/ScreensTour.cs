using Dolcetta.Ads;
using Dolcetta.Core.Networking;
using Dolcetta.Flow.Config;
using Dolcetta.Testing;
using Dolcetta.TestScene;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Video;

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

        game.Resolve<PopupManager>().ShowMessagePopup(_ => { }, "Your kitchen is saved. See you soon!");
        Shoot("screens-message");
        game.Click("MessagePopup/label_ok");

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

        ShowWidgets(game, photographer);

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }

    /// <summary>Counters taking flying coins, and the video button waiting, ready, and giving a reward for free.</summary>
    private static void ShowWidgets(Driver game, Photographer photographer)
    {
        var (inventory, ads) = (LooseInventory.New(), new ScriptedAds());
        var screen = Kit.Screen(
            Kit.Backdrop(),
            Kit.Panel(Kit.Amount(out var prize).At(0, 0)).Named("Prize").At(0, 420).Size(640, 260),
            VideoButtons.Create(out var waiting, "label_watch").At(0, 60),
            VideoButtons.Create(out var ready, "label_watch").At(0, -200),
            VideoButtons.Create(out var free, "label_watch").At(0, -460),
            Counters.Stars().Docked(Anchor.TopRight, -Kit.Margin - 310, -56),
            Counters.Coins().Docked(Anchor.TopRight, -Kit.Margin, -56)
        );
        prize.Value = "+35";
        var balance = game.Resolve<BalanceDataProvider>();
        var reachability = game.Resolve<NetworkReachabilityHandler>();
        foreach (var button in new[] { waiting, ready, free })
            button.Construct(ads, balance, reachability, new RecordedAnalytics());
        foreach (var counter in screen.GetComponentsInChildren<GainCounter>())
            counter.Construct(inventory);
        screen.Spawn();

        (ads.HasVideo, free.IsFreeRewardAvailable) = (true, true);
        ads.Empty.Add("lottery");
        waiting.Init(AdModule.RewardedVideo, "lottery", () => { });
        ready.Init(AdModule.RewardedVideo, "shop", () => { });
        free.Init(AdModule.RewardedVideo, "single_chest", () => { });
        game.Play(2.2f);

        inventory.AddStars(3);
        inventory.AddBucks(35, game.Find("Prize").Transform);
        game.Play(0.45f);
        photographer.Shoot("screens-widgets");
        screen.Destroy();
    }
}
