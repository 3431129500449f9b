using System.Diagnostics;
using Dolcetta.Desktop.Graphics;

namespace Dolcetta.Workbench.Benches;

/// <summary>What benches measure with. Times are medians, because single ones are noisy.</summary>
internal sealed class Meter(GlRenderer renderer)
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Names the bench that a process was started to run on its own.</summary>
    private const string AloneVariable = "DOLCETTA_BENCH_ALONE";

    public static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    public void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <summary>Draws the running launch at the window's first size, and waits for the picture.</summary>
    public void Draw()
    {
        renderer.Draw(Width, Height);
        renderer.Finish();
    }

    /// <summary>Draws a list composed beforehand, as the window draws the list it has just composed.</summary>
    private void Draw(DrawList list)
    {
        renderer.Draw(list, Width, Height);
        renderer.Finish();
    }

    /// <summary>
    /// Steps and draws the running launch, and reports NAME.step_ms, .draw_ms, .triangles and .draws of the median
    /// frame, and .allocated_bytes of all measured frames together.
    /// </summary>
    /// <param name="step">Advances by one step; by default the host's own.</param>
    public void Frames(string name, Action? step = null, int frames = 240, int warmUpFrames = 120)
    {
        step ??= GameHost.Current.Step;
        for (var i = 0; i < warmUpFrames; i++)
        {
            step();
            Draw();
        }

        var samples = new (double Step, double Draw, double Triangles, double Draws)[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        foreach (ref var sample in samples.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            step();
            sample.Step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Draw();
            sample.Draw = Stopwatch.GetElapsedTime(start).TotalMilliseconds - sample.Step;
            (sample.Triangles, sample.Draws) = (renderer.TriangleCount, renderer.DrawCount);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Report($"{name}.step_ms", Median(samples.Select(sample => sample.Step)));
        Report($"{name}.draw_ms", Median(samples.Select(sample => sample.Draw)));
        Report($"{name}.triangles", Median(samples.Select(sample => sample.Triangles)));
        Report($"{name}.draws", Median(samples.Select(sample => sample.Draws)));
        Report($"{name}.allocated_bytes", allocated);
    }

    /// <summary>
    /// Plays the running launch as the window does and reports what a player's frame costs: NAME.step.median_ms and
    /// .step.p99_ms of a step together with building its draw list, .step.bytes that both allocate on average,
    /// .draw_calls and .triangles of the median frame, and .fps from the median of whole frames, drawing included. The
    /// list built in the step is the one drawn, so that a frame builds it once, as in the window.
    /// </summary>
    public void Play(string name, Action step, int frames = 600, int warmUpFrames = 120)
    {
        var composer = new FrameComposer();
        for (var i = 0; i < warmUpFrames; i++)
        {
            step();
            Draw(composer.Compose());
        }

        var samples = new (double Step, double Frame, double Draws, double Triangles)[frames];
        long allocated = 0;
        foreach (ref var sample in samples.AsSpan())
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            step();
            var list = composer.Compose();
            sample.Step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Draw(list);
            sample.Frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            (sample.Draws, sample.Triangles) = (renderer.DrawCount, renderer.TriangleCount);
        }

        double[] steps = [.. samples.Select(sample => sample.Step).Order()];
        Report($"{name}.step.median_ms", Median(steps));
        Report($"{name}.step.p99_ms", steps[(int)(steps.Length * 0.99)]);
        Report($"{name}.step.bytes", (double)allocated / frames);
        Report($"{name}.draw_calls", Median(samples.Select(sample => sample.Draws)));
        Report($"{name}.triangles", Median(samples.Select(sample => sample.Triangles)));
        Report($"{name}.fps", 1000 / Median(samples.Select(sample => sample.Frame)));
    }

    /// <summary>
    /// Runs a measure in a process of its own, started for it, so that figures of the whole process are its alone. The
    /// new process draws with the software renderer; its lines are this one's.
    /// </summary>
    /// <param name="bench">The bench that measures, which the new process runs.</param>
    public static void Alone(string bench, Action measure)
    {
        if (Environment.GetEnvironmentVariable(AloneVariable) == bench)
        {
            measure();
            return;
        }

        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, $"{typeof(Meter).Assembly.GetName().Name}.dll"), "bench", bench]
        )
        {
            RedirectStandardOutput = true,
            Environment = { [AloneVariable] = bench, ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
        };
        using var process = Process.Start(start)!;
        while (process.StandardOutput.ReadLine() is { } line)
            Console.WriteLine(line);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The bench {bench} on its own ended with {process.ExitCode}.");
    }

    /// <summary>Reports the time from starting a program beside this one to the first line that it prints.</summary>
    /// <param name="beforeEachRun">Prepares the folder that the program takes for the user's data, before each run.</param>
    /// <param name="warmUpRuns">Runs before those measured, which count for nothing but what they leave behind.</param>
    public void TimeToFirstLine(
        string name,
        string assembly,
        string[] arguments,
        Action<string>? beforeEachRun = null,
        int warmUpRuns = 0
    )
    {
        const int Runs = 7;
        var dataHome = Directory.CreateTempSubdirectory("dolcetta-");
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"), .. arguments]
        )
        {
            RedirectStandardOutput = true,
            Environment = { ["XDG_DATA_HOME"] = dataHome.FullName },
        };
        try
        {
            for (var i = 0; i < warmUpRuns; i++)
                Run();
            Report(name, Math.Round(Median(Enumerable.Range(0, Runs).Select(_ => Run()))));
        }
        finally
        {
            dataHome.Delete(recursive: true);
        }

        double Run()
        {
            beforeEachRun?.Invoke(dataHome.FullName);
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            _ =
                process.StandardOutput.ReadLine()
                ?? throw new InvalidOperationException($"{assembly} printed nothing.");
            var elapsed = clock.Elapsed.TotalMilliseconds;
            process.WaitForExit();
            return elapsed;
        }
    }
}
