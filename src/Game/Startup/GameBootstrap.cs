using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup;

/// <summary>Where the game's own logic begins: it runs the loading steps and announces their end.</summary>
public sealed class GameBootstrap(
    IGameLoadingService gameLoadingService,
    ITechnicalAnalytics analytics,
    SignalBus signalBus
) : IEntryPoint
{
    public void Initialize() => InternalInitialize().Forget();

    /// <summary>The splash picture has no progress bar; the loading service logs the figure.</summary>
    private static void UpdateProgress(float progress) { }

    private async Task InternalInitialize()
    {
        SendPreloadAnalyticsEvent();
        await Wait.NextFrame();
        await gameLoadingService.LoadGame(UpdateProgress, loadingStep: null);
        signalBus.Fire<ApplicationLoadedSignal>();
    }

    private void SendPreloadAnalyticsEvent()
    {
        var sinceLaunch = Time.LocalNow - PreLoadTimeTracker.LaunchTime;
        analytics.SendStepLoaded(AnalyticEnvironment.Preload, Time.RealSinceStart - sinceLaunch.TotalSeconds, 0);
    }
}
