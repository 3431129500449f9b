/*
 * Mixes the fanfare, the fireworks and the applause for a win. The fanfare is laid out in beats,
 * the fireworks from a table of launches, and the applause from a seeded random source, which
 * makes the crowd repeatable from one run to the next.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>A level is won.</summary>
public static class Celebrations
{
    [Sound]
    public static AudioClip Win()
    {
        const float beat = 0.114f;
        // Three pickup notes take beats 0 to 2 and the two chords take two beats apiece, at 3 and
        // 5, so the final chord falls on beat 7, at about 0.8 s.
        const float arrival = beat * 7;
        return new Track()
            .Run(0, Horn, "G4 C5 E5", beat, 0.6f)
            .Run(0, Marimba, "G5 C6 E6", beat, 0.35f)
            .Chord(beat * 3, Horn, "C5 F5 A5", beat * 1.3f, 0.7f)
            .Add(beat * 3, Bass("F2", beat * 2), 0.5f)
            .Chord(beat * 5, Horn, "D5 G5 B5", beat * 1.3f, 0.7f)
            .Add(beat * 5, Bass("G2", beat * 2), 0.5f)
            .Chord(arrival, Horn, "C5 E5 G5 C6", 0.8f, 0.85f)
            .Chord(arrival, Bell, "E6 C7", gain: 0.35f)
            .Add(arrival, Bass("C3", 0.8f), 0.55f)
            .Add(arrival, Cymbal(4), 0.18f)
            .Glitter(arrival, 0.8f, 10, 0.16f, seed: 12)
            .Master(Loudness.Fanfare);
    }

    [Sound]
    public static AudioClip Fireworks()
    {
        // Seconds from launch to bang. The second rocket leaves at 0.38, bursts at 0.68 and
        // crackles from 0.78 on the opposite side. Its whistle climbs an octave and ends on the
        // table's note just as it bursts.
        const float flight = 0.3f;
        (float At, Note Note, float Pan)[] rockets = [(0, "G6", -0.5f), (0.38f, "A6", 0.5f), (0.8f, "C7", 0)];
        var track = new Track();
        foreach (var (at, note, pan) in rockets)
        {
            track
                .Add(at, Whistle(note.Up(-Note.Octave), note, flight), 0.13f, pan)
                .Add(at + flight, Thud(82, 0.45f) + Burst(600, 0.6f, 0.6f, note.Number) * 0.9f, 0.7f, pan)
                .Add(at + flight + 0.1f, Rustle(4200, 0.8f, 40, note.Number), 0.3f, -pan)
                .Glitter(at + flight, 0.4f, 4, 0.12f, seed: note.Number);
        }
        return track.Master(Loudness.Effect, room: 0.35f);
    }

    /// <summary>A handful of guests, each with a pace and a pair of hands of their own.</summary>
    [Sound]
    public static AudioClip Applause()
    {
        const int guests = 9;
        const float seconds = 2.2f;
        var random = new Random(5);
        // The envelope is read 0.3 s ahead of the clap, so the first one does not start from
        // nothing. It spans 2.7 s, and the last reading falls below 2.5, still inside it.
        var swell = Envelope.Swell(0.5f, seconds + 0.5f);
        var track = new Track();
        for (var guest = 0; guest < guests; guest++)
        {
            // Drawn once per guest and kept for all of that guest's claps. The draws come from one
            // sequence, so adding or reordering any changes every value after it.
            var (hertz, pace, pan) = (
                random.Between(800, 2000),
                random.Between(0.16f, 0.24f),
                random.Between(-0.8f, 0.8f)
            );
            // Guests start 0.025 s apart, the last at 0.2 s. The step is drawn anew after each
            // clap, up to 12% either side of the guest's pace, so nobody claps like a machine.
            for (var at = guest * 0.025f; at < seconds; at += pace * random.Between(0.88f, 1.12f))
            {
                var clap = Burst(hertz * random.Between(0.9f, 1.1f), 2, 0.09f, random.Next());
                track.Add(at, clap, swell(at + 0.3f) * random.Between(0.6f, 1), pan);
            }
        }
        return track
            .Add(0.15f, Babble.Say(Babble.Oo, Babble.Oo, "G4 E5 C5", 0.6f), 0.16f, pan: -0.4f)
            .Add(0.4f, Babble.Say(Babble.Ee, Babble.Eh, "E4 C5 G4", 0.6f), 0.16f, pan: 0.4f)
            .Master(Loudness.Effect - 2, room: 0.35f);
    }
}
