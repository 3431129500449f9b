namespace Dolcetta.Art.Sounds.Kit;

/// <summary>
/// The game's levels, in decibels below full scale at a sound's loudest moment. Every clip is mastered to one of
/// them, so the whole mix is balanced here and the definitions can leave their volume at 1.
/// </summary>
public static class Loudness
{
    /// <summary>The big moments.</summary>
    public const float Fanfare = -13;

    public const float Effect = -15.5f;

    /// <summary>What is heard all the time: taps, swipes, cards.</summary>
    public const float Touch = -19;

    public const float Music = -21;

    /// <summary>Loops and murmurs.</summary>
    public const float Background = -23;

    private const float MomentSeconds = 0.2f;
    private const float LowestHeard = 70;
    private const float Presence = 1500;
    private const float PresenceBoost = 0.6f;

    public static float Gain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float Decibels(float gain) => 20 * MathF.Log10(gain);

    /// <summary>The level of the loudest moment, weighted roughly as the ear hears.</summary>
    public static float Of(Vector2[] frames)
    {
        var left = Weighted(Array.ConvertAll(frames, frame => frame.X));
        var right = Weighted(Array.ConvertAll(frames, frame => frame.Y));
        var window = Wave.SampleAt(MomentSeconds);
        double energy = 0;
        double most = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            energy += Power(i) - (i >= window ? Power(i - window) : 0);
            most = Math.Max(most, energy);
        }
        return Decibels((float)Math.Sqrt(most / window));

        double Power(int i) => left[i] * left[i] + right[i] * right[i];
    }

    private static float[] Weighted(float[] channel)
    {
        var heard = new Wave(channel).HighPass(LowestHeard);
        return (heard + heard.HighPass(Presence) * PresenceBoost).Samples;
    }
}
