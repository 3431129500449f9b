/*
 * Runs one short tape from before its start to the closed box, entirely by fixed numbers of steps.
 * The pictures depend on the entries' order and on these counts: a changed entry or step count
 * moves what the camera sees in the later pictures. The finish is opened on the same tape after it
 * has run for twelve seconds, then led on by two presses and the closing of the box.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Testing;
using Dolcetta.Testing.Tape;
using static Dolcetta.Testing.Tape.LevelTape;
using Kind = Dolcetta.Flow.Config.LevelSettings.ShapeType;

namespace Dolcetta.Workbench.Tours;

/// <summary>The level's tape from the level's camera: food, an obstacle and a fever run out of the oven; then the finish.</summary>
internal sealed class LevelSceneTour : ITour
{
    /// <summary>
    /// Steps in one second of play, so a sixth of it is 10 steps and a third is 20.
    /// </summary>
    private const int Second = 60;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var settings = Settings(Entry(coin: true), Entry(Kind.Obstacle), Entry(key: true), Entry(Kind.Fever), Entry());
        var tape = Open(game, settings);
        tape.Generator.preStartGenerationAvailable = true;
        game.Step(Second);
        photographer.Shoot("level-waiting");

        tape.Start();
        game.Step(5 * Second);
        photographer.Shoot("level-obstacle");
        game.Step(4 * Second);
        photographer.Shoot("level-key");
        game.Step(3 * Second);
        photographer.Shoot("level-fever");

        var finish = FinishScene.Open(game, tape);
        game.Step(Second);
        photographer.Shoot("finish-jar");
        finish.Press();
        game.Step(Second / 6);
        photographer.Shoot("finish-press");
        game.Step(Second / 3);
        photographer.Shoot("finish-jam");
        finish.Press();
        game.Step(2 * Second);
        photographer.Shoot("finish-pieces");
        finish.CloseBox();
        game.Step(Second / 3);
        photographer.Shoot("finish-box-closing");
        game.Step(2 * Second);
        photographer.Shoot("finish-box");
    }
}
