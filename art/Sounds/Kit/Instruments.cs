namespace Dolcetta.Art.Sounds.Kit;

/// <summary>Plays one note, held for some seconds, at a peak of 1.</summary>
public delegate Wave Instrument(Note note, float seconds);

/// <summary>The band. Mallets and bells ring out however briefly they are held.</summary>
public static class Instruments
{
    private const float Mallet = 0.002f;
    private const float Damper = 0.09f;

    public static Wave Marimba(Note note, float seconds)
    {
        var ring = Mathf.Clamp(0.9f * MathF.Sqrt(440 / note.Hertz), 0.35f, 1.3f);
        var bar = Wave.Ring(note.Hertz, (1, 1, ring), (2, 0.08f, ring / 2), (4, 0.3f, ring / 4), (9.2f, 0.07f, 0.05f));
        return Finish(bar + Foley.Tick(1400, note.Number) * 0.08f, Mallet);
    }

    public static Wave Bell(Note note, float seconds) =>
        Finish(
            Wave.Ring(
                note.Hertz,
                (1, 1, 1.5f),
                (1.003f, 0.25f, 1.2f),
                (2, 0.2f, 0.7f),
                (2.76f, 0.16f, 0.3f),
                (5.4f, 0.07f, 0.12f)
            ),
            Mallet
        );

    /// <summary>A tiny bell that is over quickly, for glitter.</summary>
    public static Wave Chime(Note note, float seconds) =>
        Finish(Wave.Ring(note.Hertz, (1, 1, 0.55f), (2, 0.12f, 0.25f), (3.01f, 0.1f, 0.12f)), Mallet);

    public static Wave Vibraphone(Note note, float seconds) =>
        Finish(
            Wave.Ring(note.Hertz, (1, 1, 3.2f), (2, 0.07f, 1.2f), (4, 0.22f, 0.7f), (10, 0.04f, 0.1f))
                .CutAt(seconds + 0.3f)
                .Shaped(Envelope.Wobble(4.6f, 0.16f)),
            Mallet,
            release: 0.3f
        );

    /// <summary>A nylon string, plucked a fifth of the way along.</summary>
    public static Wave Ukulele(Note note, float seconds)
    {
        var modes = Enumerable
            .Range(1, 14)
            .Select(n => ((float)n, MathF.Sin(n * MathF.PI * 0.21f) / MathF.Pow(n, 1.3f), 1.7f / (1 + 0.4f * n)));
        return Finish(Wave.Ring(note.Hertz, [.. modes]).CutAt(seconds + Damper), Mallet, Damper);
    }

    public static Wave Harp(Note note, float seconds) =>
        Finish(Wave.Ring(note.Hertz, (1, 1, 1.1f), (2, 0.4f, 0.6f), (3, 0.18f, 0.35f), (4, 0.07f, 0.2f)), 0.004f);

    /// <summary>An electric piano: a sine that bends its own phase, less and less as it dies away.</summary>
    public static Wave Keys(Note note, float seconds)
    {
        var speed = note.Hertz * MathF.Tau;
        var bark = Envelope.Decay(3);
        var tine = Wave.Of(
            seconds + Damper,
            time => MathF.Sin(speed * time + (0.3f + 1.1f * bark(time)) * MathF.Sin(speed * time))
        );
        return Finish(tine.Shaped(Envelope.Decay(4.5f)).HighPass(90), 0.005f, Damper);
    }

    /// <summary>A plucked bass, with overtones enough to carry on small speakers.</summary>
    public static Wave Bass(Note note, float seconds) =>
        Finish(
            Wave.Ring(note.Hertz, (1, 1, 3), (2, 0.6f, 1.8f), (3, 0.3f, 1), (4, 0.16f, 0.6f), (5, 0.08f, 0.3f))
                .CutAt(seconds),
            0.006f,
            release: 0.06f
        );

    public static Wave Flute(Note note, float seconds)
    {
        var length = seconds + 0.05f;
        var tone = Wave.Tone(length, Vibrato(note, 0.005f), 1, 0.25f, 0.1f, 0.03f);
        var breath = Wave.Noise(length, note.Number).BandPass(note.Hertz * 2, 5) * 0.12f;
        return Finish((tone + breath).Shaped(Envelope.Decay(12)), 0.035f, Damper);
    }

    /// <summary>A round toy trumpet for fanfares.</summary>
    public static Wave Horn(Note note, float seconds)
    {
        var length = seconds + Damper;
        var opening = Envelope.Glide(0.06f, note.Hertz, note.Hertz * 3.5f);
        var closing = Envelope.Decay(10);
        var buzz = Wave.Tone(length, Vibrato(note, 0.004f), 1, 0.7f, 0.5f, 0.35f, 0.22f, 0.14f, 0.08f);
        return Finish(buzz.LowPass(time => opening(time) * closing(time)).Shaped(closing), 0.018f, length * 0.5f);
    }

    /// <summary>Two slightly detuned voices that swell in behind the rest.</summary>
    public static Wave Pad(Note note, float seconds)
    {
        const float swell = 0.25f;
        var hertz = note.Hertz;
        return Finish(Layer(hertz * 0.998f) + Layer(hertz * 1.002f) * 0.7f, swell, swell * 1.5f);

        Wave Layer(float frequency) => Wave.Tone(seconds + swell, _ => frequency, 1, 0.35f, 0.15f);
    }

    /// <summary>Sets in once the note has settled, as a player's would.</summary>
    private static Func<float, float> Vibrato(Note note, float depth)
    {
        var hertz = note.Hertz;
        return time => hertz * (1 + depth * Mathf.InverseLerp(0.12f, 0.4f, time) * MathF.Sin(time * 5.4f * MathF.Tau));
    }

    private static Wave Finish(Wave wave, float attack, float release = 0.02f) =>
        wave.Faded(attack, release).Normalised();
}
