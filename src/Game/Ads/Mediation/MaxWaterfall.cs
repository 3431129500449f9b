using System.Globalization;
using Dolcetta.Ads.Implementors;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>
/// The ad units of one full-screen format, tried first to last, and the answers they share: loads, displays and
/// revenue, clicks and the close, after which it loads again. After the last unit fails the whole list is tried again,
/// 2, 4, 8 ... up to 64 seconds of game time later.
/// </summary>
internal sealed class MaxWaterfall
{
    private const int MaxBackOffPower = 6;

    private readonly EventAdsImplementor _owner;
    private readonly Action<string> _load;
    private readonly Texts _texts;
    private List<AdUnit> _adUnits = [];
    private int _retryAttempt;
    private DateTime _requestDate = Time.LocalNow;
    private DateTime _responseDate = Time.LocalNow;
    private SchedulerTask? _retry;
    private bool _isClicked;

    /// <param name="hidden">Runs when the ad has closed, once loading has started again.</param>
    public MaxWaterfall(
        EventAdsImplementor owner,
        AdCallbacks callbacks,
        Action<string> load,
        Texts texts,
        Action<string, AdInfo> hidden
    )
    {
        (_owner, _load, _texts) = (owner, load, texts);
        callbacks.Clicked += (id, _) =>
        {
            owner.Invoke_OnAdClick(id);
            _isClicked = true;
        };
        callbacks.Hidden += (id, ad) =>
        {
            StartLoad();
            hidden(id, ad);
        };
        callbacks.Loaded += OnLoaded;
        callbacks.LoadFailed += OnLoadFailed;
        callbacks.Displayed += (id, _) => owner.Invoke_OnAdShow(AdActionResultType.Success, ShowDelay, "", id);
        callbacks.DisplayFailed += OnDisplayFailed;
        callbacks.RevenuePaid += OnRevenuePaid;
    }

    public int ShowDelay => MaxUtils.MillisecondsSince(_responseDate);

    public bool IsLoaded => FirstLoaded != null;

    public AdUnit? FirstLoaded => _adUnits.Find(unit => unit.IsLoaded);

    /// <summary>How the ad shown last ended, when it ran to its end.</summary>
    public string EndText => _isClicked ? "clicked" : "watched";

    /// <summary>The record of the last loaded ad.</summary>
    public IReadOnlyDictionary<string, object> AdData { get; private set; } = new Dictionary<string, object>();

    private int ResponseDelay => MaxUtils.MillisecondsSince(_requestDate);

    /// <summary>The remote waterfall when it is in force, else the single unit.</summary>
    public void Initialize(AppLovinBiddingFloorConfig.Waterfall waterfall, string singleId)
    {
        _adUnits = waterfall.IsUsed ? [.. waterfall.AdUnits.Select(id => new AdUnit(id))] : [new AdUnit(singleId)];
        _requestDate = Time.LocalNow;
        StartLoad();
    }

    public void StartLoad()
    {
        // An ad of this format can close before the game's ads have started; their start makes the first request.
        if (_adUnits.Count == 0)
            return;
        foreach (var unit in _adUnits)
            unit.IsLoaded = false;
        _requestDate = Time.LocalNow;
        var first = _adUnits[0].ID;
        _load(first);
        Log.Info($"[{_texts.Tag} - StartLoad] {first}");
        _owner.Invoke_OnAdRequested(first);
    }

    /// <summary>Shows the first loaded unit, if any, and says whether it did.</summary>
    public bool Show(string placementName, Action<string> show, string showLog)
    {
        if (FirstLoaded is not { } unit)
            return false;
        _isClicked = false;
        Log.Info($"[{_texts.Tag} - {showLog}] {unit.ID}");
        show(unit.ID);
        _owner.Invoke_OnAdStarted(AdActionResultType.Success, ShowDelay, "", placementName, AdData);
        return true;
    }

    public static Dictionary<string, object> InfoRecord(AdInfo ad) =>
        new()
        {
            ["network"] = ad.NetworkName,
            ["creo_id"] = ad.CreativeIdentifier,
            ["revenue"] = ad.Revenue,
        };

    private void OnLoaded(string id, AdInfo ad)
    {
        Log.Info($"[{_texts.Tag} - {_texts.Loaded}] {id}");
        if (_adUnits.Find(unit => unit.ID == id) is { } unit)
            unit.IsLoaded = true;
        _responseDate = Time.LocalNow;
        _retryAttempt = 0;
        AdData = EventDataContainer.Data = InfoRecord(ad);
        _owner.Invoke_OnAdRespond(ResponseDelay, AdActionResultType.Success, "", id);
    }

    // Moves on to the next unit, or after the last one waits and starts again.
    private void OnLoadFailed(string id, AdErrorInfo error)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, _texts.LoadFailed, id, error.Message));
        _responseDate = Time.LocalNow;
        _owner.Invoke_OnAdRespond(ResponseDelay, AdActionResultType.Error, MaxUtils.Describe(error), id);

        var index = _adUnits.FindIndex(unit => unit.ID == id);
        if (index < 0)
            return;
        if (index + 1 < _adUnits.Count)
        {
            var next = _adUnits[index + 1].ID;
            _load(next);
            if (_texts.LoadNext != null)
                Log.Info(_texts.LoadNext + id);
            _owner.Invoke_OnAdRequested(next);
            return;
        }

        _retryAttempt++;
        var delay = MathF.Pow(2, Math.Min(_retryAttempt, MaxBackOffPower));
        // A pending retry is replaced, never doubled.
        if (_retry != null)
            Scheduler.Instance.UnscheduleTask(_retry);
        _retry = Scheduler.Instance.CallMethodWithDelay(this, StartLoad, delay);
    }

    private void OnDisplayFailed(string id, AdErrorInfo error, AdInfo ad)
    {
        StartLoad();
        _owner.Invoke_OnAdShow(AdActionResultType.Error, ShowDelay, MaxUtils.Describe(error), id);
    }

    private void OnRevenuePaid(string id, AdInfo ad)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, _texts.Revenue, ad.Revenue));
        _owner.Invoke_OnImpressionDataReceive(
            MaxUtils.GetRevenueInfo(_owner.AdModule, ad),
            ad.NetworkName,
            id,
            (float)ad.Revenue
        );
    }

    /// <summary>The log lines of one format; only some formats say when they move on to the next unit.</summary>
    public sealed record Texts(string Tag, string Loaded, string LoadFailed, string Revenue, string? LoadNext = null);
}
