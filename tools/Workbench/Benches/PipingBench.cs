using Dolcetta.Testing;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Workbench.Benches;

/// <summary>Steady piping at the game's top speed onto a belt of desserts, which must allocate nothing.</summary>
internal sealed class PipingBench : IBench
{
    private const float TopSpeedScale = 1.8f;
    private const int Desserts = 12;

    /// <summary>Long enough for the rope to reach its end, so that every ring after it comes from the pool.</summary>
    private const int WarmUpFrames = 300;

    public void Measure(Meter meter)
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, [.. Enumerable.Repeat("Waffle", Desserts)]);
        (bench.Holding, bench.SpeedScale) = (true, TopSpeedScale);
        meter.Frames("topping", () => game.Step(), warmUpFrames: WarmUpFrames);
        meter.Report("topping.rings", bench.Emitter.AllParts.Count);
    }
}
