using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Dolcetta.Workbench.Benches;

/// <summary>
/// Tells on standard error what each slow frame spent its time on: its phases, its costliest parts and the collector's
/// pauses. A bench keeps one when <see cref="Variable"/> names the threshold in milliseconds.
/// </summary>
internal sealed class FrameLog : IStepWatch
{
    public const string Variable = "DOLCETTA_FRAME_LOG";

    private const int PartsShown = 8;
    private const double SmallestPartMs = 0.5;

    private readonly double _thresholdMs;
    private readonly double[] _phaseMs = new double[Enum.GetValues<StepPhase>().Length];
    private readonly List<(StepPhase Phase, object Part, double Ms)> _parts = [];
    private TimeSpan _pausedBefore;
    private int[] _collectionsBefore = Collections();

    private FrameLog(double thresholdMs) => _thresholdMs = thresholdMs;

    /// <summary>A log if the variable asks for one.</summary>
    public static FrameLog? FromEnvironment() =>
        double.TryParse(Environment.GetEnvironmentVariable(Variable), out var thresholdMs)
            ? new FrameLog(thresholdMs)
            : null;

    public void Took(StepPhase phase, Action action, TimeSpan elapsed)
    {
        _phaseMs[(int)phase] += elapsed.TotalMilliseconds;
        TookWithin(phase, action, elapsed);
    }

    public void TookWithin(StepPhase phase, object part, TimeSpan elapsed)
    {
        if (elapsed.TotalMilliseconds >= SmallestPartMs)
            _parts.Add((phase, part, elapsed.TotalMilliseconds));
    }

    /// <summary>Ends a frame, writing it down if it took long enough and counted.</summary>
    /// <param name="start">The frame's first timestamp, which the line gives for a system profiler's samples.</param>
    public void EndFrame(long start, double frameMs, double composeMs, bool counts)
    {
        var paused = GC.GetTotalPauseDuration();
        var collections = Collections();
        if (counts && frameMs >= _thresholdMs)
            Write(start, frameMs, composeMs, (paused - _pausedBefore).TotalMilliseconds, collections);

        (_pausedBefore, _collectionsBefore) = (paused, collections);
        Array.Clear(_phaseMs);
        _parts.Clear();
    }

    private void Write(long start, double frameMs, double composeMs, double pausedMs, int[] collections)
    {
        var error = Console.Error;
        var seconds = (double)start / Stopwatch.Frequency;
        error.Write(
            FormattableString.Invariant(
                $"frame {Time.Frame} at {seconds:0.000000} s: {frameMs:0.0} ms, compose {composeMs:0.0}"
            )
        );
        error.Write(FormattableString.Invariant($", gc {pausedMs:0.0} ms"));
        for (var generation = 0; generation < collections.Length; generation++)
        {
            if (collections[generation] != _collectionsBefore[generation])
                error.Write($" gen{generation}x{collections[generation] - _collectionsBefore[generation]}");
        }
        error.WriteLine();

        error.Write("  phases:");
        for (var phase = 0; phase < _phaseMs.Length; phase++)
        {
            if (_phaseMs[phase] >= SmallestPartMs)
                error.Write(FormattableString.Invariant($" {(StepPhase)phase} {_phaseMs[phase]:0.0}"));
        }
        error.WriteLine();

        foreach (var (phase, part, ms) in _parts.OrderByDescending(part => part.Ms).Take(PartsShown))
            error.WriteLine(FormattableString.Invariant($"  {ms, 6:0.0} {phase, -16} {Name(part)}"));
    }

    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];

    private static string Name(object part) =>
        part switch
        {
            Delegate action => $"{TypeName(action.Method.DeclaringType)}.{action.Method.Name}",
            Component component => $"{component.GetType().Name} on {component.SceneObject.Name}",
            _ => StateMachineName(part.GetType()),
        };

    /// <summary>A type's name after those of the types that it is nested in.</summary>
    private static string TypeName(Type? type) =>
        type?.DeclaringType is { } outer ? $"{TypeName(outer)}+{type.Name}" : type?.Name ?? "";

    /// <summary>
    /// The async method that a task's continuation resumes, which its box names among its type arguments; else the
    /// part's type.
    /// </summary>
    private static string StateMachineName(Type type) =>
        type.GetGenericArguments().LastOrDefault(type => typeof(IAsyncStateMachine).IsAssignableFrom(type))
            is { } machine
            ? TypeName(machine)
            : type.Name;
}
