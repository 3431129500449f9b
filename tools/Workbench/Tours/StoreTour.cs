/*
 * Walks one launch through the store's screens, from the no-ads button to the subscription's
 * cancel window. The order matters: a cancelled purchase comes first, then a confirmed
 * subscription, and the later screens are pictured with that subscription in place. Purchases are
 * answered by clicking Confirm or Cancel on the purchase sheet.
 */
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing;
using Dolcetta.TestScene;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The store's screens: the no-ads button and offer with the subscription's card beneath it, and the subscription's
/// thanks, daily reward and cancel window.
/// </summary>
internal sealed class StoreTour : ITour
{
    private const float SecondsToSettle = 0.9f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // The screens below offer purchases, so nothing opens until the store reports itself
        // initialised.
        game.WaitUntil(() => store.IsInitialized);
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        game.Play(SecondsToSettle);
        var messages = game.Resolve<UIMessages>();

        var menu = Container.Project.Spawn(
            Ui.Canvas("Menu", 10, NoAdsButtonTemplate.Create().Docked(Anchor.TopLeft, 40, -220))
        );
        Shoot("store-noads-button");
        menu.Destroy();

        // The first Show creates the box and the second, the box's own, opens it for the named
        // placement.
        messages.Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        Shoot("store-noads");
        game.Click("NoAdsBox/Buy");
        Shoot("store-noads-sheet");
        game.Click("PurchaseSheet/Cancel");
        Shoot("store-noads-failed");
        // Dismisses only the failure message; the no-ads box stays open beneath it for the next
        // click.
        game.Click("MessagePopup/label_ok");

        // Joining the club from the card beneath the no-ads offer.
        game.Click("NoAdsBox/SubscriptionOffer/label_subscribe");
        Shoot("store-noads-subscription-sheet");
        game.Click("PurchaseSheet/Confirm");
        Shoot("store-subscription-thanks");
        game.Click("RewardPopup/label_claim");
        // The same box and placement as before, now pictured for a subscriber.
        messages.Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        Shoot("store-noads-subscriber");
        game.Click("NoAdsBox/Close");
        // Moves the game's clock three days on from the purchase before asking for the daily
        // reward.
        game.Clock.Advance(TimeSpan.FromDays(3));
        messages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Reward);
        Shoot("store-subscription-reward");
        game.Click("RewardPopup/label_claim");
        game.Play(1);
        messages.Show<CancelSubscriptionBox>(isPopup: true);
        Shoot("store-subscription-cancel");
        game.Click("CancelSubscriptionBox/OpenStore");
        Shoot("store-subscription-cancel-sheet");
        game.Click("PurchaseSheet/Cancel");

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
