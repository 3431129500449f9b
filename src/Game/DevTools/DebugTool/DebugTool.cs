/*
 * Gates the debug panel behind a tap sequence. The constructor loads the sequence and its view
 * with the buttons off; Enable turns them on, each tap goes to TouchSequence, and completing the
 * series enables the panel's trigger. The Init methods are optional and must precede the Add
 * methods that use their results: InitCheatProvider before AddCheatProviderMethodsToOptions, the
 * other two before AddDebugOptions. Dispose stops the shortcut loop and detaches the handlers.
 */
using System.Reflection;
using Dolcetta.DevTools.Panel;

namespace Dolcetta.DevTools.DebugTool;

/// <summary>
/// Keeps the debug panel's trigger switched off behind a secret series of taps on the screen's corners, and fills the
/// panel with an option for each named logger. The cheats, the frame-rate counter, the exception overlay and the
/// editor's shortcut are there to be switched on by whoever needs them.
/// </summary>
public sealed class DebugTool : IDisposable
{
    public const string DebugToolViewPath = "DebugToolView";
    public const string TouchSequenceConfigPath = "TouchSequenceConfig";
    public const string LogsCategory = "Logs";
    public const string CheatsCategory = "Cheats";

    public static readonly Version Version = new(1, 2, 3);

    private readonly Container _container;
    private readonly InputManager _inputManager = new(Key.LeftControl, Key.M);
    private TouchSequence _touchSequence = null!;
    private TouchSequenceView _touchSequenceView = null!;
    private ICheatProvider? _cheatProvider;
    /// <summary>
    /// Exists from the start, so AddDebugOptions has a provider even if InitFpsCounterProvider is
    /// never called; that method replaces it.
    /// </summary>
    private FpsCounterProvider _fpsCounterProvider = new();
    private CancellationTokenSource? _tokenSource = new();
    private ExceptionHandler? _exceptionHandler;
    private bool _isDisposed;

    public DebugTool(Container container)
    {
        _container = container;
        InitTouchSequence();
        // Subscribing comes first and the names already known are replayed after it, so loggers
        // from before and after this point all get an option. The array is a snapshot, which keeps
        // the loop valid if the names change meanwhile.
        LoggerExtension.UniqueLoggerNameAdded += OnUniqueLoggerNameAdded;
        foreach (var name in LoggerExtension.LoggerNames.ToArray())
            OnUniqueLoggerNameAdded(name);
    }

    ~DebugTool() => Release();

    public event Action? DebugToolOpened;
    public event Action? DebugToolClosed;

    /// <summary>The game's cheats, once <see cref="InitCheatProvider"/> has found them.</summary>
    public ICheatProvider? CheatProvider
    {
        get => _cheatProvider;
        internal set => _cheatProvider = value;
    }

    private static DebugPanel Panel => DebugPanel.Current;

    /// <summary>Switches the panel's own trigger off, once at launch.</summary>
    public static void Initialize() => Panel.IsTriggerEnabled = false;

    public void Enable() => EnableTouchSequence();

    /// <summary>
    /// Also starts forwarding the panel's visibility to DebugToolOpened and DebugToolClosed. Each
    /// call adds a subscription and Disable removes one, so the two belong in pairs.
    /// </summary>
    public void EnableTouchSequence()
    {
        _touchSequenceView.SetButtonsInteractable(true);
        Panel.VisibilityChanged += OnPanelVisibilityChanged;
    }

    /// <summary>
    /// Undoes more than Enable does: the shortcut and the panel's trigger go off too, and a later
    /// Enable restores neither. The input loop keeps running without a listener until disposal.
    /// </summary>
    public void Disable()
    {
        DisableTouchSequence();
        _inputManager.CombinationClicked -= OnEditorCombinationClicked;
        Panel.IsTriggerEnabled = false;
        Panel.VisibilityChanged -= OnPanelVisibilityChanged;
    }

    /// <summary>
    /// Leaves the visibility subscription in place, because the panel is opened and closed after
    /// the sequence has completed and the buttons are off.
    /// </summary>
    public void DisableTouchSequence() => _touchSequenceView.SetButtonsInteractable(false);

    public void AddCheatProperty<T>(CheatProperty<T> property) =>
        Panel.AddOption(
            DebugOption.Value(property.PropertyName, property.Getter, property.Setter, property.CategoryName)
        );

    public void InitExceptionHandler() =>
        _exceptionHandler = new SceneObject(nameof(ExceptionHandler)).Spawn().AddComponent(new ExceptionHandler());

    public void InitFpsCounterProvider()
    {
        _fpsCounterProvider = new FpsCounterProvider();
        _fpsCounterProvider.Init();
    }

    /// <summary>Gives the panel the frame-rate counter and the exception overlay's settings.</summary>
    public void AddDebugOptions() => Panel.AddOptionContainer(new DebugOptions(_fpsCounterProvider, _exceptionHandler));

    /// <summary>Opens the panel while left Control and M are held.</summary>
    public void HandleEditorInput()
    {
        // Must be called before disposal, which clears the token source. The loop is started
        // without being awaited, so this method returns while the polling goes on.
        _inputManager.CombinationClicked += OnEditorCombinationClicked;
        HandleEditorInputLoop(_tokenSource!.Token).Forget();
    }

    public void InitCheatProvider()
    {
        // Searches every loaded assembly and takes the first match, so with several
        // implementations the assembly order decides. The container then creates it, supplying the
        // constructor's arguments.
        var type = AppDomain
            .CurrentDomain.GetAssemblies()
            .SelectMany(LoadableTypes)
            .FirstOrDefault(type => typeof(ICheatProvider).IsAssignableFrom(type) && !type.IsInterface);
        if (type == null)
        {
            // The provider stays null here, and the methods that add its cheats to the panel then
            // do nothing.
            Log.Warning("Please implement the ICheatProvider interface");
            return;
        }
        _cheatProvider = (ICheatProvider?)_container.New(type);
    }

    public void AddCheatProviderMethodsToOptions()
    {
        if (_cheatProvider == null)
            return;
        Panel.AddOptionContainer(_cheatProvider);
        AddOptionalCheatsToOptions();
    }

    public void AddOptionalCheatsToOptions()
    {
        var cheats = _cheatProvider?.OptionalCheats();
        if (cheats is not { Count: > 0 })
            return;
        // The category carries over from one cheat to the next. Those before the first named
        // category go under Cheats; if one names "Shop" and the next names none, both land under
        // "Shop".
        var category = CheatsCategory;
        foreach (var cheat in cheats)
        {
            if (!string.IsNullOrEmpty(cheat.CategoryName))
                category = cheat.CategoryName;
            Panel.AddOption(DebugOption.Button(cheat.MethodName, cheat.MethodAction, category));
        }
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void InitTouchSequence()
    {
        // Both resources are needed at construction: the sequence comes from the config and the
        // taps from the view.
        var config = Resources.Load<TouchSequenceConfig>(TouchSequenceConfigPath);
        _touchSequence = new TouchSequence(config.Sequence);
        _touchSequence.SequenceCompleted += OnSequenceCompleted;
        // Straight into the scene that outlives the others, so that the view is alive before any activator is.
        var view = Resources.Load<SceneObject>(DebugToolViewPath).Copy();
        SceneManager.PersistentScene.Add(view);
        _touchSequenceView = view.RequireComponent<TouchSequenceView>();
        _touchSequenceView.ButtonClicked += OnButtonClicked;
        // Taps must not count until Enable is called.
        DisableTouchSequence();
        if (config.Sequence.Any(step => step.clickCount > _touchSequenceView.ButtonsCount))
            Log.Error("You have invalid config, debug panel will not work");
    }

    private async Task HandleEditorInputLoop(CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            // Polls once per frame until Release cancels the token.
            _inputManager.HandleInput();
            await Wait.NextFrame(cancellation);
        }
    }

    private void OnEditorCombinationClicked() => Panel.Open();

    private void OnPanelVisibilityChanged(bool visible)
    {
        if (visible)
            DebugToolOpened?.Invoke();
        else
            DebugToolClosed?.Invoke();
    }

    private void OnButtonClicked(Corner corner) => _touchSequence.TryIncreaseSequenceTouchCount(corner);

    private void OnSequenceCompleted()
    {
        // The panel is initialized before its trigger is enabled. It is not opened here; the user
        // still has to use the trigger. The buttons then go off, so further taps do not feed the
        // finished sequence.
        Panel.Initialize();
        Panel.IsTriggerEnabled = true;
        DisableTouchSequence();
    }

    /// <summary>
    /// Pressing the option narrows the panel's console to that logger.
    /// </summary>
    private void OnUniqueLoggerNameAdded(string name) =>
        Panel.AddOption(DebugOption.Button(name, () => Panel.ConsoleFilter = name, LogsCategory));

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // When some types of an assembly fail to load, the exception still carries the others,
            // with null for each failure. OfType drops the nulls, so one such assembly does not
            // end the search for a cheat provider.
            return exception.Types.OfType<Type>();
        }
    }

    private void Release()
    {
        if (_isDisposed)
            return;
        // Set before anything is released, so a second call returns at once, even if the first
        // found no running game.
        _isDisposed = true;
        if (GameHost.Running == null)
            return;
        Log.Info("Release resources");
        // Cancelling comes before disposing, so the input loop sees the request and ends; a
        // disposed source can no longer be cancelled.
        _tokenSource?.Cancel();
        _tokenSource?.Dispose();
        _tokenSource = null;
        // Removing a handler that was never added does nothing, so this works whether or not the
        // shortcut or Enable was used.
        _inputManager.CombinationClicked -= OnEditorCombinationClicked;
        _touchSequence.SequenceCompleted -= OnSequenceCompleted;
        _touchSequenceView.ButtonClicked -= OnButtonClicked;
        LoggerExtension.UniqueLoggerNameAdded -= OnUniqueLoggerNameAdded;
        Panel.VisibilityChanged -= OnPanelVisibilityChanged;
    }
}
