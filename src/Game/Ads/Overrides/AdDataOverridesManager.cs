/*
 * Chooses the ad pacing for one launch from the install's media source. Initialize locks both
 * formats, reads the stored attribution, waits for a fresh one or the deadline, then looks the
 * source up in the remote document and writes the result into the shared AdsDataOverride. A match
 * sets four overrides and anything else clears the same four. The locks are released last, so the
 * pacing is settled before those formats can show under this lock.
 */
using Dolcetta.Ads.Managers;
using Dolcetta.Analytics.Attribution;
using Dolcetta.Core.Persistence;
using Dolcetta.RemoteConfig;
using Newtonsoft.Json;
using static Dolcetta.Ads.Overrides.MediaSourcesAdConfig.Remote.Config;

namespace Dolcetta.Ads.Overrides;

/// <summary>
/// Finds where the install came from at start-up and lays that source's interstitial and banner pacing over the
/// shipped values. Banners and interstitials wait meanwhile, at most a minute.
/// </summary>
public sealed class AdDataOverridesManager
{
    public const string AttributionDataKey = "attribution_data";
    /// <summary>
    /// Locking and unlocking pass this same reason for both formats, so the two calls must keep
    /// using one value.
    /// </summary>
    public const string AdLockReason = "AdDataOverridesManager_WaitForAttribution";
    /// <summary>
    /// Seconds on the real-time clock, counted from the moment the wait begins.
    /// </summary>
    public const float AppsFlyerCancellationTime = 60;

    private const string Organic = "Organic";
    private const string LogTag = nameof(AdDataOverridesManager);

    private readonly AppsFlyerMarker _appsFlyerMarker;
    private readonly AdsDataOverride _adsDataOverride;
    private readonly MediaSourcesAdConfig _mediaSourcesAdConfig = new();
    private readonly AdvertisingManager _advertisingManager;
    /// <summary>
    /// Starts blank, is filled from the stored record, and is then merged with the fresh
    /// attribution if one arrives in time. FindAndApply reads whatever it holds by then.
    /// </summary>
    private readonly AttributionData _attributionData = new();

    public AdDataOverridesManager(
        AppsFlyerMarker appsFlyerMarker,
        AdsDataOverride adsDataOverride,
        RemoteConfigService remoteConfigService,
        AdvertisingManager advertisingManager
    )
    {
        (_appsFlyerMarker, _adsDataOverride, _advertisingManager) = (
            appsFlyerMarker,
            adsDataOverride,
            advertisingManager
        );
        // Binding happens at construction because Initialize reads the enabled flag just once, at
        // its start. The source list is read later, after the wait.
        remoteConfigService.Bind(_mediaSourcesAdConfig);
    }

    public async Task Initialize()
    {
        // Leaves before any lock is taken and without touching the overrides, so values set
        // earlier stay in force.
        if (!_mediaSourcesAdConfig.IsEnabled)
            return;

        _advertisingManager.LockAd(AdModule.Banner, AdLockReason);
        _advertisingManager.LockAd(AdModule.Interstitial, AdLockReason);
        try
        {
            // Read before the wait so that a timeout still falls back on the source learnt in an
            // earlier launch.
            ReadStoredAttribution();
            // A wait begun at 12 seconds gives up at 72.
            var giveUpAt = Time.RealSinceStart + AppsFlyerCancellationTime;
            await Wait.Until(() => _appsFlyerMarker.HasReceivedAttribution || Time.RealSinceStart >= giveUpAt);
            // Tested again because the wait also ends on the deadline. Saving only here keeps a
            // timeout from overwriting the stored record.
            if (_appsFlyerMarker.HasReceivedAttribution)
            {
                _attributionData.Merge(_appsFlyerMarker);
                CustomPlayerPrefs.SetString(AttributionDataKey, FieldJson.Write(_attributionData));
            }
            FindAndApply();
        }
        finally
        {
            // Whatever went wrong, the formats must not stay locked for the rest of the launch.
            _advertisingManager.UnlockAd(AdModule.Banner, AdLockReason);
            _advertisingManager.UnlockAd(AdModule.Interstitial, AdLockReason);
        }
    }

    // A damaged record counts as no record: the source is then learnt afresh or taken as organic.
    private void ReadStoredAttribution()
    {
        var stored = CustomPlayerPrefs.GetString(AttributionDataKey, "");
        if (string.IsNullOrEmpty(stored))
            return;
        try
        {
            // A trial parse whose result is dropped: damaged text throws here, before Overwrite
            // could leave _attributionData half filled.
            FieldJson.Read<AttributionData>(stored);
            FieldJson.Overwrite(stored, _attributionData);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[{LogTag}] The stored attribution is unreadable and is ignored: {exception.Message}");
        }
    }

    private void FindAndApply()
    {
        // A missing or blank source counts as organic, so the remote document can tune such
        // installs with an "Organic" entry.
        var mediaSource = string.IsNullOrWhiteSpace(_attributionData.mediaSource)
            ? Organic
            : _attributionData.mediaSource;
        Log.Info($"[{LogTag}] Loading config for {mediaSource} media source");

        // The first entry with a matching name wins, whatever its case: "organic" matches
        // "Organic". A null list or null entry in the remote document is passed over as no match.
        var entry = (_mediaSourcesAdConfig.Value._mediaSourceConfigs ?? []).Find(config =>
            string.Equals(config?.MediaSourceName, mediaSource, StringComparison.InvariantCultureIgnoreCase)
        );
        if (entry?.AndroidInterstitialConfig is { IsActive: true } config)
            Apply(config);
        else
            ClearOverrides();
    }

    private void Apply(InterstitialConfig config)
    {
        Log.Info(
            $"[{LogTag}] Applying config: FirstInterstitialLevel:{config.FirstInterstitialLevel}; "
                + $"InterstitialInterval:{config.InterstitialInterval}; FirstBannerLevel:{config.FirstBannerLevel}; "
                + $"FirstGadsmeLevel:{config.FirstGadsmeLevel}"
        );
        // The casts and Truncate drop the fraction toward zero: level 4.9 becomes 4, and an
        // interval of 45.7 seconds becomes 45.
        _adsDataOverride.OverrideMinLevelForInterstitialShowing = (int)config.FirstInterstitialLevel;
        _adsDataOverride.OverrideDelayBetweenInterstitials = MathF.Truncate(config.InterstitialInterval);
        _adsDataOverride.OverrideMinLevelForBannerShowing = (int)config.FirstBannerLevel;
        _adsDataOverride.OverrideMinLevelForGadsmeShowing = (int)config.FirstGadsmeLevel;
    }

    private void ClearOverrides()
    {
        // Null hands each of these values back to the shipped data; zero would count as a real
        // override.
        _adsDataOverride.OverrideMinLevelForInterstitialShowing = null;
        _adsDataOverride.OverrideDelayBetweenInterstitials = null;
        _adsDataOverride.OverrideMinLevelForBannerShowing = null;
        _adsDataOverride.OverrideMinLevelForGadsmeShowing = null;
    }
}
