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
        var order = CollectOrder();
        if (_referenceOrder.SequenceEqual(order))
            return _order;

        _referenceOrder.Clear();
        _order.Clear();
        foreach (var reference in order)
        {
            _referenceOrder.AddLast(reference);
            _order.AddLast(reference.Load());
        }
        return _order;
    }

    /// <summary>Content on the device loads within the call, so this ends at once.</summary>
    public Task<LinkedList<ScreensConfig>> GetConfigsAsync() => Task.FromResult(GetConfigs());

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
