using System.Collections.Concurrent;

namespace Dolcetta.Engine.Storage;

/// <summary>
/// Writes the player's files through <see cref="SafeFile"/> on a thread of its own, one after another in the order
/// asked, so that a flush to disk never holds up a frame. Whoever asked hears at the start of a later step whether the
/// file reached the disk; a refusal is logged then, as <see cref="DiskRefusals"/> tells. The writes still queued when the
/// launch ends are waited for.
/// </summary>
public sealed class FileWriter : IDisposable
{
    private static readonly PerLaunch<FileWriter> Slot = new(() => new FileWriter(GameHost.Current));

    private readonly ConcurrentQueue<Outcome> _outcomes = [];

    private Task _last = Task.CompletedTask;
    private bool _isEnded;

    private FileWriter(GameHost host)
    {
        host.Own(this);
        host.Add(StepPhase.ServiceCallbacks, Report);
    }

    /// <summary>The running launch's writer. Take it before owning anything that writes with it as it ends.</summary>
    public static FileWriter Current => Slot.Value;

    /// <summary>Queues a write of the bytes as they are now.</summary>
    /// <param name="previousPath">Where to keep the version that is replaced.</param>
    /// <param name="written">Hears whether the file is on disk; a refusal has been logged by then.</param>
    public void Write(string path, ReadOnlySpan<byte> bytes, string? previousPath = null, Action<bool>? written = null)
    {
        var job = new Job(path, bytes.ToArray(), previousPath, written);
        if (_isEnded)
        {
            Run(job);
            Report();
            return;
        }

        _last = _last.ContinueWith(_ => Run(job), TaskScheduler.Default);
    }

    /// <summary>Waits until every write asked for so far has ended. Whoever asked hears of it as ever.</summary>
    public void Finish() => _last.Wait();

    /// <summary>Waits for every write asked for so far and tells of each at once, for a launch that is ending.</summary>
    public void FinishAndReport()
    {
        Finish();
        Report();
    }

    /// <summary>The launch ends: its last writes are waited for and told of at once.</summary>
    void IDisposable.Dispose()
    {
        FinishAndReport();
        _isEnded = true;
    }

    /// <summary>On the writer's thread.</summary>
    private void Run(Job job)
    {
        Exception? failure = null;
        try
        {
            SafeFile.Write(job.Path, job.Bytes, job.PreviousPath);
        }
        catch (Exception exception)
        {
            failure = exception;
        }
        _outcomes.Enqueue(new Outcome(job, failure));
    }

    private void Report()
    {
        while (_outcomes.TryDequeue(out var outcome))
        {
            if (outcome.Failure == null)
                DiskRefusals.Written(outcome.Job.Path);
            else if (SafeFile.IsDiskFailure(outcome.Failure))
                DiskRefusals.Refused(outcome.Job.Path, outcome.Failure.Message);
            else
                Log.Exception(outcome.Failure);
            Log.Guard(outcome.Job.Written, outcome.Failure == null);
        }
    }

    private sealed record Job(string Path, byte[] Bytes, string? PreviousPath, Action<bool>? Written);

    private readonly record struct Outcome(Job Job, Exception? Failure);
}
