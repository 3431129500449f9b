/*
 * Sells products in steps that share one ledger: Initialize fills the product table, Purchase asks
 * on a sheet, Settle turns a yes into a transaction with a receipt, and ConfirmPendingPurchase
 * marks that transaction delivered. Ownership is not stored: IsOwned works it out from the
 * product's newest transaction and the clock, and restores, receipts and refusals of a second
 * purchase follow from it. Completion callbacks go through ServiceCallbacks, so the game hears on
 * a later step and not inside its own call. The purchase sheet and the cancellation sheet share
 * one flag, so that only one is open at a time.
 */
using System.Globalization;
using Dolcetta.Engine.Json;
using Dolcetta.Services.Testers;

namespace Dolcetta.Services.Purchasing;

/// <summary>
/// The store's stand-in. Each purchase asks the player on a confirm or cancel sheet, and the testers' switch may force
/// how a confirmed one ends. What is bought goes into the ledger, from which restores come and against which receipts
/// are checked. A subscription renews each period until it is cancelled, and then runs to the end of that period;
/// opening the store's subscription page cancels it, once the player agrees. Nothing leaves the machine and no money
/// moves.
/// </summary>
public sealed class LocalPurchasing : IPurchasingService
{
    /// <summary>
    /// Written into each receipt and required again by Validate; it also picks which of a product's
    /// store ids a management page's sku is compared with.
    /// </summary>
    public const string Store = "GooglePlay";
    public const string ManagementUrl = "https://play.google.com/store/account/subscriptions";
    public const string Currency = "USD";

    /// <summary>Every subscription the stand-in sells renews weekly.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromDays(7);

    private readonly Ledger _ledger = new();
    /// <summary>
    /// By the game's own id, and without receipts: those are added to a copy on the way out, since
    /// ownership changes with time.
    /// </summary>
    private readonly Dictionary<string, Product> _products = new(StringComparer.Ordinal);
    /// <summary>
    /// True from just before a sheet is shown until it is answered, for purchases and cancellations
    /// alike.
    /// </summary>
    private bool _isAsking;

    public LocalPurchasing() => Application.PageHandlers.Add(TakeManagementPage);

    public string StoreName => Store;
    public string SubscriptionManagementUrl => ManagementUrl;
    public IReadOnlyList<Product> Products => [.. _products.Values.Select(WithReceipt)];

    /// <summary>
    /// A null text tells of success. Offline, nothing is added to the table, so before a first
    /// success Purchase answers ProductUnavailable for every id.
    /// </summary>
    public void Initialize(IReadOnlyList<ProductDefinition> products, Action<string?> completed) =>
        ServiceCallbacks.Post(() =>
        {
            if (Switches.Current.Offline)
            {
                completed("Purchasing is unavailable: the device is offline.");
                return;
            }
            foreach (var definition in products)
                _products[definition.Id] = Offer(definition);
            completed(null);
        });

    public void Purchase(string productId, string payload, Action<PurchaseResult> completed)
    {
        var product = _products.GetValueOrDefault(productId);
        // The first reason that holds wins, so an unknown id is reported as such even offline or
        // while a sheet is up. A cancelled subscription still counts as owned until its period
        // ends and cannot be bought again before then.
        var refusal =
            product == null ? PurchaseFailureReason.ProductUnavailable
            : _isAsking ? PurchaseFailureReason.ExistingPurchasePending
            : Switches.Current.Offline || PurchaseSheets.Current.Value == null
                ? PurchaseFailureReason.PurchasingUnavailable
            : IsOwned(productId) ? PurchaseFailureReason.DuplicateTransaction
            : (PurchaseFailureReason?)null;
        if (refusal is { } reason)
        {
            // A result must carry a product, so an id that is not on offer gets this one, with no
            // price and not available.
            var unknown = new Product(
                new ProductDefinition(productId, ProductType.Consumable),
                "",
                "",
                0,
                Currency,
                false
            );
            ServiceCallbacks.Post(() => completed(new PurchaseResult(product ?? unknown, reason, "")));
            return;
        }

        // Set before asking: a sheet that answered at once would otherwise clear the flag first
        // and leave it stuck at true.
        _isAsking = true;
        PurchaseSheets.Current.Value!.Ask(
            Question(product!),
            confirmed =>
            {
                _isAsking = false;
                // A confirmed purchase is settled here and only its result is queued, so a
                // recorded transaction is already in the ledger when the game's callback confirms
                // it.
                var outcome = confirmed
                    ? Settle(product!, payload)
                    : new PurchaseResult(product!, PurchaseFailureReason.UserCancelled, "");
                ServiceCallbacks.Post(() => completed(outcome));
            }
        );
    }

    /// <summary>
    /// Delivery uses up a consumable, which makes it free to be bought again; other types only lose
    /// their pending mark. When the write fails, Replace puts the old record back and the product
    /// stays pending. A second call finds the transaction delivered and does nothing.
    /// </summary>
    public void ConfirmPendingPurchase(string productId)
    {
        if (_ledger.Latest(productId) is { IsDelivered: false } transaction)
        {
            _ledger.Replace(
                transaction,
                transaction with
                {
                    IsDelivered = true,
                    IsConsumed = transaction.IsConsumed || transaction.Type == ProductType.Consumable,
                }
            );
        }
    }

    public void RestorePurchases(Action<bool, IReadOnlyList<Product>> completed) =>
        ServiceCallbacks.Post(() =>
        {
            if (Switches.Current.Offline)
            {
                completed(false, []);
                return;
            }
            // An undelivered consumable counts as owned, so a purchase that the game never
            // confirmed comes back here with its receipt.
            completed(true, [.. _products.Values.Where(product => IsOwned(product.Definition.Id)).Select(WithReceipt)]);
        });

    public ValidatedReceipt? Validate(string receipt)
    {
        Receipt? parsed;
        try
        {
            parsed = GeneralJson.Read<Receipt>(receipt);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
        // The second Store in the pattern is the class's constant. Text that reads as null ends
        // here too, and so does a receipt of the Invalid outcome, whose transaction never entered
        // the ledger.
        if (parsed is not { Store: Store } || _ledger.Find(parsed.TransactionID) is not { } transaction)
            return null;
        var matches =
            transaction.ProductId == parsed.ProductId
            && transaction.PurchasedUtc == parsed.PurchasedUtc
            && parsed.Payload == Payload(transaction);
        return matches
            ? new ValidatedReceipt(transaction.ProductId, transaction.TransactionId, transaction.PurchasedUtc)
            : null;
    }

    public SubscriptionInfo? GetSubscriptionInfo(string productId)
    {
        if (_ledger.Latest(productId) is not { Type: ProductType.Subscription } transaction)
            return null;

        // Read once, so that the period's end and the two flags are judged at the same moment and
        // exactly one flag is true.
        var now = Time.UtcNow;
        var end = EndOf(transaction, now);
        var isCancelled = transaction.CancelledUtc != null;
        return new SubscriptionInfo(
            productId,
            transaction.PurchasedUtc,
            end,
            IsSubscribed: now < end,
            IsExpired: now >= end,
            isCancelled,
            IsAutoRenewing: !isCancelled,
            Period
        );
    }

    public void OpenSubscriptionManagement(string productId)
    {
        // There is nothing to cancel without a running subscription, and a second cancellation
        // would overwrite the time of the first.
        if (_isAsking || GetSubscriptionInfo(productId) is not { IsSubscribed: true, IsCancelled: false } info)
            return;
        if (_products.GetValueOrDefault(productId) is not { } product || PurchaseSheets.Current.Value is not { } sheets)
            return;

        _isAsking = true;
        var question = new PurchaseQuestion(
            "Cancel subscription?",
            product.Title,
            $"It stays on until {info.ExpireDate.ToString("d MMMM yyyy", CultureInfo.InvariantCulture)} and then ends.",
            "Cancel subscription",
            "Keep it"
        );
        sheets.Ask(
            question,
            confirmed =>
            {
                _isAsking = false;
                // The transaction is read afresh because Replace looks it up by equality: had the
                // game confirmed delivery while the sheet was up, a copy taken earlier would no
                // longer be found.
                if (confirmed && _ledger.Latest(productId) is { } transaction)
                    _ledger.Replace(transaction, transaction with { CancelledUtc = Time.UtcNow });
            }
        );
    }

    /// <summary>The end of the period in which the subscription stands at <paramref name="now"/>, or in which it was cancelled.</summary>
    private static DateTime EndOf(Transaction transaction, DateTime now)
    {
        var until = transaction.CancelledUtc ?? now;
        // Whole periods passed, plus the one under way. Bought on day 0 and looked at on day 8,
        // that is 8 / 7 = 1, plus 1, so it ends on day 14; cancelled on day 3, it is 0 + 1 and
        // ends on day 7. At exactly day 7 the next period has begun. A clock set back before the
        // purchase gives the first period.
        var periods = Math.Max(0, (until - transaction.PurchasedUtc).Ticks / Period.Ticks) + 1;
        // A clock at the end of the calendar has no room for the period's end: it is then the last moment there is.
        var periodsLeft = (DateTime.MaxValue - transaction.PurchasedUtc).Ticks / Period.Ticks;
        return periods <= periodsLeft ? transaction.PurchasedUtc + periods * Period : DateTime.MaxValue;
    }

    /// <summary>
    /// The receipt's payload, a hash over the id, product and time of purchase. It is not the
    /// Payload the game passed in, which stays in the ledger. Validate computes it again, so a
    /// change to this format makes receipts already handed out fail.
    /// </summary>
    private static string Payload(Transaction transaction) =>
        Convert.ToHexStringLower(
            System.Security.Cryptography.SHA256.HashData(
                System.Text.Encoding.UTF8.GetBytes(
                    $"{transaction.TransactionId}|{transaction.ProductId}|{transaction.PurchasedUtc:O}"
                )
            )
        );

    private static Product Offer(ProductDefinition definition)
    {
        var price = definition.Type switch
        {
            ProductType.Subscription => 4.99m,
            ProductType.NonConsumable => 2.99m,
            _ => 0.99m,
        };
        return new Product(
            definition,
            definition.Title.Length > 0 ? definition.Title : definition.Id,
            "$" + price.ToString("0.00", CultureInfo.InvariantCulture),
            price,
            Currency,
            IsAvailableToPurchase: true
        );
    }

    private static PurchaseQuestion Question(Product product) =>
        new(
            product.Definition.Type == ProductType.Subscription ? "Subscribe" : "Buy",
            product.Title,
            product.Definition.Type == ProductType.Subscription
                ? $"{product.LocalizedPriceText} a week, renewed until you cancel"
                : product.LocalizedPriceText,
            product.Definition.Type == ProductType.Subscription ? "Subscribe" : "Buy",
            "Cancel"
        );

    /// <summary>
    /// A consumable is owned only between purchase and delivery. A product never bought has no
    /// transaction and falls to the last case.
    /// </summary>
    private bool IsOwned(string productId) =>
        _ledger.Latest(productId) switch
        {
            { Type: ProductType.NonConsumable } => true,
            { Type: ProductType.Subscription } transaction => Time.UtcNow < EndOf(transaction, Time.UtcNow),
            { Type: ProductType.Consumable, IsConsumed: false } => true,
            _ => false,
        };

    private PurchaseResult Settle(Product product, string payload)
    {
        var result = Switches.Current.PurchaseResult;
        if (result == PurchaseOutcome.Failed)
            return new PurchaseResult(product, PurchaseFailureReason.PaymentDeclined, "");

        var now = Time.UtcNow;
        // With two transactions in the ledger the id ends in 3. The ledger only grows, so recorded
        // purchases within the same second still get different ids.
        var transaction = new Transaction(
            $"LOCAL.{now:yyyyMMddHHmmss}.{_ledger.Transactions.Count + 1}",
            product.Definition.Id,
            product.Definition.Type,
            now
        )
        {
            Payload = payload,
        };
        // A receipt that fails validation: the store hands it over but never writes it down.
        if (result != PurchaseOutcome.Invalid)
            _ledger.Add(transaction);
        return new PurchaseResult(product with { Receipt = ReceiptOf(transaction) }, null, transaction.TransactionId);
    }

    /// <summary>
    /// Once a consumable is used up or a subscription has ended, the receipt is empty again
    /// although the transaction stays in the ledger.
    /// </summary>
    private Product WithReceipt(Product product) =>
        IsOwned(product.Definition.Id) && _ledger.Latest(product.Definition.Id) is { } transaction
            ? product with
            {
                Receipt = ReceiptOf(transaction),
                IsPendingDelivery = !transaction.IsDelivered,
            }
            : product with
            {
                Receipt = "",
                IsPendingDelivery = false,
            };

    private static string ReceiptOf(Transaction transaction) =>
        GeneralJson.Write(
            new Receipt(
                Store,
                transaction.TransactionId,
                transaction.ProductId,
                transaction.PurchasedUtc,
                Payload(transaction)
            )
        );

    private bool TakeManagementPage(Uri page)
    {
        if (!page.AbsoluteUri.StartsWith(ManagementUrl, StringComparison.Ordinal))
            return false;

        var query = System.Web.HttpUtility.ParseQueryString(page.Query);
        var sku = query["sku"];
        // Without a sku the first subscription found is taken. A sku that matches none opens no
        // sheet, yet the page still counts as handled.
        var product = _products.Values.FirstOrDefault(product =>
            product.Definition.Type == ProductType.Subscription
            && (sku == null || product.Definition.IdIn(Store) == sku)
        );
        if (product != null)
            OpenSubscriptionManagement(product.Definition.Id);
        return true;
    }

    private sealed record Receipt(
        string Store,
        string TransactionID,
        string ProductId,
        DateTime PurchasedUtc,
        string Payload
    );
}
