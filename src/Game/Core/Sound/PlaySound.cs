namespace Dolcetta.Core.Sound;

/// <summary>Plays a sound a moment after its object is shown, each time it is shown.</summary>
public sealed class PlaySound : Component
{
    /// <summary>Only its key is used.</summary>
    [Authored]
    public SoundConfig SoundConfig = null!;

    /// <summary>Seconds of game time.</summary>
    [Authored]
    public float Delay;

    /// <summary>Hiding the object drops the plays that are still waiting.</summary>
    [Authored]
    public bool CancelOnDisable;

    private SoundManager _audio = null!;
    private CancellationTokenSource _cancellation = new();

    public void Construct(SoundManager audioManager) => _audio = audioManager;

    protected override void OnEnabled() => PlayAfterDelay().Forget();

    protected override void OnDisabled()
    {
        if (!CancelOnDisable)
            return;

        _cancellation.Cancel();
        _cancellation = new CancellationTokenSource();
    }

    protected override void OnDestroyed() => _cancellation.Cancel();

    private async Task PlayAfterDelay()
    {
        var cancellation = _cancellation;
        await Wait.Seconds(Delay, cancellation.Token);
        if (!_cancellation.IsCancellationRequested)
            _audio.PlayAudioWithKey(SoundConfig.SoundKey);
    }
}
