/*
 * Mixes the card sounds from short noise bursts and a few pitched notes. Flick is the single card,
 * used by the flip, the shuffle and Deal; Deal lays a row of cards along a melody, rising when
 * they appear and falling when they go.
 */
namespace Dolcetta.Art.Sounds.Effects;

/// <summary>The lottery's cards.</summary>
public static class Cards
{
    [Sound]
    public static AudioClip CardsRespawn() => Deal("C5 D5 E5 G5 A5 C6");

    [Sound]
    public static AudioClip CardsDisappear() => Deal("A5 G5 E5 D5 C5 G4");

    [Sound]
    public static AudioClip CardsFlip() =>
        new Track()
            .Add(0, Swish(0.15f, 10, 900, 3200), 0.6f)
            .Add(0.1f, Flick(11))
            .Add(0.1f, Pop("E5"), 0.5f)
            .Master(Loudness.Touch - 2, room: 0.1f);

    /// <summary>Two riffles that gather speed, and the pack is squared.</summary>
    [Sound]
    public static AudioClip CardsShuffle()
    {
        const int cards = 13;
        const float riffleSeconds = 0.42f;
        var track = new Track();
        foreach (var (start, pan) in new[] { (0f, -0.35f), (0.5f, 0.35f) })
        {
            // The brushing noise goes to the side opposite the cards, so one riffle fills both
            // ears.
            track.Add(start, Swish(riffleSeconds, 12, 700, 2000), 0.3f, -pan);
            for (var card = 0; card < cards; card++)
            {
                // The cast avoids whole-number division, which would give 0 for each card. The
                // share goes from 0 to 12/13 and never reaches 1.
                var share = (float)card / cards;
                // A power below 1 packs the later cards closer: the first gap is about 0.054 s and
                // the last about 0.027 s. The gain grows meanwhile from 0.5 to about 0.96.
                track.Add(start + riffleSeconds * MathF.Pow(share, 0.8f), Flick(card), 0.5f + share / 2, pan);
            }
        }
        return track.Add(1, Knock(294, 0.1f), 0.7f).Master(Loudness.Touch, room: 0.1f);
    }

    [Sound]
    public static AudioClip CardsWin() =>
        new Track()
            .Chord(0, Marimba, "E5 G5")
            .Chord(0.11f, Marimba, "G5 C6")
            .Chord(0.11f, Bell, "C6 E6", gain: 0.7f)
            .Glitter(0.18f, 0.45f, 6, 0.2f, seed: 10)
            .Master(Loudness.Effect);

    private static Wave Flick(int seed) => Burst(2300, 1.1f, 0.06f, seed) + Knock(420, 0.035f) * 0.4f;

    private static AudioClip Deal(string notes)
    {
        const float gap = 0.07f;
        // The flick comes 0.04 s into each swish and the marimba run starts 0.04 s late with the
        // same gap, so note and card strike together. Change one 0.04 and the other must follow.
        return new Track()
            .Run(0, (note, _) => Swish(0.07f, note.Number, 1200, 3000).With(Flick(note.Number), 0.04f), notes, gap)
            .Run(0.04f, Marimba, notes, gap, 0.5f)
            .Master(Loudness.Touch);
    }
}
