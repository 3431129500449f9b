/*
 * Builds percussion strokes by layering Foley's thuds, ticks, knocks and noise bursts. The seed
 * picks the noise, so one seed repeats the same stroke; Section.Beat counts it up from 0 to vary
 * them. Sums are normalised again, since adding layers moves the peak away from 1.
 */
namespace Dolcetta.Art.Sounds.Kit;

/// <summary>Light percussion, each at a peak of 1. Another seed is another stroke on the same drum.</summary>
public static class Drums
{
    public static Wave Kick(int seed) => Foley.Thud(65, 0.28f).With(Foley.Tick(900, seed) * 0.06f, at: 0).Normalised();

    public static Wave Shaker(int seed) =>
        Wave.Noise(0.09f, seed).BandPass(6500, 1.4f).LowPass(9000).Shaped(Envelope.Swell(0.012f, 0.09f)).Normalised();

    public static Wave Brush(int seed) => Foley.Burst(3000, 0.7f, 0.3f, seed, attack: 0.006f);

    public static Wave Snap(int seed) =>
        (Foley.Burst(2100, 3, 0.1f, seed) + Foley.Knock(784, 0.05f) * 0.3f).Normalised();

    /// <summary>A few hands, not quite together.</summary>
    public static Wave Clap(int seed) =>
        (Foley.Burst(1100, 1.5f, 0.04f, seed) * 0.6f)
            .With(Foley.Burst(1500, 1.5f, 0.04f, seed + 1) * 0.7f, at: 0.009f)
            .With(Foley.Burst(1300, 1.3f, 0.17f, seed + 2), at: 0.019f)
            .Normalised();

    /// <summary>
    /// The seed also picks the pitch: even gives 262 Hz and odd 392 Hz, so counting seeds alternate
    /// between two drums.
    /// </summary>
    public static Wave Bongo(int seed) =>
        (Foley.Knock(seed % 2 == 0 ? 262 : 392, 0.2f) + Foley.Tick(1800, seed) * 0.15f).Normalised();

    public static Wave Cymbal(int seed) => Foley.Burst(7000, 0.9f, 1.6f, seed, attack: 0.012f);
}
