using Dolcetta.Cafe;
using Dolcetta.Flow.Config;

namespace Dolcetta.UI.Boxes;

/// <summary>
/// The screen configurations in the order in which they are asked for a box: with the cafe on, the cafe's alone;
/// otherwise the default set, behind the shop-with-preview set while the new shop is on.
/// </summary>
public sealed class ScreenConfigProvider(
    ScreenConfigProvider.Data data,
    FoodRewardConfig foodRewardConfig,
    CafeRemoteConfig cafeRemoteConfig
)
{
    private readonly LinkedList<ScreensConfig> _order = new();
    private readonly LinkedList<AssetReference<ScreensConfig>> _referenceOrder = new();

    public LinkedList<ScreensConfig> GetConfigs()
    {
        foreach (var reference in ChangedOrder())
            _order.AddLast(reference.Load());
        return _order;
    }

    /// <summary>Loads the configurations one after another, when the order has changed.</summary>
    public async Task<LinkedList<ScreensConfig>> GetConfigsAsync()
    {
        foreach (var reference in ChangedOrder())
            _order.AddLast(await reference.LoadAssetAsync());
        return _order;
    }

    /// <summary>What is to be loaded anew: nothing while the order is the one cached.</summary>
    private AssetReference<ScreensConfig>[] ChangedOrder()
    {
        var order = CollectOrder();
        if (_referenceOrder.SequenceEqual(order))
            return [];

        _referenceOrder.Clear();
        foreach (var reference in order)
            _referenceOrder.AddLast(reference);
        _order.Clear();
        return order;
    }

    private AssetReference<ScreensConfig>[] CollectOrder()
    {
        if (cafeRemoteConfig.IsCafeEnabled)
            return [data.CafeUpdateScreensConfig];
        return foodRewardConfig.IsNewShopEnabled
            ? [data.ShopWithPreviewScreensConfig, data.DefaultScreensConfig]
            : [data.DefaultScreensConfig];
    }

    /// <summary>The three sets of screen configurations.</summary>
    public sealed class Data
    {
        public AssetReference<ScreensConfig> DefaultScreensConfig = new();

        public AssetReference<ScreensConfig> ShopWithPreviewScreensConfig = new();

        public AssetReference<ScreensConfig> CafeUpdateScreensConfig = new();
    }
}
