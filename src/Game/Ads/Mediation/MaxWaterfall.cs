using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>
/// The ad units of one full-screen format, tried first to last. After the last one fails the whole list is tried
/// again, 2, 4, 8 ... up to 64 seconds of game time later.
/// </summary>
internal sealed class MaxWaterfall(string tag, Action<string> load, Action<string> requested)
{
    private const int MaxBackOffPower = 6;

    private List<AdUnit> _adUnits = [];
    private int _retryAttempt;
    private DateTime _requestDate = Time.LocalNow;
    private DateTime _responseDate = Time.LocalNow;
    private SchedulerTask? _retry;

    public int ResponseDelay => MaxUtils.MillisecondsSince(_requestDate);

    public int ShowDelay => MaxUtils.MillisecondsSince(_responseDate);

    public bool IsLoaded => FirstLoaded != null;

    public AdUnit? FirstLoaded => _adUnits.Find(unit => unit.IsLoaded);

    /// <summary>The remote waterfall when it is in force, else the single unit.</summary>
    public void Initialize(bool useWaterfall, IReadOnlyList<string> waterfall, string singleId)
    {
        _adUnits = useWaterfall ? [.. waterfall.Select(id => new AdUnit(id))] : [new AdUnit(singleId)];
        _requestDate = Time.LocalNow;
        StartLoad();
    }

    public void StartLoad()
    {
        foreach (var unit in _adUnits)
            unit.IsLoaded = false;
        _requestDate = Time.LocalNow;
        var first = _adUnits[0].ID;
        load(first);
        Log.Info($"[{tag} - StartLoad] {first}");
        requested(first);
    }

    public void OnLoaded(string adUnitId)
    {
        if (_adUnits.Find(unit => unit.ID == adUnitId) is { } unit)
            unit.IsLoaded = true;
        _responseDate = Time.LocalNow;
        _retryAttempt = 0;
    }

    public void OnAnswered() => _responseDate = Time.LocalNow;

    /// <summary>Moves on to the next unit, or after the last one waits and starts again.</summary>
    public void OnLoadFailed(string adUnitId)
    {
        var index = _adUnits.FindIndex(unit => unit.ID == adUnitId);
        if (index < 0)
            return;
        if (index + 1 < _adUnits.Count)
        {
            var next = _adUnits[index + 1].ID;
            load(next);
            requested(next);
            return;
        }

        _retryAttempt++;
        var delay = MathF.Pow(2, Math.Min(_retryAttempt, MaxBackOffPower));
        // A pending retry is replaced, never doubled.
        if (_retry != null)
            Scheduler.Instance.UnscheduleTask(_retry);
        _retry = Scheduler.Instance.CallMethodWithDelay(this, StartLoad, delay);
    }

    public static Dictionary<string, object> InfoRecord(AdInfo ad) =>
        new()
        {
            ["network"] = ad.NetworkName,
            ["creo_id"] = ad.CreativeIdentifier,
            ["revenue"] = ad.Revenue,
        };
}
