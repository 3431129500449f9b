namespace Dolcetta.Store;

/// <summary>The game's store settings, whose items are the game's own store items.</summary>
public sealed class StoreSettingsDolcetta : StoreSettings
{
    public const string AssetAddress = "Store/StoreSettings";

    private StoreItemFactory _factory = null!;
    private List<IStoreItem>? _items;

    [Inject]
    public void ConstructFactory(StoreItemFactory factory) => _factory = factory;

    /// <summary>The items are made the first time they are asked for, not with the store, which they need.</summary>
    public override IReadOnlyList<IStoreItem> GetStoreItems(IStoreManager storeManager) =>
        _items ??= [.. StoreItems.Select(_factory.Create)];
}
