using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Startup.Installers;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Testing.Level;

/// <summary>
/// A level played in the level room's own scene, entered as the flow enters it: the level's context, its display,
/// the room switch, then play once the level is ready.
/// </summary>
public sealed class LevelPlay
{
    private LevelPlay(GameplayController controller) => Controller = controller;

    public GameplayController Controller { get; }

    /// <param name="change">Changes the level's settings before the level is built from them.</param>
    public static LevelPlay Open(Driver game, int levelIndex, Action<LevelSettings>? change = null)
    {
        game.Play(seconds: 1);
        var inventory = game.Resolve<Inventory>();
        inventory.Initialize();
        inventory.CurrentLevelIndex = levelIndex;
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        var settings = levels.GetLevelSettings(levelIndex).Copy();
        change?.Invoke(settings);
        var context = game.Resolve<GameplayRoomContext.Factory>().Create(levelIndex, settings);
        game.Await(context.Initialize());
        game.Await(game.Resolve<UIInstaller.GameplayUILoader>().LoadGameplayUIAsync());

        var room = game.Resolve<GameplayRoom>();
        game.Await(game.Resolve<RoomManager>().SwitchToRoom<GameplayRoom>(context));
        game.WaitUntil(() => GameplayController.IsGameplayActive);
        // The game's start has no step that ends its loading screen yet.
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        game.Play(seconds: 1);
        return new LevelPlay(room.Controller!);
    }
}
