/*
 * Keeps two lists of components sorted by UpdateOrder and walks them in the host's Update and
 * LateUpdate phases. Add only queues a component; Admit, in the FirstFrame phase of a later frame,
 * sorts it into the lists its type needs and calls RunFirstFrame. Each entry carries the
 * Generation its component had when added, and one that no longer matches is skipped, then
 * dropped.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dolcetta.Engine.Scenes;

/// <summary>Calls the per-step hooks of the enabled components that have them.</summary>
internal sealed class UpdateLists
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private readonly Queue<Entry> _arriving = [];
    private readonly List<Entry> _updating = [];
    private readonly List<Entry> _lateUpdating = [];
    private readonly GameHost _host;

    public UpdateLists(GameHost host)
    {
        _host = host;
        host.Add(StepPhase.FirstFrame, Admit);
        host.Add(StepPhase.Update, () => Run(StepPhase.Update, _updating, static component => component.RunUpdate()));
        host.Add(
            StepPhase.LateUpdate,
            () => Run(StepPhase.LateUpdate, _lateUpdating, static component => component.RunLateUpdate())
        );
    }

    /// <summary>The component has been enabled: it takes part from the next step on, until it is disabled.</summary>
    public void Add(Component component)
    {
        // A type that overrides none of the three hooks yields the default Hooks and is never
        // queued.
        if (HooksOf(component) != default)
            _arriving.Enqueue(new Entry(component, component.Generation, Time.Frame));
    }

    private void Admit()
    {
        // Entries queue in frame order, so the first one from this frame ends the loop. A
        // component enabled in frame 7 is passed over in 7 and admitted in 8.
        while (_arriving.TryPeek(out var entry) && entry.Frame < Time.Frame)
        {
            _arriving.Dequeue();
            if (!entry.IsCurrent)
                continue;

            var hooks = HooksOf(entry.Component);
            if (hooks.Update)
                Insert(_updating, entry);
            if (hooks.LateUpdate)
                Insert(_lateUpdating, entry);
            var start = _host.StartTiming();
            entry.Component.RunFirstFrame();
            _host.EndTiming(StepPhase.FirstFrame, entry.Component, start);
        }
    }

    private static void Insert(List<Entry> list, Entry entry)
    {
        var index = list.Count;
        // The strict comparison puts a newcomer behind its equals: a 5 put into 0, 5, 5, 10 lands
        // at index 3.
        while (index > 0 && list[index - 1].Component.UpdateOrder > entry.Component.UpdateOrder)
            index--;
        list.Insert(index, entry);
    }

    private void Run(StepPhase phase, List<Entry> list, Action<Component> hook)
    {
        foreach (var entry in list)
        {
            if (!entry.IsCurrent)
                continue;

            var start = _host.StartTiming();
            hook(entry.Component);
            _host.EndTiming(phase, entry.Component, start);
        }
        // Stale entries go only after the loop, as removing one during it would break the
        // enumeration. Hooks may enable components meanwhile, since Add touches only the queue.
        list.RemoveAll(static entry => !entry.IsCurrent);
    }

    private static Hooks HooksOf(Component component) =>
        HooksByType.GetOrAdd(
            component.GetType(),
            static type => new Hooks(
                Overrides(type, "OnFirstFrame"),
                Overrides(type, "OnUpdate"),
                Overrides(type, "OnLateUpdate")
            )
        );

    /// <summary>
    /// GetMethod returns the most derived version, so a DeclaringType other than Component means
    /// that a subclass has its own hook.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    private readonly record struct Hooks(bool FirstFrame, bool Update, bool LateUpdate);

    private readonly record struct Entry(Component Component, int Generation, int Frame)
    {
        public bool IsCurrent => Component.Generation == Generation;
    }
}
