using Dolcetta.Flow.Graph;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the game's flow: the graph and the factories of its transitions.</summary>
public sealed class StateMachineInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<GraphStateTransition.Factory>().Single();
        bindings.Bind<GameGraph>().Single();
        bindings.Bind<InitialGraphState>().Single();
        bindings.Bind<MetaGraphState>().Single();
        bindings.Bind<NewFoodGraphState>().Single();
        bindings.Bind<ExitStateTransition.Factory>().Single();
        bindings.Bind<LotteryGraphState>().Single();
        bindings.Bind<LevelResultGraphState>().Single();
        bindings.Bind<ItemProgressGraphState>().Single();
        bindings.Bind<SingleChestGraphState>().Single();
        bindings.Bind<NineChestsGraphState>().Single();
    }
}
