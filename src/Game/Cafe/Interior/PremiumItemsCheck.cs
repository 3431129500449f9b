using Dolcetta.Ads;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// As a level starts from the interior room: a player without an active subscription does not play with a premium
/// topping or nozzle chosen earlier; the last owned one is chosen instead.
/// </summary>
public sealed class PremiumItemsCheck(
    IAdvertisingNecessaryInfo advertisingNecessaryInfo,
    ContentManager contentManager,
    Inventory inventory,
    GameplayRules gameplayRules
)
{
    public void Run()
    {
        if (advertisingNecessaryInfo.IsSubscriptionActive)
            return;
        var skins = contentManager.GetAvailableInfos(ContentAsset.AssetType.FroskSkin, inventory.IsPremiumItem);
        if (skins.Exists(skin => skin.name == gameplayRules.FroskSkin.Value) && inventory.AvailableFrosks.Count > 0)
            gameplayRules.FroskSkin.Value = inventory.AvailableFrosks[^1];
        var valves = contentManager.GetAvailableInfos(ContentAsset.AssetType.Valve, inventory.IsPremiumItem);
        if (valves.Exists(valve => valve.name == inventory.ValveName) && inventory.AvailableValves.Count > 0)
            inventory.SetCurrentValve(inventory.AvailableValves[^1], highlight: false);
        inventory.Save();
    }
}
