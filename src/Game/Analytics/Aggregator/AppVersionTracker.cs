/*
 * Does its comparison once, in the constructor, which the aggregator runs while it is itself being
 * built. Consent is not settled at that point, so the event waits in the aggregator's buffer, and
 * EventSent later leads to OnEventSent, which stores the new version. If the game ends before
 * that, the old version is still stored and the next start sends the event again.
 */
namespace Dolcetta.Analytics.Aggregator;

/// <summary>
/// Sends "app_update" when the game's version differs from the one of the last delivered "app_update", and records the
/// new version only once that event has gone out.
/// </summary>
public sealed class AppVersionTracker
{
    public const string AppVersionKey = "brnk_analytics_app_version";
    public const string EventAppUpdateKey = "app_update";
    public const string FromBuildKey = "from_build";
    public const AnalyticsServiceType Services = AnalyticsServiceType.AppMetrica;

    private readonly AnalyticsAggregator _analyticsSender;
    private AnalyticsServiceType _sentServices = AnalyticsServiceType.Default;

    public AppVersionTracker(AnalyticsAggregator analyticsSender)
    {
        _analyticsSender = analyticsSender;
        var current = Application.Version;
        if (!CustomPlayerPrefs.HasKey(AppVersionKey))
        {
            // Without a stored version there is nothing to update from, so the current one is only
            // recorded and no event is sent.
            CustomPlayerPrefs.SetString(AppVersionKey, current);
            return;
        }

        var stored = CustomPlayerPrefs.GetString(AppVersionKey);
        if (AreSame(stored, current))
            return;

        // Subscribed before sending, so that a delivery made during SendEvent would be noticed
        // too.
        _analyticsSender.EventSent += OnEventSent;
        _analyticsSender.SendEvent(
            EventAppUpdateKey,
            new Dictionary<string, object> { [FromBuildKey] = Normalised(stored) },
            sendBuffer: false,
            Services
        );
    }

    /// <summary>Dotted numbers compare as versions, so "1.2" is "1.2.0"; anything else compares as text.</summary>
    private static bool AreSame(string stored, string current) =>
        Version.TryParse(stored, out var old) && Version.TryParse(current, out var now)
            ? Normalise(old) == Normalise(now)
            : stored == current;

    /// <summary>
    /// Only tidies the text and adds no missing parts: "1.02" becomes "1.2", and "1.2" stays as it
    /// is.
    /// </summary>
    private static string Normalised(string version) =>
        Version.TryParse(version, out var parsed) ? parsed.ToString() : version;

    /// <summary>
    /// Version marks a missing part with -1, which would make 1.2 and 1.2.0 differ; raised to 0,
    /// both become 1.2.0.0.
    /// </summary>
    private static Version Normalise(Version version) =>
        new(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0));

    private void OnEventSent(AnalyticsServiceType type, string eventName)
    {
        if ((type & AnalyticsServiceType.AppMetrica) == 0 || eventName != EventAppUpdateKey)
            return;

        // Deliveries are gathered as flags until they equal Services; one to AppMetrica gives 0 |
        // 2 = 2 and completes the set.
        _sentServices |= type;
        if (_sentServices != Services)
            return;

        _analyticsSender.EventSent -= OnEventSent;
        CustomPlayerPrefs.SetString(AppVersionKey, Application.Version, isSaveImmediately: true);
    }
}
