namespace Dolcetta.Store;

/// <summary>What the store sells, and the testers' fake subscription.</summary>
public interface IStoreSettings
{
    bool IsFakeSubscriptionEnabled { get; }

    IReadOnlyList<StoreItemSettings> Items { get; }

    /// <summary>The store's page for managing the subscription; "{sku}" and "{package}" take the product's and the game's ids.</summary>
    string SubscriptionPageAddress { get; }

    /// <summary>The products, made once and kept.</summary>
    IReadOnlyList<IStoreItem> GetStoreItems(IStoreManager storeManager);
}

/// <summary>The store's settings document: each product's settings, from which its store items are made.</summary>
public abstract class StoreSettings : DataAsset, IStoreSettings
{
    public List<StoreItemSettings> StoreItems = [];

    /// <summary>A subscription that every test of the subscription sees as active, in development builds only.</summary>
    public bool FakeSubscription;

    public bool IsFakeSubscriptionEnabled => FakeSubscription && BuildInfo.IsDebugBuild;

    public string SubscriptionPage = "";

    public IReadOnlyList<StoreItemSettings> Items => StoreItems;

    public string SubscriptionPageAddress => SubscriptionPage;

    public abstract IReadOnlyList<IStoreItem> GetStoreItems(IStoreManager storeManager);

    /// <summary>Makes the store item of one product's settings.</summary>
    public interface StoreItemFactory
    {
        IStoreItem Create(StoreItemSettings settings);
    }
}
