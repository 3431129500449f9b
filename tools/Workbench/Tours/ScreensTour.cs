/*
 * Launches one game and photographs its boxes, popups and counters in a fixed order. Play drives
 * the sequence: it opens a screen, lets game time pass, takes the picture and usually closes the
 * screen before the next one opens. ShowWidgets and ShowKeysAndBank then assemble screens out of
 * kit pieces, give the widgets their dependencies, spawn them, and change an inventory so that the
 * gains are pictured on their way. The player data made at the start of Play is used by
 * ShowKeysAndBank, while ShowWidgets works on a loose inventory.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Core.Networking;
using Dolcetta.Flow.Config;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing;
using Dolcetta.TestScene;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Keys;
using Dolcetta.UI.Widgets.Progress;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Workbench.Tours;

/// <summary>The shared boxes, the overlay and the download dialog, over the test scene's kitchen.</summary>
internal sealed class ScreensTour : ITour
{
    /// <summary>
    /// Game time that the local Shoot plays before each picture. Shots that must catch a movement
    /// call the photographer directly after a shorter, explicit Play.
    /// </summary>
    private const float SecondsToSettle = 0.9f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        // Made while the start-up scene runs, which stores the first launch that the player's data wait for.
        var data = game.StartPlayerData();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        game.Play(SecondsToSettle);
        var messages = game.Resolve<UIMessages>();

        var info = game.Await(messages.ShowInfoBoxAsync("label_no_video"));
        Shoot("screens-info");
        info.Close();

        // Both button callbacks are empty because neither button is pressed; the box is closed by
        // code after its picture.
        var question = messages.Show<UIMessageBoxTwoButtons>(isPopup: true);
        question.Init("Leave the kitchen?", "Your dessert is not finished yet.", "Stay", () => { }, "Leave", () => { });
        Shoot("screens-question");
        question.Close();

        game.Resolve<PopupManager>().ShowMessagePopup(_ => { }, "Your kitchen is saved. See you soon!");
        Shoot("screens-message");
        game.Click("MessagePopup/label_ok");

        // Pictured after 0.15 seconds instead of the settling time, so this bypasses Shoot. A full
        // second then passes after Close, before the dialog opens.
        var overlay = game.Resolve<UIOverlay>().Set(this);
        game.Play(0.15f);
        photographer.Shoot("screens-overlay");
        overlay.Close();
        game.Play(1);

        // One dialog instance goes through three states: the request, the loading and the
        // connection error. It is set to Disabled before the error is shown, and destroyed here
        // because it was instantiated here.
        var dialog = Container.Project.Instantiate(Resources.Load<AssetsWarningPopup>("UI/Popups/AssetsWarningPopup"));
        dialog.ShowDownloadRequestPopup(_ => { }, canClose: true);
        Shoot("screens-download-ask");
        dialog.ShowLoadingPopup(canClose: false);
        Shoot("screens-download-loading");
        dialog.TrySetState(AssetsWarningPopup.State.Disabled);
        dialog.ShowInternetErrorPopup(canCloseError: true);
        Shoot("screens-download-offline");
        dialog.SceneObject.Destroy();

        var popups = game.Resolve<PopupManager>();
        popups.ShowSubscription(_ => { }, false, popups.PopupParent, "click_vip_item");
        Shoot("screens-subscription");
        popups.ShowExtendedSubscription(_ => { }, false, popups.PopupParent);
        Shoot("screens-subscription-extended");
        // Closed by code with an explicit result before the thanks popup opens, as no button of
        // the subscription popup is clicked.
        popups.CloseSubscriptionPopup(SubscriptionPopupResult.SubscriptionClosed);
        popups.ShowSuccessfulSubscriptionPopup("+500", _ => { }, popups.PopupParent);
        Shoot("screens-subscription-thanks");
        game.Click("RewardPopup/label_claim");
        game.Play(1);

        ShowWidgets(game, photographer);
        ShowKeysAndBank(game, data, photographer);

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }

    /// <summary>The keys, the piggy bank taking a payment, and the stars toward the next dessert.</summary>
    private static void ShowKeysAndBank(Driver game, PlayerData data, Photographer photographer)
    {
        // The bank gets a limit of 600 and 240 coins now, then 120 more once it is on screen;
        // counted from empty, that goes from 40% to 60%. The stars are set to two thirds of the
        // next dessert's price, so a price of 9 gives 6. The multiplication must stay first, as 2
        // / 3 alone is zero in integers.
        var inventory = data.Inventory;
        data.Economy.coinsBoxMaxAmount = 600;
        inventory.AddKeys(2);
        inventory.IncreaseBucksBoxValue(240);
        inventory.Stars = inventory.GetNextShapeStarsPrice() * 2 / 3;
        // Created ahead of the screen because the piggy bank below is given this panel's
        // transform.
        var paid = Kit.Panel(Kit.Amount(out var amount, fontSize: 90)).Named("Paid").At(0, -380).Size(560, 220);
        amount.Value = "+120";
        var screen = Kit.Screen(
            Kit.Backdrop(),
            paid,
            KeyWidgets.KeySlots().Docked(Anchor.Top, 0, -150),
            KeyWidgets.KeysCounter().Docked(Anchor.TopRight, -Kit.Margin, -56),
            KeyWidgets.PiggyBank(paid.Transform).At(-230, 260),
            ShapeProgress.Create().At(230, 260)
        );
        // Widgets are found through the screen and constructed before Spawn, so they have their
        // inventory by the time the screen goes live.
        foreach (var widget in screen.GetComponentsInChildren<ScreenFlight>())
            widget.Construct(inventory);
        // The balance provider is built over this player's own economy data, so the limit of 600
        // set above is the one it carries.
        screen
            .GetComponentInChildren<CoinsBoxProgressController>()!
            .Construct(inventory, new BalanceDataProvider(data.Economy, game.Resolve<BalanceData>()));
        // The skin progress replaces the star progress in the shipped settings; here it stands beside the bank.
        screen
            .GetComponentInChildren<ShapeProgressController>()!
            .Construct(data.Content, inventory, new FoodRewardConfig { IsSkinProgressEnabled = false });
        screen.Spawn();
        game.Play(1);

        // Added only after the screen has been live for a second. The first picture comes 0.55
        // seconds into the change, the second three seconds later.
        inventory.IncreaseBucksBoxValue(120);
        game.Play(0.55f);
        photographer.Shoot("screens-keys-and-bank");
        game.Play(3);
        photographer.Shoot("screens-keys-and-bank-after");
        screen.Destroy();
    }

    /// <summary>Counters taking flying coins, and the video button waiting, ready, and giving a reward for free.</summary>
    private static void ShowWidgets(Driver game, Photographer photographer)
    {
        var (inventory, ads) = (LooseInventory.New(), game.Resolve<AdvertisingManagerDolcetta>());
        // The ready button below is initialised for this same module and placement, so the wait
        // makes sure an advert is there before the button asks.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "shop"));
        var screen = Kit.Screen(
            Kit.Backdrop(),
            Kit.Panel(Kit.Amount(out var prize).At(0, 0)).Named("Prize").At(0, 420).Size(640, 260),
            VideoButtons.Create(out var waiting, "label_watch").At(0, 60),
            VideoButtons.Create(out var ready, "label_watch").At(0, -200),
            VideoButtons.Create(out var free, "label_watch").At(0, -460),
            Counters.Stars().Docked(Anchor.TopRight, -Kit.Margin - 310, -56),
            Counters.Coins().Docked(Anchor.TopRight, -Kit.Margin, -56)
        );
        // Fixed text, not linked to the inventory; keep it equal to the 35 coins added below.
        prize.Value = "+35";
        var balance = game.Resolve<BalanceDataProvider>();
        var reachability = game.Resolve<NetworkReachabilityHandler>();
        foreach (var button in new[] { waiting, ready, free })
            button.Construct(ads, balance, reachability);
        foreach (var counter in screen.GetComponentsInChildren<GainCounter>())
            counter.Construct(inventory);
        screen.Spawn();

        // Set before Init, so the button already knows the reward is free when it is initialised.
        free.IsFreeRewardAvailable = true;
        // A beginner is shown no interstitial, so this one waits.
        waiting.Init(AdModule.Interstitial, "BeforeResult", () => { });
        ready.Init(AdModule.RewardedVideo, "shop", () => { });
        free.Init(AdModule.RewardedVideo, "single_chest", () => { });
        game.Play(2.2f);

        inventory.AddStars(3);
        // The panel is looked up by the name given to it above and passed along with the coins, so
        // renaming one means renaming the other. The picture follows 0.45 seconds later.
        inventory.AddBucks(35, game.Find("Prize").Transform);
        game.Play(0.45f);
        photographer.Shoot("screens-widgets");
        screen.Destroy();
    }
}
