using Dolcetta.Testing;
using Dolcetta.Testing.Level;
using static Dolcetta.Testing.Tape.LevelTape;

namespace Dolcetta.Workbench.Benches;

/// <summary>
/// A long level in its own scene, piped without a break at the combo's top stage and speed, drawn as the window
/// draws it. It runs in a process of its own, as the game does: the launches of the benches before it leave a heap
/// behind them that made its step a tenth and more dearer, which a player's process never has.
/// </summary>
internal sealed class LevelBench : IBench
{
    private const int LevelIndex = 1;
    private const int Entries = 60;
    private const int TopStage = 5;
    private const float TopSpeedScale = 1.8f;
    private const float SecondsToTopStage = 60;
    private const float DessertGap = 0.05f;

    /// <summary>
    /// Long enough for the rope to reach its end, so that every ring comes from the pool, and for the score to have
    /// shown every digit once.
    /// </summary>
    private const int WarmUpFrames = 300;

    public void Measure(Meter meter) => Meter.Alone(nameof(LevelBench)[..^"Bench".Length], () => Run(meter));

    private static void Run(Meter meter)
    {
        using var game = Driver.Launch();
        var controller = LevelPlay
            .Open(
                game,
                LevelIndex,
                settings =>
                {
                    settings.shapesList = [.. Enumerable.Range(0, Entries).Select(_ => Entry())];
                    // Desserts nearly touching, so that a finger that never lets go misses nothing and the combo
                    // climbs to its top stage.
                    settings.objectsPositionOffset = DessertGap;
                }
            )
            .Controller;
        game.Hold();
        // The combo sets the speed only while the finger is up, so a held finger keeps the top speed.
        controller.SpeedScale = TopSpeedScale;
        game.WaitUntil(() => controller.ComboBonus!.MultiplierValue == TopStage, SecondsToTopStage);
        meter.Play("level", () => game.Step(), warmUpFrames: WarmUpFrames);
    }
}
