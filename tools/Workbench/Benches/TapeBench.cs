using Dolcetta.Testing;
using Dolcetta.Testing.Tape;
using static Dolcetta.Testing.Tape.LevelTape;

namespace Dolcetta.Workbench.Benches;

/// <summary>A long level riding the tape at the game's top speed, with shapes dropped as they pass; it must allocate nothing.</summary>
internal sealed class TapeBench : IBench
{
    private const float TopSpeedScale = 1.8f;
    private const int Entries = 40;

    public void Measure(Meter meter)
    {
        using var game = Driver.Launch();
        var tape = Open(game, Settings([.. Enumerable.Range(0, Entries).Select(i => Entry(key: i % 3 == 0))]));
        tape.Start();
        tape.SpeedScale = TopSpeedScale;
        meter.Frames("tape", () => game.Step());
        meter.Report("tape.shapes", tape.Conveyor.Shapes.Count);
    }
}
