using Dolcetta.Ads.Game;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Tape;

namespace Dolcetta.Ads.InScene;

/// <summary>
/// Puts billboards on the tape as a level starts: one on every few segments, so that they ride round with it. None on
/// the first level, before the billboards' level, or for a player who owns no-ads or the subscription.
/// </summary>
public sealed class ConveyorBillboards : Component
{
    [Authored]
    public Conveyor? _conveyor;

    /// <summary>A billboard: an object that carries a <see cref="GoogleImmersiveAdsBanner"/>.</summary>
    [Authored]
    public SceneObject? BillboardTemplate;

    private readonly Dictionary<Transform, List<SceneObject>> _billboards = [];
    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;
    private Inventory _inventory = null!;
    private IAdvertisingNecessaryInfo _necessaryInfo = null!;
    private AdvertisingAbTestData _abTestData = null!;
    private InGameBillboardsService _billboardsService = null!;
    private GoogleMobileAdsService _googleAdsService = null!;
    private GoogleImmersiveAdConfig _config = null!;

    /// <summary>The billboards placed, by the segment that carries them.</summary>
    public IReadOnlyDictionary<Transform, List<SceneObject>> Billboards => _billboards;

    public void Construct(
        RemoteConfigsWrapper remoteConfigsWrapper,
        Inventory inventory,
        IAdvertisingNecessaryInfo necessaryInfo,
        AdvertisingAbTestData abTestData,
        InGameBillboardsService billboardsService,
        GoogleMobileAdsService googleAdsService,
        GoogleImmersiveAdConfig config
    )
    {
        (_remoteConfigsWrapper, _inventory, _necessaryInfo) = (remoteConfigsWrapper, inventory, necessaryInfo);
        (_abTestData, _billboardsService) = (abTestData, billboardsService);
        (_googleAdsService, _config) = (googleAdsService, config);
    }

    /// <summary>Called once the tape is ready: makes the camera the billboards' own and places the level's billboards.</summary>
    public void Initialize(Camera gameplayCamera)
    {
        _billboardsService.OnGamePhaseChange(gameplayCamera);
        // The level index counts from 0; the billboards' level is the ad rules' own, counted the same way here.
        var level = _inventory.CurrentLevelIndex;
        if (level == 0 || level < _abTestData.MinLevelForGadsmeShowing)
            return;
        if (_necessaryInfo.IsNoAdsActive || _necessaryInfo.IsSubscriptionActive)
            return;
        // A gap of none or fewer has no segments to count; it places nothing.
        var gaps = _config.numberGaps;
        if (_conveyor == null || gaps <= 0)
            return;
        var segments = _conveyor.TapeSegments;
        for (var i = 0; i < segments.Count; i += gaps)
            CreateBillboard(segments[i]);
    }

    private void CreateBillboard(Transform segment)
    {
        if (!_remoteConfigsWrapper.googleIngameAdsEnabled || BillboardTemplate == null)
            return;
        var billboard = BillboardTemplate.Instantiate(segment);
        billboard
            .RequireComponent<GoogleImmersiveAdsBanner>()
            .Construct(_googleAdsService, _necessaryInfo, _billboardsService);
        if (!_billboards.TryGetValue(segment, out var list))
            _billboards[segment] = list = [];
        list.Add(billboard);
    }
}
