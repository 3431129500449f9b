using Dolcetta.Engine.Hosting;
using Dolcetta.Engine.Scenes;

namespace Dolcetta.Engine.Audio;

/// <summary>
/// The launch's audio system. At the end of each step it tells the output, if there is one, what the sources are
/// doing, and moves their clocks on.
/// </summary>
public sealed class AudioMixer
{
    private static readonly PerLaunch<AudioMixer> Instance = new(() => new AudioMixer());

    private readonly List<Playback> _playbacks = [];
    private AudioOutput? _output;

    private AudioMixer() => GameHost.Current.Add(StepPhase.End, Step);

    public static AudioMixer Current => Instance.Value;

    /// <summary>Where spatial sounds are heard from; without one, the world's origin.</summary>
    public Transform? Listener { get; set; }

    /// <summary>The stream for an audio device to pull. Until somebody asks for it, nothing is mixed.</summary>
    public AudioOutput OpenOutput() => _output ??= new AudioOutput();

    /// <summary>Starts the audio system afresh: every playing source stops.</summary>
    public void Reset()
    {
        foreach (var playback in _playbacks)
        {
            if (!playback.IsOver)
                playback.Source.Stop();
        }
    }

    internal Playback Begin(AudioSource source, AudioClip clip, double time)
    {
        var playback = new Playback(source, clip, time);
        _playbacks.Add(playback);
        return playback;
    }

    private void Step()
    {
        if (_output != null)
        {
            lock (_output.Gate)
            {
                foreach (var playback in _playbacks)
                    playback.SendTo(_output, Listener);
            }
        }

        foreach (var playback in _playbacks)
        {
            if (!playback.IsOver)
                playback.Source.Advance();
        }
        _playbacks.RemoveAll(static playback => playback.IsOver);
    }
}
