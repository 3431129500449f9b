using Dolcetta.Services.Purchasing;

namespace Dolcetta.Store;

/// <summary>One product as the game sells it.</summary>
public sealed class StoreItemSettings
{
    /// <summary>The game's id, such as "noads".</summary>
    public string Id = "";

    public ProductType Type = ProductType.NonConsumable;

    /// <summary>The name the store lists the product under, for a store that takes it from the game.</summary>
    public string Title = "";

    /// <summary>By store name, the id that store knows the product by; any other store knows it by <see cref="DefaultStoreId"/>.</summary>
    public Dictionary<string, string> StoreIds = [];

    /// <summary>The application's identifier, ".iap." and the game's id.</summary>
    public string DefaultStoreId => $"{Application.Identifier}.iap.{Id}";

    public ProductDefinition Definition(IEnumerable<string> stores) =>
        new(Id, Type, stores.ToDictionary(store => store, store => StoreIds.GetValueOrDefault(store) ?? DefaultStoreId))
        {
            Title = Title,
        };
}
