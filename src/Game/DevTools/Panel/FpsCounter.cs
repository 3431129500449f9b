/*
 * Measures the time between updates with the clock and shows two rates from it. Each frame's time
 * goes into a short window, emptied at every refresh for the current rate, and into a running
 * total for the average. SetMode clears both, so the average starts afresh with each call. The
 * object is kept across scenes, and so are its tallies.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.DevTools.Panel;

/// <summary>How the frame-rate counter shows itself.</summary>
public enum FpsCounterMode
{
    Off,
    Normal,
}

/// <summary>The frame rate in a corner of the screen: the current one and the average since it was switched on.</summary>
public sealed class FpsCounter : Component
{
    public const string Address = "DevTools/FpsCounter";

    private const float RefreshSeconds = 0.5f;

    [Authored]
    public Text Label = null!;

    /// <summary>
    /// Zero means that no earlier frame has been timed, so the time spent switched off is never
    /// counted as one long frame.
    /// </summary>
    private long _lastTimestamp;
    private double _windowSeconds;
    private int _windowFrames;
    private double _totalSeconds;
    private int _totalFrames;

    public FpsCounterMode Mode { get; private set; } = FpsCounterMode.Normal;

    public Vector2 Padding { get; set; }

    public bool ShowsAverage { get; set; } = true;

    public bool ShowsRealTime { get; set; } = true;

    /// <summary>How many frames the average takes in; 0 takes all since the counter was switched on.</summary>
    public int AverageSamples { get; set; }

    [Template(Address)]
    public static SceneObject Create()
    {
        var label = Kit.Label(out var text, fontSize: 40).Size(460, 60).Docked(Anchor.TopLeft);
        text.Alignment = Anchor.Left;
        // One below the debug panel, which therefore covers the counter.
        return Ui.Canvas("FpsCounter", DebugPanelTemplate.Depth - 1, label).With(new FpsCounter { Label = text });
    }

    public void SetMode(FpsCounterMode mode)
    {
        Mode = mode;
        // Hides only the label; this component sits on the canvas above it.
        Label.SceneObject.SetActive(mode != FpsCounterMode.Off);
        (_totalSeconds, _totalFrames, _windowSeconds, _windowFrames, _lastTimestamp) = (0, 0, 0, 0, 0);
    }

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (Mode == FpsCounterMode.Off)
            return;
        var now = Time.Clock.GetTimestamp();
        if (_lastTimestamp != 0)
        {
            var seconds = Time.Clock.GetElapsedTime(_lastTimestamp, now).TotalSeconds;
            (_windowSeconds, _windowFrames) = (_windowSeconds + seconds, _windowFrames + 1);
            (_totalSeconds, _totalFrames) = (_totalSeconds + seconds, _totalFrames + 1);
            // Scales the total back to the limit, which keeps the mean while older frames fade.
            // With a limit of 100, 101 frames in 2.02 seconds become 100 in 2 seconds, still 50 a
            // second.
            if (AverageSamples > 0 && _totalFrames > AverageSamples)
                (_totalSeconds, _totalFrames) = (_totalSeconds * AverageSamples / _totalFrames, AverageSamples);
        }
        _lastTimestamp = now;
        if (_windowSeconds < RefreshSeconds)
            return;
        // The window holds at least half a second here, so its division is never by zero: 30
        // frames in 0.5 seconds show as 60.
        Show(_windowFrames / _windowSeconds, _totalFrames / _totalSeconds);
        (_windowSeconds, _windowFrames) = (0, 0);
    }

    private void Show(double current, double average)
    {
        // The vertical padding is negated so that a positive value moves the label down from the
        // top edge.
        Label.RectTransform.AnchoredPosition = new Vector2(Padding.X, -Padding.Y);
        var now = ShowsRealTime ? $"FPS {current:0}" : "";
        var mean = ShowsAverage ? $"  avg {average:0}" : "";
        Label.Value = now + mean;
    }
}
