using System.Diagnostics;
using System.Globalization;

namespace Dolcetta.Engine.Hosting;

/// <summary>
/// Owns one launch: its clocks, its step and everything that the game treats as process-wide. It belongs to the
/// thread that made it, so launches on different threads share nothing.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const int StepsPerSecond = 60;

    // With the count of slots below, the one mutable static field: every other "global" is a PerLaunch slot of the
    // host found here.
    [ThreadStatic]
    private static GameHost? _current;

    // How many slots have been numbered. A slot has the same number in every launch, so this holds nothing of one.
    private static int _slotCount;

    private readonly Action[][] _phases = [.. Enum.GetValues<StepPhase>().Select(_ => Array.Empty<Action>())];

    // By slot number, so that reading a "global" costs an index and not a lookup.
    private object?[] _slots = [];
    private readonly Stack<IDisposable> _owned = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly CultureInfo _outerCulture = CultureInfo.CurrentCulture;
    private readonly CancellationTokenSource _ended = new();
    private bool _isEnding;

    public GameHost(HostOptions options)
    {
        if (_current != null)
            throw new InvalidOperationException("This thread already runs a launch.");

        _current = this;
        Options = options;
        Logged = options.LogSink;
        Ended = _ended.Token;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Tasks = new FrameContext(this);
        World = new World(this);
        SynchronizationContext.SetSynchronizationContext(Tasks);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Every line of the log, raised on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    public event Action<bool>? FocusChanged;

    /// <summary>The system says that it is running short of memory.</summary>
    public event Action? LowMemory;

    /// <summary>Raised after the last focus loss and before the scenes are taken down.</summary>
    public event Action? Quitting;

    /// <summary>Raised each time a picture of the launch has reached the screen.</summary>
    public event Action? Shown;

    public static GameHost Current => _current ?? throw new InvalidOperationException("No launch runs on this thread.");

    /// <summary>The launch of this thread, or null on any other thread.</summary>
    public static GameHost? Running => _current;

    public HostOptions Options { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// Counts every new parent and every component added or removed in this launch, so that answers worked out from
    /// the tree can be kept until it changes.
    /// </summary>
    internal int TreeChanges { get; private set; }

    internal void NoteTreeChanged() => TreeChanges++;

    /// <summary>The game has asked to be closed; whoever steps the host disposes it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Cancelled when the launch has ended, for work on other threads.</summary>
    public CancellationToken Ended { get; }

    /// <summary>Told how long each part of every step took; null unless a tool looks into slow frames.</summary>
    public IStepWatch? Watch { get; set; }

    internal StepClock Clock { get; } = new();
    internal Random Random { get; }
    internal FrameContext Tasks { get; }
    internal World World { get; }

    /// <summary>Runs an action in every step from now on, after those already in the phase.</summary>
    public void Add(StepPhase phase, Action action) => _phases[(int)phase] = [.. _phases[(int)phase], action];

    public void Remove(StepPhase phase, Action action) =>
        _phases[(int)phase] = Array.FindAll(_phases[(int)phase], other => other != action);

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_isEnding, this);
        Clock.Advance();
        for (var phase = 0; phase < _phases.Length; phase++)
            foreach (var action in _phases[phase])
            {
                var start = StartTiming();
                Log.Guard(action);
                if (start != 0)
                    Watch?.Took((StepPhase)phase, action, Stopwatch.GetElapsedTime(start));
            }
    }

    /// <summary>Where a part of a step began, if a watch looks; 0 otherwise.</summary>
    internal long StartTiming() => Watch == null ? 0 : Stopwatch.GetTimestamp();

    /// <summary>Tells the watch how long a part within a step's action took, if it looked when the part began.</summary>
    internal void EndTiming(StepPhase phase, object part, long start)
    {
        if (start != 0)
            Watch?.TookWithin(phase, part, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>From any thread: runs the action among the next step's tasks, or never if the launch has ended.</summary>
    public void Post(Action action) => Tasks.Post(static state => ((Action)state!)(), action);

    /// <summary>From any thread: writes to this launch's log.</summary>
    public void Write(LogEntry entry) => Logged?.Invoke(entry);

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        World.ForEachActiveComponent(component => component.NotifyFocus(hasFocus));
        foreach (var listener in Delegate.EnumerateInvocationList(FocusChanged))
            Log.Guard(listener, hasFocus);
    }

    public void ReportLowMemory()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(LowMemory))
            Log.Guard(listener);
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Whoever draws the launch calls this once its picture is on the screen.</summary>
    public void NotifyShown()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Shown))
            Log.Guard(listener);
    }

    /// <summary>The game has asked to be started again once this launch has ended.</summary>
    public bool IsRestartRequested { get; private set; }

    /// <summary>Asks to be closed and then started again, which whoever runs the program does.</summary>
    public void RequestRestart()
    {
        IsRestartRequested = true;
        RequestQuit();
    }

    /// <summary>Disposes something when the launch ends, newest first, after the scenes have gone.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        _owned.Push(resource);
        return resource;
    }

    /// <summary>Ends the launch as closing the window does: focus is lost, the game quits, the scenes are destroyed.</summary>
    public void Dispose()
    {
        if (_isEnding)
            return;

        _isEnding = true;
        SetFocus(false);
        World.ForEachActiveComponent(component => component.NotifyQuit());
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(listener);
        World.Clear();
        while (_owned.TryPop(out var resource))
            Log.Guard(resource.Dispose);

        // With the context gone first, whatever the cancellation wakes is posted to it and dropped.
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Log.Guard(_ended.Cancel);
        CultureInfo.CurrentCulture = _outerCulture;
        _current = null;
    }

    /// <summary>A number of its own for a new slot, the same in every launch.</summary>
    internal static int NumberSlot() => Interlocked.Increment(ref _slotCount) - 1;

    /// <summary>What the slot of this number holds in this launch: null until it is set.</summary>
    internal object? SlotAt(int number) => number < _slots.Length ? _slots[number] : null;

    internal void SetSlot(int number, object value)
    {
        if (number >= _slots.Length)
            Array.Resize(ref _slots, Math.Max(number + 1, Volatile.Read(ref _slotCount)));
        _slots[number] = value;
    }
}
