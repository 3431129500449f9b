/*
 * Offers low-pass, band-pass and high-pass filters on Wave, at a fixed frequency or one that
 * follows time. They share Run, which computes all three outputs for each sample and mixes them by
 * a blend vector.
 */
namespace Dolcetta.Art.Sounds.Kit;

/// <summary>Two-pole filters that stay stable while their frequency moves.</summary>
public static class Filters
{
    /// <summary>
    /// About 1/√2, the sharpness at which the response has no bump at the cutoff.
    /// </summary>
    private const float Flat = 0.707f;

    extension(Wave wave)
    {
        public Wave LowPass(float hertz) => wave.LowPass(_ => hertz);

        public Wave LowPass(Func<float, float> hertz) => Run(wave, hertz, Flat, Vector3.UnitX);

        public Wave BandPass(float hertz, float sharpness) => wave.BandPass(_ => hertz, sharpness);

        // The band output peaks at the sharpness, so dividing by it keeps the centre frequency at
        // a gain of 1.
        public Wave BandPass(Func<float, float> hertz, float sharpness) =>
            Run(wave, hertz, sharpness, Vector3.UnitY / sharpness);

        public Wave HighPass(float hertz) => Run(wave, _ => hertz, Flat, Vector3.UnitZ);
    }

    /// <summary>A state-variable filter; the blend weighs its low, band and high outputs.</summary>
    private static Wave Run(Wave wave, Func<float, float> hertz, float sharpness, Vector3 blend)
    {
        float bandState = 0;
        float lowState = 0;
        float tunedTo = 0;
        float slope = 0;
        return wave.Through(
            (time, sample) =>
            {
                var frequency = hertz(time);
                // The tangent is worked out again only when the frequency moves. It grows without
                // bound towards half of Wave.Rate, so frequencies must stay below that.
                if (frequency != tunedTo)
                    (tunedTo, slope) = (frequency, MathF.Tan(MathF.PI * frequency / Wave.Rate));

                var feedback = 1 / sharpness + slope;
                // The three outputs depend on one another within a sample; solving for high first,
                // from the old states, avoids a sample of delay in the loop.
                var high = (sample - feedback * bandState - lowState) / (1 + slope * feedback);
                var band = slope * high + bandState;
                var low = slope * band + lowState;
                bandState = slope * high + band;
                lowState = slope * band + low;
                return Vector3.Dot(blend, new Vector3(low, band, high));
            }
        );
    }
}
