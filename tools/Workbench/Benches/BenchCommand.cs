/*
 * Opens a hidden window for its graphics context and hands one Meter to the benches that Discovery
 * runs, with the first argument, or null, as their filter.
 */
using Dolcetta.Desktop.Graphics;
using Dolcetta.Desktop.Platform;

namespace Dolcetta.Workbench.Benches;

/// <summary>Runs the benches.</summary>
internal sealed class BenchCommand : ICommand
{
    public string Usage => "[BENCH]      speed and memory, one \"name value\" line for each figure";

    public bool Run(string[] arguments)
    {
        using var window = new Window(isHidden: true);
        // Declared after the window, so it is disposed before it, while the context still exists.
        using var renderer = new GlRenderer(window.Gl);
        var meter = new Meter(renderer);
        return Discovery.RunEach<IBench>("Bench", arguments.FirstOrDefault(), bench => bench.Measure(meter));
    }
}
