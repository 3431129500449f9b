using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Topping;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Content;

/// <summary>
/// Chooses the player's next prize without chance: a few set items first, then a round of nozzle, confiture and
/// topping skin, each time the lowest-order item the player lacks. Items that another feature holds are never offered.
/// </summary>
public sealed class ContentDelivery(
    Inventory inventory,
    GameplayRules gameplayRules,
    RoomManager roomManager,
    ContentManager contentManager
)
{
    public const string ponyPrizeName = "pony";

    /// <summary>Offered before the round, in this order.</summary>
    public static readonly string[] predefinedItems = ["choco", "Hubabuba"];

    private static readonly Kind[] RoundKinds = [Kind.Valve, Kind.FroskSkin, Kind.Confiture];

    private readonly Dictionary<string, object> _lockedPrizes = new(StringComparer.Ordinal);

    /// <summary>One prize; the nine chests give the pony once the chocolate topping is owned.</summary>
    public ContentItem? GetPrize(bool nineChestsScreen)
    {
        if (nineChestsScreen && !_lockedPrizes.ContainsKey(ponyPrizeName) && IsPonyDue())
            return contentManager.GetContentItem(ponyPrizeName);

        if (NextPredefined() is { } predefined && contentManager.GetContentItem(Kind.None, predefined) is { } item)
            return item;

        return GetPrizes(1) is [var first, ..] ? first : null;
    }

    /// <summary>
    /// <see cref="GetPrize"/>, with the prize's template loaded. Here the pony comes whether or not it is held, as a
    /// nozzle skin.
    /// </summary>
    public async Task<ContentAsset?> LoadPrize(bool nineChestsScreen)
    {
        if (nineChestsScreen && IsPonyDue())
            return await contentManager.LoadContentAsset(Kind.Valve, ponyPrizeName);

        return await TryLoadPredefined() ?? (await LoadPrizes(1)).FirstOrDefault();
    }

    /// <summary><see cref="GetPrizes"/>, every template loaded at once, in prize order.</summary>
    public async Task<List<ContentAsset?>> LoadPrizes(int count) =>
        [.. await contentManager.LoadContentAssets(GetPrizes(count))];

    /// <summary>Up to that many different prizes, fewer or none when the kinds run out.</summary>
    public List<ContentItem> GetPrizes(int count)
    {
        List<ContentItem> prizes = [];
        var kind = contentManager.GetItemsType(inventory.LastReceiveItem) switch
        {
            Kind.None => Kind.Shape,
            var last => last,
        };
        // A level or an interior object has no place in the round; it continues as after a food shape.
        if (kind is Kind.Level or Kind.InteriorObject)
            kind = Kind.Shape;

        var owned = RoundKinds.ToDictionary(
            round => round,
            round => new List<string>(inventory.GetAvailableItems(round)!)
        );
        var exhausted = RoundKinds.ToDictionary(round => round, _ => false);
        for (var slot = 0; slot < count; slot++)
        {
            ContentItem? found = null;
            while (found == null)
            {
                if (
                    Array.TrueForAll(
                        RoundKinds,
                        round => exhausted[round] || owned[round].Count >= contentManager.GetItemsCount(round)
                    )
                )
                    return prizes;

                kind = NextKind(kind);
                found = TryGetNew(kind, owned[kind]);
                exhausted[kind] = found == null;
                if (found != null)
                    owned[kind].Add(found.Info.name);
            }
            prizes.Add(found);
        }
        return prizes;
    }

    /// <summary>Gives the item whose loaded template this is.</summary>
    public void ApplyPrize(ContentAsset? prize)
    {
        switch (prize)
        {
            case FroskSkinAsset skin:
                ApplyFroskSkin(skin.Name);
                break;
            case Shape shape:
                inventory.ReceiveShape(shape.Name, needCallback: true, needSave: true, isAds: false);
                break;
            case { } other when other.GetAssetType() == Kind.Valve:
                inventory.ApplyValve(other.Name);
                break;
            case { } other when other.GetAssetType() == Kind.Confiture:
                inventory.ReceiveConfiture(other.Name);
                break;
        }
    }

    public void ApplyPrize(ContentItemInfo prizeInfo)
    {
        switch (prizeInfo.assetType)
        {
            case Kind.FroskSkin:
                ApplyFroskSkin(prizeInfo.name);
                break;
            case Kind.Shape:
                inventory.ReceiveShape(prizeInfo.name, needCallback: true, needSave: true, isAds: false);
                break;
            case Kind.Valve:
                inventory.ApplyValve(prizeInfo.name);
                break;
            case Kind.Confiture:
                inventory.ReceiveConfiture(prizeInfo.name);
                break;
        }
    }

    /// <summary>Holds the item for the requester; true when it was free.</summary>
    public bool TryLockPrize(ContentItem prize, object request) => _lockedPrizes.TryAdd(prize.Info.name, request);

    public bool TryUnlockPrize(ContentItem prize, object request) =>
        _lockedPrizes.TryGetValue(prize.Info.name, out var holder)
        && ReferenceEquals(holder, request)
        && _lockedPrizes.Remove(prize.Info.name);

    private static Kind NextKind(Kind current) =>
        current switch
        {
            Kind.Valve => Kind.Confiture,
            Kind.Confiture => Kind.FroskSkin,
            _ => Kind.Valve,
        };

    /// <summary>The next new item of the kind, loaded; none when the kind has none left.</summary>
    public async Task<ContentAsset?> TryLoadNew(Kind assetType, List<string> alreadyOwned) =>
        TryGetNew(assetType, alreadyOwned) is { } item ? await contentManager.LoadContentAsset(item) : null;

    private bool IsPonyDue() => inventory.Contains(predefinedItems[0]) && !inventory.Contains(ponyPrizeName);

    private string? NextPredefined() =>
        Array.Find(predefinedItems, name => !inventory.Contains(name) && !_lockedPrizes.ContainsKey(name));

    private async Task<ContentAsset?> TryLoadPredefined() =>
        NextPredefined() is { } name && contentManager.GetContentItem(Kind.None, name) is { } item
            ? await contentManager.LoadContentAsset(item)
            : null;

    private ContentItem? TryGetNew(Kind assetType, List<string> alreadyOwned) =>
        contentManager.GetContentItem(
            assetType,
            info =>
                !info.cannotBeReceived
                && !inventory.IsPremiumItem(info)
                && !alreadyOwned.Contains(info.name)
                && !_lockedPrizes.ContainsKey(info.name)
        );

    /// <summary>In a level the skin shows at once on its topping and the player's choice stays; elsewhere it becomes the choice.</summary>
    private void ApplyFroskSkin(string name)
    {
        if (roomManager.GameplayRoom is { } level)
        {
            if (
                level.Controller?.SceneObject.GetComponentInChildren<FroskCreator>(includeInactive: true) is { } emitter
            )
                emitter.FroskSkinName = name;
        }
        else
            gameplayRules.FroskSkin.Value = name;
        inventory.ReceiveFrosk(name);
    }
}
