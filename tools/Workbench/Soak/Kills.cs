namespace Dolcetta.Workbench.Soak;
internal sealed class Kills(SoakPlan plan) { public void Run(Figures figures) { _ = plan; _ = figures; } }
