namespace Dolcetta.Workbench.Soak;
internal sealed class RandomHands(SoakPlan plan) { public void Run(Figures figures) { _ = plan; _ = figures; } }
