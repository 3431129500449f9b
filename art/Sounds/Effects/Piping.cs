namespace Dolcetta.Art.Sounds.Effects;

/// <summary>The nozzle at work, and what it can run into.</summary>
public static class Piping
{
    /// <summary>Cream under pressure: soft overlapping squeezes with tiny bubbles in them.</summary>
    [Sound]
    public static AudioClip PipingLoop()
    {
        const float seconds = 3;
        const int squeezes = 24;
        const int bubbles = 110;
        var random = new Random(2);
        // The bubbles are tiny, but pitched: in the key, they sit with the tune.
        var bubbleNotes = Note.Pentatonic("D4", "C6");
        var track = new Track();
        for (var i = 0; i < squeezes; i++)
        {
            var hertz = random.Between(420, 640);
            var squeeze = Swish(0.5f, random.Next(), hertz, hertz * 1.9f, hertz * 1.1f);
            track.Add(i * seconds / squeezes, squeeze, random.Between(0.75f, 1), random.Between(-0.25f, 0.25f));
        }
        for (var i = 0; i < bubbles; i++)
        {
            var at = (i + random.NextSingle()) * seconds / bubbles;
            var pan = random.Between(-0.4f, 0.4f);
            track.Add(
                at,
                Pop(bubbleNotes[random.Next(bubbleNotes.Length)], random.Between(0.03f, 0.07f)),
                random.Between(0.1f, 0.4f),
                pan
            );
            track.Add(at, Tick(random.Between(2200, 4200), i), random.Between(0.03f, 0.14f), -pan);
        }
        // It runs under the whole level, so it sits well below the level's tune.
        return track.MasterLoop(seconds, Loudness.Background - 12, room: 0.06f);
    }

    /// <summary>A bump that is forgiven.</summary>
    [Sound]
    public static AudioClip Block() =>
        new Track()
            .Add(0, Thud(98, 0.25f))
            .Add(0, Knock(294, 0.14f), 0.8f)
            .Add(0.03f, Boing("E4", "A3", 0.8f), 0.7f)
            .Master(Loudness.Effect, room: 0.12f);

    /// <summary>The bump that ends the level: a snap, falling crumbs and a sigh from the horn.</summary>
    [Sound]
    public static AudioClip BreakStick() =>
        new Track()
            .Add(0, Burst(1900, 0.9f, 0.09f, 13))
            .Add(0.02f, Knock(660, 0.09f), 0.8f)
            .Add(0.02f, Thud(73, 0.45f))
            .Add(0.05f, Rustle(1700, 0.5f, 22, 14), 0.45f)
            .Add(0.1f, Whistle("A5", "A4", 0.45f), 0.2f)
            .Run(0.55f, Horn, "E4 D4 C4", 0.22f, 0.4f)
            .Chord(1.21f, Horn, "A3 E3", 0.75f, 0.45f)
            .Add(1.21f, Bass("A2", 0.7f), 0.3f)
            .Master(Loudness.Effect + 1);
}
