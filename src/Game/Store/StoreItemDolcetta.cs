using Dolcetta.Analytics.Game;
using Dolcetta.Analytics.Reporters;
using Dolcetta.DevTools.Cheats;
using Dolcetta.Services.Purchasing;

namespace Dolcetta.Store;

/// <summary>One of the game's products: it buys itself through the store and reports the payment.</summary>
public sealed class StoreItemDolcetta(
    StoreItemSettings settings,
    IStoreManager storeManager,
    PaymentAnalytics paymentAnalytics,
    ICheatController cheatController,
    GameAnalytics gameAnalytics
) : IStoreItem, IInAppItem
{
    public StoreItemSettings Settings => settings;

    public string Identifier => settings.Id;

    public bool IsPurchased => storeManager.IsStoreItemPurchased(Identifier) || IsOwnedByCheat;

    /// <summary>The no-ads item, owned through the testers' switch that turns ads off; never in a release build.</summary>
    public bool IsOwnedByCheat =>
        settings.Id == IAPsItemsHandler.NoAdsId && cheatController.IsCheatActive(Cheat.DisableAds);

    /// <summary>The store's offer, once it has started.</summary>
    public Product? Product { get; internal set; }

    public string ID => Identifier;
    public string ISO => Product?.IsoCurrencyCode ?? "";
    public decimal LocalizedPrice => Product?.LocalizedPrice ?? 0;
    public string LocalizedPriceText => Product?.LocalizedPriceText ?? "";
    public string Type => settings.Type.ToString();

    public event Func<IPurchaseItemResult, bool>? PurchaseComplete;
    public event Action<IPurchaseItemResult>? PurchaseRestored;

    public void Purchase(Func<IPurchaseItemResult, bool> callback)
    {
        if (storeManager is not IStorePurchaser purchaser)
        {
            callback(new PurchaseItemResult(this, PurchaseItemResultCode.InvalidState));
            return;
        }
        purchaser.Purchase(
            this,
            result =>
            {
                if (result.IsSucceeded)
                    OnPaid();
                callback(result);
                PurchaseComplete?.Invoke(result);
            }
        );
    }

    internal void OnRestored(IPurchaseItemResult result)
    {
        gameAnalytics.Payer = true;
        PurchaseRestored?.Invoke(result);
    }

    private void OnPaid()
    {
        paymentAnalytics.SendPaymentSucceed(this);
        gameAnalytics.Payer = true;
    }
}

/// <summary>The store's side of buying one of its items.</summary>
public interface IStorePurchaser
{
    /// <summary>Buys the item; <paramref name="completed"/> runs once, after ownership is stored.</summary>
    void Purchase(StoreItemDolcetta item, Action<IPurchaseItemResult> completed);
}
