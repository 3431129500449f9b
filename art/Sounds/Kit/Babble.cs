namespace Dolcetta.Art.Sounds.Kit;

/// <summary>A toy voice that sings vowels, at a peak of 1.</summary>
public static class Babble
{
    private const int Harmonics = 18;

    // The two resonances of a small mouth, in hertz.
    public static readonly Vector2 Ah = new(950, 1500);
    public static readonly Vector2 Eh = new(620, 2200);
    public static readonly Vector2 Ee = new(380, 2800);
    public static readonly Vector2 Oh = new(560, 980);
    public static readonly Vector2 Oo = new(380, 820);
    public static readonly Vector2 Mm = new(270, 420);

    /// <summary>One syllable: the mouth moves from one vowel to another while the pitch glides through the notes.</summary>
    public static Wave Say(Vector2 from, Vector2 to, string notes, float seconds)
    {
        var glide = Envelope.Glide(seconds * 0.8f, [.. Note.All(notes).Select(note => note.Hertz)]);
        var quaver = Envelope.Wobble(6.5f, 0.012f);
        var throat = Wave.Tone(
            seconds,
            time => glide(time) * quaver(time),
            [.. Enumerable.Range(1, Harmonics).Select(n => MathF.Pow(n, -1.2f))]
        );
        var mouth = throat.BandPass(time => Shape(time).X, 4) + throat.BandPass(time => Shape(time).Y, 7) * 0.8f;
        return (mouth + throat.LowPass(450) * 0.25f).Faded(0.025f, seconds * 0.45f).Normalised();

        Vector2 Shape(float time) => Vector2.Lerp(from, to, Mathf.SmoothStep(0, 1, time / (seconds * 0.5f)));
    }
}
