using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Content.Text;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>
/// Starts the loading of the texts, or waits for it: a start early in the launch lets the texts load while other steps
/// run, and the wait later makes sure they are there.
/// </summary>
public sealed class LocalizationLoadingStep : GameLoadingStep
{
    public enum Behaviour
    {
        StartTask = 0,
        WaitTask = 1,
    }

    /// <summary>The one running load, shared by every step of this kind in the launch.</summary>
    private static readonly PerLaunch<Task?> Running = new();

    public Behaviour behaviour;

    protected override async Task LoadStepInternal()
    {
        Running.Value ??= LoadTask();
        if (behaviour != Behaviour.WaitTask)
            return;
        await Running.Value;
        Running.Value = null;
    }

    private static async Task LoadTask()
    {
        var start = Time.LocalNow;
        await Locales.InitializeAsync();
        Log.Info(
            string.Format(
                "[{0}] Localization loaded in {1}s",
                nameof(LocalizationLoadingStep),
                (Time.LocalNow - start).TotalSeconds
            )
        );
        await Wait.NextFrame();
        Resources.Find<TextRenderingSettings>(TextRenderingSettings.DefaultAddress);
    }
}
