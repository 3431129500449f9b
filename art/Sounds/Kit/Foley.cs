namespace Dolcetta.Art.Sounds.Kit;

/// <summary>The sounds of things rather than instruments, each at a peak of 1.</summary>
public static class Foley
{
    private const float Edge = 0.001f;
    private const float TopOfNoise = 9000;

    /// <summary>A band of noise that dies away.</summary>
    public static Wave Burst(float hertz, float sharpness, float seconds, int seed, float attack = Edge) =>
        Wave.Noise(seconds, seed)
            .BandPass(hertz, sharpness)
            .LowPass(TopOfNoise)
            .Shaped(Envelope.Decay(seconds))
            .Faded(attack, Edge)
            .Normalised();

    public static Wave Tick(float hertz, int seed) => Burst(hertz, 2, 0.025f, seed);

    /// <summary>Air that swells and sweeps through some frequencies.</summary>
    public static Wave Swish(float seconds, int seed, params float[] hertz)
    {
        var sweep = Envelope.Glide(seconds, hertz);
        return Wave.Noise(seconds, seed)
            .BandPass(sweep, 1.8f)
            .LowPass(time => MathF.Min(sweep(time) * 2.5f, TopOfNoise))
            .Shaped(Envelope.Swell(seconds * 0.45f, seconds))
            .Normalised();
    }

    /// <summary>A bubble that leaps up to its note.</summary>
    public static Wave Pop(Note note, float seconds = 0.16f) =>
        Struck(Wave.Tone(seconds, Envelope.Glide(seconds * 0.15f, note.Hertz * 0.55f, note.Hertz), 1, 0.1f));

    /// <summary>Something soft and heavy that lands.</summary>
    public static Wave Thud(float hertz, float seconds) =>
        Struck(Wave.Tone(seconds, Envelope.Glide(0.045f, hertz * 2.2f, hertz), 1, 0.3f, 0.1f));

    /// <summary>Hollow wood, card or plastic.</summary>
    public static Wave Knock(float hertz, float seconds) =>
        Wave.Ring(hertz, (1, 1, seconds), (1.59f, 0.4f, seconds * 0.6f), (2.7f, 0.25f, seconds * 0.35f))
            .Faded(Edge, Edge)
            .Normalised();

    /// <summary>Small metal: a coin, a key, a latch.</summary>
    public static Wave Clink(Note note, float seconds = 0.35f) =>
        Wave.Ring(
                note.Hertz,
                (1, 1, seconds),
                (1.007f, 0.5f, seconds),
                (2.32f, 0.4f, seconds * 0.5f),
                (3.9f, 0.2f, seconds * 0.25f)
            )
            .Faded(Edge, Edge)
            .Normalised();

    /// <summary>A spring that has been let go.</summary>
    public static Wave Boing(Note from, Note to, float seconds)
    {
        var glide = Envelope.Glide(seconds * 0.4f, from.Hertz, to.Hertz);
        var wobble = Envelope.Wobble(17, 0.07f);
        return Struck(Wave.Tone(seconds, time => glide(time) * wobble(time), 1, 0.45f, 0.2f, 0.08f));
    }

    /// <summary>A slide whistle.</summary>
    public static Wave Whistle(Note from, Note to, float seconds) =>
        Wave.Tone(seconds, Envelope.Glide(seconds, from.Hertz, to.Hertz), 1, 0.12f)
            .Shaped(Envelope.Swell(seconds * 0.5f, seconds))
            .Normalised();

    /// <summary>Many small ticks that thin out: paper, crumbs, sparks.</summary>
    public static Wave Rustle(float hertz, float seconds, int count, int seed)
    {
        var random = new Random(seed);
        var sum = Wave.Rest(seconds);
        for (var i = 0; i < count; i++)
        {
            var lateness = MathF.Pow(random.NextSingle(), 1.6f);
            var tick = Tick(hertz * random.Between(0.6f, 1.5f), random.Next());
            sum = sum.With(tick * (random.Between(0.4f, 1) * (1 - 0.85f * lateness)), lateness * seconds);
        }
        return sum.Normalised();
    }

    /// <summary>A wooden hinge that sticks and slips.</summary>
    public static Wave Creak(float seconds)
    {
        var slips = Wave.Tone(seconds, Envelope.Glide(seconds, 48, 70, 115), [.. Enumerable.Repeat(1f, 30)]);
        return (slips.BandPass(520, 7) + slips.BandPass(1180, 9) * 0.6f).Faded(0.05f, 0.1f).Normalised();
    }

    private static Wave Struck(Wave tone) => tone.Shaped(Envelope.Decay(tone.Seconds)).Faded(0.002f, Edge).Normalised();
}
