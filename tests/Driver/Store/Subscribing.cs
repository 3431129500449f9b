using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Testing.Store;

/// <summary>Joining the subscription as a player does: its offer, the subscribe button and the store's sheet.</summary>
public static class Subscribing
{
    extension(Driver game)
    {
        /// <summary>Shows the offer from the menu's button, subscribes and confirms; true when the offer says so.</summary>
        public bool Subscribe()
        {
            bool? joined = null;
            game.Resolve<UIMessages>()
                .ShowSubscriptionPopup(
                    SubscriptionBox.SubscriptionBoxType.Subscription,
                    result => joined = result,
                    placement: "click_vip_item"
                );
            game.Click("SubscriptionPopup/label_subscribe");
            game.Click("PurchaseSheet/Confirm");
            game.WaitUntil(() => joined != null);
            return joined == true;
        }
    }
}
