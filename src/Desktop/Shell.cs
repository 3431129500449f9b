using System.Diagnostics;
using System.Runtime;
using Dolcetta.Desktop.Graphics;
using Dolcetta.Desktop.Platform;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Storage;
using Dolcetta.Startup;

namespace Dolcetta.Desktop;

/// <summary>Makes a launch. It runs <paramref name="prepare"/> in the new host before anything else.</summary>
public delegate GameHost Launcher(HostOptions options, Action<GameHost> prepare);

/// <summary>Everything around a launch on the desktop: the player's folder, the log, the window and the speakers.</summary>
public static class Shell
{
    private const int Success = 0;
    private const int Failure = 1;
    private const string Icon = "Sprites/app_icon";

    /// <summary>Plays until the window is closed, and gives the process's exit code.</summary>
    public static int Run(Launcher launch)
    {
        var folder = PlayerFolder.DefaultFor(DolcettaGame.Title);
        if (!PlayerFolder.TryClaim(folder, out var claim))
        {
            Console.Error.WriteLine($"{DolcettaGame.Title} is already running.");
            return Failure;
        }

        int exitCode;
        bool isRestarting;
        using (claim)
        {
            // The runtime notes what this start compiles, and next time compiles it ahead on another core.
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(".startup-profile");
            // While the window opens: what the first picture shows, and the catalogue that finds it.
            ContentLoader.ReadAhead(HostOptions.ShippedContentFolder, StaticSplash.Picture, Icon);
            Font.ReadAhead();
            DolcettaGame.ReadAhead();
            exitCode = RunLogged(launch, folder, out isRestarting);
        }
        // Only once the folder is free, or the new copy would find this one still running.
        if (isRestarting)
            StartAgain();
        return exitCode;
    }

    private static void StartAgain()
    {
        if (Environment.ProcessPath is not { } program)
            return;

        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        // Run through the shared runtime, the program is the assembly that it was given.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        Process.Start(start)?.Dispose();
    }

    private static int RunLogged(Launcher launch, string folder, out bool isRestarting)
    {
        isRestarting = false;
        using var log = new LogFile(folder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash(log, (Exception)crash.ExceptionObject);
        try
        {
            isRestarting = Play(
                launch,
                new HostOptions
                {
                    DataFolder = folder,
                    LogSink = log.Write,
                    OpenPage = OpenPage,
                }
            );
            return Success;
        }
        catch (CannotStartException obstacle)
        {
            log.Write(new LogEntry(LogLevel.Error, obstacle.Message));
        }
        catch (Exception crash)
        {
            ReportCrash(log, crash);
        }
        return Failure;
    }

    /// <returns>Whether the game asked to be started again.</returns>
    private static bool Play(Launcher launch, HostOptions options)
    {
        using var window = new Window();
        using var renderer = new GlRenderer(window.Gl);
        using var host = launch(options with { Display = window.DescribeDisplay() }, Prepare);
        GameLoop.Run(host, window, renderer);
        return host.IsRestartRequested;

        void Prepare(GameHost starting)
        {
            Log.Info(
                $"{DolcettaGame.Title} {Application.Version} on {SystemInfo.OperatingSystem}, {SystemInfo.Display.GraphicsDeviceName}"
            );
            Screen.Size = window.ScreenArea.Size;
            StaticSplash.Show();
            window.Show(renderer);
            window.SetIcon(Resources.Load<Sprite>(Icon));
            starting.Own(new Speakers());
        }
    }

    private static void OpenPage(Uri page)
    {
        if (!SDL.SDL3.SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"Could not open {page}: {SDL.SDL3.SDL_GetError()}");
    }

    private static void ReportCrash(LogFile log, Exception crash)
    {
        log.Write(
            new LogEntry(
                LogLevel.Error,
                $"{DolcettaGame.Title} {Application.BuildVersion} had to stop: {crash.Message}"
            )
        );
        log.Write(new LogEntry(LogLevel.Exception, crash.Message, crash));
    }
}
