/*
 * Runs one fixed sequence in LoadStepInternal, over services that Construct must have supplied
 * beforehand, since the fields start as null. Each stage follows the one before it, so an
 * exception in any of them skips the rest, the device report included. That report is guarded by a
 * stored flag, which outlives the launch, while the step itself keeps no state of its own.
 */
using System.Globalization;
using Dolcetta.Ads.InScene;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Cafe.Queue;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// The last of start-up: binds the balance to remote values, starts the sound switches and the activity checks, and
/// starts the game's flow, which shows the first room on later frames; then the billboards start, the cafe's line
/// fills from the player's level, and the first launch of an installation sends the device's figures.
/// </summary>
public sealed class StartGameLoadingStep : GameLoadingStep
{
    /// <summary>
    /// Holds true or nothing until the report has gone out, and false from then on.
    /// </summary>
    private const string FirstLaunchKey = "CustomFirstLaunch";
    private const string TechDataEvent = "tech_data";

    private BalanceData _balanceData = null!;
    private SoundHelper _audio = null!;
    private UserActivityChecker _userActivityChecker = null!;
    private RemoteConfigService _remoteConfigService = null!;
    private IAnalyticsSender _analytics = null!;
    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;
    private GameGraph _gameGraph = null!;
    private InGameBillboardsService _inGameBillboardsService = null!;
    private CafeQueue _cafeQueue = null!;

    public void Construct(
        BalanceData balanceData,
        SoundHelper soundHelper,
        UserActivityChecker userActivityChecker,
        RemoteConfigService remoteConfigService,
        InGameBillboardsService inGameBillboardsService,
        IAnalyticsSender analytics,
        RemoteConfigsWrapper remoteConfigsWrapper,
        GameGraph gameGraph,
        CafeQueue cafeQueue
    )
    {
        (_balanceData, _audio, _userActivityChecker, _remoteConfigService) = (
            balanceData,
            soundHelper,
            userActivityChecker,
            remoteConfigService
        );
        (_analytics, _inGameBillboardsService, _remoteConfigsWrapper, _gameGraph) = (
            analytics,
            inGameBillboardsService,
            remoteConfigsWrapper,
            gameGraph
        );
        _cafeQueue = cafeQueue;
    }

    protected override async Task LoadStepInternal()
    {
        // Comes before the graph starts, so that the flow begins with the balance already bound.
        _remoteConfigService.Bind(_balanceData, _remoteConfigsWrapper);
        _audio.Initialize();
        _userActivityChecker.Initialize();
        await Wait.NextFrame();
        // Awaited, so the billboards and the cafe's line start only when the graph's own
        // initialization has completed; the first room may still be on its way then.
        await _gameGraph.Initialize();
        _inGameBillboardsService.Initialize();
        _cafeQueue.Initialize();
        SendTechData();
    }

    /// <summary>Once per installation.</summary>
    private void SendTechData()
    {
        // The default of true makes a missing key count as a first launch: a new installation
        // reads true and sends, and later launches read the stored false and return here.
        if (!CustomPlayerPrefs.GetBool(FirstLaunchKey, true))
            return;
        var display = SystemInfo.Display;
        // Values keep their own types, except the resolution, which is joined into one text: a
        // width of 1080 and a height of 2400 give "1080x2400", formatted alike under every device
        // culture.
        var parameters = new Dictionary<string, object>
        {
            ["ram"] = SystemInfo.SystemMemorySize,
            ["gpu_name"] = display.GraphicsDeviceName,
            ["cpu_name"] = SystemInfo.ProcessorType,
            ["cpu_cores"] = SystemInfo.ProcessorCount,
            ["cpu_freq"] = SystemInfo.ProcessorFrequency,
            ["resolution"] = string.Create(CultureInfo.InvariantCulture, $"{display.Width}x{display.Height}"),
            ["density"] = display.Dpi,
        };
        _analytics.SendEvent(TechDataEvent, parameters, sendBuffer: false);
        // Written only after the send call returns, so if that call throws, the flag is untouched
        // and the next launch tries again.
        CustomPlayerPrefs.SetBool(FirstLaunchKey, false, false);
        CustomPlayerPrefs.Save();
    }
}
