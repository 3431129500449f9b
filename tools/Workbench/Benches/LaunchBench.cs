namespace Dolcetta.Workbench.Benches;

/// <summary>The floor under any start-up: a process that only opens the window and shows an empty picture.</summary>
internal sealed class LaunchBench : IBench
{
    public void Measure(Meter meter) => meter.TimeToFirstLine("launch.empty_window_ms", "Dolcetta.TestScene", "empty");
}
