using System.Diagnostics;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Workbench.Benches;

/// <summary>
/// A new player's launch into level 1, the screens after it, the cafe and the start of level 2, in a process of its
/// own and drawn in software: the longest frame that the overlay does not hide, and the process's peak memory.
/// </summary>
internal sealed class TransitionBench : IBench
{
    /// <summary>Of the next level, before the run ends.</summary>
    private const float SecondsInNextLevel = 2;

    private const double BytesPerMegabyte = 1 << 20;

    public void Measure(Meter meter) => Meter.Alone(nameof(TransitionBench)[..^"Bench".Length], () => Run(meter));

    private static void Run(Meter meter)
    {
        var log = FrameLog.FromEnvironment();
        var frames = new FrameWatch(meter, log);
        using var game = Driver.Launch(
            Setup.Playing with
            {
                CafeTutorial = true,
                BeforeGame = _ =>
                {
                    GameHost.Current.Add(StepPhase.ServiceCallbacks, frames.OnStepStarting);
                    GameHost.Current.Watch = log;
                },
            }
        );
        game.Stepped += frames.OnStepped;

        var first = LevelPlay.Entered(game);
        first.Complete(game);
        CafeVisit.Reached(game);
        LevelPlay.Entered(game, after: first.Controller);
        game.Hold();
        game.Play(SecondsInNextLevel);
        game.Release();

        meter.Report("transition.worst_frame_ms", frames.Worst);
        meter.Report("memory.peak_mb", Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMegabyte));
    }

    /// <summary>
    /// Times each frame from the start of its step to the end of building its draw list, leaving the drawing out, and
    /// draws it. A frame counts unless the screen was covered when it began, by the overlay or by the start's loader
    /// before it fades: the picture that the player looks at while it runs is then the cover's, and shows no stall. The
    /// first frame runs under the picture that the window shows from its opening until the loader is up.
    /// </summary>
    private sealed class FrameWatch(Meter meter, FrameLog? log)
    {
        private readonly FrameComposer _composer = new();
        private long _stepStart;
        private bool _isCovered = true;

        public double Worst { get; private set; }

        public void OnStepStarting() => _stepStart = Stopwatch.GetTimestamp();

        public void OnStepped()
        {
            var composing = Stopwatch.GetTimestamp();
            _composer.Compose();
            var frame = Stopwatch.GetElapsedTime(_stepStart).TotalMilliseconds;
            log?.EndFrame(
                _stepStart,
                frame,
                Stopwatch.GetElapsedTime(composing).TotalMilliseconds,
                counts: !_isCovered
            );
            if (!_isCovered)
                Worst = Math.Max(Worst, frame);
            _isCovered =
                SceneManager.Find<UIOverlayBackground>() is { ShownColor.A: >= 1 }
                || SceneManager.Find<LoaderScreen>()
                    is { BackImage: { SceneObject.ActiveInHierarchy: true, Color.A: >= 1 } };
            meter.Draw();
        }
    }
}
