namespace Dolcetta.Startup.Loading;

/// <summary>Runs the groups of loading steps in order. The failure of an awaited group ends the run.</summary>
public sealed class GameLoadingService : IGameLoadingService
{
    public const string PrefsFirstLaunch = "flaunch";

    private static readonly PerLaunch<bool> IsFirstLaunch = new();

    private readonly LoadingStepGroup[] _groups;
    private readonly ITechnicalAnalytics _analytics;
    private readonly long _maxMillisecondsPerFrame;
    private readonly float _loadingWeight;
    private float _currentLoading;
    private Action<float>? _loadingProgressChangedCallback;
    private Action<string>? _stepLoadedCallback;

    public GameLoadingService(
        LoadingStepGroup[] groups,
        ITechnicalAnalytics analytics,
        long maxMillisecondsPerFrame = 1000
    )
    {
        _groups = groups;
        _analytics = analytics;
        _maxMillisecondsPerFrame = maxMillisecondsPerFrame;
        _loadingWeight = groups
            .Where(group => !group.isGroupForgotten)
            .SelectMany(group => group.loadingSteps)
            .Sum(step => step.StepWeight);
        IsFirstLaunch.Value = !CustomPlayerPrefs.HasKey(PrefsFirstLaunch);
    }

    /// <summary>No earlier launch got to the end of its loading.</summary>
    public static bool FirstLaunch => IsFirstLaunch.Value;

    public static void Log(string message) => Engine.Hosting.Log.Info($"<b><color=green>{message}</color></b>");

    public async Task<bool> LoadGame(Action<float>? loadingProgress, Action<string>? loadingStep)
    {
        (_loadingProgressChangedCallback, _stepLoadedCallback) = (loadingProgress, loadingStep);
        var frameTimeCap = new FrameTimeCap(_maxMillisecondsPerFrame);
        foreach (var group in _groups)
        {
            if (group.isGroupForgotten)
                LoadGroup(group, OnForgottenStepLoaded, frameTimeCap).Forget();
            else
                await LoadGroup(group, OnStepLoaded, frameTimeCap);
            await frameTimeCap.WaitIfNecessary();
        }

        await Wait.Seconds(0.001f);
        if (FirstLaunch)
            CustomPlayerPrefs.SetInt(PrefsFirstLaunch, 1, isSaveImmediately: true);
        await Wait.NextFrame();
        return true;
    }

    private async Task LoadGroup(LoadingStepGroup group, Action<GameLoadingStep> callback, FrameTimeCap frameTimeCap)
    {
        // Timed by the same clock as its steps. Real time since start moves in whole frames, so by that a group
        // that ends within a frame would report less time than the steps in it.
        var (start, startFrame) = (Time.Clock.GetTimestamp(), Time.Frame);
        await group.Load(callback, frameTimeCap, _analytics);
        var elapsed = (int)Time.Clock.GetElapsedTime(start).TotalMilliseconds;
        _analytics.SendStepLoaded($"group_{group.name}", elapsed, Time.Frame - startFrame);
    }

    private void OnStepLoaded(GameLoadingStep step)
    {
        _currentLoading += step.StepWeight;
        var progress = _currentLoading / _loadingWeight;
        _loadingProgressChangedCallback?.Invoke(progress);
        _stepLoadedCallback?.Invoke(step.Name);
        Log($"Game loading progress : {progress}");
    }

    private void OnForgottenStepLoaded(GameLoadingStep step) => _stepLoadedCallback?.Invoke(step.Name);
}
