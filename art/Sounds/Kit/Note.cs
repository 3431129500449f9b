namespace Dolcetta.Art.Sounds.Kit;

/// <summary>A pitch, written as "C5". The whole game is in C major, so there are no sharps or flats to write.</summary>
/// <param name="Number">In semitones; middle C, "C4", is 60.</param>
public readonly record struct Note(int Number)
{
    public const int Octave = 12;

    private const string Keyboard = "C.D.EF.G.A.B";
    private const int ConcertA = 69;
    private const float ConcertHertz = 440;

    public float Hertz => ConcertHertz * MathF.Pow(2, (float)(Number - ConcertA) / Octave);

    public static implicit operator Note(string name) =>
        name is [>= 'A' and <= 'G' and var letter, >= '0' and <= '9' and var octave]
            ? new Note(Keyboard.IndexOf(letter) + (octave - '0' + 1) * Octave)
            : throw new FormatException($"\"{name}\" is not a note.");

    /// <summary>Notes separated by spaces.</summary>
    public static Note[] All(string names) => [.. names.Split(' ').Select(name => (Note)name)];

    /// <summary>The notes from one to another that go with any chord of the key: C, D, E, G and A.</summary>
    public static Note[] Pentatonic(Note lowest, Note highest) =>
        [
            .. Enumerable
                .Range(lowest.Number, highest.Number - lowest.Number + 1)
                .Where(number => Keyboard[number % Octave] is 'C' or 'D' or 'E' or 'G' or 'A')
                .Select(number => new Note(number)),
        ];

    public Note Up(int semitones) => new(Number + semitones);
}
