using Dolcetta.Engine.Scenes;

namespace Dolcetta.Engine.Audio;

/// <summary>One unbroken run of a source, from a play, resume or seek to its end: the link to the voice that sounds it.</summary>
internal sealed class Playback(AudioSource source, AudioClip clip, double startTime)
{
    private Voice? _voice;
    private bool _wasOffered;
    private bool _isCutOff;
    private Spatializer _spatializer;

    public AudioSource Source => source;
    public bool IsOver { get; private set; }

    public void End(bool cutOff)
    {
        IsOver = true;
        _isCutOff = cutOff;
    }

    /// <summary>Hands the source's present state to its voice. The caller holds the output's gate.</summary>
    public void SendTo(AudioOutput output, Transform? listener)
    {
        if (!_wasOffered && !_isCutOff)
        {
            _wasOffered = true;
            _voice = output.FindVoice(source.Priority);
            _voice?.Start(this, clip, startTime, source.Priority, Settings(listener));
        }
        else if (_voice?.Owner == this)
        {
            if (_isCutOff)
                _voice.Release();
            else
                _voice.Settings = Settings(listener);
        }
    }

    private VoiceSettings Settings(Transform? listener)
    {
        var heard = _spatializer.Hear(source, listener);
        var gain = source.Mute ? 0 : source.Volume * (source.OutputGroup?.Volume ?? 1) * heard.Gain;
        var pan = Math.Clamp(heard.Pan, -1, 1);
        var balance = new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));
        return new VoiceSettings(gain * balance, source.Pitch * heard.Pitch, source.Loop);
    }
}
