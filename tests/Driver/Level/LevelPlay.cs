using Dolcetta.Ads;
using Dolcetta.Core.Sound;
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
/// the room switch, then play once the level is ready. Until the game has its ads, the scene's sounds play through a
/// facade whose ads never show.
/// </summary>
public sealed class LevelPlay
{
    private LevelPlay(GameplayController controller) => Controller = controller;

    public GameplayController Controller { get; }

    public static LevelPlay Open(Driver game, int levelIndex)
    {
        var sound = game.StartSound(new ShownAds(), out _);
        game.Play(seconds: 1);
        var inventory = game.Resolve<Inventory>();
        inventory.Initialize();
        inventory.CurrentLevelIndex = levelIndex;
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        var context = game.Resolve<GameplayRoomContext.Factory>()
            .Create(levelIndex, levels.GetLevelSettings(levelIndex));
        game.Await(context.Initialize());
        game.Await(game.Resolve<UIInstaller.GameplayUILoader>().LoadGameplayUIAsync());

        // The room's own scene, with the sound facade bound in its context.
        var room = game.Resolve<GameplayRoom>();
        room.Config.scenes = [];
        var entering = game.Resolve<RoomManager>().SwitchToRoom<GameplayRoom>(context);
        var scene = LevelScene.Create();
        scene.Roots[0].AddComponent(new StandInInstaller(sound));
        SceneManager.Load(scene, LoadSceneMode.Additive);
        game.Await(entering);
        game.WaitUntil(() => GameplayController.IsGameplayActive);
        // The game's start has no step that ends its loading screen yet.
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        game.Play(seconds: 1);
        return new LevelPlay(room.Controller!);
    }

    /// <summary>What the ads will give the level's scene: its sounds, and the store's answers for the bonus levels.</summary>
    private sealed class StandInInstaller(SoundHelper sound) : Component, IInstaller
    {
        public void InstallBindings(Bindings bindings)
        {
            bindings.Bind<SoundHelper>().FromInstance(sound);
            bindings
                .Bind<RewardedBonusLevelsConfig>()
                .FromMethod(_ => Container.Project.New<RewardedBonusLevelsConfig>(new NoPurchases()))
                .Single();
        }
    }

    private sealed class NoPurchases : IAdvertisingNecessaryInfo
    {
        public bool IsSubscriptionActive => false;
        public bool IsNoAdsActive => false;
        public bool IsPersonalDataDeleted => false;
        public int CurrentPlayerLevel => 0;

        public event Action? OnPurchasesListUpdate
        {
            add { }
            remove { }
        }

        public event Action<int>? OnPlayerLevelUpdate
        {
            add { }
            remove { }
        }
    }
}
