/*
 * Loads the frame-rate counter from resources on the first Init and keeps it in a per-launch slot
 * that all providers share. Init has to come before the counter can be switched on, and it leaves
 * the counter off each time.
 */
using Dolcetta.DevTools.Panel;

namespace Dolcetta.DevTools.DebugTool;

/// <summary>Makes the frame-rate counter once and switches it on and off.</summary>
public sealed class FpsCounterProvider
{
    public const string PrefsKeyFpsPaddingX = "fpsCounter.Padding.X";
    public const int DefaultPaddingX = 100;
    private const int PaddingY = 5;

    private static readonly PerLaunch<FpsCounter?> Counter = new();

    /// <summary>The counter, once some provider has made it.</summary>
    public static FpsCounter? Current => Counter.Value.IsAlive() ? Counter.Value : null;

    public bool IsFpsCounterEnabled => Current is { Mode: FpsCounterMode.Normal };

    public void Init()
    {
        if (Current == null)
        {
            var counter = Resources.Load<SceneObject>(FpsCounter.Address).Instantiate().RequireComponent<FpsCounter>();
            // The horizontal padding comes from the settings, 100 if none is stored.
            counter.Padding = new Vector2(SettingsStore.Current.GetInt(PrefsKeyFpsPaddingX, DefaultPaddingX), PaddingY);
            (counter.ShowsAverage, counter.ShowsRealTime, counter.AverageSamples) = (true, true, 0);
            Counter.Value = counter;
        }
        Current!.SetMode(FpsCounterMode.Off);
    }

    /// <summary>
    /// Does nothing while no living counter exists.
    /// </summary>
    public void SetFpsCounterEnabled(bool enabled) =>
        Current?.SetMode(enabled ? FpsCounterMode.Normal : FpsCounterMode.Off);
}
