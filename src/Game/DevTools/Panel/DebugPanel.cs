namespace Dolcetta.DevTools.Panel;

/// <summary>
/// The developers' panel: its options by category and a console of the log, opened through a small trigger button that
/// can be switched off. It keeps the log from its first use, whether or not it has been shown.
/// </summary>
public sealed class DebugPanel
{
    public const int ConsoleCapacity = 300;

    private static readonly PerLaunch<DebugPanel> Slot = new(() => new DebugPanel());

    private readonly List<DebugOption> _options = [];
    private readonly Queue<LogEntry> _console = new();
    private DebugPanelView? _view;
    private bool _isTriggerEnabled = true;
    private string _consoleFilter = "";

    private DebugPanel() => GameHost.Current.Logged += Record;

    public static DebugPanel Current => Slot.Value;

    /// <summary>Raised with true when the panel is shown and false when it is hidden.</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>Raised when options or their values change, or a line reaches the console.</summary>
    public event Action? Changed;

    public bool IsInitialized => _view.IsAlive();

    public bool IsVisible { get; private set; }

    public IReadOnlyList<DebugOption> Options => _options;

    public IEnumerable<LogEntry> ConsoleEntries => _console;

    /// <summary>Whether the button that opens the panel is on the screen.</summary>
    public bool IsTriggerEnabled
    {
        get => _isTriggerEnabled;
        set
        {
            _isTriggerEnabled = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Only lines that contain it show in the console; empty shows every line.</summary>
    public string ConsoleFilter
    {
        get => _consoleFilter;
        set
        {
            _consoleFilter = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Makes the panel's objects, once.</summary>
    public void Initialize()
    {
        if (IsInitialized)
            return;
        _view = Resources
            .Load<SceneObject>(DebugPanelTemplate.Address)
            .Instantiate()
            .RequireComponent<DebugPanelView>();
        _view.SceneObject.KeepAcrossScenes();
    }

    public void Open()
    {
        Initialize();
        SetVisible(true);
    }

    public void Close() => SetVisible(false);

    public void AddOption(DebugOption option)
    {
        _options.Add(option);
        Changed?.Invoke();
    }

    public void RemoveOption(DebugOption option)
    {
        if (_options.Remove(option))
            Changed?.Invoke();
    }

    /// <summary>Lists the object's public members as options.</summary>
    public void AddOptionContainer(object container)
    {
        _options.AddRange(OptionContainers.OptionsOf(container));
        Changed?.Invoke();
    }

    /// <summary>Tells the panel to show a value afresh.</summary>
    public void NotifyValueChanged(string optionName) => Changed?.Invoke();

    private void SetVisible(bool visible)
    {
        if (IsVisible == visible)
            return;
        IsVisible = visible;
        Changed?.Invoke();
        VisibilityChanged?.Invoke(visible);
    }

    private void Record(LogEntry entry)
    {
        _console.Enqueue(entry);
        while (_console.Count > ConsoleCapacity)
            _console.Dequeue();
        Changed?.Invoke();
    }
}
