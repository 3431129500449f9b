using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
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
        player.Inventory.CurrentLevelIndex = 4;
        Assert.Equal(4, state.LevelIndex);

        var context = new GameplayRoomContext(4, new LevelSettings());
        state.Context = context;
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
        room.Config.templates = [new SceneObject("Level").With(new LevelStandIn())];
        var level = Container.Project.New<GameplayGraphState>(player.Inventory, new NoInterface());
        var start = new GraphState().AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(level));
        var context = new GameplayRoomContext(2, new LevelSettings());
        level.Context = context;
        level.LevelFinish = new LevelFinish();

        start.GoNext();
        game.WaitUntil(() => room.Controller != null);
        Assert.Same(context, room.Context);
        Assert.Null(level.LevelFinish);
        game.Play(1);
        Assert.NotNull(overlay.CurrentActiveOverlay);

        GameplayController.IsGameplayActive = true;
        game.WaitUntil(() => overlay.CurrentActiveOverlay == null);
        Assert.Same(room, game.Resolve<RoomManager>().GameplayRoom);
    }

    [Fact]
    public void TheInterfaceIsShownUnlessTheStoreSaysOtherwise()
    {
        using var game = Driver.Launch();
        Assert.True(GameplayGraphState.IsUIEnabled);
        GameplayGraphState.IsUIEnabled = false;
        Assert.Equal((false, 0), (GameplayGraphState.IsUIEnabled, CustomPlayerPrefs.GetInt("isUIEnabled", -1)));
    }

    private sealed class NoInterface : GameplayGraphState.IGameplayUILoader
    {
        public Task LoadGameplayUIAsync() => Task.CompletedTask;

        public void UnloadGameplayUI() { }
    }

    /// <summary>Stands in for the level's own objects: it makes the level's controller, which play has not begun.</summary>
    private sealed class LevelStandIn : Component
    {
        private GameplayRoom _room = null!;

        public void Construct(GameplayRoom room) => _room = room;

        protected override void OnCreated() => _room.OnGameplayLoaded(SceneObject.AddComponent<GameplayController>());
    }
}
