using Dolcetta.Engine.Audio;

namespace Dolcetta.Core.Sound;

/// <summary>
/// One pooled audio source of the <see cref="SoundManager"/>: it takes a definition, loads a clip of it and plays it,
/// and stays muted or paused while anybody still has a reason for it.
/// </summary>
public sealed class AudioSourceWrapper : Component
{
    [Authored]
    public AudioSource Source = null!;

    private readonly List<string> _mutedReasons = [];
    private readonly List<string> _pausedReasons = [];
    private SoundManager? _soundManager;
    private bool _didStart;
    private bool _isLoading;
    private int _plays;

    public Action<AudioSourceWrapper>? FinishPlayCallback { get; private set; }
    public SoundType TypeOfSound { get; set; }

    /// <summary>The definition applied last.</summary>
    public SoundConfig? SoundConfig { get; private set; }

    /// <summary>False once the source has been destroyed.</summary>
    public bool IsValid => Source.IsAlive();

    /// <summary>
    /// A one-shot that has been heard and has ended. One whose clip is still loading has not started, so it is not
    /// done yet.
    /// </summary>
    public bool IsDone => !Source.Loop && _didStart && Source.Time <= 0;

    public bool IsPlayingNow => Source.Clip != null && !IsDone;

    /// <summary>Seconds into the clip.</summary>
    public float Time => Source.Time;

    public bool IsMuted
    {
        get => Source.Mute;
        set => Source.Mute = value;
    }

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    /// <summary>Sets the source up for a new sound. The task only reports a failure; it is over when this returns.</summary>
    public Task Initialize(SoundManager soundManager, SoundConfig config, Action<AudioSourceWrapper>? finishCallback)
    {
        try
        {
            _soundManager = soundManager;
            SoundConfig = config;
            TypeOfSound = config.TypeOfSound;
            // The slot may have played before; its new sound has not started yet.
            _didStart = false;
            Source.OutputGroup = config.OutputGroup;
            Source.Loop = config.Loop;
            Source.Priority = config.Priority;
            Source.Volume = config.Volume;
            Source.Pitch = config.Pitch;
            Source.StereoPan = config.StereoPan;
            Source.SpatialBlend = config.SpatialBlend;
            Source.DopplerLevel = config.DopplerLevel;
            Source.Spread = config.Spread;
            Source.RolloffMode = config.RolloffMode;
            Source.MinDistance = config.MinDistance;
            Source.MaxDistance = config.MaxDistance;
            FinishPlayCallback = finishCallback;
            config.PrepareIndices();
            return Task.CompletedTask;
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }
    }

    /// <summary>Someone else waits for the end of this sound too.</summary>
    internal void AlsoOnFinish(Action<AudioSourceWrapper>? callback) => FinishPlayCallback += callback;

    /// <summary>Loads a clip of the definition and plays it, unless the sound is stopped or replaced meanwhile.</summary>
    public async Task Play()
    {
        var play = ++_plays;
        _isLoading = true;
        var clip = await SoundConfig!.LoadAddressable();
        if (play != _plays || !IsValid)
            return;

        _isLoading = false;
        Source.Clip = clip;
        Source.Play();
    }

    /// <summary>Also drops a play whose clip is still loading.</summary>
    public void Stop()
    {
        _plays++;
        _isLoading = false;
        Source.Stop();
    }

    /// <summary>Without a reason it mutes all the same, but lifts no other caller's reason.</summary>
    public void Mute(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
            _mutedReasons.Add(reason);
        Source.Mute = true;
    }

    public void Unmute(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
            _mutedReasons.RemoveAll(reason.Equals);
        if (_mutedReasons.Count == 0)
            Source.Mute = !IsSwitchedOn();
    }

    public void Pause(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
            _pausedReasons.Add(reason);
        Source.Pause();
    }

    public void Unpause(string? reason)
    {
        if (!string.IsNullOrEmpty(reason))
            _pausedReasons.RemoveAll(reason.Equals);
        if (_pausedReasons.Count == 0)
            Source.Resume();
    }

    /// <summary>
    /// Notes that the sound has been heard. Called by the manager once a frame. While the clip loads, the slot may
    /// still be playing what it played before, which does not count.
    /// </summary>
    public void CustomUpdate()
    {
        if (Source.Time > 0 && !_isLoading)
            _didStart = true;
    }

    public override string ToString() =>
        $"[AudioSourceWrapper] clip = {Source.Clip?.Name ?? "null"}; isPlaying = {Source.IsPlaying}; loop = {Source.Loop}";

    private bool IsSwitchedOn() =>
        TypeOfSound == SoundType.Sounds
            ? _soundManager?.IsSoundsEnabled ?? true
            : _soundManager?.IsMusicEnabled ?? true;
}
