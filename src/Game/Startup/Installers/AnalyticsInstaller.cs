/*
 * Registers the analytics services and the parameters sent with purchases. The SDK objects come
 * from templates or settings, the services are single instances, and the array of services goes
 * only to the loading step that starts them. Purchase parameters are tied to the data state, so
 * the placement follows what the game last stored there.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Attribution;
using Dolcetta.Analytics.Firebase;
using Dolcetta.Analytics.Game;
using Dolcetta.Analytics.Processor;
using Dolcetta.Analytics.Reporters;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Analytics.Sdk;
using Dolcetta.Startup.Loading;
using Dolcetta.Startup.Steps;
using Dolcetta.Store;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the analytics aggregator and its services, and the purchase and start-up analytics.</summary>
public sealed class AnalyticsInstaller : IInstaller
{
    /// <summary>
    /// Serves both as the key read from the data state and as the name of the purchase parameter,
    /// so changing it changes both.
    /// </summary>
    private const string PlacementPath = "placement";
    private const string NoPlacement = "no_placement_specified";

    public AppMetricaAPI appMetricaPrefab = AppMetricaAPI.CreateTemplate(AppMetricaSettings.Instance);
    public FacebookAPI facebookPrefab = FacebookAPI.CreateTemplate(FacebookSettings.Instance);

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<StatisticsManager>().AsInterfacesAndSelf().Single();
        bindings
            .Bind<AnalyticsAggregator>()
            .FromMethod(_ => new AnalyticsAggregator(useCrashTracker: true, AnalyticValidationSettings.Disabled))
            .Single();
        bindings.Bind<AppMetricaAPI>().FromTemplate(appMetricaPrefab).Single();
        bindings.Bind<FacebookAPI>().FromTemplate(facebookPrefab).Single();
        bindings.Bind<FirebaseAPI>().Single();
        bindings.Bind<AppsFlyerMarker>().FromNewObject().Single();
        bindings.Bind<AppsFlyerSettings>().FromMethod(_ => AppsFlyerSettings.Instance).Single();
        bindings.Bind<AppsFlyerAnalyticsServiceImplementor>().Single();
        bindings.Bind<AnalyticsSender>().As<IAnalyticsSender>().As<AnalyticsSender>().Single();
        // Limited to AnalyticsLoadingStep; another consumer asking for this array would not get it
        // from here. AppsFlyer is resolved rather than constructed, so the step works on the same
        // instance as the rest of the game.
        bindings
            .Bind<IAnalyticsService[]>()
            .FromMethod(container =>
                [
                    container.Resolve<AppsFlyerAnalyticsServiceImplementor>(),
                    new FirebaseAnalyticsServiceImplementor(FirebaseSettings.Instance),
                ]
            )
            .WhenInjectedInto<AnalyticsLoadingStep>()
            .Single();
        bindings.Bind<AnalyticsProcessor>().As<IAnalyticsProcessor>().Single();
        bindings.Bind<PaymentAnalytics>().Single();
        bindings.Bind<AppsFlyerPurchaseAnalyticsImplementor>().AsInterfacesAndSelf().Single();
        bindings
            .Bind<PurchaseAnalyticsParametersImplementor>()
            .FromMethod(CreatePurchaseAnalyticsParameters)
            .AsInterfacesAndSelf()
            .Single();
        bindings.Bind<TechnicalAnalytics>().As<ITechnicalAnalytics>().Single();
    }

    private static PurchaseAnalyticsParametersImplementor CreatePurchaseAnalyticsParameters(Container container)
    {
        var dataState = container.Resolve<DataStateService>();
        var parameters = new PurchaseAnalyticsParametersImplementor();
        // Passed as a function, so the placement is read when the parameter is evaluated, not when
        // this object is made. A missing or null entry gives "no_placement_specified".
        parameters.SetParameter(PlacementPath, () => dataState.Get(PlacementPath, NoPlacement) ?? NoPlacement);
        return parameters;
    }
}
