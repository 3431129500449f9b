using Dolcetta.Consent.Form;
using Dolcetta.DevTools.DebugTool;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Flow.Content.Text;
using Dolcetta.Services;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Consent;
using Dolcetta.Services.Purchasing;
using Dolcetta.Startup.Installers;
using Dolcetta.UI.SystemSheets;

namespace Dolcetta.Startup;

/// <summary>Starts the game, for the window and for the tests alike.</summary>
public static class DolcettaGame
{
    public const string Title = "Dolcetta";

    public const string Identifier = "com.dolcetta.game";

    internal const string BootstrapScene = "Scenes/Bootstrap";

    /// <summary>Composes the game on this thread. The caller steps the host and disposes it.</summary>
    /// <param name="prepare">Runs in the new launch before anything of the game exists.</param>
    public static GameHost Launch(HostOptions options, Action<GameHost>? prepare = null)
    {
        var host = new GameHost(
            options with
            {
                Identifier = Identifier,
                Assemblies = [typeof(DolcettaGame).Assembly, .. options.Assemblies],
            }
        );
        try
        {
            ContentLoader.Current.ReadAheadSheets();
            prepare?.Invoke(host);
            Compose();
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>Prepares on other threads what the first launch in this process would otherwise wait for.</summary>
    public static void ReadAhead() => ContentTypes.ReadAhead([typeof(DolcettaGame).Assembly]);

    private static void Compose()
    {
        TextRenderingInitializer.InitializeRuntime();
        PreLoadTimeTracker.UpdateLaunchTime();
        Outside.Connect();
        ConsentFormScreen.Current.Value = new ConsentFormView.Presenter();
        var systemScreens = new SystemScreens();
        AdScreens.Current.Value = systemScreens;
        PurchaseSheets.Current.Value = systemScreens;
        Container.InstallProject(
            new DolcettaInstaller(),
            new AnalyticsInstaller(),
            new AdvertisingInstaller(),
            new RemoteConfigsInstaller(),
            new SchedulerInstaller(),
            new AudioInstaller(),
            new ContentInstaller(),
            new LevelsInstaller(),
            new CafeInstaller(),
            new AddressablesManagerInstaller(),
            Resources.Load<StoreInstaller>(StoreInstaller.AssetAddress),
            Resources.Load<UIInstaller>(UIInstaller.AssetAddress)
        );
        // Before the first scene comes to life, whose objects may already ask whether the trigger is off.
        DebugTool.Initialize();
        SceneManager.Load(Resources.Load<Scene>(BootstrapScene));
    }
}
