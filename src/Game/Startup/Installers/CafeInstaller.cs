using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Tutorial;

namespace Dolcetta.Startup.Installers;

/// <summary>
/// Binds the cafe's project-wide services: its remote settings, its customers and its line, and what makes its
/// tutorial's canvas.
/// </summary>
public sealed class CafeInstaller : IInstaller
{
    public AssetReference<CafeConfig> cafeConfig = new("Cafe/CafeConfig");

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<CafeRemoteConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<CafeRemoteConfig>).Single();
        bindings.Bind<CafeConfig>().FromSettings(cafeConfig.Load());
        bindings.Bind<CafeQueue>().Single();
        bindings.Bind<CafeBarCheats.CheatLevelFinishFactory>().Single();
        bindings
            .Bind<TutorialManager.ITutorialCanvasFactory>()
            .FromMethod(container => container.New<TutorialCanvasFactory>())
            .Single();
    }

    /// <summary>Makes a tutorial's canvas under a screen's canvas, with its services, at the parent's scale.</summary>
    public sealed class TutorialCanvasFactory(Container container) : TutorialManager.ITutorialCanvasFactory
    {
        public TutorialCanvas Create(TutorialCanvas template, Transform parent)
        {
            var canvas = container.Instantiate(template, parent);
            canvas.Transform.LocalScale = Vector3.One;
            return canvas;
        }
    }
}
