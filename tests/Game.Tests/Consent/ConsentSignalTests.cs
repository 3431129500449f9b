using Dolcetta.Consent;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Dolcetta.Services.Consent;

namespace Dolcetta.Tests.Consent;

public sealed class ConsentSignalTests
{
    /// <summary>
    /// Short names keep the rows below readable as a table.
    /// </summary>
    private const ConsentSignal On = ConsentSignal.Granted;
    private const ConsentSignal Off = ConsentSignal.Denied;

    /// <summary>
    /// Each character is one purpose, with 1 for agreed. "0111" denies all four signals, so the
    /// first purpose rules over the rest. "1000" still grants three and denies personal ads, and
    /// "1" gives the same result, so purposes missing from the end count as refused.
    /// </summary>
    [Theory]
    [InlineData("1111", On, On, On, On)]
    [InlineData("1000", On, On, On, Off)]
    [InlineData("0111", Off, Off, Off, Off)]
    [InlineData("1", On, On, On, Off)]
    public void TheFormsAnswerRulesOnEachSignal(
        string purposes,
        ConsentSignal analytics,
        ConsentSignal adStorage,
        ConsentSignal adUserData,
        ConsentSignal adPersonalization
    )
    {
        using var launch = new TestLaunch();
        var firebase = Give(new Answered(purposes));

        FirebaseConsentManager.ApplyConsentFromUmp();

        Assert.Equal(
            [analytics, adStorage, adUserData, adPersonalization],
            [
                firebase.Consent[ConsentType.AnalyticsStorage],
                firebase.Consent[ConsentType.AdStorage],
                firebase.Consent[ConsentType.AdUserData],
                firebase.Consent[ConsentType.AdPersonalization],
            ]
        );
        // Collection stays switched on in each row, even where the signals are denied.
        Assert.True(firebase.IsCollecting);
    }

    [Fact]
    public void SignalsForAServiceThatHasNotStartedArriveOnTheFirstTryAfterItStarts()
    {
        using var launch = new TestLaunch();
        var late = new LateFirebase();
        Outside.Firebase.Value = late;

        FirebaseConsentManager.SetConsent(true);
        // The refused call must not throw out of the manager, which tries again each second. Two
        // and a half seconds cover the tries at 0, 1 and 2 seconds and stop well clear of the
        // next.
        launch.Step((int)(2.5f * GameHost.StepsPerSecond));
        late.IsStarted = true;
        // Starting sends nothing by itself; the signals have to wait for the next try.
        Assert.Empty(late.Inner.Consent);

        // Half a second and one step more carries the clock just past the third second, where the
        // fourth try succeeds.
        launch.Step(GameHost.StepsPerSecond / 2 + 1);
        Assert.Equal(ConsentSignal.Granted, late.Inner.Consent[ConsentType.AdPersonalization]);
        // The call itself and three retries, a second apart.
        Assert.Equal(4, late.Tries);
    }

    /// <summary>
    /// Puts both ends in place, the platform that is read and a new service that is written, and
    /// returns the service so that the test can read its signals.
    /// </summary>
    private static LocalFirebase Give(IConsentPlatform platform)
    {
        Outside.Consent.Value = platform;
        var firebase = new LocalFirebase();
        Outside.Firebase.Value = firebase;
        return firebase;
    }

    /// <summary>A platform whose form has been answered.</summary>
    private sealed class Answered(string purposes) : IConsentPlatform
    {
        public ConsentStatus ConsentStatus => ConsentStatus.Obtained;
        public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus =>
            PrivacyOptionsRequirementStatus.Required;
        public string PurposeConsents => purposes;

        public void Update(Action<FormError?> callback) => callback(null);

        public void LoadForm(Action<IConsentForm?, FormError?> callback) => callback(null, new FormError(0, "none"));

        public void ShowPrivacyOptionsForm(Action<FormError?> callback) => callback(null);

        public void Reset() { }
    }

    /// <summary>A service that refuses consent calls until it has started.</summary>
    private sealed class LateFirebase : IFirebaseSdk
    {
        /// <summary>
        /// Holds what was let through, so it stays empty as long as the calls are refused.
        /// </summary>
        public LocalFirebase Inner { get; } = new();
        public bool IsStarted { get; set; }
        public int Tries { get; private set; }

        /// <summary>
        /// The interface asks for the event, but nothing here raises it, so handlers are dropped.
        /// </summary>
        public event Action? AuthStateChanged
        {
            add { }
            remove { }
        }

        public string? SignedInUser => null;

        public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentSignal> consent)
        {
            // Counted before the check, so that refused calls are counted too.
            Tries++;
            if (!IsStarted)
                throw new InvalidOperationException("Not started.");
            Inner.SetConsent(consent);
        }

        /// <summary>
        /// Passed on even before the start, and not counted as a try.
        /// </summary>
        public void SetAnalyticsCollectionEnabled(bool isEnabled) => Inner.SetAnalyticsCollectionEnabled(isEnabled);

        public void LogEvent(string eventName, IReadOnlyList<EventParameter> parameters) { }

        public void SetUserProperty(string name, string? value) { }

        public void SetUserId(string? id) { }

        public void SetDefaultEventParameters(string[] keys, string[] values) { }

        public void ClearDefaultEventParameters() { }

        public void InitiateOnDeviceConversionMeasurement(string emailAddress) { }

        public void SetCrashCustomKey(string key, string value) { }

        public void SetCrashUserId(string id) { }

        public void LogException(Exception exception) { }
    }
}
