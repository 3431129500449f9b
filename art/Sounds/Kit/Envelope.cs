namespace Dolcetta.Art.Sounds.Kit;

/// <summary>Functions of time in seconds, for loudness and pitch.</summary>
public static class Envelope
{
    /// <summary>Sixty decibels down: where a decay counts as over.</summary>
    public const float Silence = 0.001f;

    public static Func<float, float> Decay(float seconds) => time => MathF.Pow(Silence, time / seconds);

    /// <summary>Rises smoothly from 0 to 1 at the crest and falls back to 0 at the end.</summary>
    public static Func<float, float> Swell(float crest, float seconds) =>
        time =>
            MathF.Pow(Mathf.SmoothStep(0, 1, time < crest ? time / crest : (seconds - time) / (seconds - crest)), 2);

    /// <summary>Glides through frequencies, evenly to the ear, and stays on the last.</summary>
    public static Func<float, float> Glide(float seconds, params float[] hertz) =>
        time =>
        {
            var place = Mathf.Clamp01(time / seconds) * (hertz.Length - 1);
            var index = Math.Min((int)place, hertz.Length - 2);
            return hertz[index] * MathF.Pow(hertz[index + 1] / hertz[index], place - index);
        };

    /// <summary>Wavers around 1.</summary>
    public static Func<float, float> Wobble(float perSecond, float depth) =>
        time => 1 + depth * MathF.Sin(time * perSecond * MathF.Tau);
}
