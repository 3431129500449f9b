using System.Diagnostics;
using Dolcetta.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Dolcetta.Testing;

/// <summary>
/// A bare launch on a temporary folder and a manual clock. It belongs to the test's thread, so make it inside the
/// test and keep the test synchronous. Disposing it fails the test on any error that the test did not take.
/// </summary>
public sealed class TestLaunch : IDisposable
{
    private readonly List<LogEntry> _errors = [];

    public TestLaunch(Func<HostOptions, HostOptions>? configure = null)
    {
        var options = new HostOptions
        {
            DataFolder = Folder,
            Clock = Clock,
            Seed = 1,
        };
        Host = new GameHost(configure?.Invoke(options) ?? options);
        Host.Logged += entry =>
        {
            Lines.Add(entry.Message);
            if (entry.Level >= LogLevel.Error)
                _errors.Add(entry);
        };
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("dolcetta-").FullName;
    public FakeTimeProvider Clock { get; } = new();
    public GameHost Host { get; }
    public List<string> Lines { get; } = [];

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
            // What a test reads of the player's files is then as of the step's end.
            FileWriter.Current.Finish();
        }
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    /// <param name="inRealTime">Lets other threads, such as a server's, keep up with the steps.</param>
    public void Await(Task task, bool inRealTime = false)
    {
        const int Patience = 120 * GameHost.StepsPerSecond;
        var started = Stopwatch.GetTimestamp();
        for (var steps = 0; !task.IsCompleted; steps++)
        {
            Assert.True(steps < Patience, "The task does not end.");
            Step();
            if (inRealTime)
                KeepPace(started, steps + 1);
        }
        task.GetAwaiter().GetResult();
    }

    /// <summary>Steps, giving other threads real time to keep up, until the condition holds.</summary>
    public void StepUntil(Func<bool> condition)
    {
        const int Patience = 60 * GameHost.StepsPerSecond;
        var started = Stopwatch.GetTimestamp();
        for (var steps = 0; !condition(); steps++)
        {
            Assert.True(steps < Patience, "The condition does not come true.");
            Step();
            KeepPace(started, steps + 1);
        }
    }

    /// <summary>
    /// Holds the steps to the window's pace, so that time-outs counted in steps last as long as they would in play,
    /// however busy the machine.
    /// </summary>
    private static void KeepPace(long started, int steps)
    {
        var due = TimeSpan.FromSeconds((double)steps / GameHost.StepsPerSecond);
        var ahead = due - Stopwatch.GetElapsedTime(started);
        Thread.Sleep(ahead > TimeSpan.Zero ? ahead : TimeSpan.FromMilliseconds(1));
    }

    /// <inheritdoc cref="Await(Task, bool)"/>
    public T Await<T>(Task<T> task, bool inRealTime = false)
    {
        Await((Task)task, inRealTime);
        return task.Result;
    }

    /// <summary>The errors and exceptions logged so far, which now count as expected.</summary>
    public string[] TakeErrors()
    {
        string[] messages = [.. _errors.Select(entry => entry.Message)];
        _errors.Clear();
        return messages;
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.True(_errors.Count == 0, string.Join('\n', _errors));
    }
}
