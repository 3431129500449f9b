/*
 * Covers purchases from the sheet to ownership: the title shown, the answers to failures, what the
 * ledger records, and how a sale reaches the player after a relaunch or a restore. StartStore
 * comes before the purchases and returns once initialization has ended, whether well or badly, so
 * the offline test can use it too. Buy starts a purchase, answers the sheet with the given click
 * and waits for the callback. Some checks read the ledger or the settings as well as what the
 * store manager reports.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Purchasing;
using Dolcetta.Services.Testers;
using Dolcetta.Startup;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Store;

public sealed class StoreTests
{
    [Fact]
    public void BoughtNoAdsIsOwnedAtOnceAfterARelaunch()
    {
        using var game = Driver.Launch();
        var (store, items) = StartStore(game);
        Assert.NotNull(items.NoAds);
        Assert.NotNull(items.WeeklySubscription);
        Assert.False(items.NoAds.IsPurchased);

        var result = Buy(game, items.NoAds, "PurchaseSheet/Confirm");

        Assert.True(result?.IsSucceeded);
        Assert.True(items.NoAds.IsPurchased);
        // Ownership is stored as the integer 1 under this key. If the key changed, players would
        // lose their purchase until they restored it.
        Assert.True(SettingsStore.Current.GetInt($"{DolcettaGame.Identifier}.iap.noads") == 1);
        using var again = game.Relaunch();
        var relaunched = Container.Project.Resolve<StoreManager>();
        again.WaitUntil(() => relaunched.IsInitialized || relaunched.WasInitializationFailed);
        Assert.True(relaunched.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
    }

    [Theory]
    [InlineData(IAPsItemsHandler.NoAdsId, "No more ads")]
    [InlineData(IAPsItemsHandler.WeeklySubscriptionId, "Sweet Club")]
    public void TheSheetNamesTheProductAsTheStoreListsIt(string id, string title)
    {
        using var game = Driver.Launch();
        var (store, _) = StartStore(game);

        store.GetStoreItem(id)!.Purchase(_ => true);
        game.WaitUntil(() => game.Shows("PurchaseSheet"));

        Assert.Equal(title, game.TextOf("PurchaseSheet/Title"));
    }

    /// <summary>
    /// The rows are a cancel by the player, a confirmed purchase that fails, and one that does not
    /// pass validation. In the first, the forced outcome Ok does not matter because the sheet is
    /// never confirmed. The first two share the code Failed.
    /// </summary>
    [Theory]
    [InlineData("PurchaseSheet/Cancel", PurchaseOutcome.Ok, PurchaseItemResultCode.Failed)]
    [InlineData("PurchaseSheet/Confirm", PurchaseOutcome.Failed, PurchaseItemResultCode.Failed)]
    [InlineData("PurchaseSheet/Confirm", PurchaseOutcome.Invalid, PurchaseItemResultCode.ValidationFailed)]
    public void APurchaseThatDoesNotGoThroughGrantsNothingAndCanBeTriedAgain(
        string answer,
        PurchaseOutcome forced,
        PurchaseItemResultCode expected
    )
    {
        using var game = Driver.Launch(
            new Setup { Given = driver => driver.Switch(new Switches { PurchaseResult = forced }) }
        );
        var (store, items) = StartStore(game);
        var heard = 0;
        // The event is raised for failures too, and once per purchase. The expression counts the
        // call and returns true in one go.
        store.PurchaseComplete += _ => ++heard > 0;

        var result = Buy(game, items.NoAds!, answer);

        Assert.Equal(expected, Assert.IsType<PurchaseItemResult>(result).Code);
        Assert.Equal(1, heard);
        Assert.False(items.NoAds!.IsPurchased);
        // Default switches lift the forced outcome, so the same item can now be bought.
        game.Switch(new Switches());
        game.Play(0.5f);
        Assert.True(Buy(game, items.NoAds, "PurchaseSheet/Confirm")?.IsSucceeded);
    }

    [Fact]
    public void APurchaseCarriesThePlayersAnalyticsIdAndThePlacementThatLedToIt()
    {
        using var game = Driver.Launch();
        var (_, items) = StartStore(game);
        // The purchase takes its placement from this shared state, so it has to be set before Buy.
        game.Resolve<DataStateService>().Set("placement", "level_complete_screen");

        Buy(game, items.NoAds!, "PurchaseSheet/Confirm");

        var ledger = File.ReadAllText(Path.Combine(game.Folder, ServiceFiles.Folder, Ledger.FileName));
        // The payload is JSON text held in a string inside the ledger's JSON, so it takes two
        // reads: the file first, then the transaction's string. Single also fails the test if the
        // sale was written down twice.
        var payload = GeneralJson.Read<Dictionary<string, string>>(
            GeneralJson.Read<LedgerFile>(ledger)!.Transactions.Single().Payload
        )!;
        Assert.Equal(game.Resolve<IPurchaseAnalytics>().AnalyticsUserId, payload["appsflyer_id"]);
        Assert.NotEmpty(payload["appsflyer_id"]);
        Assert.Equal("level_complete_screen", payload["placement"]);
    }

    [Fact]
    public void APurchaseNeverGrantedIsGrantedAtTheNextLaunch()
    {
        using var game = Driver.Launch();
        StartStore(game);
        // The stand-in writes the sale down, but the game goes before it hears of it.
        Outside.Purchasing.Value.Purchase(IAPsItemsHandler.NoAdsId, "", _ => { });
        game.Click("PurchaseSheet/Confirm");

        using var again = game.Relaunch();
        var (store, _) = StartStore(again);
        Assert.True(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
        // Ownership is there as soon as the store is up; the half second leaves time for the
        // delivery to be confirmed, which clears the pending mark.
        again.Play(0.5f);
        Assert.DoesNotContain(Outside.Purchasing.Value.Products, product => product.IsPendingDelivery);
    }

    [Fact]
    public void TheOffersRestoreButtonBringsBackWhatWasBoughtOnceTheSettingsAreGone()
    {
        using var game = Driver.Launch();
        var (_, items) = StartStore(game);
        Buy(game, items.NoAds!, "PurchaseSheet/Confirm");
        Buy(game, items.WeeklySubscription!, "PurchaseSheet/Confirm");
        game.Play(0.5f);
        game.Quit();
        // Deleted after Quit, so that the closing game cannot write the file again. The services'
        // own folder stays, and with it the record of both sales.
        File.Delete(Path.Combine(game.Folder, SettingsStore.FileName));

        using var again = game.Relaunch();
        // The accepted terms went with the settings, so they have to be accepted again before the
        // start can go on.
        again.AcceptTerms();
        var (store, _) = StartStore(again);
        // Both sales were already delivered, so unlike a pending one they do not come back with
        // the launch alone; that takes the restore button.
        Assert.False(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
        bool? restored = null;
        again
            .Resolve<UIMessages>()
            .ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Subscription, result => restored = result);
        again.Click("SubscriptionPopup/label_restore");
        again.WaitUntil(() => restored != null);

        Assert.True(restored);
        Assert.True(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
        Assert.True(store.HasAnyActiveSubscription);
    }

    [Fact]
    public void AnOfflineStoreFailsPromptlyAndSellsNothing()
    {
        using var game = Driver.Launch(new Setup { Given = driver => driver.Switch(new Switches { Offline = true }) });
        var (store, items) = StartStore(game);

        Assert.True(store.WasInitializationFailed);
        IPurchaseItemResult? result = null;
        items.NoAds!.Purchase(answer => (result = answer) != null);
        // No wait comes before this check: offline, the callback has to answer within the Purchase
        // call, and no sheet is clicked.
        Assert.Equal(PurchaseItemResultCode.InvalidState, Assert.IsType<PurchaseItemResult>(result).Code);
    }

    /// <summary>
    /// Resolves from the project container and not from the driver passed in, so call it while that
    /// driver's game is the running one. A failed initialization ends the wait as well; callers
    /// that need a working store find out from their own checks.
    /// </summary>
    private static (StoreManager Store, IAPsItemsHandler Items) StartStore(Driver game)
    {
        var store = Container.Project.Resolve<StoreManager>();
        game.WaitUntil(() => store.IsInitialized || store.WasInitializationFailed, seconds: 5);
        return (store, Container.Project.Resolve<IAPsItemsHandler>());
    }

    /// <summary>
    /// The click path is a parameter so that cancels go through here too. The result is returned
    /// whatever its outcome, and the caller judges it.
    /// </summary>
    private static IPurchaseItemResult? Buy(Driver game, IStoreItem item, string answer)
    {
        IPurchaseItemResult? result = null;
        item.Purchase(outcome => (result = outcome) != null);
        game.Click(answer);
        game.WaitUntil(() => result != null);
        return result;
    }

    private sealed record LedgerFile(List<Transaction> Transactions);
}
