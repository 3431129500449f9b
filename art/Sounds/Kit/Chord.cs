/*
 * Turns a chord symbol into a bass root in octave 2 and four voicing notes. The voicings must stay
 * in rising order, because Section strums them by position and its arpeggios count from the
 * lowest.
 */
namespace Dolcetta.Art.Sounds.Kit;

/// <summary>A chord of the key: its root for the bass, and a voicing that leads smoothly to its neighbours.</summary>
public sealed record Chord(Note Root, Note[] Voicing)
{
    /// <summary>
    /// The match is exact and case-sensitive, so a symbol without an entry here stops with a
    /// FormatException.
    /// </summary>
    public static Chord Named(string name) =>
        name switch
        {
            "C" => Of("C2", "G3 C4 E4 G4"),
            "C6" => Of("C2", "G3 A3 C4 E4"),
            "Cmaj7" => Of("C2", "G3 B3 E4 G4"),
            "Dm" => Of("D2", "A3 D4 F4 A4"),
            "Dm7" => Of("D2", "A3 C4 F4 A4"),
            "Em" => Of("E2", "G3 B3 E4 G4"),
            "Em7" => Of("E2", "G3 B3 D4 G4"),
            "F" => Of("F2", "A3 C4 F4 A4"),
            "Fmaj7" => Of("F2", "A3 C4 E4 A4"),
            "G" => Of("G2", "G3 B3 D4 G4"),
            "G7" => Of("G2", "G3 B3 D4 F4"),
            "Gsus" => Of("G2", "G3 C4 D4 F4"),
            "Am" => Of("A2", "A3 C4 E4 A4"),
            "Am7" => Of("A2", "A3 C4 E4 G4"),
            _ => throw new FormatException($"There is no chord \"{name}\"."),
        };

    private static Chord Of(Note root, string voicing) => new(root, Note.All(voicing));
}
