namespace Dolcetta.Art.Sounds.Effects;

/// <summary>The cafe and the interior getting nicer.</summary>
public static class Upgrades
{
    /// <summary>Three taps of a hammer, and done.</summary>
    [Sound]
    public static AudioClip UpgradeDevice() =>
        new Track()
            .Run(0, (note, _) => Knock(note.Hertz, 0.14f) + Tick(2400, note.Number) * 0.3f, "G4 A4 C5", 0.11f)
            .Run(0.35f, Bell, "G5 C6", 0.08f, 0.5f)
            .Glitter(0.46f, 0.3f, 4, 0.12f, seed: 8)
            .Master(Loudness.Effect);

    [Sound]
    public static AudioClip BarUpgrade() =>
        new Track()
            .Add(0, Whistle("C5", "C6", 0.5f), 0.3f)
            .Run(0, Marimba, Note.Pentatonic("C5", "A5"), 0.085f, 0.6f)
            .Chord(0.43f, Bell, "C6 E6 G6", gain: 0.7f)
            .Master(Loudness.Effect);

    /// <summary>A puff of magic, and the new piece bounces into place.</summary>
    [Sound]
    public static AudioClip CafeUpgrade() =>
        new Track()
            .Add(0, Burst(800, 0.7f, 0.4f, 9, attack: 0.015f), 0.6f)
            .Add(0, Boing("C4", "G4", 0.5f), 0.7f)
            .Run(0.08f, Marimba, "E5 G5 C6", 0.065f, 0.6f)
            .Chord(0.28f, Bell, "G5 C6 E6", gain: 0.7f)
            .Glitter(0.3f, 0.6f, 8, 0.18f, seed: 9)
            .Master(Loudness.Effect);
}
