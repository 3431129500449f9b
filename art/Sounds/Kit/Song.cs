namespace Dolcetta.Art.Sounds.Kit;

/// <summary>A looping tune in four-four time, written section by section.</summary>
/// <param name="swing">The share of a beat that its first eighth takes: a half is straight.</param>
public sealed class Song(double beatsPerMinute, double swing = 0.5)
{
    private const int BeatsPerBar = 4;

    private int _bars;

    internal Track Track { get; } = new();

    /// <summary>Appends a section over these chords, written in <see cref="Notation"/>.</summary>
    public Section Section(string chords)
    {
        var section = new Section(this, SecondsAt(_bars), chords);
        _bars += Notation.Bars(chords).Length;
        return section;
    }

    public AudioClip Master(float room) => Track.MasterLoop(SecondsAt(_bars), Loudness.Music, room);

    internal double SecondsAt(double bars)
    {
        var beats = bars * BeatsPerBar;
        var within = beats % 1;
        var swung = within < 0.5 ? within * 2 * swing : 1 - (1 - within) * 2 * (1 - swing);
        return (beats - within + swung) * 60 / beatsPerMinute;
    }
}
