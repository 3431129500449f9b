namespace Dolcetta.Art.Sounds.Kit;

/// <summary>The small, warm room that every sound is played in: a network of delays that feed each other.</summary>
public static class Room
{
    /// <summary>How long its echo takes to die away.</summary>
    public const float Seconds = 1.1f;

    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float LowestEcho = 220;

    // In samples; primes, so that the echoes never line up.
    private static readonly int[] Delays = [887, 1087, 1283, 1511, 1753, 1999, 2269, 2593];
    private static readonly int[] Diffusers = [113, 241, 379];

    /// <summary>The echo alone, as long as the sound that is given: leave room at its end.</summary>
    public static Vector2[] Echo(Wave sound)
    {
        var input = Diffusers.Aggregate(sound.HighPass(LowestEcho), Diffuse).Samples;
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var losses = Array.ConvertAll(Delays, delay => MathF.Pow(Envelope.Silence, delay / (Seconds * Wave.Rate)));
        var returns = new float[lines.Length];
        var echo = new Vector2[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            float sum = 0;
            for (var line = 0; line < lines.Length; line++)
            {
                returns[line] += (lines[line][i % Delays[line]] * losses[line] - returns[line]) * Brightness;
                sum += returns[line];
                echo[i][line % 2] += returns[line] / 2;
            }

            // Reflecting about the mean spreads each line over all the others and keeps the energy.
            for (var line = 0; line < lines.Length; line++)
                lines[line][i % Delays[line]] =
                    returns[line] - sum * 2 / lines.Length + input[i] * (line % 4 < 2 ? 1 : -1);
        }
        return echo;
    }

    /// <summary>An all-pass filter: it smears a tap in time without colouring it.</summary>
    private static Wave Diffuse(Wave sound, int delay)
    {
        var line = new float[delay];
        var index = 0;
        return sound.Through(
            (_, sample) =>
            {
                ref var slot = ref line[index++ % delay];
                var delayed = slot;
                slot = sample + delayed * Diffusion;
                return delayed - slot * Diffusion;
            }
        );
    }
}
