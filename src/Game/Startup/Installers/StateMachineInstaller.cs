/*
 * Registers the flow graph, its states and the transition factories, each as a single instance
 * shared by those who ask for it. States are bound by concrete class alone, so each must be
 * requested by that class.
 */
using Dolcetta.Flow.Graph;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the game's flow: the graph, its states by their own classes, and the factories of its transitions.</summary>
public sealed class StateMachineInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<GraphStateTransition.Factory>().Single();
        bindings.Bind<GameGraph>().Single();
        bindings.Bind<InitialGraphState>().Single();
        bindings.Bind<MetaGraphState>().Single();
        bindings.Bind<GameplayGraphState>().Single();
        bindings.Bind<LevelResultGraphState>().Single();
        bindings.Bind<ItemProgressGraphState>().Single();
        bindings.Bind<NineChestsGraphState>().Single();
        bindings.Bind<SingleChestGraphState>().Single();
        bindings.Bind<LotteryGraphState>().Single();
        bindings.Bind<NewFoodGraphState>().Single();
        // Only the factory is bound here, so this state is obtained through it and not by its own
        // class.
        bindings.Bind<CafeGiftGraphState.Factory>().Single();
        bindings.Bind<ExitStateTransition.Factory>().Single();
    }
}
