using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Store.Subscription;

/// <summary>Offers the subscription in a box on the message stack, once the store can sell it.</summary>
public sealed class SubscriptionScreenLauncher(StoreManager storeManager, UIMessages uiMessages, UIOverlay uiOverlay)
    : ISubscriptionScreenLauncher
{
    public bool IsSubscribed => storeManager.HasAnyActiveSubscription;

    public Task ShowAsync(bool isStartSubscription, string placement)
    {
        if (!storeManager.IsInitialized)
            return Task.CompletedTask;
        // A caller may wait for the offer under a transition's overlay, which would hide it.
        uiOverlay.CloseAll();
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        uiMessages.ShowSubscriptionPopup(
            SubscriptionBox.SubscriptionBoxType.Subscription,
            _ => closed.TrySetResult(),
            isStartSubscription: isStartSubscription,
            placement: placement
        );
        return closed.Task;
    }
}
