/*
 * Drives the menu's no-ads button in a launched game: from an offline start to a working store,
 * through a purchase in the offer box, and through a purchase straight from the button when the
 * offer screen is switched off. Each test launches its own Driver, waits for the start or the
 * store to get far enough, and then adds the button with Spawn. Results are read from the UI
 * message stack, the store and the reported events.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Services.Testers;
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Store;

public sealed class NoAdsButtonTests
{
    [Fact]
    public void OfflineTheButtonSaysSoAndBackOnlineTheStoreStartsAndTheButtonOpensTheOffer()
    {
        using var game = Driver.Launch(new Setup { Given = driver => driver.Switch(new Switches { Offline = true }) });
        var store = game.Resolve<StoreManager>();
        game.WaitUntil(() => store.WasInitializationFailed);
        Spawn(game);
        game.Click("NoAdsButton/Button");
        game.Click("NoInternetPopup/label_ok");
        Assert.Empty(game.Resolve<UIMessages>().Stack);

        // Nothing here restarts the store by hand, so it has to come up on its own within the
        // wait's 5 seconds and clear its earlier failure flag as it does.
        game.Switch(new Switches());
        game.WaitUntil(() => store.IsInitialized, seconds: 5);
        Assert.False(store.WasInitializationFailed);
        game.Click("NoAdsButton/Button");
        Assert.IsType<NoAdsBox>(Assert.Single(game.Resolve<UIMessages>().Stack));
        Assert.Contains("$2.99", game.Texts);
    }

    [Fact]
    public void TheButtonOpensTheOfferUntilNoAdsIsBought()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // After the start, whose remote values come after the store's answer.
        game.WaitForTheStart();
        game.WaitUntil(() => store.IsInitialized);
        var button = Spawn(game);
        Assert.True(button.IsOffered);

        game.Click("NoAdsButton/Button");
        var offer = Assert.IsType<NoAdsBox>(Assert.Single(game.Resolve<UIMessages>().Stack));
        Assert.Equal(NoAdsButton.MenuReason, offer.Reason);
        game.Click("NoAdsBox/Buy");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntilGone("NoAdsBox");

        Assert.False(button.IsOffered);
        Assert.False(game.CanClick("NoAdsButton/Button"));
    }

    [Fact]
    public void WithoutTheOffersScreenTheButtonBuysAtOnceAndStaysAfterACancel()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // After the start, whose remote values would overwrite the setting.
        game.WaitForTheStart();
        game.Resolve<NoAdsConfig>().ShowNoAdsPopup = false;
        Spawn(game);

        game.Click("NoAdsButton/Button");
        game.Click("PurchaseSheet/Cancel");
        game.Click("MessagePopup/label_ok");
        Assert.False(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));

        game.Click("NoAdsButton/Button");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntil(() => !game.CanClick("NoAdsButton/Button"));
        Assert.True(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));

        // Each press is reported, the one that came to nothing too.
        game.Quit();
        // Read after Quit, which hands over what the services still held; the cancelled and the
        // confirmed press make two.
        var presses = game.GameEvents.Where(entry => entry.Event == "noads_button").ToList();
        Assert.Equal(2, presses.Count);
        Assert.All(presses, entry => Assert.True(entry.Parameters.ContainsKey("soft_balance")));
    }

    /// <summary>
    /// Puts the template's button on a canvas and spawns it through the project container, so that
    /// the button gets the running game's services, then finds it among the children.
    /// </summary>
    private static NoAdsButton Spawn(Driver game) =>
        Container
            .Project.Spawn(Ui.Canvas("Menu", 10, NoAdsButtonTemplate.Create().At(0, 400)))
            .GetComponentInChildren<NoAdsButton>()!;
}
