using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Testing.Store;

/// <summary>The subscription as the tests meet it: joined as a player does, and the starts that looked for its reward.</summary>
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

        /// <summary>How many starts of this game have so far paid the subscriber's reward or weighed the offer.</summary>
        public int StartsThatLookedForTheOffer() =>
            game.Log.Entries.Count(entry =>
                entry.Message.Contains("FirstLaunchSubscriptionLoadingStep successfully loaded")
            );
    }
}
