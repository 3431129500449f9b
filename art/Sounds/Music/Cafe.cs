/*
 * Builds a looping clip of 24 bars from text scores: verse, verse again and bridge, eight bars
 * each. CafeTune lays them on one Song, whose running bar count decides where the next section
 * starts, so the order of the Section calls is the order of the music. Master comes last because
 * it takes the loop's length from that count: 96 beats at 104 a minute, about 55.4 seconds.
 */
namespace Dolcetta.Art.Sounds.Music;

/// <summary>The cafe's tune: an easy swing. The vibraphone has the verse, the flute takes it over, then a bridge.</summary>
public static class Cafe
{
    /// <summary>
    /// Seven bars and an open bar line: each pass adds its own eighth, C6 G7 to lead back to C, or
    /// C6 alone to settle before the bridge. Verse is cut the same way and needs an ending too.
    /// </summary>
    private const string VerseChords = "Cmaj7 | Am7 | Dm7 | G7 | Em7 | Am7 | Dm7 G7 |";

    private const string Verse = """
        E5 G5 .  E5 A5 -  G5 -  | .  E5 D5 C5 E5 -  -  .
        D5 F5 .  D5 G5 -  F5 -  | .  D5 C5 B4 D5 -  -  .
        E5 G5 .  E5 B5 -  A5 G5 | C6 -  A5 G5 E5 -  .  G5
        A5 -  F5 E5 D5 -  A4 B4 |
        """;

    // Fills the breaths that the verse takes.
    private const string Answers = """
        . | .  .  .  .  .  G6 E6 C6
        . | .  .  .  .  .  F6 D6 B5
        . | .
        . | .  .  .  G5 C6 E6 G6 .
        """;

    private const string BridgeChords = "Fmaj7 | G7 | Em7 | Am7 | Dm7 | Em7 | Fmaj7 | Gsus G7";

    private const string Bridge = """
        A5 -  -  G5 A5 C6 -  A5 | B5 -  -  A5 G5 -  D5 -
        G5 -  -  E5 G5 B5 -  G5 | A5 -  -  G5 E5 -  C5 -
        F5 -  -  E5 F5 A5 -  F5 | G5 -  -  E5 G5 B5 -  G5
        A5 -  C6 -  E6 -  D6 C6 | D6 -  -  -  .  G5 F5 D5
        """;

    private const string BridgeHarmony =
        "C5 - - A4 | B4 - - D5 | B4 - - G4 | C5 - - A4 | A4 - - C5 | B4 - - D5 | C5 - A4 - | C5 - B4 .";

    [Sound]
    public static AudioClip CafeTune()
    {
        // An off-beat eighth starts 0.62 of the way through its beat, 0.36 seconds in rather than
        // the 0.29 of straight time.
        var song = new Song(beatsPerMinute: 104, swing: 0.62);
        song.Section(VerseChords + "C6 G7")
            .Melody(Vibraphone, Verse + "C5 - E5 - D5 - . .", 0, pan: 0.1f)
            .Strum(Keys, "D - - u - - . .", -6, pan: -0.35f)
            .Bass("1 - - . 1 - - . | 1 - - . 5 - 1 .", -5)
            .Brushes();
        song.Section(VerseChords + "C6")
            .Melody(Flute, Verse + "C5 - - - . . . .", -1, pan: -0.1f)
            .Melody(Bell, Answers, -7, pan: 0.45f)
            .Strum(Keys, "D - - - - - . .", -9, pan: -0.35f)
            .Strum(Ukulele, ". . D u . . D .", -8, pan: 0.4f)
            .Bass("1 - - . 1 - - . | 1 - - . 5 - 1 .", -5)
            .Brushes();
        song.Section(BridgeChords)
            .Melody(Vibraphone, Bridge, 0, pan: 0.1f)
            .Melody(Flute, BridgeHarmony, -10, pan: -0.4f)
            .Strum(Keys, "D - - u - - . .", -8, pan: -0.35f)
            .Strum(Ukulele, "D . D u D . D u", -9, pan: 0.4f)
            .Bass("1 5 8 5", -5)
            .Brushes();
        return song.Master(room: 0.3f);
    }

    /// <summary>
    /// Returns nothing, so it has to close a section's chain.
    /// </summary>
    private static void Brushes(this Section section) =>
        section
            .Beat(Kick, "X . x .", -15)
            .Beat(Brush, ". X . X", -20, pan: -0.2f)
            .Beat(Snap, ". . . . | . . . X", -20, pan: 0.3f)
            .Beat(Shaker, "X . X x X . X x", -23, pan: 0.5f);
}
