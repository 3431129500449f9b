using Dolcetta.Analytics.Aggregator;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds analytics.</summary>
public sealed class AnalyticsInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<StatisticsManager>().AsInterfacesAndSelf().Single();
        bindings.Bind<UnsentTechnicalAnalytics>().As<ITechnicalAnalytics>().Single();
        bindings.Bind<UnsentAnalytics>().As<IAnalyticsSender>().Single();
    }

    /// <summary>Takes the game's events for as long as the game has no analytics service to send them to.</summary>
    private sealed class UnsentAnalytics : IAnalyticsSender
    {
        public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer) { }

        public void SendBuffer() { }

        public void SetHasUserConsent(bool hasConsent) { }
    }

    /// <summary>Takes the start-up events for as long as the game has no analytics service to send them to.</summary>
    private sealed class UnsentTechnicalAnalytics : ITechnicalAnalytics
    {
        public void SendTechnicalEvent(string eventName, bool firstLaunch) { }

        public void SendTechnicalEvent(string eventName, Dictionary<string, object> parameters) { }
    }
}
