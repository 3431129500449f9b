using static Dolcetta.Art.Sounds.Kit.Babble;

namespace Dolcetta.Art.Sounds.Effects;

/// <summary>
/// The nozzles' own voices, one of which sounds at each press over the squish of the piping: short, soft and in the
/// key, so that a held press never sits badly with the tune.
/// </summary>
public static class NozzleVoices
{
    private const float Level = Loudness.Touch - 2;
    private const float Room = 0.1f;

    /// <summary>The plain bag: a squeeze that ends in a little pop.</summary>
    [Sound]
    public static AudioClip NozzleBag() =>
        new Track().Add(0, Swish(0.22f, 4, 480, 900, 560), 0.5f).Add(0.08f, Pop("C5", 0.18f)).Master(Level, Room);

    [Sound]
    public static AudioClip NozzleRoyal() =>
        new Track().Run(0, Harp, "G5 C6 E6", 0.06f, 0.9f).Glitter(0.12f, 0.3f, 5, 0.25f, 3).Master(Level, Room);

    [Sound]
    public static AudioClip NozzleGolden() =>
        new Track().Run(0, Chime, "C6 G6 C7", 0.07f, 0.8f).Add(0.05f, Clink("G6", 0.4f), 0.35f).Master(Level, Room);

    /// <summary>A small mew.</summary>
    [Sound]
    public static AudioClip NozzleCat() => new Track().Add(0, Say(Ee, Oo, "E5 A5 G5", 0.32f)).Master(Level, Room);

    [Sound]
    public static AudioClip NozzleBunny() =>
        new Track().Add(0, Boing("G4", "D5", 0.34f)).Add(0.1f, Pop("A5", 0.14f), 0.5f).Master(Level, Room);

    /// <summary>A sleepy, contented hum over a soft bar.</summary>
    [Sound]
    public static AudioClip NozzlePanda() =>
        new Track().Add(0, Say(Mm, Oh, "C4 D4 C4", 0.36f)).Add(0, Marimba("G3", 0.4f), 0.5f).Master(Level, Room);

    /// <summary>Rib-bit.</summary>
    [Sound]
    public static AudioClip NozzleFrog() =>
        new Track()
            .Add(0, Say(Oo, Ah, "A3 D4", 0.12f))
            .Add(0.14f, Say(Oo, Ah, "A3 C4", 0.14f))
            .Add(0, Knock(220, 0.08f), 0.3f)
            .Master(Level, Room);

    /// <summary>A quick trill on the flute instead of a buzz, which would grate.</summary>
    [Sound]
    public static AudioClip NozzleBee() =>
        new Track()
            .Run(0, Flute, "E5 D5 E5 D5 E5", 0.05f, 0.8f)
            .Add(0.25f, Vibraphone("G5", 0.3f), 0.4f)
            .Master(Level, Room);

    [Sound]
    public static AudioClip NozzleCactus() => new Track().Run(0, Ukulele, "D5 G5", 0.07f).Master(Level, Room);

    /// <summary>The van's jingle, in miniature.</summary>
    [Sound]
    public static AudioClip NozzleIceCream() =>
        new Track().Run(0, Bell, "C6 E6 G6 E6", 0.08f, 0.7f).Master(Level, Room);

    /// <summary>Round bleeps: sine tones with soft edges, not a buzzer.</summary>
    [Sound]
    public static AudioClip NozzleRobot() =>
        new Track()
            .Add(0, Bleep("A5", 0.06f))
            .Add(0.08f, Bleep("E6", 0.06f))
            .Add(0.16f, Bleep("A5", 0.1f))
            .Add(0, Tick(3200, 5), 0.1f)
            .Master(Level, Room);

    [Sound]
    public static AudioClip NozzleRocket() =>
        new Track()
            .Add(0, Swish(0.45f, 6, 300, 1800, 2400), 0.7f)
            .Add(0.05f, Whistle("C5", "C6", 0.4f), 0.3f)
            .Master(Level, Room);

    /// <summary>A harp sweep and a little whinny.</summary>
    [Sound]
    public static AudioClip NozzlePony() =>
        new Track()
            .Run(0, Harp, "C5 E5 G5 A5 C6", 0.04f, 0.7f)
            .Add(0.16f, Say(Ee, Ah, "G5 A5 E5", 0.3f), 0.6f)
            .Master(Level, Room);

    [Sound]
    public static AudioClip NozzleToothpaste() =>
        new Track().Add(0, Swish(0.3f, 7, 500, 1300, 700), 0.6f).Add(0.14f, Pop("D5", 0.16f)).Master(Level, Room);

    /// <summary>Bubbles that rise and glint.</summary>
    [Sound]
    public static AudioClip NozzleSoap() =>
        new Track()
            .Add(0, Pop("G5", 0.12f))
            .Add(0.07f, Pop("C6", 0.12f), 0.8f)
            .Add(0.14f, Pop("E6", 0.12f), 0.6f)
            .Glitter(0.15f, 0.25f, 4, 0.2f, 8)
            .Master(Level, Room);

    /// <summary>The bottle's glug.</summary>
    [Sound]
    public static AudioClip NozzleKetchup() =>
        new Track()
            .Add(0, Thud(110, 0.2f), 0.6f)
            .Add(0.04f, Pop("G4", 0.16f))
            .Add(0.16f, Pop("C5", 0.16f), 0.7f)
            .Master(Level, Room);

    /// <summary>A slow drop of honey.</summary>
    [Sound]
    public static AudioClip NozzleSyrup() =>
        new Track().Add(0, Pop("C4", 0.32f)).Add(0.2f, Vibraphone("E5", 0.4f), 0.45f).Master(Level, Room);

    /// <summary>Blub, blub.</summary>
    [Sound]
    public static AudioClip NozzleSoyFish() =>
        new Track()
            .Add(0, Pop("A4", 0.14f))
            .Add(0.12f, Pop("E5", 0.14f), 0.8f)
            .Add(0.05f, Say(Oo, Oo, "A4 E5", 0.18f), 0.35f)
            .Master(Level, Room);

    private static Wave Bleep(Note note, float seconds) =>
        Wave.Tone(seconds, _ => note.Hertz, 1, 0.08f).Faded(0.006f, seconds * 0.5f).Normalised();
}
