using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Store.Subscription;

/// <summary>Offers the subscription in a box on the message stack, once the store can sell it.</summary>
public sealed class SubscriptionScreenLauncher(StoreManager storeManager, UIMessages uiMessages, UIOverlay uiOverlay)
    : ISubscriptionScreenLauncher
{
    public bool IsSubscribed => storeManager.HasAnyActiveSubscription;

    public async Task<bool> ShowAsync(bool isStartSubscription, string placement)
    {
        // The store answers within a few steps of its start, offline too.
        await Wait.Until(() => storeManager.IsInitialized || storeManager.WasInitializationFailed);
        if (!storeManager.IsInitialized)
            return false;
        // The launch's offer comes over the first room: closed under it, the start-up's covering request would never
        // reach its colour, and the flow that waits for that would never show a room.
        if (isStartSubscription)
            await Wait.Until(() => !uiOverlay.IsShowing);
        // A caller may wait for the offer under a transition's overlay, which would hide it.
        uiOverlay.CloseAll();
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        uiMessages.ShowSubscriptionPopup(
            SubscriptionBox.SubscriptionBoxType.Subscription,
            _ => closed.TrySetResult(),
            isStartSubscription: isStartSubscription,
            placement: placement
        );
        await closed.Task;
        return true;
    }
}
