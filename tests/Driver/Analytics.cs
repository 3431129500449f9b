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
        /// <summary>
        /// What has been written so far, also after quitting, with the writes still under way; lines still held by a
        /// service are not there.
        /// </summary>
        public List<Entry> Journal
        {
            get
            {
                game.FinishWrites();
                return JournalIn(game.Folder);
            }
        }

        /// <summary>The game's events that reached the app-analytics service.</summary>
        public List<Entry> GameEvents => OfTheGame(game.Journal);
    }

    /// <summary>The journal of a player's folder, as written so far.</summary>
    public static List<Entry> JournalIn(string playerFolder) =>
        [
            .. (
                SafeFile.TryReadText(
                    Path.Combine(playerFolder, ServiceFiles.Folder, Services.Analytics.Journal.FileName)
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

    /// <summary>The game's events in a player's folder's journal.</summary>
    public static List<Entry> GameEventsIn(string playerFolder) => OfTheGame(JournalIn(playerFolder));

    private static List<Entry> OfTheGame(List<Entry> journal) =>
        [.. journal.Where(entry => entry.Service == LocalAppAnalytics.ServiceName)];
}
