/*
 * Exposes debug settings as properties and a method that the panel turns into options. It holds
 * the provider and handler given at construction, so DebugTool must run InitFpsCounterProvider and
 * InitExceptionHandler before AddDebugOptions for the options to reach those instances.
 */
using Dolcetta.Ads.Mediation;
using Dolcetta.DevTools.Panel;

namespace Dolcetta.DevTools.DebugTool;

/// <summary>The debug tool's own settings, given to the panel as an option container.</summary>
public sealed class DebugOptions(FpsCounterProvider fpsCounterProvider, ExceptionHandler? exceptionHandler)
{
    private const string Category = "Debug";

    /// <summary>The panel's heading for the ad-mediation service's own tools.</summary>
    public const string AdMediationCategory = "Ad mediation";

    private readonly FpsCounterProvider _fpsCounterProvider = fpsCounterProvider;
    private readonly ExceptionHandler? _exceptionHandler = exceptionHandler;

    [DebugCategory(Category)]
    public float ClearButtonPosition
    {
        // Without an exception overlay the position reads as 0 and writes are dropped.
        get => _exceptionHandler?.ClearButtonPosition ?? 0;
        set
        {
            if (_exceptionHandler != null)
                _exceptionHandler.ClearButtonPosition = value;
        }
    }

    [DebugCategory(Category)]
    public bool IsFpsCounterEnabled
    {
        get => _fpsCounterProvider.IsFpsCounterEnabled;
        set => _fpsCounterProvider.SetFpsCounterEnabled(value);
    }

    [DebugCategory(Category, Increment = 5)]
    public int FpsCounterXPosition
    {
        // Read from the settings rather than the counter, so a value is available even when no
        // counter exists.
        get => SettingsStore.Current.GetInt(FpsCounterProvider.PrefsKeyFpsPaddingX, FpsCounterProvider.DefaultPaddingX);
        set
        {
            // The value is stored first and then applied to a running counter, if there is one;
            // otherwise only the stored setting changes.
            SettingsStore.Current.SetInt(FpsCounterProvider.PrefsKeyFpsPaddingX, value);
            if (FpsCounterProvider.Current is { } counter)
                counter.Padding = new Vector2(value, 0);
        }
    }

    /// <summary>Opens the ad-mediation service's own debugger.</summary>
    [DebugCategory(AdMediationCategory)]
    public void ShowMediationDebugger() => AppLovinManager.ShowMediationDebugger();
}
