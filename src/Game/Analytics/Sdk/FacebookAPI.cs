/*
 * Starts the social SDK on request and signals an activation each time focus returns. Init serves
 * both cases: when the SDK is ready it activates at once, otherwise it starts the SDK and passes
 * ActivateApp as the callback. OnFocusChanged simply calls Init again.
 */
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Sdk;

/// <summary>Starts the social service and tells it each time the player comes back to the game.</summary>
public sealed class FacebookAPI : Component
{
    [Authored]
    public string AppId = "";

    [Authored]
    public string ClientToken = "";

    private bool _isInitializationRequested;

    private static ISocialSdk Sdk => Outside.Social.Value;

    public static FacebookAPI CreateTemplate(FacebookSettings settings)
    {
        var api = new SceneObject(nameof(FacebookAPI)).AddComponent<FacebookAPI>();
        (api.AppId, api.ClientToken) = (settings.AppId, settings.ClientToken);
        return api;
    }

    public void Init()
    {
        // Lets OnFocusChanged act; focus gained before the first Init call does nothing, so the
        // SDK is not started early.
        _isInitializationRequested = true;
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            return;
        }

        Sdk.Init(
            new SocialInitOptions(
                AppId,
                ClientToken,
                Cookie: true,
                Logging: true,
                Status: true,
                Xfbml: false,
                FrictionlessRequests: true,
                Locale: "en_US"
            ),
            Sdk.ActivateApp
        );
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus && _isInitializationRequested)
            Init();
    }
}
