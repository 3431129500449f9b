namespace Dolcetta.Art.Sounds.Kit;

/// <summary>A mono signal. Every operation gives a new one.</summary>
public sealed class Wave(float[] samples)
{
    public const int Rate = AudioOutput.SampleRate;

    /// <summary>Overtones above this are left out: they would only be harsh, or fold back as false notes.</summary>
    public const float HighestPartial = 13000;

    public float[] Samples { get; } = samples;
    public float Seconds => (float)Samples.Length / Rate;

    public static Wave operator *(Wave wave, float gain) => wave.Shaped(_ => gain);

    public static Wave operator +(Wave a, Wave b) => a.With(b, at: 0);

    public static int SampleAt(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Asks the function for each sample in turn, with its time in seconds.</summary>
    public static Wave Of(float seconds, Func<float, float> sample) => Rest(seconds).Through((time, _) => sample(time));

    public static Wave Rest(float seconds) => new(new float[SampleAt(seconds)]);

    public static Wave Noise(float seconds, int seed)
    {
        var random = new Random(seed);
        return Of(seconds, _ => random.Between(-1, 1));
    }

    /// <summary>A tone whose frequency is a function of time, with its harmonics at the given strengths.</summary>
    public static Wave Tone(float seconds, Func<float, float> hertz, params float[] harmonics)
    {
        var phase = 0.0;
        return Of(
            seconds,
            time =>
            {
                var frequency = hertz(time);
                var sum = 0f;
                for (var n = 1; n <= harmonics.Length && n * frequency < HighestPartial; n++)
                    sum += harmonics[n - 1] * MathF.Sin((float)phase * n * MathF.Tau);
                phase = (phase + (double)frequency / Rate) % 1;
                return sum;
            }
        );
    }

    /// <summary>Something struck: sines at ratios of a frequency, each dying away over its own number of seconds.</summary>
    public static Wave Ring(float hertz, params (float Ratio, float Gain, float Seconds)[] modes)
    {
        var samples = new float[SampleAt(modes.Max(mode => mode.Seconds))];
        foreach (var (ratio, gain, seconds) in modes.Where(mode => mode.Ratio * hertz < HighestPartial))
        {
            var length = SampleAt(seconds);
            var turn = Complex.FromPolarCoordinates(
                Math.Pow(Envelope.Silence, 1.0 / length),
                Math.Tau * hertz * ratio / Rate
            );
            Complex state = gain;
            for (var i = 0; i < length; i++, state *= turn)
                samples[i] += (float)state.Imaginary;
        }
        return new Wave(samples);
    }

    public Wave With(Wave other, float at)
    {
        var start = SampleAt(at);
        var sum = new float[Math.Max(Samples.Length, start + other.Samples.Length)];
        Samples.CopyTo(sum, 0);
        for (var i = 0; i < other.Samples.Length; i++)
            sum[start + i] += other.Samples[i];
        return new Wave(sum);
    }

    /// <summary>Passes each sample in turn, after its time in seconds, through a function.</summary>
    public Wave Through(Func<float, float, float> process)
    {
        var result = new float[Samples.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = process((float)i / Rate, Samples[i]);
        return new Wave(result);
    }

    /// <summary>Multiplied by a function of time.</summary>
    public Wave Shaped(Func<float, float> envelope) => Through((time, sample) => sample * envelope(time));

    /// <summary>Eased in and out, so that neither end clicks.</summary>
    public Wave Faded(float attack, float release) =>
        Shaped(time => Mathf.SmoothStep(0, 1, time / attack) * Mathf.SmoothStep(0, 1, (Seconds - time) / release));

    /// <summary>No longer than this, as when a hand damps a string.</summary>
    public Wave CutAt(float seconds) => new(Samples[..Math.Min(SampleAt(seconds), Samples.Length)]);

    /// <summary>Scaled to a peak of 1.</summary>
    public Wave Normalised() => this * (1 / Samples.Max(MathF.Abs));
}
