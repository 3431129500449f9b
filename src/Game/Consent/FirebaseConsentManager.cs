/*
 * Turns a stored consent string into four signals and hands them to the analytics SDK.
 * ApplyConsentFromUmp reads the string and calls SetConsentSignals, which also turns collection
 * on. When the SDK throws InvalidOperationException, the request is parked in state shared by the
 * whole class and a background loop repeats the public call. Signals and the collection switch
 * have separate pending values and loops, so either can be retried without the other.
 */
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent;

/// <summary>
/// Tells the analytics service what the player consented to, and switches its collection on. The service may not have
/// started yet when the flow ends; then the call is tried again once a second for a minute.
/// </summary>
public static class FirebaseConsentManager
{
    /// <summary>
    /// With one second between attempts, 60 of them make about a minute of waiting, which is why
    /// the give-up messages print this number as seconds.
    /// </summary>
    public const int MaxRetryAttempts = 60;
    public const string PurposeConsentsKey = "IABTCF_PurposeConsents";
    private const float RetrySeconds = 1;
    private const string Tag = "[Firebase Consent Manager] ";

    private static readonly PerLaunch<Pending> State = new(() => new Pending());

    public static bool FirebaseAvailable() => Outside.Firebase.Value != null;

    public static void SetConsent(bool granted) => SetConsentSignals(granted, granted, granted, granted);

    public static void SetConsentSignals(bool analyticsStorage, bool adStorage, bool adUserData, bool adPersonalization)
    {
        // Without an SDK nothing is parked, so no retry follows.
        if (Outside.Firebase.Value is not { } sdk)
        {
            Log(Tag + "Firebase not found!");
            return;
        }
        var state = State.Value;
        try
        {
            sdk.SetConsent(
                new Dictionary<ConsentType, ConsentSignal>
                {
                    [ConsentType.AnalyticsStorage] = Signal(analyticsStorage),
                    [ConsentType.AdStorage] = Signal(adStorage),
                    [ConsentType.AdUserData] = Signal(adUserData),
                    [ConsentType.AdPersonalization] = Signal(adPersonalization),
                }
            );
            Log(
                Tag
                    + $"Consent signals applied: analytics={analyticsStorage} adStorage={adStorage} "
                    + $"adUserData={adUserData} adPersonalization={adPersonalization}"
            );
            // Collection goes on even when signals are denied. It shares the try block with the
            // signals, so if this call throws InvalidOperationException the signals are parked and
            // sent again too.
            sdk.SetAnalyticsCollectionEnabled(true);
        }
        catch (InvalidOperationException)
        {
            state.Signals = (analyticsStorage, adStorage, adUserData, adPersonalization);
            LogWarning(Tag + "Firebase not yet initialized. Will retry automatically.");
            RetrySignals(state).Forget();
        }
        catch (Exception exception)
        {
            // Other exceptions are only logged; just the not-ready case leads to a retry.
            LogError(Tag + $"Failed to set consent: {exception.Message}");
        }
    }

    public static void SetAnalyticsCollectionEnabled(bool enabled)
    {
        if (Outside.Firebase.Value is not { } sdk)
            return;
        var state = State.Value;
        try
        {
            sdk.SetAnalyticsCollectionEnabled(enabled);
            Log(Tag + $"Analytics collection enabled: {enabled}");
        }
        catch (InvalidOperationException)
        {
            state.IsCollectionPending = true;
            LogWarning(Tag + "Firebase not yet initialized. Will retry enabling analytics collection.");
            RetryCollection(state).Forget();
        }
        catch (Exception exception)
        {
            LogError(Tag + $"Failed to set analytics collection: {exception.Message}");
        }
    }

    /// <summary>Passes on the answer that the consent form stored: purpose 1 rules on all, purpose 4 on personal ads.</summary>
    public static void ApplyConsentFromUmp()
    {
        var purposes = Outside.Consent.Value.PurposeConsents;
        if (purposes.Length == 0)
        {
            Log(Tag + $"{PurposeConsentsKey} is empty, skipping consent apply.");
            return;
        }
        // Character n - 1 holds purpose n, and '1' means consent. "1001" grants all four signals,
        // "1000" all but ad personalization, and "0001" none, since purpose 4 counts only together
        // with purpose 1. A string shorter than four characters leaves purpose 4 refused.
        var purpose1 = purposes[0] == '1';
        var purpose4 = purposes.Length >= 4 && purposes[3] == '1';
        Log(Tag + $"{PurposeConsentsKey}: {purposes}, purpose1={purpose1}, purpose4={purpose4}");
        SetConsentSignals(purpose1, purpose1, purpose1, purpose1 && purpose4);
    }

    private static ConsentSignal Signal(bool granted) => granted ? ConsentSignal.Granted : ConsentSignal.Denied;

    private static async Task RetrySignals(Pending state)
    {
        // A failed attempt made by the loop below calls this method again; the flag makes that
        // inner call return at once, so a single loop runs.
        if (state.IsRetryingSignals)
            return;
        state.IsRetryingSignals = true;
        try
        {
            // Each pass waits, clears the parked signals and calls SetConsentSignals. If the SDK
            // is still not ready, that call parks them again and the loop goes on; otherwise they
            // stay null and it ends.
            for (var attempts = 0; state.Signals is { } signals; attempts++)
            {
                // Checked before the wait, so the loop makes 60 retries after the first failed
                // call, then drops the signals.
                if (attempts == MaxRetryAttempts)
                {
                    state.Signals = null;
                    LogWarning(Tag + $"Gave up waiting for Firebase after {MaxRetryAttempts}s.");
                    return;
                }
                await Wait.RealSeconds(RetrySeconds);
                // Must come before the call: clearing afterwards would wipe what a failed attempt
                // had just parked.
                state.Signals = null;
                Log(Tag + "Applying pending consent after Firebase init.");
                SetConsentSignals(signals.Analytics, signals.AdStorage, signals.AdUserData, signals.AdPersonalization);
            }
        }
        finally
        {
            // Runs on giving up and on exceptions as well, so a later failure can start a new
            // loop.
            state.IsRetryingSignals = false;
        }
    }

    private static async Task RetryCollection(Pending state)
    {
        if (state.IsRetryingCollection)
            return;
        state.IsRetryingCollection = true;
        try
        {
            for (var attempts = 0; state.IsCollectionPending; attempts++)
            {
                if (attempts == MaxRetryAttempts)
                {
                    state.IsCollectionPending = false;
                    LogWarning(
                        Tag + $"Gave up waiting for Firebase to enable analytics collection after {MaxRetryAttempts}s."
                    );
                    return;
                }
                await Wait.RealSeconds(RetrySeconds);
                // Cleared before the call for the same reason as the signals: only another
                // not-ready failure sets it again and keeps the loop going.
                state.IsCollectionPending = false;
                SetAnalyticsCollectionEnabled(true);
            }
        }
        finally
        {
            state.IsRetryingCollection = false;
        }
    }

    /// <summary>What could not be passed on yet, and whether a retry loop is waiting to pass it on.</summary>
    private sealed class Pending
    {
        /// <summary>
        /// Null means that nothing is waiting, which is also what ends the retry loop.
        /// </summary>
        public (bool Analytics, bool AdStorage, bool AdUserData, bool AdPersonalization)? Signals;
        public bool IsCollectionPending;
        public bool IsRetryingSignals;
        public bool IsRetryingCollection;
    }
}
