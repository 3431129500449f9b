using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// Readies remote configuration and reports every change of the player's A/B group; early, so that the first fetch is
/// compared with the stored group only once the report is listening.
/// </summary>
public sealed class RemoteConfigsLoadingStep : GameLoadingStep
{
    private const string AbGroupEvent = "ab_group";

    private RemoteConfigService _remoteConfigService = null!;
    private IAnalyticsSender _analytics = null!;
    private GameAnalytics _gameAnalytics = null!;

    public void Construct(
        RemoteConfigService remoteConfigService,
        IAnalyticsSender analytics,
        GameAnalytics gameAnalytics
    ) => (_remoteConfigService, _analytics, _gameAnalytics) = (remoteConfigService, analytics, gameAnalytics);

    protected override Task LoadStepInternal()
    {
        _remoteConfigService.Initialize();
        _remoteConfigService.AbGroupDataChangedCallback += change =>
            _analytics.SendEvent(AbGroupEvent, change, sendBuffer: false);
        _remoteConfigService.SetPayerUserProperty(_gameAnalytics.Payer);
        return Task.CompletedTask;
    }
}
