using Dolcetta.Analytics.Game;
using Dolcetta.Cafe;
using Dolcetta.Core.Networking;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.States;
using Dolcetta.UI.Services;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the game's own project-wide services.</summary>
public sealed class DolcettaInstaller : IInstaller
{
    public AssetReference<BalanceData> BalanceData = new(nameof(Flow.Config.BalanceData));

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<DataStateService>().Single();
        bindings.Bind<NetworkReachabilityHandler>().Single();
        bindings.Bind<ApplicationEvents>().AsInterfacesAndSelf().Single();
        bindings.Bind<GameTimer>().FromNewObject().NonLazy();
        bindings.Bind<BalanceData>().FromMethod(_ => BalanceData.Load().Copy()).Single();
        bindings.Bind<BalanceDataProvider>().Single();
        bindings.Bind<FoodRewardConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<FoodRewardConfig>).Single();
        bindings
            .Bind<RandomFinalEntitiesConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<RandomFinalEntitiesConfig>);
        bindings.Bind<FroskAbTestData>().FromMethod(RemoteConfigHelper.CreateAndBind<FroskAbTestData>).Single();
        bindings.Bind<UserActivityChecker>().Single();
        BindGameAnalytics(bindings);
    }

    private static void BindGameAnalytics(Bindings bindings)
    {
        bindings.Bind<GameAnalytics>().AsInterfacesAndSelf().Single();
        bindings.Bind<LevelsGraph>().Single();
        bindings.Bind<GameplayGraphState>().Single();
        bindings.Bind<CafeService>().Single();
    }
}
