/*
 * Mixes the sounds of coins, keys, chests and unlocking. Most follow one plan: a quick run of
 * notes leads to a held chord or a glint, and the start of that arrival is set by hand from the
 * run's length. Changing a run's notes or gap therefore means moving what comes after it.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>Coins, keys, chests and new things.</summary>
public static class Rewards
{
    [Sound]
    public static AudioClip Coins()
    {
        var random = new Random(4);
        var track = new Track();
        // The jitter of at most 0.018 s is smaller than the 0.052 s step, so coins never swap
        // places. The gain falls by 0.06 a coin, to 0.46 at the tenth; a list of 18 or more would
        // take it below zero.
        foreach (var (index, note) in Note.All("G6 C7 A6 E7 C7 G6 D7 E7 C7 G7").Index())
        {
            var at = index * 0.052f + random.Between(0, 0.018f);
            var pan = random.Between(-0.5f, 0.5f);
            track.Add(at, Clink(note), 1 - index * 0.06f, pan).Add(at, Tick(4500, index), 0.2f, pan);
        }
        return track.Run(0, Marimba, "G5 C6", 0.07f, 0.7f).Master(Loudness.Effect - 1.5f);
    }

    /// <summary>A quick run that rises under a filling bar for half a second, and a glint where it stops.</summary>
    [Sound]
    public static AudioClip ProgressFill() =>
        new Track()
            .Add(0, Whistle("G4", "G5", 0.5f), 0.18f)
            .Run(0, Marimba, Note.Pentatonic("G4", "E6"), 0.05f, 0.55f)
            .Add(0.5f, Clink("G6", 0.12f), 0.5f)
            .Master(Loudness.Effect - 2);

    /// <summary>
    /// Three fast clinks are the key's jingle; the bells start at 0.07 s, just after the third
    /// clink at 0.06.
    /// </summary>
    [Sound]
    public static AudioClip KeyCollect() =>
        new Track()
            .Run(0, (note, _) => Clink(note, 0.14f), "E7 C7 G7", 0.03f, 0.4f)
            .Run(0.07f, Bell, "G5 D6 G6", 0.085f)
            .Glitter(0.28f, 0.3f, 4, 0.2f)
            .Master(Loudness.Effect);

    /// <summary>The latch, the hinge, and a harp that leads up to the prize a second later.</summary>
    [Sound]
    public static AudioClip ChestOpen() =>
        new Track()
            .Add(0, Knock(330, 0.12f))
            .Add(0, Clink("G6", 0.09f), 0.4f)
            .Add(0.09f, Knock(440, 0.1f), 0.8f)
            .Add(0.14f, Creak(0.42f), 0.5f)
            .Add(0.56f, Thud(131, 0.2f), 0.6f)
            .Run(0.42f, Harp, Note.Pentatonic("G4", "A6"), 0.042f, 0.3f)
            .Add(0.4f, Swish(0.8f, 8, 1200, 6000), 0.1f)
            .Chord(0.95f, Bell, "E6 G6 C7", gain: 0.5f)
            .Master(Loudness.Effect);

    /// <summary>
    /// The marimba notes fall at 0.05, 0.12 and 0.19 s, and the bell chord at 0.26 is the next step
    /// of the same rhythm.
    /// </summary>
    [Sound]
    public static AudioClip Unlocked() =>
        new Track()
            .Add(0, Knock(587, 0.07f), 0.7f)
            .Run(0.05f, Marimba, "G4 C5 E5", 0.07f, 0.7f)
            .Chord(0.26f, Bell, "G5 C6 E6")
            .Glitter(0.32f, 0.5f, 7, 0.18f, seed: 5)
            .Master(Loudness.Effect);

    /// <summary>
    /// The first vibraphone chord is short and leads into the second at 0.46 s, where the ukulele
    /// joins and both are held.
    /// </summary>
    [Sound]
    public static AudioClip DessertUnlock() =>
        new Track()
            .Run(0, (note, _) => Pop(note, 0.25f), "C5 E5 G5", 0.08f, 0.8f)
            .Chord(0.26f, Vibraphone, "F5 A5 C6", 0.1f, 0.7f)
            .Chord(0.46f, Vibraphone, "G5 C6 E6", 0.6f, 0.8f)
            .Chord(0.46f, Ukulele, "C4 G4 C5 E5", 0.7f, 0.6f)
            .Glitter(0.5f, 0.7f, 9, 0.2f, seed: 6)
            .Master(Loudness.Fanfare - 1);

    /// <summary>
    /// The harp run leads to a brief horn chord at 0.36 s, then the full one at 0.5, where horn,
    /// bass and cymbal must start together to land as one hit.
    /// </summary>
    [Sound]
    public static AudioClip UnlockedNewObject() =>
        new Track()
            .Run(0, Harp, Note.Pentatonic("C4", "A5"), 0.035f, 0.35f)
            .Chord(0.36f, Horn, "D5 G5", 0.09f, 0.6f)
            .Chord(0.5f, Horn, "C5 E5 G5 C6", 0.7f, 0.8f)
            .Add(0.5f, Bass("C3", 0.7f), 0.5f)
            .Add(0.5f, Cymbal(2), 0.15f)
            .Glitter(0.52f, 0.9f, 12, 0.22f, seed: 7)
            .Master(Loudness.Fanfare);
}
