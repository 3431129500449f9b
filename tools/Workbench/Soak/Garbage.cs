namespace Dolcetta.Workbench.Soak;
internal sealed class Garbage(SoakPlan plan) { public void Run(Figures figures) { _ = plan; _ = figures; } }
