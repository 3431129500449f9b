/*
 * Registers the state machine, balance data, rooms and general services of the game.
 * Configurations are copied or bound to remote values once and then shared. Rooms are not held by
 * the container: each request goes to RoomManager, which finds or creates the room. Room objects
 * are made by PrefabFactory, which injects them from the project container.
 */
using Dolcetta.Analytics.Game;
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Interior;
using Dolcetta.Core.Networking;
using Dolcetta.DevTools.Cheats;
using Dolcetta.DevTools.DebugTool;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.UI.RateUs;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the game's own project-wide services, after the flow's.</summary>
public sealed class DolcettaInstaller : IInstaller
{
    public AssetReference<BalanceData> balanceData = new(nameof(Flow.Config.BalanceData));

    public AssetReference<LoaderScreen> loaderScreen = new(LoaderScreenTemplate.Address);

    public void InstallBindings(Bindings bindings)
    {
        new StateMachineInstaller().InstallBindings(bindings);
        // The template is loaded during installation, so a missing asset shows up at once; the
        // screen itself is made on first request.
        var loaderScreenTemplate = loaderScreen.Load();
        bindings.Bind<LoaderScreen>().FromMethod(container => container.Instantiate(loaderScreenTemplate)).Single();
        // A copy, so changes made to the balance while playing do not reach the loaded asset.
        bindings.Bind<BalanceData>().FromMethod(_ => balanceData.Load().Copy()).Single();
        bindings.Bind<BalanceDataProvider>().Single();
        // Not marked Single, because the bonus belongs to the current level's controller and a
        // kept one would outlive its level. Resolving it before a level is set up throws.
        bindings.Bind<GameplayComboBonus>().FromMethod(GetGameplayComboBonus);
        bindings.Bind<LevelsGraph>().Single();
        bindings.Bind<DisableAdsCheat>().AsInterfacesAndSelf().Single();
        bindings.Bind<CheatController>().AsInterfacesAndSelf().Single();
        BindRooms(bindings);
        bindings.Bind<GameAnalytics>().AsInterfacesAndSelf().Single();
        // Made without waiting for a consumer, on a scene object of its own.
        bindings.Bind<GameTimer>().FromNewObject().NonLazy();
        bindings.Bind<PassLevelInfo>().Single();
        bindings.Bind<GameplayRoomContext.Factory>().Single();
        // One for the launch, not one per consumer: each level and screen that takes them would otherwise leave
        // another object bound to remote configuration for good.
        bindings.Bind<FoodRewardConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<FoodRewardConfig>).Single();
        bindings
            .Bind<RandomFinalEntitiesConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<RandomFinalEntitiesConfig>)
            .Single();
        bindings.Bind<MetagameRoomContext>().Single();
        bindings.Bind<FroskAbTestData>().FromMethod(RemoteConfigHelper.CreateAndBind<FroskAbTestData>).Single();
        bindings.Bind<RateUsService>().Single();
        bindings.Bind<DataStateService>().Single();
        bindings.Bind<CafeService>().Single();
        bindings.Bind<DebugTool>().Single();
        bindings.Bind<NetworkReachabilityHandler>().Single();
        bindings.Bind<UserActivityChecker>().Single();
        bindings.Bind<ApplicationEvents>().AsInterfacesAndSelf().Single();
    }

    /// <summary>The result screens after a level take the combo of the level just played.</summary>
    private static GameplayComboBonus GetGameplayComboBonus(Container container) =>
        container.Resolve<GameplayRoom>().Controller?.ComboBonus
        ?? throw new InvalidOperationException("The combo is there only once a level has been set up.");

    private static void BindRooms(Bindings bindings)
    {
        bindings.Bind<RoomManager>().Single();
        bindings.Bind<RoomManager.RoomFactory>().WhenInjectedInto<RoomManager>();
        bindings.Bind<SceneLoader>().Single();
        // No Single on the rooms: RoomManager decides whether one is reused, and an instance
        // cached here could differ from the one it holds.
        bindings
            .Bind<MetagameRoom>()
            .FromMethod(container => container.Resolve<RoomManager>().GetOrCreateRoom<MetagameRoom>());
        bindings
            .Bind<GameplayRoom>()
            .FromMethod(container => container.Resolve<RoomManager>().GetOrCreateRoom<GameplayRoom>());
        bindings.Bind<CafeRoom>().FromMethod(container => container.Resolve<RoomManager>().GetOrCreateRoom<CafeRoom>());
        // Bound under the base type and only for rooms, so Room needs no knowledge of the
        // container.
        bindings.Bind<PrefabFactory>().As<Room.TemplateFactory>().WhenInjectedInto<Room>();
    }

    /// <summary>Makes a room's objects from the project container, in the active scene, which the room replaces.</summary>
    public sealed class PrefabFactory(Container container) : Room.TemplateFactory
    {
        public override SceneObject Create(SceneObject template)
        {
            // The copy is injected before it joins the scene, so its components have their
            // services by the time the scene brings them to life. The template itself stays
            // untouched.
            var copy = container.Inject(template.Copy());
            SceneManager.ActiveScene.Add(copy);
            return copy;
        }
    }
}
