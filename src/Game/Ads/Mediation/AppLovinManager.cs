/*
 * Configures and starts the mediation SDK. Initialize checks the settings, waits for the remote
 * config, passes the ad units, user id and key to the SDK and then starts it. Its task can end
 * before the SDK is ready: success is reported by OnSdkInitialized, which first applies the retry
 * settings and the consent and then calls the stored callback.
 */
using System.Reflection;
using Dolcetta.Consent;
using Dolcetta.Core.Identity;
using Dolcetta.Services;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>Starts the mediation service once a launch, with the remote waterfalls in force.</summary>
public sealed class AppLovinManager(
    RemoteConfigFetchObserver fetchObserver,
    AppLovinBiddingFloorConfig biddingFloorConfig
)
{
    public const string SetUserConsentMethodName = "SetUserConsent";

    private const string DisabledUnitsKey = "disable_b2b_ad_unit_ids";
    private const string NoAutoRetriesKey = "disable_auto_retries";
    private const int DisabledUnitsCount = 3;

    private static readonly PerLaunch<Action<bool>?> OnCompleteCallback = new();

    private readonly RemoteConfigFetchObserver _fetchObserver = fetchObserver;
    private readonly AppLovinBiddingFloorConfig _biddingFloorConfig = biddingFloorConfig;

    private static IAdMediationSdk Sdk => Outside.AdMediation.Value;

    /// <param name="onCompleteCallback">True once the service has started; false when the settings forbid a start.</param>
    public async Task Initialize(Action<bool> onCompleteCallback)
    {
        if (!AppLovinConfig.DoesInstanceExist)
        {
            Log.Error("[MaxAdvertisingServiceImplementor - Initialize] Need AppLovinConfig asset to init Max");
            onCompleteCallback(false);
            return;
        }
        var config = AppLovinConfig.Instance;
        if (string.IsNullOrEmpty(config.SdkKey))
        {
            Log.Error("[MaxAdvertisingServiceImplementor - Initialize] no SdkKey specified in AppLovinConfig");
            onCompleteCallback(false);
            return;
        }

        // The remote waterfalls decide which ad units are registered below, so they must have
        // arrived before they are read.
        await _fetchObserver.AwaitFetchAsync();
        OnCompleteCallback.Value = onCompleteCallback;
        // Subscribed before InitializeSdk, so the event can't be missed even if the SDK raises it
        // during that call.
        Sdk.Initialized += OnSdkInitialized;

        // A set, so a unit listed twice is registered once.
        HashSet<string> adUnitIds = [config.InterstitialId, config.RewardedId, config.BannerId];
        if (_biddingFloorConfig.UseInterstitialsBiddingFloor)
        {
            var waterfall = _biddingFloorConfig.InterstitialAdUnits;
            // Joins at most the first three units: a waterfall of a, b, c, d gives "a,b,c", and a
            // shorter one gives all it has.
            Sdk.SetExtraParameter(DisabledUnitsKey, string.Join(",", waterfall.Take(DisabledUnitsCount)));
            // The waterfall replaces the single interstitial unit. Removing first and adding after
            // keeps that unit registered if the waterfall lists it too.
            adUnitIds.Remove(config.InterstitialId);
            adUnitIds.UnionWith(waterfall);
        }

        var identity = await ApplicationIdentity.RequestAsync();
        // User id, logging and key are set before InitializeSdk, so that the start already runs
        // with them.
        Sdk.SetUserId(identity.Result);
        Sdk.SetVerboseLogging(BuildInfo.IsDebugBuild);
        Sdk.SetSdkKey(config.SdkKey);
        Sdk.InitializeSdk(adUnitIds);
    }

    public static void ShowMediationDebugger() => Sdk.ShowMediationDebugger();

    /// <summary>Hands the consent to each listed type that takes it; names that resolve to nothing are skipped.</summary>
    public static void SetUserConsent(bool isConsentAvailable)
    {
        foreach (var name in AppLovinConfig.Instance.ConsentApiClassesNamesIncludingAssemblies)
        {
            // Only a public static SetUserConsent taking one bool matches; a type without it is
            // passed over like an unknown name.
            var method = Type.GetType(name, throwOnError: false)
                ?.GetMethod(SetUserConsentMethodName, BindingFlags.Public | BindingFlags.Static, [typeof(bool)]);
            method?.Invoke(null, [isConsentAvailable]);
        }
    }

    private void OnSdkInitialized(AdSdkConfiguration configuration)
    {
        // Unsubscribes first, so one start gives one answer to the callback.
        Sdk.Initialized -= OnSdkInitialized;
        if (_biddingFloorConfig.UseInterstitialsBiddingFloor)
        {
            // The waterfall retries a failed unit itself.
            foreach (var id in _biddingFloorConfig.InterstitialAdUnits)
                Sdk.SetInterstitialExtraParameter(id, NoAutoRetriesKey, "true");
        }
        // Consent reaches the SDK and the listed types before the callback reports success, so
        // whatever the caller starts from there begins with the consent in place.
        var consent = UserConsentContext.GdprConsent;
        Sdk.SetHasUserConsent(consent);
        SetUserConsent(consent);
        OnCompleteCallback.Value?.Invoke(true);
    }
}
