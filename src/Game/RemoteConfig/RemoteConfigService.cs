using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using EngineLog = Dolcetta.Engine.Hosting.Log;

namespace Dolcetta.RemoteConfig;

public delegate void FirebaseInitializationDelegate(bool isUsable);

/// <summary>
/// The source of every remotely tunable value. It serves the last remote answer, else the cached one, else the shipped
/// defaults, and refills the bound objects whenever new values are activated.
/// </summary>
public sealed class RemoteConfigService
{
    private static readonly PerLaunch<RemoteConfigService> Slot = new(() => new RemoteConfigService());

    private readonly Dictionary<string, object> _remoteValuesTable = [];
    private readonly Dictionary<string, object> _savedValuesTable = [];
    private readonly Dictionary<string, object> _defaultValuesTable = [];
    private RemoteConfigSettings? _settings;
    private RemoteConfigBinder? _binder;
    private IRemoteConfigController? _remoteController;
    private bool _isFirebaseInitialized;
    private bool _isRemoteConfigAllreadyFetchedOnce;

    private RemoteConfigService() { }

    public event Action? FirebaseStartInitialCallback;
    public event Action? FirebaseFinishInitialCallback;

    /// <summary>Raised once, after the first fetch has been activated.</summary>
    public event Action? FirebaseRemoteConfigsDataFetched;

    /// <summary>The player's group or test has changed; gives the parameters of the event that reports it.</summary>
    public event Action<Dictionary<string, object>>? AbGroupDataChangedCallback;

    public static RemoteConfigService Instance => Slot.Value;

    /// <summary>Null before <see cref="Initialize"/>.</summary>
    public RemoteConfigData? RemoteConfigData { get; private set; }

    internal IReadOnlyDictionary<string, object> DefaultValuesTable => _defaultValuesTable;
    internal IReadOnlyDictionary<string, object> RemoteValuesTable => _remoteValuesTable;

    private static bool EnableLogs => Instance._settings is { EnableLogs: true };
    private RemoteConfigBinder Binder =>
        _binder ?? throw new InvalidOperationException("Remote configuration has not been initialised.");

    /// <summary>Loads the defaults and the cache. Later calls do nothing.</summary>
    public void Initialize()
    {
        if (_binder != null)
            return;

        _settings = Resources.Find<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath);
        if (_settings == null)
        {
            Log("RemoteConfigSettings was not found.");
            return;
        }

        Log("The settings file has been uploaded successfully.");
        foreach (var (key, value) in _settings.Defaults)
            _defaultValuesTable.Add(key, value);
        RemoteConfigData = new RemoteConfigData(_settings);
        RemoteConfigData.LoadData();
        RefillSavedTable();
        _binder = new RemoteConfigBinder(this);
    }

    public void InitializeWithFirebase(FirebaseInitializationDelegate? callback = null) =>
        InitializeWithFirebaseAsync(callback).Forget();

    /// <summary>Also starts the first fetch, without waiting for it. True when the outside service can be used.</summary>
    public async Task<bool> InitializeWithFirebaseAsync(FirebaseInitializationDelegate? callback = null)
    {
        Initialize();
        var isUsable = await InitializeFirebase();
        callback?.Invoke(isUsable);
        return isUsable;
    }

    /// <summary>Starts fetching, for a caller that knows the outside service to be usable. Later calls do nothing.</summary>
    public void InitializeFireBase()
    {
        if (_isFirebaseInitialized)
            return;

        _isFirebaseInitialized = true;
        FirebaseStartInitialCallback?.Invoke();
        _remoteController = new FirebaseConfigController(this, _settings!);
        _remoteController.Initialize(() =>
        {
            Log("[RemoteConfig] Firebase stared");
            FirebaseFinishInitialCallback?.Invoke();
        });
    }

    /// <summary>Fills the objects' marked members now and after every activation, until they are unbound.</summary>
    public void Bind(params object[] objects) => Binder.Bind(objects);

    public void Unbind(object target) => Binder.Unbind(target);

    /// <summary>How many objects are bound.</summary>
    public int BoundCount => Binder.Count;

    public void SetMediaSource(MediaSourceAttributionData data) =>
        SetWhenReady(
            "media_source",
            data.MediaSource.IsNullOrEmpty() || data.IsOrganic ? "organic" : data.MediaSource,
            "Media source"
        );

    public void SetPayerUserProperty(bool isPayer) =>
        SetWhenReady("payer", isPayer ? "true" : "false", "isPayer user property");

    /// <summary>Tells the analytics service something about the player, which remote values can be picked by.</summary>
    public void SetUserProperty(string name, string value)
    {
        Outside.Firebase.Value.SetUserProperty(name, value);
        Log($"SetUserProperty - {name}:{value}");
    }

    internal static void Log(string message)
    {
        if (EnableLogs)
            EngineLog.Info($"[RemoteConfigs]: {message}");
    }

    internal static void LogError(string message)
    {
        if (EnableLogs)
            EngineLog.Error(message);
    }

    internal IReadOnlyDictionary<string, object> GetActualTable() =>
        _settings!.UseDefaultValues ? _defaultValuesTable
        : _remoteValuesTable.Count > 0 ? _remoteValuesTable
        : _savedValuesTable.Count > 0 ? _savedValuesTable
        : _defaultValuesTable;

    internal void UpdateRemoteConfigValues(IReadOnlyDictionary<string, ConfigValue> values)
    {
        _remoteValuesTable.Clear();
        foreach (var (key, value) in values)
            _remoteValuesTable.Add(key, value);
        RemoteConfigData!.UpdateConfigData(_remoteController!.GetCurrentAbData(), AbGroupDataChangedCallback);
        RefillSavedTable();
        Binder.UpdateRemoteData(updateAllObjects: true);
    }

    internal void ReportFetched()
    {
        if (!_isRemoteConfigAllreadyFetchedOnce)
            FirebaseRemoteConfigsDataFetched?.Invoke();
        _isRemoteConfigAllreadyFetchedOnce = true;
    }

    private async Task<bool> InitializeFirebase()
    {
        try
        {
            var status = await Outside.RemoteConfig.Value.CheckAndFixDependenciesAsync();
            if (status == DependencyStatus.Available)
                InitializeFireBase();
            else
                EngineLog.Error($"Could not resolve all Firebase dependencies: {status}");
            return status == DependencyStatus.Available;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return false;
        }
    }

    private void SetWhenReady(string name, string value, string description)
    {
        if (_isFirebaseInitialized)
        {
            SetUserProperty(name, value);
            return;
        }

        Log($"Firebase has not been initialized. {description} will be passed on next initialization success.");
        FirebaseFinishInitialCallback += () => SetUserProperty(name, value);
    }

    private void RefillSavedTable()
    {
        _savedValuesTable.Clear();
        foreach (var element in RemoteConfigData!.SavedAbData.Configs.Elements)
            _savedValuesTable[element.Key] = element.Value;
    }
}
