/*
 * Runs the game on the calling thread until the host is asked to quit. Each round sleeps until the
 * next step is due, pumps window events, runs the due steps and then perhaps draws. Steps follow
 * the clock through StepPacer, while pictures follow the count of steps since the last one.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Dolcetta.Desktop.Graphics;

namespace Dolcetta.Desktop.Platform;

/// <summary>Steps a launch at its fixed rate and draws it, until it is asked to quit.</summary>
internal static class GameLoop
{
    public static void Run(GameHost host, Window window, GlRenderer renderer)
    {
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, host);
        var events = new WindowEvents(window, host);
        var pacer = new StepPacer();
        var clock = Stopwatch.StartNew();
        var undrawnSteps = 0;
        while (!host.IsQuitRequested)
        {
            if (pacer.UntilNextStep(clock.Elapsed) is { Ticks: > 0 } wait)
                SDL.SDL3.SDL_DelayNS((ulong)wait.TotalNanoseconds);

            // Pumped after the sleep and before the steps, so that they see the newest input.
            events.Pump();
            for (var due = pacer.TakeDueSteps(clock.Elapsed); due > 0 && !host.IsQuitRequested; due--, undrawnSteps++)
                host.Step();

            // While the window is minimised the count keeps growing, so a picture is drawn in the
            // first round after it is restored.
            if (undrawnSteps >= StepsPerPicture() && !window.IsMinimized)
            {
                window.Show(renderer);
                host.NotifyShown();
                undrawnSteps = 0;
            }
        }
    }

    /// <summary>
    /// The division drops the remainder: at 60 steps a second, a target of 25 gives 2 steps per
    /// picture. A target above the step rate gives 1, as does one of 0 or less.
    /// </summary>
    private static int StepsPerPicture() =>
        Application.TargetFrameRate is > 0 and var rate ? Math.Max(GameHost.StepsPerSecond / rate, 1) : 1;

    private static PosixSignalRegistration QuitOn(PosixSignal signal, GameHost host) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // Cancelling the default handling keeps the process alive, so that the loop can
                // end and its callers can clean up. The handler runs on another thread, hence the
                // post to the host.
                context.Cancel = true;
                host.Post(host.RequestQuit);
            }
        );
}
