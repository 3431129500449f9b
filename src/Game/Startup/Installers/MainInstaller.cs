/*
 * Builds the bootstrap scene and binds what loading needs. CreateScene puts this installer and the
 * privacy one beside a scene context; InstallBindings then binds the step groups, the service that
 * runs them and the bootstrap object. The array that is bound is the one whose steps are queued
 * for injection, so the steps that run are those that received their services.
 */
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Installers;

/// <summary>The bootstrap scene's installer: the loading steps and what runs them. They outlive the scene.</summary>
public sealed class MainInstaller : Component, IInstaller
{
    [Authored]
    public BootstrapSettings bootstrapSettings = null!;

    private bool _gameLoaded;

    [Template(DolcettaGame.BootstrapScene)]
    public static Scene CreateScene() =>
        new(
            "Bootstrap",
            new SceneObject("Context").With(
                new SceneContext(),
                new MainInstaller { bootstrapSettings = Resources.Load<BootstrapSettings>(nameof(BootstrapSettings)) },
                new PrivacyInstaller()
            )
        );

    public void InstallBindings(Bindings bindings)
    {
        var groups = bootstrapSettings.loadingStepGroups;
        // Steps are data assets that the container does not make, so without this a step such as
        // TechnicalAnalyticsStep would run with its service still null.
        foreach (var step in groups.SelectMany(group => group.loadingSteps))
            bindings.QueueForInjection(step);

        InstallSignals(bindings);
        bindings.Bind<LoadingStepGroup[]>().FromInstance(groups);
        bindings.Bind<GameLoadingService>().AsInterfacesAndSelf();
        bindings.Bind<GameBootstrap>().AsInterfacesAndSelf().Single();
    }

    private void InstallSignals(Bindings bindings)
    {
        bindings.Bind<SignalBus>().Single();
        // This handler is what turns GameLoaded true; nothing here sets it back.
        bindings.DeclareSignal<ApplicationLoadedSignal>(OnApplicationEvent);
    }

    /// <summary>Every awaited loading group has finished.</summary>
    public bool GameLoaded => _gameLoaded;

    private void OnApplicationEvent() => _gameLoaded = true;
}
