/*
 * Builds the clips for landing stars. Landing layers a thud, a bell on the top note, a marimba
 * chord and glitter, while Twinkle pairs a pop with a chime. The public methods choose notes and a
 * level, and end the chain with Master, which turns the track into a clip.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>Stars that land, each a step further up the home chord.</summary>
public static class Stars
{
    [Sound]
    public static AudioClip Star1() => Landing("C6", "E5 G5", sparks: 3).Master(Loudness.Effect);

    [Sound]
    public static AudioClip Star2() => Landing("E6", "G5 C6", sparks: 5).Master(Loudness.Effect + 1);

    [Sound]
    public static AudioClip Star3() =>
        Landing("G6", "C6 E6", sparks: 10)
            .Add(0.1f, Bell("C7", 0), 0.5f)
            .Add(0, Cymbal(1), 0.1f)
            .Master(Loudness.Fanfare);

    [Sound]
    public static AudioClip StarMini1() => Twinkle("E6");

    [Sound]
    public static AudioClip StarMini2() => Twinkle("G6");

    [Sound]
    public static AudioClip StarMini3() => Twinkle("C7");

    /// <summary>
    /// The sparks number sets the glitter's count, length and seed together: 3 sparks spread over
    /// 0.165 s, 10 over 0.55 s.
    /// </summary>
    private static Track Landing(Note top, string below, int sparks) =>
        new Track()
            .Add(0, Thud(131, 0.2f), 0.5f)
            .Add(0, Bell(top, 0))
            .Chord(0, Marimba, below, gain: 0.6f)
            .Glitter(0.07f, sparks * 0.055f, sparks, 0.17f, seed: sparks);

    /// <summary>
    /// The pop sounds an octave below the chime, which enters 15 ms later.
    /// </summary>
    private static AudioClip Twinkle(Note note) =>
        new Track().Add(0, Pop(note.Up(-Note.Octave), 0.1f), 0.6f).Add(0.015f, Chime(note, 0)).Master(Loudness.Touch);
}
