using System.Text;

namespace Dolcetta.Consent.Texts;

/// <summary>
/// Shapes Arabic for labels that cannot: each letter takes its isolated, final, initial or medial form by the joining
/// rules, lam and alef become one ligature, and each line is put in the order in which it is seen.
/// </summary>
public static class ArabicFixer
{
    private const char Lam = '\u0644';
    private const char Tah = '\u0637';

    // The lam-alef ligatures, isolated, for alef with madda, hamza above, hamza below and plain; final follows each.
    private static readonly Dictionary<char, char> LamAlef = new()
    {
        ['\u0622'] = '\uFEF5',
        ['\u0623'] = '\uFEF7',
        ['\u0625'] = '\uFEF9',
        ['\u0627'] = '\uFEFB',
    };

    public static string Fix(string text, bool showTashkeel, bool useHinduNumbers) =>
        string.Join('\n', text.Split('\n').Select(line => FixLine(line, showTashkeel, useHinduNumbers)));

    /// <summary>The description: shaped, broken around the publisher's name and before tah, lines last to first.</summary>
    public static string FixDescription(string text, string companyName)
    {
        var shaped = new StringBuilder(Fix(text, showTashkeel: false, useHinduNumbers: true));
        if (companyName.Length > 0)
        {
            var first = shaped.ToString().IndexOf(companyName[0]);
            if (first > 0)
                shaped.Insert(first - 1, '\n');
            var last = shaped.ToString().LastIndexOf(companyName[^1]);
            if (companyName.Length >= 12 && last >= 0)
                shaped.Insert(last + 1, '\n');
        }
        var tah = shaped.ToString().IndexOfAny(ShapesOf(Tah));
        if (tah > 0)
            shaped.Insert(tah - 1, '\n');
        var lines = shaped.ToString().Split('\n');
        return string.Concat(lines.Reverse().Select(line => line + "\n"));
    }

    private static char[] ShapesOf(char letter) =>
        ArabicTable.TryGet(letter, out var mapping)
            ? [letter, .. Enumerable.Range(0, 4).Select(i => (char)(mapping.To + i))]
            : [letter];

    private static string FixLine(string line, bool showTashkeel, bool useHinduNumbers)
    {
        var letters = line.Where(c => showTashkeel || !IsTashkeel(c)).ToList();
        var shaped = new StringBuilder(letters.Count);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (useHinduNumbers && letter is >= '0' and <= '9')
            {
                shaped.Append((char)('\u0660' + letter - '0'));
                continue;
            }
            if (!ArabicTable.TryGet(letter, out var mapping))
            {
                shaped.Append(letter);
                continue;
            }
            var joinsBefore = i > 0 && ArabicTable.TryGet(letters[i - 1], out var before) && before.JoinsForward;
            if (letter == Lam && i + 1 < letters.Count && LamAlef.TryGetValue(letters[i + 1], out var ligature))
            {
                shaped.Append((char)(ligature + (joinsBefore ? 1 : 0)));
                i++;
                continue;
            }
            var joinsAfter = mapping.JoinsForward && i + 1 < letters.Count && ArabicTable.TryGet(letters[i + 1], out _);
            shaped.Append(Form(mapping, joinsBefore, joinsAfter));
        }

        var visual = shaped.ToString().ToCharArray();
        Array.Reverse(visual);
        return new string(visual);
    }

    private static char Form(ArabicMapping mapping, bool joinsBefore, bool joinsAfter)
    {
        if (mapping.From == mapping.To || mapping.From == '\u0621')
            return mapping.To;
        var offset = (joinsBefore, joinsAfter) switch
        {
            (true, true) => 3,
            (false, true) => 2,
            (true, false) => 1,
            _ => 0,
        };
        // A letter that never joins forward has only its isolated and final forms.
        return (char)(mapping.To + (mapping.JoinsForward ? offset : offset & 1));
    }

    private static bool IsTashkeel(char c) => c is >= '\u064B' and <= '\u0652';
}
