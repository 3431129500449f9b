namespace Dolcetta.UI.Services;

/// <summary>Counts the player's seconds of play across launches, for the analytics parameter "playtime".</summary>
public sealed class GameTimer : Component
{
    private const string PlayTimeDataName = "PlayTimeData";
    private const float CountSeconds = 1;

    private static readonly PerLaunch<GameTimer?> Live = new();

    public static GameTimer? Instance => Live.Value;

    public int PlayTime { get; private set; }

    protected override void OnCreated()
    {
        Live.Value = this;
        PlayTime = CustomPlayerPrefs.GetInt(PlayTimeDataName);
        SceneObject.KeepAcrossScenes();
        Count().Forget();
    }

    protected override void OnDestroyed()
    {
        if (Live.Value == this)
            Live.Value = null;
    }

    private async Task Count()
    {
        var lifetime = Lifetime;
        while (!lifetime.IsCancellationRequested)
        {
            PlayTime++;
            // Saved with whatever is written next rather than a file write of its own every second.
            CustomPlayerPrefs.SetIntQuietly(PlayTimeDataName, PlayTime);
            await Wait.RealSeconds(CountSeconds, lifetime);
        }
    }
}
