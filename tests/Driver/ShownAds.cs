/*
 * Stands in for the ad manager where code only listens for ads appearing and going away, as the
 * sound that Sounding starts over it does. A test calls Show or Hide, which raise the matching
 * event synchronously with the given module and result. The remaining members throw the exception
 * that Unasked builds, so an unexpected call fails at once instead of passing on a made-up
 * default.
 */
using Dolcetta.Ads;

namespace Dolcetta.Testing;

/// <summary>An ad manager whose ads are shown and hidden by the test; it is asked for nothing else.</summary>
public sealed class ShownAds : IAdvertisingManager
{
    public event Action<AdModule, AdActionResultType>? OnAdShow;
    public event Action<AdModule, AdActionResultType>? OnAdHide;

    /// <summary>
    /// Subscribing is itself refused, so a listener that starts to depend on this event shows up
    /// when it attaches, not by waiting for an event that never comes.
    /// </summary>
    event Action<AdModule, AdActionResultType>? IAdvertisingManager.OnAdRespond
    {
        add => throw Unasked();
        remove => throw Unasked();
    }

    event Action<AdModule>? IAdvertisingManager.OnAdClick
    {
        add => throw Unasked();
        remove => throw Unasked();
    }

    public DateTime LastInterstitialShowDateTime
    {
        get => throw Unasked();
        set => throw Unasked();
    }

    public bool CanShowInactivityInterstitial
    {
        get => throw Unasked();
        set => throw Unasked();
    }

    public bool IsSubscriptionShowing
    {
        get => throw Unasked();
        set => throw Unasked();
    }

    /// <summary>
    /// Handlers run before this returns. With no subscriber yet nothing happens, so the listener
    /// must be attached first.
    /// </summary>
    public void Show(AdModule module, AdActionResultType result) => OnAdShow?.Invoke(module, result);

    public void Hide(AdModule module, AdActionResultType result) => OnAdHide?.Invoke(module, result);

    public bool IsInterstitialDelayEnded() => throw Unasked();

    public Task Initialize(
        IAdvertisingService[] services,
        IAdvertisingNecessaryInfo necessaryInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? customParameters,
        List<AdPlacementModel>? customPlacements
    ) => throw Unasked();

    public bool IsVideoAvailable(AdModule module) => throw Unasked();

    public void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback) =>
        throw Unasked();

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) => throw Unasked();

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placement) => throw Unasked();

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => throw Unasked();

    public void LockAd(AdModule module, string reason) => throw Unasked();

    public void UnlockAd(AdModule module, string reason) => throw Unasked();

    public T? GetService<T>()
        where T : class, IAdvertisingService => throw Unasked();

    public bool IsFullScreenAdShowing() => throw Unasked();

    public void CreateInactivityTimer(Func<bool> runCondition) => throw Unasked();

    /// <summary>
    /// Returns the exception rather than throwing it, so that each caller can use a throw
    /// expression whatever its return type, including Task and T.
    /// </summary>
    private static NotSupportedException Unasked() => new("The sound does not ask the ads for this.");
}
