/*
 * Mixes the rising combo stages, the fever's start, loop and end, and the sound of a lost combo.
 * The stages share Climb, which returns an unmastered Track so that each can add its own glitter
 * before setting its level; from Combo2 to Combo5 that level rises from 1 below Loudness.Effect to
 * 1.5 above it.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>The combo's stages, each higher and longer than the last, and the fever.</summary>
public static class Combo
{
    [Sound]
    public static AudioClip Combo2() => Climb("G4 C5 E5").Master(Loudness.Effect - 1);

    [Sound]
    public static AudioClip Combo3() => Climb("C5 E5 G5").Glitter(0.2f, 0.15f, 2, 0.15f).Master(Loudness.Effect);

    [Sound]
    public static AudioClip Combo4() =>
        Climb("C5 E5 G5 C6").Glitter(0.24f, 0.3f, 5, 0.2f).Master(Loudness.Effect + 0.5f);

    [Sound]
    public static AudioClip Combo5() =>
        Climb("E5 G5 A5 C6 E6")
            .Add(0, Swish(0.45f, 15, 900, 5000), 0.25f)
            .Glitter(0.3f, 0.55f, 9, 0.25f)
            .Master(Loudness.Effect + 1.5f);

    /// <summary>Heard often, so it shrugs rather than scolds.</summary>
    [Sound]
    public static AudioClip ComboFailure() =>
        new Track()
            .Run(0, Marimba, "E4 C4", 0.11f)
            .Add(0.11f, Boing("C4", "G3", 0.5f), 0.5f)
            .Master(Loudness.Touch + 1);

    /// <summary>Loops through the fever. It has no beat of its own, because it starts anywhere in the tune's bar.</summary>
    [Sound]
    public static AudioClip FeverLoop()
    {
        const float seconds = 4;
        const int waves = 4;
        // The seconds constant is a float, so this division keeps its fraction if the number of
        // waves changes.
        const float waveSeconds = seconds / waves;
        var track = new Track();
        for (var wave = 0; wave < waves; wave++)
        {
            var at = wave * waveSeconds;
            var up = wave % 2 == 0 ? Note.Pentatonic("C5", "A6") : Note.Pentatonic("E5", "D7");
            // Up the scale and down again without repeating the top note or the starting one. Ten
            // notes up would give eight down, 18 in all, and the gap is the wave's length divided
            // by that count, so the swirl fills its wave exactly.
            Note[] swirl = [.. up, .. Enumerable.Reverse(up[1..^1])];
            track
                .Run(at, Harp, swirl, waveSeconds / swirl.Length, 0.5f)
                .Add(at, Swish(waveSeconds * 1.8f, wave, 2500, 6000, 3000), 0.12f)
                .Glitter(at + waveSeconds / 2, waveSeconds, 5, 0.2f, seed: wave);
        }
        // The last wave starts at 3 s and its swish lasts 1.8 s, which runs past the 4 s loop.
        // That is why the loop's length is handed to MasterLoop here instead of ending with
        // Master.
        return track.MasterLoop(seconds, Loudness.Background + 1, room: 0.35f);
    }

    [Sound]
    public static AudioClip FeverOn() =>
        new Track()
            .Add(0, Swish(0.6f, 16, 400, 5000), 0.5f)
            .Run(0, Harp, Note.Pentatonic("G4", "G6"), 0.032f, 0.4f)
            .Chord(0.36f, Horn, "G4 D5 G5", 0.4f, 0.7f)
            .Add(0.36f, Cymbal(3), 0.2f)
            .Master(Loudness.Effect + 1);

    /// <summary>The fever pays out.</summary>
    [Sound]
    public static AudioClip FeverOff() =>
        new Track()
            .Run(0, Marimba, "G6 E6 C6 G5", 0.055f, 0.6f)
            .Chord(0.25f, Bell, "C5 G5 C6 E6")
            .Add(0.25f, Thud(131, 0.25f), 0.5f)
            .Run(0.3f, (note, _) => Clink(note), "C7 G6 E7 C7 G7", 0.06f, 0.25f)
            .Master(Loudness.Effect + 1);

    /// <summary>
    /// Plays the notes 0.06 s apart and doubles the last with a bell an octave higher: three notes
    /// put the bell at 0.12 s, five at 0.24 s. At least one note is needed, since the last is read
    /// by index.
    /// </summary>
    private static Track Climb(string names)
    {
        const float gap = 0.06f;
        var notes = Note.All(names);
        return new Track()
            .Run(0, Marimba, notes, gap)
            .Add((notes.Length - 1) * gap, Bell(notes[^1].Up(Note.Octave), 0), 0.55f);
    }
}
