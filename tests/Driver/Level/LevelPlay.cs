using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Flow;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Testing.Level;

/// <summary>A level that the game's flow has entered, playing in the level room's own scene.</summary>
public sealed class LevelPlay
{
    private LevelPlay(GameplayController controller) => Controller = controller;

    public GameplayController Controller { get; }

    public int LevelIndex => Controller.Context!.LevelIndex;

    /// <summary>More presses than any screen after a level takes: a free pick, a prize and each screen's way on.</summary>
    private const int MostPressesAfterLevel = 12;

    /// <summary>
    /// The level that the flow enters for a player who has reached it. A launch held before the flow stores it as the
    /// player's and lets the flow start; on a playing launch the level first entered is left as quitting does, unless
    /// it is the one wanted and nothing is to change.
    /// </summary>
    /// <param name="change">Changes the level's settings before the level is built from them.</param>
    public static LevelPlay Open(Driver game, int levelIndex, Action<LevelSettings>? change = null)
    {
        if (game.Resolve<GameGraph>().CurrentState == null)
        {
            game.WaitForTheStart();
            Prepare(game, levelIndex, change);
            game.StartFlow();
            return Entered(game);
        }
        var play = Entered(game);
        if (play.LevelIndex == levelIndex && change == null)
            return play;
        Prepare(game, levelIndex, change);
        return play.Quit(game);
    }

    /// <summary>Stores the level as the player's, and changes the settings of the next level context the flow makes.</summary>
    private static void Prepare(Driver game, int levelIndex, Action<LevelSettings>? change)
    {
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = levelIndex;
        inventory.Save();
        if (change == null)
            return;
        var state = game.Resolve<GameplayGraphState>();
        void OnContextChanged(GameplayGraphState changed)
        {
            state.ContextChanged -= OnContextChanged;
            change(changed.Context!.LevelSettings);
        }
        state.ContextChanged += OnContextChanged;
    }

    /// <summary>
    /// Waits until the flow has entered a level that is ready to play, with the screen uncovered, pressing on through
    /// the screens that come after a level on the way.
    /// </summary>
    public static LevelPlay Entered(Driver game, GameplayController? after = null)
    {
        for (var presses = 0; ; presses++)
        {
            game.WaitUntil(() => IsPlaying(game, after) || game.IsWaitingAfterLevel(), what: "a level to be playing");
            if (IsPlaying(game, after))
                return new LevelPlay(game.Resolve<RoomManager>().GameplayRoom!.Controller!);
            if (presses == MostPressesAfterLevel)
                throw new DriverException($"The screens after the level still wait after {presses} presses.");
            game.PressOnAfterLevel();
        }
    }

    /// <summary>Whether the flow has entered a level, other than the one given, that is ready to play, uncovered.</summary>
    public static bool IsPlaying(Driver game, GameplayController? after = null) =>
        game.Resolve<GameGraph>().CurrentState == game.Resolve<GameplayGraphState>()
        && game.Resolve<RoomManager>().GameplayRoom?.Controller is { IsDestroyed: false } controller
        && controller != after
        && GameplayController.IsGameplayActive
        && !game.Resolve<UIOverlay>().IsShowing;

    /// <summary>Leaves the level unfinished, as quitting or giving up does, and waits for the level that follows.</summary>
    public LevelPlay Quit(Driver game)
    {
        game.Resolve<GameplayGraphState>().GoNext();
        return Entered(game, after: Controller);
    }

    /// <summary>Holds through the level, presses the jar twice and waits for the level that follows.</summary>
    public LevelPlay Finish(Driver game)
    {
        Complete(game);
        return Entered(game, after: Controller);
    }

    /// <summary>Holds through the level and presses the jar twice; the level then closes its box and moves on.</summary>
    public void Complete(Driver game)
    {
        game.Hold();
        game.WaitUntil(() => Controller.State == GameplayController.GameplayState.FinishingAnimation, 60);
        game.Release();
        game.Tap();
        game.Tap();
    }
}
