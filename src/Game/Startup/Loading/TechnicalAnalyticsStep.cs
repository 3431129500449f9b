/*
 * Sends its event and completes without waiting, so the step's place in its group decides when in
 * the launch the event goes out.
 */
namespace Dolcetta.Startup.Loading;

/// <summary>Sends one named technical event.</summary>
public sealed class TechnicalAnalyticsStep : GameLoadingStep
{
    public string eventName = "";

    private ITechnicalAnalytics _analytics = null!;

    public void Construct(ITechnicalAnalytics analytics) => _analytics = analytics;

    protected override Task LoadStepInternal()
    {
        _analytics.SendTechnicalEvent(eventName, GameLoadingService.FirstLaunch);
        return Task.CompletedTask;
    }
}
