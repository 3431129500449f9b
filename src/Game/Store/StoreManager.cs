using Dolcetta.Core.Diagnostics;
using Dolcetta.Core.Networking;
using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Services.Purchasing;

namespace Dolcetta.Store;

/// <summary>
/// The store over the platform's purchasing service. It makes the game's items when it starts, checks every receipt
/// before it grants anything, stores each owned product before it tells anyone, and delivers at start what an earlier
/// launch paid for but never received. Each purchase carries the player's analytics id and the purchase parameters.
/// A store that could not start offline starts again once the network is back.
/// </summary>
public sealed class StoreManager(
    IStoreSettings settings,
    IPurchaseAnalytics purchaseAnalytics,
    IPurchaseAnalyticsParameters purchaseParameters,
    NetworkReachabilityHandler reachability
) : IStoreManager, IStorePurchaser
{
    public const string AnalyticsUserIdKey = "appsflyer_id";

    /// <summary>Seconds of game time between looks at the network while the store waits for it.</summary>
    private const float ReachabilityRecheckSeconds = 1;

    private readonly Dictionary<string, StoreItemDolcetta> _items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StorableBool> _owned = new(StringComparer.Ordinal);
    private IPurchasingService? _service;
    private List<ProductDefinition> _definitions = [];

    public bool IsInitialized { get; private set; }
    public bool WasInitializationFailed { get; private set; }
    public bool HasAnyActiveSubscription => settings.IsFakeSubscriptionEnabled || IsAnySubscriptionActive();

    public event Func<IPurchaseItemResult, bool>? PurchaseComplete;
    public event Action<IRestorePurchasesResult>? RestorePurchasesComplete;

    /// <summary>Makes the items and starts the purchasing service; the outcome arrives later.</summary>
    public void InitializeService()
    {
        if (_service != null)
            return;
        _service = Outside.Purchasing.Value;
        foreach (var item in settings.GetStoreItems(this).OfType<StoreItemDolcetta>())
            _items[item.Identifier] = item;
        _definitions = [.. _items.Values.Select(item => item.Settings.Definition([_service.StoreName]))];
        _service.Initialize(_definitions, OnInitialized);
    }

    public IStoreItem? GetStoreItem(string identifier) => _items.GetValueOrDefault(identifier);

    public bool IsStoreItemPurchased(string identifier) =>
        _items.GetValueOrDefault(identifier) is { } item
        && (
            item.Settings.Type == ProductType.Subscription
                ? _service?.GetSubscriptionInfo(identifier) is { IsSubscribed: true }
                : OwnedFlag(item).Value
        );

    /// <summary>The subscription items that are active now.</summary>
    public IReadOnlyList<IStoreItem> GetActiveSubscriptions()
    {
        List<IStoreItem> active = [];
        foreach (var item in _items.Values)
        {
            if (IsActiveSubscription(item))
                active.Add(item);
        }
        return active;
    }

    /// <summary>Where the player cancels the subscription in the store.</summary>
    public string SubscriptionManagementUrl => _service?.SubscriptionManagementUrl ?? LocalPurchasing.ManagementUrl;

    public void Purchase(StoreItemDolcetta item, Action<IPurchaseItemResult> completed)
    {
        if (!IsInitialized || _service == null)
        {
            Finish(new PurchaseItemResult(item, PurchaseItemResultCode.InvalidState), completed);
            return;
        }
        _service.Purchase(
            item.Identifier,
            Payload(),
            outcome =>
            {
                var code =
                    !outcome.IsSucceeded ? PurchaseItemResultCode.Failed
                    : Deliver(item, outcome.Product) ? PurchaseItemResultCode.Ok
                    : PurchaseItemResultCode.ValidationFailed;
                if (code == PurchaseItemResultCode.Ok && item.Settings.Type != ProductType.Subscription)
                    LogPurchase(outcome);
                Finish(new PurchaseItemResult(item, code, outcome.TransactionId), completed);
            }
        );
    }

    /// <summary>The player's analytics id and each purchase parameter, as they stand at the moment of buying.</summary>
    private string Payload()
    {
        var payload = new Dictionary<string, string> { [AnalyticsUserIdKey] = purchaseAnalytics.AnalyticsUserId };
        foreach (var (name, text) in purchaseParameters.Parameters)
            payload[name] = text();
        return GeneralJson.Write(payload);
    }

    public void RestorePurchases(Action<IRestorePurchasesResult> callback)
    {
        if (_service == null)
        {
            FinishRestore(new RestorePurchasesResult(false, []), callback);
            return;
        }
        _service.RestorePurchases(
            (isSucceeded, products) =>
            {
                List<StoreItemDolcetta> restored = [];
                foreach (var product in products)
                {
                    if (_items.GetValueOrDefault(product.Definition.Id) is { } item && Deliver(item, product))
                        restored.Add(item);
                }
                foreach (var item in restored)
                    item.OnRestored(new PurchaseItemResult(item, PurchaseItemResultCode.Ok));
                FinishRestore(new RestorePurchasesResult(isSucceeded, restored), callback);
            }
        );
    }

    // Asked in every frame that the finger is up, so it makes nothing.
    private bool IsAnySubscriptionActive()
    {
        foreach (var item in _items.Values)
        {
            if (IsActiveSubscription(item))
                return true;
        }
        return false;
    }

    private bool IsActiveSubscription(StoreItemDolcetta item) =>
        item.Settings.Type == ProductType.Subscription && IsStoreItemPurchased(item.Identifier);

    private void OnInitialized(string? error)
    {
        if (error != null)
        {
            CustomDebug.LogWarning($"The store did not start: {error}");
            WasInitializationFailed = true;
            if (reachability.IsNotReachable)
                StartOnceReachable().Forget();
            return;
        }
        foreach (var product in _service!.Products)
        {
            if (_items.GetValueOrDefault(product.Definition.Id) is not { } item)
                continue;
            item.Product = product;
            // Paid for in a launch that ended before the purchase was granted.
            if (product.IsPendingDelivery)
                Deliver(item, product);
        }
        (IsInitialized, WasInitializationFailed) = (true, false);
    }

    // Only a start that failed for want of a network is tried again, so a store that refuses for good is not pestered.
    private async Task StartOnceReachable()
    {
        await reachability.AwaitForReachability(ReachabilityRecheckSeconds);
        _service!.Initialize(_definitions, OnInitialized);
    }

    /// <summary>Grants the product when its receipt holds; ownership is stored before anyone hears of it.</summary>
    private bool Deliver(StoreItemDolcetta item, Product product)
    {
        if (_service!.Validate(product.Receipt) is not { } receipt || receipt.ProductId != item.Identifier)
            return false;
        if (item.Settings.Type == ProductType.NonConsumable)
            OwnedFlag(item).Value = true;
        ConfirmOnceStored(item.Identifier).Forget();
        return true;
    }

    /// <summary>The store hears that the purchase was granted only once the grant is on disk.</summary>
    private async Task ConfirmOnceStored(string identifier)
    {
        await SettingsStore.Current.SaveAsync();
        _service?.ConfirmPendingPurchase(identifier);
    }

    /// <summary>Stored under the product's id in the store, which is known once the items are made.</summary>
    private StorableBool OwnedFlag(StoreItemDolcetta item)
    {
        if (_owned.TryGetValue(item.Identifier, out var flag))
            return flag;
        var store = _service?.StoreName ?? LocalPurchasing.Store;
        return _owned[item.Identifier] = new StorableBool(item.Settings.Definition([store]).IdIn(store), false);
    }

    private void LogPurchase(PurchaseResult outcome)
    {
        var product = outcome.Product;
        purchaseAnalytics.LogPurchase(
            product.Definition.IdIn(_service!.StoreName),
            product.IsoCurrencyCode,
            product.LocalizedPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
            outcome.TransactionId,
            product.Receipt,
            "",
            ""
        );
    }

    private void Finish(IPurchaseItemResult result, Action<IPurchaseItemResult> completed)
    {
        completed(result);
        PurchaseComplete?.Invoke(result);
    }

    private void FinishRestore(IRestorePurchasesResult result, Action<IRestorePurchasesResult> callback)
    {
        callback(result);
        RestorePurchasesComplete?.Invoke(result);
    }
}
