/*
 * Adds runs, strummed chords and glitter to a Track, placing each note in time and across the
 * stereo field. Each figure changes the track it is given and returns it, so calls can be chained.
 */
namespace Dolcetta.Art.Sounds.Kit;

/// <summary>The musical figures that the effects are made of.</summary>
public static class Gestures
{
    private const float Width = 0.35f;
    private const float Strum = 0.008f;

    extension(Track track)
    {
        /// <summary>Notes one after another, from left to right.</summary>
        public Track Run(float at, Instrument instrument, string notes, float gap, float gain = 1) =>
            track.Run(at, instrument, Note.All(notes), gap, gain);

        public Track Run(float at, Instrument instrument, Note[] notes, float gap, float gain = 1)
        {
            // The gap is also the length each note is held, so instruments that heed it play
            // without a break.
            for (var i = 0; i < notes.Length; i++)
                track.Add(at + i * gap, instrument(notes[i], gap), gain, Spread(i, notes.Length));
            return track;
        }

        /// <summary>Notes together, about as loud as one of them alone.</summary>
        public Track Chord(float at, Instrument instrument, string names, float seconds = 0.5f, float gain = 1)
        {
            var notes = Note.All(names);
            // Dividing by the root of the count keeps the combined power steady: three notes at
            // gain 0.6 get about 0.35 each.
            var share = gain / MathF.Sqrt(notes.Length);
            for (var i = 0; i < notes.Length; i++)
                track.Add(at + i * Strum, instrument(notes[i], seconds), share, Spread(i, notes.Length));
            return track;
        }

        /// <summary>High chimes, scattered and fading.</summary>
        public Track Glitter(float at, float seconds, int count, float gain, int seed = 1)
        {
            var random = new Random(seed);
            var notes = Note.Pentatonic("G6", "A7");
            for (var i = 0; i < count; i++)
            {
                // Each chime falls in the first 0.6 of its own slot, so they stay in order: with a
                // count of 4, the last starts at 0.75 to 0.9 of the length. The draws share one
                // generator, so reordering them changes the sound.
                var lateness = (i + random.Between(0, 0.6f)) / count;
                var chime = Instruments.Chime(notes[random.Next(notes.Length)], 0);
                track.Add(at + lateness * seconds, chime, gain * (1 - 0.8f * lateness), random.Between(-0.7f, 0.7f));
            }
            return track;
        }
    }

    /// <summary>
    /// Three notes land at -0.35, 0 and 0.35; a single one is centred, which avoids dividing by
    /// zero.
    /// </summary>
    private static float Spread(int index, int count) => count == 1 ? 0 : Width * (2f * index / (count - 1) - 1);
}
