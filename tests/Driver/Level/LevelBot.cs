using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Tape;

namespace Dolcetta.Testing.Level;

/// <summary>How the bot plays a level.</summary>
public enum PlayStyle
{
    /// <summary>Pipes every dessert from end to end and lets go over every gap.</summary>
    Clean,

    /// <summary>Presses late and lets go early, covering only the middle of each dessert.</summary>
    Sloppy,

    /// <summary>Holds the finger down from the first press to the end, obstacles and gaps alike.</summary>
    NeverLettingGo,

    /// <summary>Starts the level and pipes nothing.</summary>
    NoPiping,
}

/// <summary>What a level played by the bot came to.</summary>
/// <param name="Stars">The level's stars, its minimum included; 0 when it was lost.</param>
/// <param name="Obstacles">The obstacles the flowing nozzle ran into.</param>
/// <param name="Lost">Obstacles took all of the level's lives.</param>
public sealed record LevelRun(int Stars, int Score, int Obstacles, bool Lost);

/// <summary>
/// Plays a level by holding and letting go, as a player would, looking only at where the desserts on the tape are
/// (the gaps between them hold the obstacles); then finishes it through the finishing pass and the jar.
/// </summary>
public static class LevelBot
{
    /// <summary>The longest a level may take before the bot calls it hung.</summary>
    public const float MaxSeconds = 240;

    /// <summary>
    /// How long the topping takes from the nozzle to a dessert's top, which the press leads by. Leads of 0.3 to 0.4 s
    /// score best; 0.1 s is too late to cover a dessert's front.
    /// </summary>
    private const float FallSeconds = 0.3f;

    /// <summary>The clean hand's margins inside a chunk's ends, in world units.</summary>
    private const float CleanMargin = 0.08f;

    /// <summary>The sloppy hand's shares of a chunk it leaves bare: late at its front, early at its back.</summary>
    private const float SloppyLateShare = 0.25f;
    private const float SloppyEarlyShare = 0.15f;

    private const float JarPressSeconds = 1.5f;
    private const float CompletionSeconds = 15;

    extension(LevelPlay level)
    {
        /// <summary>Plays the opened level to its end, or until obstacles end it.</summary>
        public LevelRun PlayThrough(Driver game, PlayStyle style)
        {
            var controller = level.Controller;
            var completed = false;
            controller.CompleteLevel += () => completed = true;
            // A finished level hands over to whatever the flow does next; here that is a state of the bot's own,
            // added once for all the levels the bot plays in one launch.
            var gameplay = game.Resolve<GameplayGraphState>();
            if (!gameplay.Transitions.Any(transition => transition.TargetState is AfterTheBot))
                gameplay.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(new AfterTheBot()));
            var lives = game.Resolve<LevelsGraph>().Configuration.obstaclesForFailed;
            var maxSteps = (int)(MaxSeconds * GameHost.StepsPerSecond);
            var steps = 0;

            // The first press starts the level; one that pipes nothing lets go at once.
            var holding = style != PlayStyle.NoPiping;
            if (holding)
                game.Hold();
            else
                game.Tap();
            while (controller.State != GameplayController.GameplayState.FinishingAnimation)
            {
                if (controller.ObstaclesCollisionCounter > lives)
                {
                    game.Release();
                    return new LevelRun(
                        0,
                        controller.ComboBonus!.ScoreValue,
                        controller.ObstaclesCollisionCounter,
                        Lost: true
                    );
                }
                if (++steps > maxSteps)
                    throw game.Failure($"The level did not reach its finish within {MaxSeconds} s.");

                // The finishing pass moves only while the finger is down.
                var wants = controller.State != GameplayController.GameplayState.Process || Wants(controller, style);
                if (wants == holding)
                    game.Step();
                else if (wants)
                    game.Hold();
                else
                    game.Release();
                holding = wants;
            }

            // The jar pours and crowns on two presses; then the box closes and the level is paid.
            if (holding)
                game.Release();
            game.Play(JarPressSeconds);
            game.Tap();
            game.Play(JarPressSeconds);
            game.Tap();
            game.WaitUntil(() => completed, CompletionSeconds);
            return new LevelRun(
                controller.LevelFinish!.StarsCount,
                controller.ComboBonus!.ScoreValue,
                controller.ObstaclesCollisionCounter,
                Lost: false
            );
        }
    }

    /// <summary>Where a level that the bot played goes when the flow has nowhere else for it.</summary>
    private sealed class AfterTheBot : GraphState;

    /// <summary>Whether the finger should be down this step.</summary>
    private static bool Wants(GameplayController controller, PlayStyle style)
    {
        switch (style)
        {
            case PlayStyle.NeverLettingGo:
                return true;
            case PlayStyle.NoPiping:
                return false;
        }

        // Where the topping let go now will land: the tape moves on while it falls.
        var conveyor = controller.Conveyour!;
        var nozzle = controller.Valve!.SpawnPos.X;
        var landing = nozzle + conveyor.Speed * controller.SpeedScale * FallSeconds;
        // Every dessert, group and fever shape still to be judged is a chunk; obstacles and plates are not.
        foreach (var chunk in conveyor.Chunks)
        {
            if (!chunk.GetFirstShape().IsAlive())
                continue;
            var (front, back) = Span(chunk, style);
            if (front <= landing && landing <= back)
                return true;
        }
        return false;
    }

    /// <summary>The stretch of a chunk that the style pipes, front (nearer the nozzle) first.</summary>
    private static (float Front, float Back) Span(ShapesChunk chunk, PlayStyle style)
    {
        var x = chunk.GetChunkPosition();
        var (front, back) = (x + chunk.MinLocalX, x + chunk.MaxLocalX);
        var length = back - front;
        return style == PlayStyle.Sloppy
            ? (front + length * SloppyLateShare, back - length * SloppyEarlyShare)
            : (front + CleanMargin, back - CleanMargin);
    }
}
