/*
 * Runs delayed and repeating callbacks from one Tick that the game host calls while this component
 * is enabled. The public methods only queue tasks in _addList and _removeList or change fields of
 * existing tasks; Tick alone alters _schedulers, so callbacks may schedule and unschedule freely
 * while it is being walked. Whether a task is due is decided by SchedulerTask.Advance. Instance
 * creates the shared scheduler on first use.
 */
namespace Dolcetta.Core.Timers;

/// <summary>
/// Calls methods after a delay or at an interval, at most once per step each. Additions and removals take effect at the
/// start of its next update; pausing does at once.
/// </summary>
public sealed class Scheduler : Component
{
    private static readonly PerLaunch<Scheduler?> Registered = new();

    private readonly LinkedList<SchedulerTask> _schedulers = [];
    private readonly List<SchedulerTask> _addList = [];
    private readonly List<SchedulerTask> _removeList = [];

    public static Scheduler Instance
    {
        get
        {
            // Nothing is assigned here: the new component's OnCreated fills Registered, which the
            // return below depends on.
            if (!Registered.Value.IsAlive())
                new SceneObject(nameof(Scheduler)).With(new Scheduler()).KeepAcrossScenes();
            return Registered.Value!;
        }
    }

    /// <summary>Repeats the method. If the pair is scheduled already, that task restarts with the new interval.</summary>
    public void ScheduleMethod(
        object target,
        Action selector,
        float pInterval = 0,
        bool isNeedUnscaledDeltaTime = false
    )
    {
        // Pending additions are searched too, so scheduling a pair twice before the next Tick
        // still leaves one task. Tasks already marked for removal are left out; otherwise
        // unscheduling and rescheduling in one step would update a task about to vanish.
        var existing = TasksOf(target, selector).Except(_removeList).ToList();
        foreach (var task in existing)
        {
            CustomDebug.Log($"Scheduler: update interval for method {selector} from: {task.Interval} to: {pInterval}");
            (task.Interval, task.Elapsed) = (pInterval, 0);
        }
        if (existing.Count == 0)
            _addList.Add(new SchedulerTask(target, selector, pInterval, isNeedUnscaledDeltaTime));
    }

    /// <summary>Always adds a new one-shot task.</summary>
    public SchedulerTask CallMethodWithDelay(
        object target,
        Action selector,
        float delay,
        bool isNeedUnscaledDeltaTime = false
    )
    {
        // The delay starts counting in the next Tick, so even a delay of 0 does not fire inside
        // this call. The returned task can be passed to UnscheduleTask.
        var task = new SchedulerTask(target, selector, delay, isNeedUnscaledDeltaTime, autoRemove: true);
        _addList.Add(task);
        return task;
    }

    public void UnscheduleMethod(object target, Action selector) => _removeList.AddRange(TasksOf(target, selector));

    public void UnscheduleAllMethodForTarget(object target) => _removeList.AddRange(TasksOf(target));

    public void UnscheduleTask(SchedulerTask unTask) => _removeList.Add(unTask);

    public void PauseMethod(object target, Action selector) => SetPaused(TasksOf(target, selector), true);

    public void UnpauseMethod(object target, Action selector) => SetPaused(TasksOf(target, selector), false);

    public void PauseAllMethodForTarget(object target) => SetPaused(TasksOf(target), true);

    public void UnpauseAllMethodForTarget(object target) => SetPaused(TasksOf(target), false);

    protected override void OnCreated()
    {
        // The first live scheduler stays registered; a later one takes over only when that one is
        // gone.
        if (!Registered.Value.IsAlive())
            Registered.Value = this;
    }

    protected override void OnEnabled() => GameHost.Current.Add(StepPhase.Scheduler, Tick);

    protected override void OnDisabled() => GameHost.Current.Remove(StepPhase.Scheduler, Tick);

    private static void SetPaused(IEnumerable<SchedulerTask> tasks, bool paused)
    {
        foreach (var task in tasks)
            task.Paused = paused;
    }

    /// <summary>
    /// Covers queued tasks as well as running ones, so pausing or unscheduling also reaches a task
    /// that has not started.
    /// </summary>
    private IEnumerable<SchedulerTask> TasksOf(object target) =>
        _schedulers.Concat(_addList).Where(task => ReferenceEquals(task.Target, target));

    /// <summary>
    /// Delegates are equal when their target and method are, so passing the same instance method
    /// again finds its task.
    /// </summary>
    private IEnumerable<SchedulerTask> TasksOf(object target, Action selector) =>
        TasksOf(target).Where(task => task.Method == selector);

    private void Tick()
    {
        // Additions go in before removals are applied. A task added and unscheduled between two
        // updates is thus found and dropped; in the reverse order it would survive.
        if (_addList.Count > 0)
            _schedulers.AddRangeAsLast(_addList);
        _addList.Clear();
        foreach (var task in _removeList)
            _schedulers.Remove(task);
        _removeList.Clear();

        var delta = Time.Delta;
        foreach (var task in _schedulers)
        {
            if (!task.Advance(task.IsNeedUnscaledDeltaTime ? Time.UnscaledDelta : delta))
                continue;

            // Marked before the call, so that a callback which schedules itself again gets a new
            // task instead of reviving this finished one.
            if (task.AutoRemove)
                _removeList.Add(task);
            task.Method!();
        }
    }
}
