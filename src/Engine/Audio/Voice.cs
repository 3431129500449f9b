namespace Dolcetta.Engine.Audio;

/// <summary>Sounds one clip into the mix. It glides into every start, stop and change of gain, so none clicks.</summary>
internal sealed class Voice
{
    // A clip's own beginning keeps its attack; entering or leaving it anywhere else takes a short fade.
    private const float OnsetStep = 1 / (0.001f * AudioOutput.SampleRate);
    private const float FadeStep = 1 / (0.025f * AudioOutput.SampleRate);
    private const float GainGlide = 1 / (0.008f * AudioOutput.SampleRate);
    private const float Inaudible = 1e-5f;

    private AudioClip? _clip;
    private double _position;
    private Vector2 _gain;
    private float _fade;
    private float _fadeStep;

    /// <summary>Null while the voice is free.</summary>
    public Playback? Owner { get; private set; }

    public int Priority { get; private set; }
    public VoiceSettings Settings { get; set; }

    public void Start(Playback owner, AudioClip clip, double time, int priority, VoiceSettings settings)
    {
        Owner = owner;
        Priority = priority;
        Settings = settings;
        _clip = clip;
        _position = time * clip.SampleRate;
        _gain = settings.Gain;
        _fade = 0;
        _fadeStep = time == 0 && !settings.Loop ? OnsetStep : FadeStep;
    }

    /// <summary>Fades out and then frees itself.</summary>
    public void Release()
    {
        _fadeStep = -FadeStep;
        Priority = int.MaxValue;
    }

    public void AddTo(Span<Vector2> frames)
    {
        if (_clip is not { } clip)
            return;

        var (target, pitch, loop) = Settings;
        var length = clip.FrameCount;
        var stride = (double)pitch * clip.SampleRate / AudioOutput.SampleRate;
        foreach (ref var frame in frames)
        {
            if (loop && _position >= length && length > 0)
                _position %= length;

            _fade = MathF.Min(_fade + _fadeStep, 1);
            if (_fade <= 0 || _position >= length)
            {
                (Owner, _clip) = (null, null);
                return;
            }

            var index = (int)_position;
            var next = index + 1 < length ? clip.FrameAt(index + 1) : (loop ? clip.FrameAt(0) : Vector2.Zero);
            _gain += (target - _gain) * GainGlide;
            frame += Vector2.Lerp(clip.FrameAt(index), next, (float)(_position - index)) * _gain * _fade;
            _position += stride;
        }

        // Left to itself the glide towards silence ends in denormal numbers, which are slow.
        if (Vector2.Distance(_gain, target) < Inaudible)
            _gain = target;
    }
}
