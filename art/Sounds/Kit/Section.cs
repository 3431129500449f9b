namespace Dolcetta.Art.Sounds.Kit;

/// <summary>
/// Some bars of a song over one chord progression. Each part is written in <see cref="Notation"/>, repeats to fill
/// the section, and is given its level in decibels against the other parts.
/// </summary>
public sealed class Section(Song song, double start, string chords)
{
    private const int Fifth = 7;
    private const float StringGap = 0.011f;
    private const float Ghost = 0.5f;
    private const float OffBeat = 0.85f;

    private readonly int _bars = Notation.Bars(chords).Length;
    private readonly List<Stroke> _chords = Notation.Read(chords, Notation.Bars(chords).Length);
    private readonly Random _hands = new(Wave.SampleAt(start));
    private readonly Dictionary<(Instrument, Note, int Length), Wave> _notes = [];

    /// <summary>The symbols are notes.</summary>
    public Section Melody(Instrument instrument, string notes, float level, float pan = 0, int octaves = 0) =>
        Part(notes, level, pan, stroke => Play(instrument, ((Note)stroke.Symbol).Up(octaves * Note.Octave), stroke));

    /// <summary>The symbols are the chord's root "1", its fifth "5" and its octave "8".</summary>
    public Section Bass(string pattern, float level) =>
        Part(pattern, level, 0, stroke => Play(Instruments.Bass, ChordAt(stroke).Root.Up(Interval(stroke)), stroke));

    /// <summary>"D" strums the chord downwards and "u" lightly upwards.</summary>
    public Section Strum(Instrument instrument, string pattern, float level, float pan = 0) =>
        Part(
            pattern,
            level,
            pan,
            stroke =>
            {
                var isDown = stroke.Symbol == "D";
                var voicing = ChordAt(stroke).Voicing;
                var chord = Wave.Rest(0);
                foreach (var (index, note) in (isDown ? voicing : Enumerable.Reverse(voicing)).Index())
                    chord = chord.With(Play(instrument, note, stroke), index * StringGap);
                return isDown ? chord : chord * OffBeat;
            }
        );

    /// <summary>The symbols count the chord's notes from "1", the lowest, and are played an octave up.</summary>
    public Section Arpeggio(Instrument instrument, string pattern, float level, float pan = 0) =>
        Part(
            pattern,
            level,
            pan,
            stroke => Play(instrument, ChordAt(stroke).Voicing[stroke.Symbol[0] - '1'].Up(Note.Octave), stroke)
        );

    /// <summary>"X" is a stroke and "x" a light one.</summary>
    public Section Beat(Func<int, Wave> drum, string pattern, float level, float pan = 0)
    {
        var seed = 0;
        return Part(pattern, level, pan, stroke => drum(seed++) * (stroke.Symbol == "X" ? 1 : Ghost));
    }

    private static int Interval(Stroke stroke) =>
        stroke.Symbol switch
        {
            "1" => 0,
            "5" => Fifth,
            "8" => Note.Octave,
            _ => throw new FormatException($"The bass cannot play \"{stroke.Symbol}\"."),
        };

    private Section Part(string music, float level, float pan, Func<Stroke, Wave> play)
    {
        var part = new Track();
        foreach (var stroke in Notation.Read(music, _bars))
        {
            var accent = stroke.Start * 4 % 1 == 0 ? 1 : OffBeat;
            part.Add(song.SecondsAt(stroke.Start), play(stroke), accent * _hands.Between(0.88f, 1), pan);
        }
        song.Track.Add(start, part, level);
        return this;
    }

    private Chord ChordAt(Stroke stroke) => Chord.Named(_chords.Last(chord => chord.Start <= stroke.Start).Symbol);

    private Wave Play(Instrument instrument, Note note, Stroke stroke)
    {
        var seconds = (float)(song.SecondsAt(stroke.Start + stroke.Length) - song.SecondsAt(stroke.Start));
        var key = (instrument, note, Wave.SampleAt(seconds));
        return _notes.TryGetValue(key, out var wave) ? wave : _notes[key] = instrument(note, seconds);
    }
}
