using Dolcetta.Analytics.Game;
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Interior;
using Dolcetta.Core.Networking;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Level;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the game's own project-wide services.</summary>
public sealed class DolcettaInstaller : IInstaller
{
    public AssetReference<BalanceData> balanceData = new(nameof(Flow.Config.BalanceData));

    public AssetReference<LoaderScreen> loaderScreen = new(LoaderScreenTemplate.Address);

    public void InstallBindings(Bindings bindings)
    {
        new StateMachineInstaller().InstallBindings(bindings);
        var loaderScreenTemplate = loaderScreen.Load();
        bindings.Bind<LoaderScreen>().FromMethod(container => container.Instantiate(loaderScreenTemplate)).Single();
        BindRooms(bindings);
        bindings.Bind<DataStateService>().Single();
        bindings.Bind<NetworkReachabilityHandler>().Single();
        bindings.Bind<ApplicationEvents>().AsInterfacesAndSelf().Single();
        bindings.Bind<GameTimer>().FromNewObject().NonLazy();
        bindings.Bind<BalanceData>().FromMethod(_ => balanceData.Load().Copy()).Single();
        bindings.Bind<BalanceDataProvider>().Single();
        bindings.Bind<GameplayComboBonus>().FromMethod(GetGameplayComboBonus);
        bindings.Bind<FoodRewardConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<FoodRewardConfig>).Single();
        bindings
            .Bind<RandomFinalEntitiesConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<RandomFinalEntitiesConfig>)
            .Single();
        // Made at once: it listens for the first interstitial of the launch.
        bindings.Bind<NoAdsConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<NoAdsConfig>).NonLazy();
        bindings.Bind<FroskAbTestData>().FromMethod(RemoteConfigHelper.CreateAndBind<FroskAbTestData>).Single();
        bindings.Bind<UserActivityChecker>().Single();
        BindGameAnalytics(bindings);
    }

    /// <summary>The result screens after a level take the combo of the level just played.</summary>
    private static GameplayComboBonus GetGameplayComboBonus(Container container) =>
        container.Resolve<GameplayRoom>().Controller?.ComboBonus
        ?? throw new InvalidOperationException("The combo is there only once a level has been set up.");

    private static void BindGameAnalytics(Bindings bindings)
    {
        bindings.Bind<GameAnalytics>().AsInterfacesAndSelf().Single();
        bindings.Bind<LevelsGraph>().Single();
        bindings.Bind<GameplayGraphState>().Single();
        bindings.Bind<MetagameRoomContext>().Single();
        bindings.Bind<CafeService>().Single();
    }

    private static void BindRooms(Bindings bindings)
    {
        bindings.Bind<RoomManager>().Single();
        bindings.Bind<RoomManager.RoomFactory>().WhenInjectedInto<RoomManager>();
        bindings.Bind<SceneLoader>().Single();
        bindings
            .Bind<GameplayRoom>()
            .FromMethod(container => container.Resolve<RoomManager>().GetOrCreateRoom<GameplayRoom>());
        bindings.Bind<CafeRoom>().FromMethod(container => container.Resolve<RoomManager>().GetOrCreateRoom<CafeRoom>());
        bindings
            .Bind<MetagameRoom>()
            .FromMethod(container => container.Resolve<RoomManager>().GetOrCreateRoom<MetagameRoom>());
        bindings.Bind<PrefabFactory>().As<Room.TemplateFactory>().WhenInjectedInto<Room>();
    }

    /// <summary>Makes a room's objects from the project container, in the active scene, which the room replaces.</summary>
    public sealed class PrefabFactory(Container container) : Room.TemplateFactory
    {
        public override SceneObject Create(SceneObject template)
        {
            var copy = container.Inject(template.Copy());
            SceneManager.ActiveScene.Add(copy);
            return copy;
        }
    }
}
