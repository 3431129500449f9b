/*
 * Builds a 24-bar loop in straight time from three eight-bar sections: the hook, a fuller hook and
 * the chorus. LevelTune gives each its own tune and chords, and Groove puts the same bass and
 * percussion under them, so a change there is heard throughout. The 96 beats at 132 a minute last
 * about 43.6 seconds, and the chorus's closing G7 leads over the seam to the opening C.
 */
namespace Dolcetta.Art.Sounds.Music;

/// <summary>The level's tune: a skipping marimba hook, again with bells and claps, then a broad chorus on the flute.</summary>
public static class Level
{
    private const string HookChords = "C | G | Am | F | C | G | F G | C";

    /// <summary>
    /// Seven bars, left open for an eighth that each pass supplies.
    /// </summary>
    private const string Hook = """
        E5 E5 .  G5 .  E5 C5 .  | D5 D5 .  G5 .  D5 B4 .
        C5 C5 .  E5 .  A5 .  G5 | A5 .  G5 F5 .  E5 D5 .
        E5 E5 .  G5 .  E5 C6 .  | B5 B5 .  A5 .  G5 D5 .
        A5 .  F5 A5 B5 .  G5 B5 |
        """;

    /// <summary>
    /// Strikes on the same marks as the hook, below it. Unlike Hook it has its eighth bar written
    /// in, which fits the rhythm of secondHook's ending (marks 1, 4 and 5), so change the two
    /// together.
    /// </summary>
    private const string HookHarmony = """
        C5 C5 .  E5 .  C5 G4 .  | B4 B4 .  D5 .  B4 G4 .
        A4 A4 .  C5 .  E5 .  E5 | F5 .  E5 C5 .  C5 A4 .
        C5 C5 .  E5 .  C5 E5 .  | G5 G5 .  D5 .  D5 B4 .
        F5 .  C5 F5 G5 .  D5 G5 | E5 .  .  E5 E5 .  .  .
        """;

    private const string ChorusChords = "F | G | Em | Am | Dm | F | G | G7";

    private const string Chorus = """
        A5 -  -  C6 -  -  A5 -  | B5 -  -  D6 -  -  B5 -
        G5 -  -  B5 -  -  E6 D6 | C6 -  -  -  .  A5 G5 E5
        F5 -  -  A5 -  -  D6 -  | C6 -  -  A5 -  -  F5 A5
        G5 .  G5 .  A5 .  B5 .  | D6 -  B5 -  G5 -  F5 .
        """;

    private const string Bounce = "1 - . 1 5 . 8 . | 1 - . 1 . 1 5 .";
    /// <summary>
    /// The fourth bar has sixteen marks, so each is a sixteenth: eight of silence, then the fill
    /// from the third beat.
    /// </summary>
    private const string Fill = ". | . | . | . . . . . . . . X . x x X . X x";
    private const string Splash = "X | . | . | . | . | . | . | .";

    [Sound]
    public static AudioClip LevelTune()
    {
        const string secondHook = Hook + "C6 . . G5 C6 . . .";
        var song = new Song(beatsPerMinute: 132);
        song.Section(HookChords)
            .Melody(Marimba, Hook + "C6 . G5 E5 C5 . . .", 0)
            .Strum(Ukulele, ". D . D . D . D", -7, pan: -0.4f)
            .Beat(Snap, ". X . X", -15, pan: 0.2f)
            .Groove();
        song.Section(HookChords)
            .Melody(Marimba, secondHook, -1)
            .Melody(Marimba, HookHarmony, -7, pan: 0.35f)
            .Melody(Chime, secondHook, -11, pan: -0.25f, octaves: 1)
            .Strum(Ukulele, "D - D u . u D u", -7, pan: -0.4f)
            .Beat(Clap, ". X . X", -14, pan: 0.2f)
            .Groove();
        song.Section(ChorusChords)
            .Melody(Flute, Chorus, -1.5f)
            .Arpeggio(Marimba, "1 3 4 2 3 4 2 3", -7, pan: 0.4f)
            .Strum(Pad, "D", -11)
            .Strum(Ukulele, "D - . D - . D u", -8, pan: -0.4f)
            .Beat(Clap, ". . X . . . X . | . . X . . . X x", -14, pan: 0.2f)
            .Beat(Cymbal, Splash, -17, pan: -0.3f)
            .Groove();
        return song.Master(room: 0.2f);
    }

    private static void Groove(this Section section) =>
        section
            .Bass(Bounce, -4)
            .Beat(Kick, "X x X x", -10)
            .Beat(Shaker, "x x X x x x X x x x X x x x X x", -19, pan: 0.5f)
            .Beat(Bongo, Fill, -12, pan: -0.3f);
}
