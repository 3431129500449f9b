using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Player;

/// <summary>
/// What of the catalogue the player can still be given or buy: items not owned, not held back, and not kept for
/// subscribers.
/// </summary>
internal sealed class ReceivableItems(
    InventoryData data,
    ContentManager contentManager,
    OwnedItems items,
    BalanceDataProvider balanceDataProvider
)
{
    /// <summary>The receivable item of the kind with the lowest order that the player neither owns nor must subscribe for.</summary>
    public ContentItem? GetNext(Kind kind) =>
        contentManager.GetContentItem(
            kind,
            info => !items.Contains(info.name) && !info.cannotBeReceived && !IsPremiumItem(info)
        );

    /// <summary>-1 when every food shape is owned.</summary>
    public int GetNextShapeStarsPrice() =>
        GetNext(Kind.Shape) switch
        {
            null => -1,
            { Info.priceOverride: > 0 and var price } => price,
            _ => balanceDataProvider.StarsForDesertUnlock,
        };

    public bool IsPremiumItem(ContentItemInfo itemInfo) =>
        data.PremiumWorksForThisUser && balanceDataProvider.IsSubscriptionAvailable && itemInfo.isPremiumItem;

    /// <summary>Whether the coins buy some item of these kinds that the player may have and lacks.</summary>
    public bool CanPurchaseSomething(Kind[] kinds)
    {
        if (data.Coins < balanceDataProvider.ShopItemCoinsPrice || kinds.Length == 0)
            return false;

        return Array.Exists(
            kinds,
            kind =>
                contentManager
                    .GetItems(kind)
                    .Exists(row =>
                        !row.Info.cannotBeReceived
                        && !IsPremiumItem(row.Info)
                        && !items.Of(kind)!.Contains(row.Info.name)
                    )
        );
    }
}
