using Dolcetta.Ads;
using Dolcetta.Cafe.Ads;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// The upgrades screen's gift: while one is due, its button stands in for the cards, the coins video and the way
/// back; claimed, its chest flies in and gives the item, and the screen comes back.
/// </summary>
public sealed class CafeGiftClaim(
    CafeUpgradesUI screen,
    CafeService cafeService,
    MetagameRoomContext metagameRoomContext,
    CafeAdsController cafeAdsController,
    CafeGiftGraphState.Factory giftStateFactory,
    ExitStateTransition.Factory exitTransitionFactory
)
{
    public void RefreshGiftState()
    {
        var hasGift = cafeService.HasPendingGift;
        screen.claimGiftButton.SceneObject.SetActive(hasGift);
        screen.widgetsRoot.SceneObject.SetActive(!hasGift);
        screen.watchAdButton.SceneObject.SetActive(!hasGift);
        screen.backButton.SceneObject.SetActive(!hasGift);
    }

    public async Task Claim()
    {
        if (!cafeService.HasPendingGift || cafeService.PickGift() is not { } gift)
            return;
        var state = giftStateFactory.Create();
        state.AddTransitions(exitTransitionFactory.Create(state, () => OnGiftExit(gift)));
        state.Initialize(gift, screen.chestStartPoint as RectTransform, cafeService.SpendGift);
        screen.claimGiftButton.Interactable = false;
        await state.Enter();
    }

    private void OnGiftExit(ContentItem gift)
    {
        RefreshGiftState();
        screen.claimGiftButton.Interactable = true;
        // The cafe's shop need not open on the gift the player has just seen.
        if (metagameRoomContext.LastItemReceived is { } last && last.name == gift.Info.name)
            metagameRoomContext.LastItemReceived = null;
        cafeAdsController.TryShowAd(AdModule.Interstitial, CafeAdsController.PlacementType.Gift, null);
    }
}
