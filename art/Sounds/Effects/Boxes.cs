/*
 * Mixes the sounds of four kinds of box being packed. Each starts from Arrival, which returns an
 * unfinished Track with the swish and the landing on it; the caller then adds its own material at
 * the shared cues and ends with Master, which yields the clip. Card and Flap supply the cardboard
 * noises.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>The finished dessert is packed: each box arrives, lands, closes and is sealed on the same cues.</summary>
public static class Boxes
{
    /// <summary>
    /// Cues in seconds from the start of the clip. The four box sounds share them, so moving one
    /// shifts that moment in them all.
    /// </summary>
    private const float Lands = 0.45f;
    private const float Folds = 0.85f;
    private const float Shuts = 1.3f;
    private const float Sealed = 1.7f;

    /// <summary>
    /// The last swish lasts 0.25 s and starts 0.25 s before the seal, so it ends as the bells
    /// begin. The note's number seeds the flap's noise, so the two flaps differ.
    /// </summary>
    [Sound]
    public static AudioClip Box() =>
        Arrival(Card(147, 1))
            .Run(Folds, (note, _) => Flap(note.Number).With(Card(note.Hertz, 2) * 0.6f, 0.09f), "G3 A3", 0.17f, 0.8f)
            .Add(Shuts, Card(131, 3))
            .Add(Sealed - 0.25f, Swish(0.25f, 4, 1500, 4500), 0.3f)
            .Run(Sealed, Bell, "G5 C6", 0.09f, 0.35f)
            .Master(Loudness.Effect);

    [Sound]
    public static AudioClip BoxPlastic() =>
        Arrival(Knock(392, 0.12f) + Thud(165, 0.15f) * 0.6f)
            .Add(Folds, Rustle(3000, 0.25f, 12, 5), 0.35f)
            .Add(Folds, Whistle("E5", "A5", 0.3f), 0.12f)
            .Run(Shuts, (note, _) => Knock(note.Hertz, 0.06f) + Tick(3200, note.Number) * 0.6f, "A5 D6", 0.07f, 0.7f)
            .Run(Sealed, (note, _) => Pop(note, 0.3f), "G5 C6", 0.09f, 0.6f)
            .Master(Loudness.Effect);

    /// <summary>The golden box takes a second longer, and shows off in it.</summary>
    [Sound]
    public static AudioClip BoxGold() =>
        Arrival(Thud(98, 0.35f) + Clink("C5", 0.7f) * 0.5f)
            .Run(Folds, (note, _) => Clink(note, 0.4f), "G5 A5", 0.17f, 0.35f)
            .Add(Shuts, Thud(131, 0.3f) + Clink("G4", 0.8f) * 0.5f, 0.9f)
            .Run(Sealed, Harp, Note.Pentatonic("C5", "A6"), 0.05f, 0.25f)
            .Chord(Sealed + 0.52f, Bell, "C6 E6 G6 C7", gain: 0.6f)
            .Chord(Sealed + 0.35f, Pad, "C4 G4 E5", 0.7f, 0.25f)
            .Glitter(Sealed + 0.55f, 0.7f, 10, 0.15f, seed: 11)
            .Master(Loudness.Effect + 1);

    /// <summary>Paper is wrapped round it, and the counter's bell is rung.</summary>
    [Sound]
    public static AudioClip BoxBurger() =>
        Arrival(Card(165, 6))
            .Add(Folds - 0.15f, Rustle(2600, 0.35f, 35, 7), 0.5f, pan: -0.3f)
            .Add(Folds + 0.12f, Rustle(3100, 0.3f, 30, 8), 0.5f, pan: 0.3f)
            .Add(Shuts, Card(196, 9) + Pop("C4") * 0.5f, 0.8f)
            .Add(Sealed, Clink("C7", 1.3f), 0.4f)
            .Master(Loudness.Effect);

    /// <summary>
    /// The swish outlasts the landing cue by 0.05 s, so the box is still moving when it hits and no
    /// silence opens between them.
    /// </summary>
    private static Track Arrival(Wave landing) =>
        new Track().Add(0, Swish(Lands + 0.05f, 17, 1800, 1100, 400), 0.4f).Add(Lands, landing);

    /// <summary>
    /// Levelled after mixing, so a card has the same peak at any pitch and callers can set its
    /// loudness with a plain factor.
    /// </summary>
    private static Wave Card(float hertz, int seed) =>
        (Thud(hertz, 0.2f) + Knock(hertz * 2, 0.09f) * 0.5f + Burst(900, 0.8f, 0.1f, seed) * 0.6f).Normalised();

    private static Wave Flap(int seed) => Swish(0.13f, seed, 700, 2000) * 0.45f;
}
