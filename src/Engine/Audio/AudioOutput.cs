using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Audio;

/// <summary>
/// The game's sound as a stream that a device pulls, on any thread. Its voices run at the device's pace, so a slow
/// frame leaves no gap in the music.
/// </summary>
public sealed class AudioOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const int VoiceCount = 64;

    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();

    internal AudioOutput() { }

    /// <summary>Held by whoever touches a voice.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Fills the buffer with the next samples, left and right in turn, each between -1 and 1.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (Gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(frames);
            _limiter.Process(frames);
        }
    }

    /// <summary>A free voice, else the least important one that matters no more than the newcomer, else none.</summary>
    internal Voice? FindVoice(int priority)
    {
        Voice? weakest = null;
        foreach (var voice in _voices)
        {
            if (voice.Owner == null)
                return voice;
            if (voice.Priority >= (weakest?.Priority ?? priority))
                weakest = voice;
        }
        return weakest;
    }
}
