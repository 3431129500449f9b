/*
 * Brings the attribution SDK up and then forwards events to it. InitializeAsync waits for the
 * application identity, calls Init, StartPurchaseConnector and Start in that order, and reports
 * the outcome through OnServiceInitialized. LogPurchase builds an ordinary event and goes through
 * SendEvent, so purchases get the same QAIdentity treatment of their parameters as other events.
 */
using Dolcetta.Analytics.Processor;
using Dolcetta.Analytics.QA;
using Dolcetta.Core.Identity;
using Dolcetta.Core.Lifecycle;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Attribution;

/// <summary>Starts the attribution service and sends the game's attribution events and purchases to it.</summary>
public sealed class AppsFlyerAnalyticsServiceImplementor(
    AppsFlyerSettings appsFlyerSettings,
    AppsFlyerMarker appsFlyerMarker
) : IAnalyticsService
{
    public const bool IsDebug = false;

    /// <summary>
    /// Null until SetDeviceId is called, and only handed back through DeviceId; Init receives the
    /// result of ApplicationIdentity instead.
    /// </summary>
    private string? _deviceId;

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncInitializationEnabled => false;
    public bool IsAsyncWorkAvailable => false;

    /// <summary>The id that the attribution service gives this install.</summary>
    public string UserId => Sdk.UserId;

    /// <summary>The device id that the processor handed over.</summary>
    public string? DeviceId => _deviceId;

    /// <summary>
    /// Looked up on each use rather than kept in a field.
    /// </summary>
    private static IAttributionSdk Sdk => Outside.Attribution.Value;

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) { }

    public void SetUserProperty(string name, string value) { }

    public void SetDeviceId(string id) => _deviceId = id;

    public async Task InitializeAsync()
    {
        var identity = await ApplicationIdentity.RequestAsync();
        // The cast fixes the map's value type as string, which a bare null would leave open.
        var additionalData = QAIdentity.ApplyToParameters((Dictionary<string, string>?)null);
        // An exception from the SDK calls is logged and reported as Failed instead of leaving the
        // method. The task then completes normally, so a caller learns of the failure from
        // OnServiceInitialized and not from awaiting.
        try
        {
            CustomDebug.Log("[Appsflyer] Init start");
            // The marker is passed here as the receiver of attribution answers and again to the
            // purchase connector, because it implements both interfaces.
            Sdk.Init(
                appsFlyerSettings.DeveloperKey,
                appId: null,
                appsFlyerMarker,
                identity.Result ?? "",
                additionalData
            );
            Sdk.StartPurchaseConnector(appsFlyerMarker);
            Sdk.Start();
        }
        catch (Exception exception)
        {
            CustomDebug.Log(exception);
            OnServiceInitialized?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        // Raised after the try block, so an exception thrown by a listener is not caught above and
        // cannot cause a second, Failed report.
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        CustomDebug.Log($"[Appsflyer] AppsFlyer Is Debug: {IsDebug}");
        CustomDebug.Log($"[Appsflyer] AppsFlyerPurchaseConnector Is Sandbox: {false}");
        CustomDebug.Log("[Appsflyer] Init complete");
    }

    /// <summary>Straight to the service, without waiting for consent.</summary>
    public void SendEvent(string eventName, Dictionary<string, string>? parameters) =>
        Sdk.SendEvent(eventName, QAIdentity.ApplyToParameters(parameters));

    public void LogPurchase(
        string productName,
        string currencyCode,
        string price,
        string transactionId,
        string androidPurchaseDataJson,
        string androidPurchaseSignature,
        string androidPublicKey
    )
    {
        CustomDebug.Log("[AppsFlyer] Sending purchase event for " + productName);
        // The transaction id serves as both order and receipt id, and the quantity is fixed at
        // one. The price is sent as the caller's text, without parsing or rounding.
        SendEvent(
            "af_purchase",
            new Dictionary<string, string>
            {
                ["af_content_id"] = productName,
                ["af_currency"] = currencyCode,
                ["af_revenue"] = price,
                ["af_order_id"] = transactionId,
                ["af_receipt_id"] = transactionId,
                ["af_quantity"] = "1",
            }
        );
    }
}
