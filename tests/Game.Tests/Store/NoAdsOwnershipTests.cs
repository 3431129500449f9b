using Dolcetta.Store;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Tests.Store;

/// <summary>Once no-ads is owned, the cafe offers it no more, in its menu or in the settings that it keeps open.</summary>
public sealed class NoAdsOwnershipTests
{
    private const string Panel = "OptionsPanel";
    private const string Offer = Panel + "/label_remove_ads";

    [Fact]
    public void OwnedNoAdsIsOfferedNowhere()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        CafeVisit.Open(game, levelIndex: 5);
        game.WaitUntil(() => store.IsInitialized);
        game.Click("Settings");
        game.WaitFor(Panel);

        game.Click(Offer);
        game.Click("NoAdsBox/Buy");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntilGone("NoAdsBox");
        Assert.True(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));

        // The panel that sold it is still open over the cafe, then opened again.
        Assert.True(game.Shows(Panel));
        Assert.False(game.Shows(Offer));
        game.Click($"{Panel}/Close");
        game.Click("Settings");
        game.WaitFor(Panel);
        Assert.False(game.Shows(Offer));
        game.Click($"{Panel}/Close");
        Assert.False(game.Shows("NoAdsButton/Button"));
    }
}
