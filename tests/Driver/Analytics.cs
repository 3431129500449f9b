using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Processor;
using Dolcetta.Analytics.Sdk;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Testing;

/// <summary>What the analytics services received, as their journal in the player's folder tells it.</summary>
public static class Analytics
{
    /// <summary>One line of the journal.</summary>
    public sealed record Entry(string Service, string Event, JObject Parameters);

    extension(Driver game)
    {
        /// <summary>What has been written so far, also after quitting; lines still held by a service are not there.</summary>
        public List<Entry> Journal =>
            [
                .. (
                    SafeFile.TryReadText(
                        Path.Combine(game.Folder, ServiceFiles.Folder, Services.Analytics.Journal.FileName)
                    ) ?? ""
                )
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Select(JObject.Parse)
                    .Select(line => new Entry(
                        (string)line["service"]!,
                        (string)line["event"]!,
                        (JObject)line["parameters"]!
                    )),
            ];

        /// <summary>The game's events that reached the app-analytics service.</summary>
        public List<Entry> GameEvents =>
            [.. game.Journal.Where(entry => entry.Service == LocalAppAnalytics.ServiceName)];

        /// <summary>Starts the analytics services and lets the held events go, as the end of the consent flow does.</summary>
        public void ReleaseAnalytics()
        {
            game.Await(game.Resolve<AppMetricaAPI>().InitializeAsync());
            game.Await(game.Resolve<IAnalyticsProcessor>().Initialize(game.Resolve<IAnalyticsService[]>()));
            game.Resolve<FacebookAPI>().Init();

            var aggregator = game.Resolve<AnalyticsAggregator>();
            aggregator.SetHasUserConsent(true);
            aggregator.AddService(AnalyticsServiceType.Firebase, game.Resolve<FirebaseAPI>());
            aggregator.AddService(AnalyticsServiceType.AppMetrica, game.Resolve<AppMetricaAPI>());
        }
    }
}
