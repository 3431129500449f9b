namespace Dolcetta.Art.Sounds.Kit;

/// <summary>A stereo timeline that sounds are laid on, and that is then mastered into a clip.</summary>
public sealed class Track
{
    private const float LittleRoom = 0.2f;
    private const float Ceiling = 0.84f;
    private const float InaudibleTail = 0.001f;
    private const float FadeOutSeconds = 0.05f;

    private Vector2[] _frames = [];
    private int _length;

    private Vector2[] Frames => _frames[.._length];

    /// <param name="pan">From -1 (left) to 1 (right).</param>
    public Track Add(double at, Wave wave, float gain = 1, float pan = 0)
    {
        var (right, left) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        var gains = new Vector2(left, right) * gain;
        var target = Reserve(at, wave.Samples.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] += gains * wave.Samples[i];
        return this;
    }

    /// <summary>Adds another track, turned up or down to a loudness.</summary>
    public Track Add(double at, Track other, float loudness)
    {
        var frames = other.Frames;
        var gain = Loudness.Gain(loudness - Loudness.Of(frames));
        var target = Reserve(at, frames.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] += frames[i] * gain;
        return this;
    }

    /// <summary>A clip that ends when its echo has died away.</summary>
    public AudioClip Master(float loudness, float room = LittleRoom)
    {
        var frames = Levelled(InRoom(room), loudness);
        var end = Array.FindLastIndex(frames, frame => frame.Length() > InaudibleTail) + 1;
        var fade = Math.Min(Wave.SampleAt(FadeOutSeconds), end);
        for (var i = 0; i < fade; i++)
            frames[end - 1 - i] *= (float)i / fade;
        return ToClip(frames[..end]);
    }

    /// <summary>A clip without a seam: whatever sounds on past its end, echo included, comes round to its start.</summary>
    public AudioClip MasterLoop(double seconds, float loudness, float room = LittleRoom)
    {
        var frames = InRoom(room);
        var loop = new Vector2[Wave.SampleAt(seconds)];
        for (var i = 0; i < frames.Length; i++)
            loop[i % loop.Length] += frames[i];
        return ToClip(Levelled(loop, loudness));
    }

    /// <summary>At the loudness, or as near as it gets without its peak passing the ceiling.</summary>
    private static Vector2[] Levelled(Vector2[] frames, float loudness)
    {
        var peak = frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        var gain = MathF.Min(Loudness.Gain(loudness - Loudness.Of(frames)), Ceiling / peak);
        return Array.ConvertAll(frames, frame => frame * gain);
    }

    private static AudioClip ToClip(Vector2[] frames)
    {
        var samples = new short[frames.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(frames[i / 2][i % 2] * short.MaxValue);
        return new AudioClip(samples, 2, Wave.Rate);
    }

    private Vector2[] InRoom(float room)
    {
        Vector2[] frames = [.. Frames, .. new Vector2[Wave.SampleAt(Room.Seconds)]];
        var echo = Room.Echo(new Wave(Array.ConvertAll(frames, frame => (frame.X + frame.Y) / 2)));
        for (var i = 0; i < frames.Length; i++)
            frames[i] += echo[i] * room;
        return frames;
    }

    private Span<Vector2> Reserve(double at, int count)
    {
        var start = Wave.SampleAt(at);
        _length = Math.Max(_length, start + count);
        if (_length > _frames.Length)
            Array.Resize(ref _frames, _length * 2);
        return _frames.AsSpan(start, count);
    }
}
