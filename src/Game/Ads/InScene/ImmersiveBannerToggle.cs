using Dolcetta.Flow.Balance;

namespace Dolcetta.Ads.InScene;

/// <summary>Shows one family of billboards in a template and hides the other, as the remote switch says, once.</summary>
public sealed class ImmersiveBannerToggle : Component
{
    [Authored]
    public SceneObject? googleBanner;

    [Authored]
    public SceneObject? gadsmeBanner;

    /// <summary>Switched with the code-placed family: components are enabled, renderers shown.</summary>
    [Authored]
    public List<Component> googleComponents = [];

    [Authored]
    public List<Component> gadsmeComponents = [];

    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;

    public void Construct(RemoteConfigsWrapper remoteConfigsWrapper) => _remoteConfigsWrapper = remoteConfigsWrapper;

    protected override void OnFirstFrame()
    {
        var isGoogle = _remoteConfigsWrapper.googleIngameAdsEnabled;
        googleBanner?.SetActive(isGoogle);
        gadsmeBanner?.SetActive(!isGoogle);
        foreach (var component in googleComponents)
            component.Enabled = isGoogle;
        foreach (var component in gadsmeComponents)
            component.Enabled = !isGoogle;
    }
}
