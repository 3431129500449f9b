using Dolcetta.DevTools.DebugTool;
using Dolcetta.Testing;
using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The debug panel over the test scene's kitchen: its trigger, its options, its console, the mediation debugger, and a
/// caught exception.
/// </summary>
internal sealed class DebugPanelTour : ITour
{
    private const float SecondsToSettle = 0.9f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var tool = game.Resolve<DebugTool>();
        // The corners listen while the settings are open; the kitchen has none, so they are made to listen here.
        tool.Enable();
        foreach (var step in Resources.Load<TouchSequenceConfig>(DebugTool.TouchSequenceConfigPath).Sequence)
            game.Click($"Corner{step.corner}");
        tool.InitFpsCounterProvider();
        tool.InitExceptionHandler();
        tool.AddDebugOptions();
        tool.InitCheatProvider();
        tool.AddCheatProviderMethodsToOptions();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        Shoot("debug-trigger");

        game.Click("DebugPanelTrigger");
        Shoot("debug-options");

        game.Click("ConsoleTab");
        Log.Warning("The custard is setting faster than the recipe says.");
        Shoot("debug-console");
        game.Click("DebugPanel/Close");

        Services.Outside.AdMediation.Value.ShowMediationDebugger();
        Shoot("debug-mediation");
        game.Click("MediationDebugger/Close");

        game.Log.Allow("The oven is cold.");
        game.Host.Post(() => throw new InvalidOperationException("The oven is cold."));
        Shoot("debug-exception");

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
