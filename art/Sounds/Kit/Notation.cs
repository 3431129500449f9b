namespace Dolcetta.Art.Sounds.Kit;

/// <summary>Something to play, with its start and length in bars.</summary>
public readonly record struct Stroke(string Symbol, double Start, double Length);

/// <summary>
/// Reads music written as text. Bars are separated by "|" or a new line, and a bar's symbols share it equally;
/// "-" holds the symbol before it and "." is a rest.
/// </summary>
public static class Notation
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    public static string[] Bars(string music) => music.Split(['|', '\n'], Tidy);

    /// <summary>The music, repeated as often as it takes to fill a number of bars.</summary>
    public static List<Stroke> Read(string music, int barCount)
    {
        var bars = Bars(music);
        if (barCount % bars.Length != 0)
            throw new FormatException($"{barCount} bars cannot be filled with \"{music}\".");

        List<Stroke> strokes = [];
        for (var bar = 0; bar < barCount; bar++)
        {
            var symbols = bars[bar % bars.Length].Split(' ', Tidy);
            var length = 1.0 / symbols.Length;
            foreach (var (index, symbol) in symbols.Index())
            {
                if (symbol == "-")
                    strokes[^1] = strokes[^1] with { Length = strokes[^1].Length + length };
                else if (symbol != ".")
                    strokes.Add(new Stroke(symbol, bar + index * length, length));
            }
        }
        return strokes;
    }
}
