/*
 * Work reaches a launch's thread here in two ways: Post queues callbacks, and Add keeps waits that
 * are polled. In the Tasks phase Resume empties the queue, asks each wait held at that moment
 * once, then empties the queue again. Both kinds of work are timed through the host.
 */
using System.Collections.Concurrent;

namespace Dolcetta.Engine.Tasks;

/// <summary>Resumes a launch's tasks on its own thread, once per step, first in, first out.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    /// <summary>
    /// A plain list, unlike the queue above, so it is touched from the launch's thread only.
    /// </summary>
    private readonly List<PendingWait> _waits = [];
    private readonly GameHost _host;

    public FrameContext(GameHost host)
    {
        _host = host;
        host.Add(StepPhase.Tasks, Resume);
    }

    public override void Post(SendOrPostCallback callback, object? state)
    {
        if (!_host.Ended.IsCancellationRequested)
            _posted.Enqueue((callback, state));
    }

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("No thread may block on the frame loop.");

    public override SynchronizationContext CreateCopy() => this;

    public Task Add(PendingWait wait)
    {
        _waits.Add(wait);
        return wait.Task;
    }

    private void Resume()
    {
        RunPosted();

        // Waits begun by the tasks resumed here join the end of the list and are left for the next step.
        var count = _waits.Count;
        // Unfinished waits slide down over finished ones in order: of three, if the second ends,
        // the third moves to slot 1 and slot 2 is removed.
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            var start = _host.StartTiming();
            var isFinished = wait.TryFinish();
            _host.EndTiming(StepPhase.Tasks, wait.Condition, start);
            if (!isFinished)
                _waits[kept++] = wait;
        }
        _waits.RemoveRange(kept, count - kept);

        // Callbacks posted by the waits that just finished run in this step, not the next.
        RunPosted();
    }

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var work))
        {
            var start = _host.StartTiming();
            Log.Guard(static item => item.Callback(item.State), work);
            _host.EndTiming(StepPhase.Tasks, work.State ?? work.Callback, start);
        }
    }
}
