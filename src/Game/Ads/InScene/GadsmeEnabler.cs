using Dolcetta.Flow.Player;
using Dolcetta.RemoteConfig;

namespace Dolcetta.Ads.InScene;

/// <summary>
/// Shows a billboard that a template carries only while its remote switch is on, the player owns neither no-ads nor
/// the subscription, and the first level is behind them; a purchase takes it away at once.
/// </summary>
public sealed class GadsmeEnabler : Component
{
    [Authored]
    public SceneObject? gadsmeBanner;

    /// <summary>The remote key of its switch; a missing value, or one that is neither true nor false, counts as on.</summary>
    [Authored]
    public string remoteConfigId = "";

    private RemoteConfigService _remoteConfigService = null!;
    private Inventory _inventory = null!;
    private IAdvertisingNecessaryInfo _necessaryInfo = null!;

    public void Construct(
        RemoteConfigService remoteConfigService,
        Inventory inventory,
        IAdvertisingNecessaryInfo necessaryInfo
    ) => (_remoteConfigService, _inventory, _necessaryInfo) = (remoteConfigService, inventory, necessaryInfo);

    protected override void OnEnabled()
    {
        _necessaryInfo.OnPurchasesListUpdate += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => _necessaryInfo.OnPurchasesListUpdate -= Refresh;

    private void Refresh()
    {
        if (gadsmeBanner == null || !gadsmeBanner.IsAlive())
            return;
        var isOwned = _necessaryInfo.IsNoAdsActive || _necessaryInfo.IsSubscriptionActive;
        gadsmeBanner.SetActive(IsSwitchedOn() && !isOwned && _inventory.CurrentLevelIndex != 0);
    }

    private bool IsSwitchedOn() =>
        !_remoteConfigService.RemoteValuesTable.TryGetValue(remoteConfigId, out var value)
        || !bool.TryParse(value.ToString()?.Trim(), out var isOn)
        || isOn;
}
