/*
 * Tests how a level is entered and left: which level index the gameplay state gives, how long the
 * overlay covers the screen, and how the level's display is loaded and released. The states are
 * built by hand with a display loader that does nothing, so entering a level depends only on the
 * room and its template. A small component in that template plays the level's part by handing the
 * room a controller.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Startup.Installers;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Flow.Graph;

public sealed class GameplayStateTests
{
    [Fact]
    public void TheLevelIndexIsTheContextsOnceOneIsSetAndEachNewContextIsAnnouncedOnce()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var state = Container.Project.New<GameplayGraphState>(player.Inventory, new NoInterface());
        List<int> announced = [];
        state.ContextChanged += changed => announced.Add(changed.LevelIndex);
        // With no context set, the index follows the inventory, so it reads 4 here.
        player.Inventory.CurrentLevelIndex = 4;
        Assert.Equal(4, state.LevelIndex);

        var context = game.Resolve<GameplayRoomContext.Factory>().Create(4, new LevelSettings());
        state.Context = context;
        // Setting the same context again must not announce it; Single below would throw on a
        // second entry. The inventory then moves to 5 while the state stays at the context's 4.
        state.Context = context;
        player.Inventory.CurrentLevelIndex = 5;
        Assert.Equal((4, 4), (state.LevelIndex, announced.Single()));
    }

    [Fact]
    public void EnteringALevelKeepsTheScreenCoveredUntilPlayIsActiveInTheLevelRoom()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var (overlay, room) = (game.Resolve<UIOverlay>(), game.Resolve<GameplayRoom>());
        // The room's templates are replaced by one bare object whose component reports a
        // controller as soon as it is created.
        room.Config.templates = [new SceneObject("Level").With(new LevelStandIn())];
        var level = Container.Project.New<GameplayGraphState>(player.Inventory, new NoInterface());
        var start = new GraphState().AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(level));
        var context = game.Resolve<GameplayRoomContext.Factory>().Create(2, new LevelSettings());
        level.Context = context;
        var bonusLevels = Container.Project.New<RewardedBonusLevelsConfig>(new Purchases());
        // A leftover finish is put in place beforehand, so finding null after entry shows that
        // entering clears it.
        level.LevelFinish = Container.Project.New<LevelFinish>(new LevelSettings(), new LevelAsset(), bonusLevels);

        start.GoNext();
        game.WaitUntil(() => room.Controller != null);
        Assert.Same(context, room.Context);
        Assert.Null(level.LevelFinish);
        // The controller exists but play is not active yet; letting time pass shows that the
        // overlay does not lift by itself.
        game.Play(1);
        Assert.NotNull(overlay.CurrentActiveOverlay);

        GameplayController.IsGameplayActive = true;
        game.WaitUntil(() => overlay.CurrentActiveOverlay == null);
        Assert.Same(room, game.Resolve<RoomManager>().GameplayRoom);
    }

    [Fact]
    public void TheLevelsDisplayComesFromTheFirstConfigurationThatNamesOneAndIsGivenBackWhenTheLevelIsLeft()
    {
        using var game = Driver.Launch();
        // A valve item serves as the display, since the loader only needs a reference it can load,
        // and its name is easy to recognise afterwards.
        var display = game.Resolve<ContentManager>()
            .GetContentItem(ContentAsset.AssetType.Valve, "pony")!
            .AssetReference;
        var configs = game.Resolve<ScreenConfigProvider>().GetConfigs();
        // Set on the last configuration, so the loader has to search to the end of the list to
        // find it.
        configs.Last!.Value.GameplayUI = display;
        var loader = game.Resolve<UIInstaller.GameplayUILoader>();
        var before = Addressables.ReferencesOf(display.Target);

        game.Await(loader.LoadGameplayUIAsync());
        Assert.Equal("pony", loader.Template?.Name);
        Assert.True(Addressables.ReferencesOf(display.Target) > before);
        loader.UnloadGameplayUI();
        // The counts are compared after a step, once the unloading has had a frame to take effect.
        game.Step();
        Assert.Equal((null, before), (loader.Template, Addressables.ReferencesOf(display.Target)));
    }

    [Fact]
    public void TheInterfaceIsShownUnlessTheStoreSaysOtherwise()
    {
        using var game = Driver.Launch();
        Assert.True(GameplayGraphState.IsUIEnabled);
        GameplayGraphState.IsUIEnabled = false;
        // The fallback of -1 tells a stored 0 from a missing entry, so this proves the setter
        // wrote to the store.
        Assert.Equal((false, 0), (GameplayGraphState.IsUIEnabled, CustomPlayerPrefs.GetInt("isUIEnabled", -1)));
    }

    private sealed class NoInterface : GameplayGraphState.IGameplayUILoader
    {
        /// <summary>
        /// Already completed, so a state that awaits its display goes straight on.
        /// </summary>
        public Task LoadGameplayUIAsync() => Task.CompletedTask;

        public void UnloadGameplayUI() { }
    }

    /// <summary>Stands in for the level's own objects: it makes the level's controller, which play has not begun.</summary>
    private sealed class LevelStandIn : Component
    {
        private GameplayRoom _room = null!;

        /// <summary>
        /// Has to run before OnCreated, which uses the room at once.
        /// </summary>
        public void Construct(GameplayRoom room) => _room = room;

        /// <summary>
        /// Gives the room its controller, which the entering test waits for before it checks the
        /// overlay.
        /// </summary>
        protected override void OnCreated() => _room.OnGameplayLoaded(SceneObject.AddComponent<GameplayController>());
    }
}
