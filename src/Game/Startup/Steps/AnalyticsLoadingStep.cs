/*
 * Two signals meet here, the end of this step's own loading and UserConsentSetSignal, and they may
 * come in either order. Each side records its arrival in a flag and checks the other's, so
 * whichever comes second calls SetConsent.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Processor;
using Dolcetta.Analytics.Sdk;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// Starts the analytics services, and once the consent flow is over too, whichever ends first, lets the held events go
/// to their two targets.
/// </summary>
public sealed class AnalyticsLoadingStep : GameLoadingStep
{
    private IAnalyticsProcessor _analyticsProcessor = null!;
    private AnalyticsAggregator _analyticsAggregator = null!;
    private FirebaseAPI _firebase = null!;
    private AppMetricaAPI _appMetrica = null!;
    private IAnalyticsService[] _services = [];
    private FacebookAPI _facebook = null!;
    /// <summary>
    /// Becomes true only after every await in the load, so a signal that arrives midway leaves
    /// SetConsent to the load.
    /// </summary>
    private bool _isLoaded;
    /// <summary>
    /// Records that the signal came, which carries no answer from the player.
    /// </summary>
    private bool _isConsentSet;

    public void Construct(
        IAnalyticsProcessor analyticsProcessor,
        AnalyticsAggregator analyticsAggregator,
        FirebaseAPI firebaseAPI,
        AppMetricaAPI appMetricaAPI,
        IAnalyticsService[] services,
        FacebookAPI facebookAPI,
        SignalBus signalBus
    )
    {
        (_analyticsProcessor, _analyticsAggregator, _firebase, _appMetrica, _services, _facebook) = (
            analyticsProcessor,
            analyticsAggregator,
            firebaseAPI,
            appMetricaAPI,
            services,
            facebookAPI
        );
        // Subscribed here rather than in the load, so that a consent flow ending before this step
        // runs is still noted.
        signalBus.Subscribe<UserConsentSetSignal>(OnUserConsentSet);
    }

    public void OnUserConsentSet()
    {
        _isConsentSet = true;
        if (_isLoaded)
            SetConsent();
    }

    protected override async Task LoadStepInternal()
    {
        await _appMetrica.InitializeAsync();
        await _analyticsProcessor.Initialize(_services);
        _facebook.Init();
        if (_isConsentSet)
            SetConsent();
        // No await lies between the check above and this line, so a signal handled on the same
        // thread cannot slip between them and be missed.
        _isLoaded = true;
    }

    private void SetConsent()
    {
        _analyticsAggregator.SetHasUserConsent(true);
        _analyticsAggregator.AddService(AnalyticsServiceType.Firebase, _firebase);
        _analyticsAggregator.AddService(AnalyticsServiceType.AppMetrica, _appMetrica);
    }
}
