using System.Globalization;
using Dolcetta.Assets.Packs.Telemetry;

namespace Dolcetta.Assets.Packs.Downloads;

/// <summary>
/// Decides when a pack's download has stalled and whether it may be asked for again: counts each pack's retries
/// against a limit and gives the pause before the next one, which doubles with each retry.
/// </summary>
public sealed class PackStallRetries
{
    private const float MillisecondsPerSecond = 1000;

    private readonly Dictionary<string, int> _retryCount = new(StringComparer.Ordinal);
    private int _initialDelayBetweenRetries = 2000;
    private float _stallTimeoutSeconds = 2;
    private bool _hasStallDetection = true;
    private int _maxRetries = 3;
    private bool _hasLimitedTries = true;

    public void SetInitialDelayBetweenRetries(int ms)
    {
        if (ms > 0)
            _initialDelayBetweenRetries = ms;
    }

    /// <summary>0 turns stall detection off.</summary>
    public void SetStallTimeout(int ms)
    {
        if (ms == 0)
        {
            _hasStallDetection = false;
            _stallTimeoutSeconds = float.MaxValue;
        }
        else if (ms > 0)
        {
            _hasStallDetection = true;
            _stallTimeoutSeconds = ms / MillisecondsPerSecond;
        }
    }

    /// <summary>0 makes retries unlimited.</summary>
    public void SetMaxRetries(int retries)
    {
        if (retries == 0)
        {
            _hasLimitedTries = false;
            _maxRetries = int.MaxValue;
        }
        else if (retries > 0)
        {
            _hasLimitedTries = true;
            _maxRetries = retries;
        }
    }

    /// <summary>A new download starts every pack with no retries.</summary>
    public void Begin() => _retryCount.Clear();

    /// <summary>An unfinished pack whose progress has stood still for the stall time.</summary>
    public bool HasStalled(ProgressInfo progress) =>
        _hasStallDetection
        && progress.Progress < PacksDownloader.CompleteProgressThreshold
        && progress.TimeSinceProgressChange >= _stallTimeoutSeconds;

    /// <summary>Counts a retry for the stalled pack, or answers false when it has used up its retries.</summary>
    public bool TryRetry(string pack)
    {
        var retries = _retryCount.GetValueOrDefault(pack);
        if (_hasLimitedTries && retries >= _maxRetries)
        {
            PadTelemetry.Breadcrumb($"pack {pack} failed after {retries} retries", PadTelemetryLevel.Error);
            return false;
        }
        _retryCount[pack] = ++retries;
        var limit = _hasLimitedTries ? _maxRetries.ToString(CultureInfo.InvariantCulture) : "unlimited";
        PadTelemetry.Breadcrumb(
            $"pack {pack} stalled after download progress, retrying ({retries}/{limit})",
            PadTelemetryLevel.Warning
        );
        return true;
    }

    /// <summary>Waits the longest of the retried packs' pauses.</summary>
    public async Task PauseBeforeRetrying(List<string> packs, CancellationToken cancellationToken)
    {
        var longest = 0;
        foreach (var pack in packs)
            longest = Math.Max(longest, DelayBefore(_retryCount.GetValueOrDefault(pack)));
        if (longest >= 1)
            await Wait.RealSeconds(longest / MillisecondsPerSecond, cancellationToken);
    }

    /// <summary>The pause before a retry, kept within the range of an int however many retries came before.</summary>
    private int DelayBefore(int retry)
    {
        const int Doublings = 31;
        var doublings = Math.Max(retry - 1, 0);
        return doublings >= Doublings
            ? int.MaxValue
            : (int)Math.Min((long)_initialDelayBetweenRetries << doublings, int.MaxValue);
    }
}
