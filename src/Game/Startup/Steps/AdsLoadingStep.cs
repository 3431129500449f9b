using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Ads.Managers;
using Dolcetta.Ads.Mediation;
using Dolcetta.Core.Identity;
using Dolcetta.Services;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Starts the mediation service, then the ad manager over it, and arms the interstitial after idling.</summary>
public sealed class AdsLoadingStep : GameLoadingStep
{
    private AppLovinManager _appLovinManager = null!;
    private AdvertisingManager _advertisingManager = null!;
    private AdvertisingNecessaryInfo _advertisingNecessaryInfo = null!;
    private IAdvertisingService[] _advertisingServices = [];
    private IAdvertisingAbTestData[] _abTestData = [];
    private AdvertisingIdentifierService _advertisingIdentifier = null!;

    // The game binds no custom availability parameters or placements: the ad manager's own tree serves.
    private readonly List<AdAvailabilityParameter> _adAvailabilityParameters = [];
    private readonly List<AdPlacementModel> _adPlacements = [];

    public void Construct(
        AppLovinManager appLovinManager,
        AdvertisingManager advertisingManager,
        AdvertisingNecessaryInfo advertisingNecessaryInfo,
        IAdvertisingService[] advertisingServices,
        IAdvertisingAbTestData[] abTestData,
        AdvertisingIdentifierService advertisingIdentifier
    ) =>
        (
            _appLovinManager,
            _advertisingManager,
            _advertisingNecessaryInfo,
            _advertisingServices,
            _abTestData,
            _advertisingIdentifier
        ) = (
            appLovinManager,
            advertisingManager,
            advertisingNecessaryInfo,
            advertisingServices,
            abTestData,
            advertisingIdentifier
        );

    /// <summary>The creative debugger stays off in every build.</summary>
    public static void InitializeDebugger() => Outside.AdMediation.Value.SetCreativeDebuggerEnabled(false);

    protected override async Task LoadStepInternal()
    {
        // Answered false at once when the settings forbid a start; the ad manager starts either way.
        var isAnswered = false;
        await _appLovinManager.Initialize(_ => isAnswered = true);
        await Wait.Until(() => isAnswered);
        _advertisingIdentifier.Initialize();
        InitializeDebugger();
        await _advertisingManager.Initialize(
            _advertisingServices,
            _advertisingNecessaryInfo,
            _abTestData,
            _adAvailabilityParameters,
            _adPlacements
        );
        _advertisingNecessaryInfo.InitListeners();
        _advertisingManager.CreateInactivityTimer(() => !_advertisingManager.IsFullScreenAdShowing());
    }
}
