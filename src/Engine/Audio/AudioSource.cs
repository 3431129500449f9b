using Dolcetta.Engine.Hosting;
using Dolcetta.Engine.Maths;
using Dolcetta.Engine.Scenes;

namespace Dolcetta.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Its playback time counts steps, whatever the time scale, so it behaves the same with
/// and without an audio device. Disabling or destroying it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public const int DefaultPriority = 128;

    // A source that has only just started must already read as under way.
    private const float EarliestTime = 1e-6f;

    [Authored]
    public AudioMixerGroup? OutputGroup;

    [Authored]
    public bool Mute;

    [Authored]
    public bool Loop;

    /// <summary>When there are too many sounds, those with the highest number go first.</summary>
    [Authored]
    public int Priority = DefaultPriority;

    /// <summary>From -1 (left) to 1 (right).</summary>
    [Authored]
    public float StereoPan;

    /// <summary>From 0 (the same everywhere) to 1 (heard from where the object is).</summary>
    [Authored]
    public float SpatialBlend;

    [Authored]
    public float DopplerLevel = 1;

    /// <summary>The width of a spatial sound in degrees; at 180 it has no direction.</summary>
    [Authored]
    public float Spread;

    [Authored]
    public AudioRolloffMode RolloffMode;

    [Authored]
    public float MinDistance = 1;

    [Authored]
    public float MaxDistance = 500;

    private double _time;
    private bool _isPaused;

    /// <summary>Another clip stops the source.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    [Authored]
    public float Volume
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1;

    /// <summary>The playback speed: 2 is an octave up and over in half the time.</summary>
    [Authored]
    public float Pitch
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    public bool IsPlaying => Playback != null;

    /// <summary>Seconds into the clip: above 0 while it plays, muted or not, and 0 again once it has ended.</summary>
    public float Time
    {
        get => IsPlaying || _isPaused ? MathF.Max((float)_time, EarliestTime) : (float)_time;
        set
        {
            _time = Mathf.Clamp(value, 0, Clip?.Length ?? 0);
            if (IsPlaying)
                Begin();
        }
    }

    private Playback? Playback { get; set; }

    /// <summary>Starts the clip again, or from the <see cref="Time"/> that was set while it stood still.</summary>
    public void Play()
    {
        if (IsPlaying || _isPaused)
            Stop();
        if (Clip != null && IsActiveAndEnabled)
            Begin();
    }

    public void Stop()
    {
        End(cutOff: true);
        _isPaused = false;
        _time = 0;
    }

    public void Pause()
    {
        _isPaused |= IsPlaying;
        End(cutOff: true);
    }

    /// <summary>Goes on from where it was paused; a source that is not paused stays as it is.</summary>
    public void Resume()
    {
        if (!_isPaused)
            return;

        _isPaused = false;
        Begin();
    }

    protected override void OnDisabled() => Stop();

    internal void Advance()
    {
        var length = Clip!.Length;
        _time += (double)Pitch / GameHost.StepsPerSecond;
        if (_time < length)
            return;

        if (Loop && length > 0)
        {
            _time %= length;
            return;
        }

        // The device runs a little behind the step, and still has the clip's tail to play.
        End(cutOff: false);
        _time = 0;
    }

    private void Begin()
    {
        End(cutOff: true);
        Playback = AudioMixer.Current.Begin(this, Clip!, _time);
    }

    private void End(bool cutOff)
    {
        Playback?.End(cutOff);
        Playback = null;
    }
}
