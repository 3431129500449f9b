/*
 * Mixes the short interface sounds, each by layering a few noises and pops on a new Track and
 * finishing with Master.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>Taps, swipes and things that pop up.</summary>
public static class Interface
{
    /// <summary>
    /// Three layers start at the same instant and so are heard as one tap: the pop carries the
    /// pitch, the knock and tick only harden its edge.
    /// </summary>
    [Sound]
    public static AudioClip Click() =>
        new Track()
            .Add(0, Pop("G5", 0.13f))
            .Add(0, Knock(523, 0.07f), 0.45f)
            .Add(0, Tick(2600, 1), 0.15f)
            .Master(Loudness.Touch - 2, room: 0.08f);

    /// <summary>
    /// Two swishes with different seeds sit on opposite sides, the second 0.04 s late, so the sound
    /// seems to cross over.
    /// </summary>
    [Sound]
    public static AudioClip Whoosh() =>
        new Track()
            .Add(0, Swish(0.26f, 1, 500, 1900, 900), pan: 0.3f)
            .Add(0.04f, Swish(0.28f, 2, 400, 1400, 600), 0.8f, pan: -0.3f)
            .Master(Loudness.Touch, room: 0.1f);

    [Sound]
    public static AudioClip PopupCloud() =>
        new Track()
            .Add(0, Swish(0.16f, 3, 600, 1600), 0.25f)
            .Add(0.01f, Pop("C5", 0.22f))
            .Add(0.09f, Pop("G5", 0.3f))
            .Master(Loudness.Touch);

    [Sound]
    public static AudioClip ShopRespawn() =>
        new Track()
            .Run(0, (note, _) => Pop(note), Note.Pentatonic("C5", "E6"), 0.045f)
            .Add(0, Swish(0.4f, 4, 700, 2600), 0.15f)
            .Master(Loudness.Touch);

    /// <summary>
    /// The two rustles differ in seed, pitch and start, so the sides do not merge into one noise in
    /// the middle.
    /// </summary>
    [Sound]
    public static AudioClip Confetti() =>
        new Track()
            .Add(0, Pop("G4", 0.12f))
            .Add(0, Burst(1300, 0.8f, 0.14f, 5), 0.7f)
            .Add(0.03f, Rustle(4200, 0.7f, 45, 6), 0.28f, pan: -0.5f)
            .Add(0.04f, Rustle(3600, 0.8f, 45, 7), 0.28f, pan: 0.5f)
            .Glitter(0.05f, 0.4f, 5, 0.16f, seed: 3)
            .Master(Loudness.Touch);
}
