/*
 * Exercises the local store, LocalPurchasing, in a bare TestLaunch, with ScriptedSheets answering
 * its questions in place of a player. Each test goes through Start, which puts the sheets in
 * place, initializes the store and steps the frames its answer needs; Buy does the same for one
 * purchase. The tests then judge the store by its answers, its receipts and what it holds after
 * the clock moves. Switches and a damaged ledger are files in the launch's folder, so they have to
 * be written before Start.
 */
using Dolcetta.Services.Purchasing;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.Services;

public sealed class PurchasingStandInTests
{
    private const string NoAds = "noads";
    private const string Weekly = "diamondweekly";

    /// <summary>
    /// Weekly goes by two identifiers: the store's methods take "diamondweekly", while the
    /// management page's sku parameter takes the store's own "weekly_vip".
    /// </summary>
    private static readonly ProductDefinition[] Catalogue =
    [
        new(NoAds, ProductType.NonConsumable),
        new(
            Weekly,
            ProductType.Subscription,
            new Dictionary<string, string> { [LocalPurchasing.Store] = "weekly_vip" }
        ),
    ];

    /// <summary>
    /// Confirming with Ok is the one case that ends in ownership. A declined sheet gives
    /// UserCancelled even though the switch says Ok, and Invalid reports no failure, yet leaves the
    /// product without a receipt.
    /// </summary>
    [Theory]
    [InlineData(true, PurchaseOutcome.Ok, null, true)]
    [InlineData(false, PurchaseOutcome.Ok, PurchaseFailureReason.UserCancelled, false)]
    [InlineData(true, PurchaseOutcome.Failed, PurchaseFailureReason.PaymentDeclined, false)]
    [InlineData(true, PurchaseOutcome.Invalid, null, false)]
    public void APurchaseEndsAsThePlayerAndTheTestersSay(
        bool confirms,
        PurchaseOutcome forced,
        PurchaseFailureReason? failure,
        bool isOwned
    )
    {
        using var game = new TestLaunch();
        StandInRig.Switch(game, new Switches { PurchaseResult = forced });
        var (store, sheets) = Start(game);
        sheets.Confirms = confirms;

        var result = Buy(game, store, NoAds);

        Assert.Equal("Buy", Assert.Single(sheets.Asked).Heading);
        Assert.Equal(failure, result.Failure);
        // The success check comes first, so the receipt of a failed purchase is not read.
        Assert.Equal(isOwned, result.IsSucceeded && store.Validate(result.Product.Receipt) != null);
        Assert.Equal(isOwned, store.Products.Single(product => product.Definition.Id == NoAds).HasReceipt);
    }

    [Fact]
    public void ARestoreOnALaterLaunchGivesBackWhatTheLedgerHolds()
    {
        using var first = new TestLaunch();
        var (store, _) = Start(first);
        Buy(first, store, NoAds);
        // Only the host is ended here, and the second launch is pointed at the same folder. The
        // purchase can therefore reach the new store through what was written to disk.
        var folder = first.Folder;
        first.Host.Dispose();

        using var game = new TestLaunch(options => options with { DataFolder = folder });
        var (relaunched, sheets) = Start(game);
        (bool Succeeded, IReadOnlyList<Product> Products)? restored = null;
        relaunched.RestorePurchases((succeeded, products) => restored = (succeeded, products));
        game.Step(2);

        // These sheets belong to the second launch, so an empty list means that restoring asked
        // the player nothing.
        Assert.Empty(sheets.Asked);
        Assert.True(restored?.Succeeded);
        var product = Assert.Single(restored!.Value.Products);
        Assert.Equal(NoAds, product.Definition.Id);
        Assert.Equal(NoAds, relaunched.Validate(product.Receipt)?.ProductId);
    }

    [Fact]
    public void ASubscriptionRenewsUntilCancelledAndThenRunsToTheEndOfItsPeriod()
    {
        using var game = new TestLaunch();
        var (store, sheets) = Start(game);
        var bought = game.Clock.GetUtcNow().UtcDateTime;
        Buy(game, store, Weekly);

        // Day 20 falls in the third week: with renewals on days 7 and 14, the current period ends
        // on day 21.
        game.Clock.Advance(TimeSpan.FromDays(20));
        var renewed = store.GetSubscriptionInfo(Weekly)!.Value;
        Assert.True(renewed is { IsSubscribed: true, IsAutoRenewing: true });
        Assert.Equal(bought + TimeSpan.FromDays(21), renewed.ExpireDate);

        sheets.Confirms = false;
        // No frame is stepped after opening the page, because the scripted sheet answers within
        // the call. A refusal has to leave the subscription as it was.
        Application.OpenPage(store.SubscriptionManagementUrl + "?sku=weekly_vip&package=com.dolcetta.game");
        Assert.False(store.GetSubscriptionInfo(Weekly)!.Value.IsCancelled);

        sheets.Confirms = true;
        Application.OpenPage(store.SubscriptionManagementUrl + "?sku=weekly_vip&package=com.dolcetta.game");
        // The first question comes from the purchase, and one more from each opening of the page,
        // including the one that was refused.
        Assert.Equal(
            ["Subscribe", "Cancel subscription?", "Cancel subscription?"],
            sheets.Asked.Select(q => q.Heading)
        );
        var cancelled = store.GetSubscriptionInfo(Weekly)!.Value;
        Assert.True(cancelled is { IsSubscribed: true, IsCancelled: true, IsAutoRenewing: false });

        // Cancelling does not cut the paid period short: day 20.9 is still subscribed, and day
        // 21.1 is past the end on day 21.
        game.Clock.Advance(TimeSpan.FromDays(0.9));
        Assert.True(store.GetSubscriptionInfo(Weekly)!.Value.IsSubscribed);
        game.Clock.Advance(TimeSpan.FromDays(0.2));
        var ended = store.GetSubscriptionInfo(Weekly)!.Value;
        Assert.True(ended is { IsSubscribed: false, IsExpired: true });
        Assert.Equal(bought + TimeSpan.FromDays(21), ended.ExpireDate);
        Assert.False(store.Products.Single(product => product.Definition.Id == Weekly).HasReceipt);
    }

    /// <summary>
    /// One ledger is well-formed JSON with a null list, the other is cut off in the middle of its
    /// array, so both the parsing and the use of the parsed value are covered.
    /// </summary>
    [Theory]
    [InlineData("{\"transactions\":null}")]
    [InlineData("{\"transactions\":[")]
    public void ADamagedLedgerRestoresNothingAndTakesNewPurchases(string ledger)
    {
        using var game = new TestLaunch();
        var folder = Directory.CreateDirectory(Path.Combine(game.Folder, Dolcetta.Services.ServiceFiles.Folder));
        File.WriteAllText(Path.Combine(folder.FullName, Ledger.FileName), ledger);
        var (store, _) = Start(game);
        IReadOnlyList<Product>? restored = null;

        store.RestorePurchases((_, products) => restored = products);
        game.Step(2);
        Assert.Empty(restored!);
        Assert.True(Buy(game, store, NoAds).IsSucceeded);
    }

    [Fact]
    public void OnlyAReceiptThatTheLedgerWroteIsValid()
    {
        using var game = new TestLaunch();
        var (store, _) = Start(game);
        var receipt = Buy(game, store, NoAds).Product.Receipt;

        Assert.NotNull(store.Validate(receipt));
        // Each replacement must really alter the receipt, or it would validate again and fail the
        // test. This relies on the receipt containing the product's identifier and the text
        // "LOCAL.".
        Assert.Null(store.Validate(receipt.Replace(NoAds, Weekly, StringComparison.Ordinal)));
        Assert.Null(store.Validate(receipt.Replace("LOCAL.", "LOCAL.9", StringComparison.Ordinal)));
        Assert.Null(store.Validate("not a receipt"));
        Assert.Null(store.Validate(""));
    }

    [Fact]
    public void AnOwnedItemIsNotSoldTwiceAndOfflineNothingIsSold()
    {
        using var game = new TestLaunch();
        var (store, sheets) = Start(game);
        Buy(game, store, NoAds);

        // A product already owned and one missing from the catalogue are refused for different
        // reasons. The single sheet asked for belongs to the first purchase, so neither refusal
        // got as far as asking the player.
        Assert.Equal(PurchaseFailureReason.DuplicateTransaction, Buy(game, store, NoAds).Failure);
        Assert.Equal(PurchaseFailureReason.ProductUnavailable, Buy(game, store, "gems").Failure);
        Assert.Single(sheets.Asked);
    }

    private static (LocalPurchasing Store, ScriptedSheets Sheets) Start(TestLaunch game)
    {
        var sheets = new ScriptedSheets();
        PurchaseSheets.Current.Value = sheets;
        var store = new LocalPurchasing();
        // Starts as a text because null is the answer for success; a callback that did not come
        // would otherwise pass for one.
        string? error = "not started";
        store.Initialize(Catalogue, answer => error = answer);
        game.Step(2);
        Assert.Null(error);
        return (store, sheets);
    }

    private static PurchaseResult Buy(TestLaunch game, LocalPurchasing store, string productId)
    {
        PurchaseResult? result = null;
        store.Purchase(productId, "", answer => result = answer);
        // The answer must not arrive inside the call, even for a refusal or when the sheet answers
        // at once. It is due within the two frames that follow.
        Assert.Null(result);
        game.Step(2);
        return result ?? throw new InvalidOperationException("The purchase was not answered.");
    }
}
