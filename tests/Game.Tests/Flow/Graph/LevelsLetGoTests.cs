using System.Runtime.CompilerServices;
using Dolcetta.Flow.Graph;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Flow.Graph;

/// <summary>What a long play holds stays as it is, level after level.</summary>
public sealed class LevelsLetGoTests
{
    private const int Levels = 4;

    /// <summary>
    /// Every level builds its own room, tape and topping; once the levels after it play, nothing holds it any more.
    /// The topping's skins, which every level shares, once held on to the last rope piped with each, and through it
    /// to that rope's whole level.
    /// </summary>
    [Fact]
    public void LevelsThatAreOverAreLetGo()
    {
        using var game = Driver.Launch(Setup.Playing);
        var (levels, transitions) = PlayLevels(game);

        // What finalizers let go of goes in a later collection.
        for (var collections = 0; collections < 3; collections++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // The level now playing is not among them; the one before it may still be held by its screens.
        Assert.All(levels[..^1], level => Assert.False(level.IsAlive));
        // The bot hands each level it finishes to a state of its own, and adds that state only once.
        Assert.Equal(transitions, Transitions(game));
    }

    /// <summary>The levels played, and how many ways out the level's state had after the first.</summary>
    /// <remarks>Apart, so that no level stays on the test's own stack.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<WeakReference> Levels, int Transitions) PlayLevels(Driver game)
    {
        List<WeakReference> levels = [];
        var transitions = 0;
        var play = LevelPlay.Entered(game);
        for (var level = 0; level < Levels; level++)
        {
            levels.Add(new WeakReference(play.Controller));
            play.PlayThrough(game, PlayStyle.Clean);
            play = LevelPlay.Entered(game, after: play.Controller);
            transitions = level == 0 ? Transitions(game) : transitions;
        }
        return (levels, transitions);
    }

    private static int Transitions(Driver game) => game.Resolve<GameplayGraphState>().Transitions.Count;
}
