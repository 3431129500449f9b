using Dolcetta.Flow.Player;

namespace Dolcetta.Store.Subscription;

/// <summary>Shows the subscription offer, and tells when it has gone.</summary>
public interface ISubscriptionScreenLauncher
{
    bool IsSubscribed { get; }

    /// <summary>Ends when the offer has closed, with true, or at once with false when it cannot be shown.</summary>
    Task<bool> ShowAsync(bool isStartSubscription, string placement);
}

/// <summary>
/// When the subscription is offered: never in the first launch nor to a subscriber; otherwise every third launch and
/// every fifth finished level, and never twice within a day.
/// </summary>
public sealed class SubscriptionScreenController
{
    public const int LaunchesPeriod = 3;
    public const int LevelsPeriod = 5;
    public static readonly TimeSpan MinimumInterval = TimeSpan.FromHours(24);

    private readonly ISubscriptionScreenLauncher _launcher;
    private readonly TimeProvider _clock;
    private readonly StorableInt _launches = new("SubscriptionApplicationLaunchCounter", 0);
    private readonly StorableInt _levelsFinished = new("SubscriptionLevelFinishCounter", 0);
    private readonly StorableDateTime _lastShown = new("SubscriptionLastShowTime", DateTime.MinValue);

    public SubscriptionScreenController(ISubscriptionScreenLauncher launcher)
    {
        _launcher = launcher;
        _clock = GameHost.Current.Options.Clock;
    }

    /// <summary>Counts the launch and offers the subscription when it is this launch's turn.</summary>
    public Task OnApplicationLaunchAsync()
    {
        _launches.Value++;
        return _launches.Value % LaunchesPeriod == 0
            ? TryShow(isStartSubscription: true, "app_launch")
            : Task.CompletedTask;
    }

    /// <summary>Counts the finished level and offers the subscription when it is this level's turn.</summary>
    public Task OnLevelFinishedAsync()
    {
        _levelsFinished.Value++;
        return _levelsFinished.Value % LevelsPeriod == 0
            ? TryShow(isStartSubscription: false, "level_finish")
            : Task.CompletedTask;
    }

    private async Task TryShow(bool isStartSubscription, string placement)
    {
        var now = _clock.GetUtcNow().UtcDateTime;
        var isFirstLaunch = _launches.Value <= 1;
        if (isFirstLaunch || _launcher.IsSubscribed || now - _lastShown.Value < MinimumInterval)
            return;
        var previous = _lastShown.Value;
        _lastShown.Value = now;
        // An offer that a store without a start could not show leaves the day's turn for the next chance.
        if (!await _launcher.ShowAsync(isStartSubscription, placement))
            _lastShown.Value = previous;
    }
}
