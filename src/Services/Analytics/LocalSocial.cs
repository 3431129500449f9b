/*
 * Records activations, events and purchases in the journal at once, whether or not Init has been
 * called.
 */
using Newtonsoft.Json.Linq;

namespace Dolcetta.Services.Analytics;

/// <summary>Writes what the social service is told to the journal.</summary>
public sealed class LocalSocial : ISocialSdk
{
    public const string ServiceName = "Facebook";

    public bool IsInitialized { get; private set; }

    public void Init(SocialInitOptions options, Action onInitialized) =>
        ServiceCallbacks.Post(() =>
        {
            // Set before the callback, so that onInitialized already finds the service
            // initialised.
            IsInitialized = true;
            onInitialized();
        });

    public void ActivateApp() => Journal.Current.Add(ServiceName, "activate_app", new JObject());

    public void LogAppEvent(string eventName, float valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        var values = Journal.Snapshot(parameters);
        // Written into the snapshot, so the caller's map stays untouched, and after it, so this
        // amount replaces any parameter of the same name.
        values["_valueToSum"] = valueToSum;
        Journal.Current.Add(ServiceName, eventName, values);
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters)
    {
        var values = Journal.Snapshot(parameters);
        // As in LogAppEvent, these override parameters of the same names.
        values["_amount"] = amount;
        values["_currency"] = currency;
        Journal.Current.Add(ServiceName, "purchase", values);
    }
}
