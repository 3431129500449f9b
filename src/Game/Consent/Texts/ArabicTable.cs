namespace Dolcetta.Consent.Texts;

/// <summary>How an Arabic letter joins, and where its presentation forms begin.</summary>
/// <param name="From">The letter as it is typed.</param>
/// <param name="To">Its isolated presentation form; the final, initial and medial forms follow it.</param>
/// <param name="JoinsForward">False for the letters that never join the letter after them.</param>
public readonly record struct ArabicMapping(char From, char To, bool JoinsForward);

/// <summary>The letters that the shaping knows, Persian ones included.</summary>
public static class ArabicTable
{
    public static readonly ArabicMapping[] Mappings =
    [
        new('\u0621', '\uFE80', false), // hamza: one form only
        new('\u0622', '\uFE81', false),
        new('\u0623', '\uFE83', false),
        new('\u0624', '\uFE85', false),
        new('\u0625', '\uFE87', false),
        new('\u0626', '\uFE89', true),
        new('\u0627', '\uFE8D', false),
        new('\u0628', '\uFE8F', true),
        new('\u0629', '\uFE93', false),
        new('\u062A', '\uFE95', true),
        new('\u062B', '\uFE99', true),
        new('\u062C', '\uFE9D', true),
        new('\u062D', '\uFEA1', true),
        new('\u062E', '\uFEA5', true),
        new('\u062F', '\uFEA9', false),
        new('\u0630', '\uFEAB', false),
        new('\u0631', '\uFEAD', false),
        new('\u0632', '\uFEAF', false),
        new('\u0633', '\uFEB1', true),
        new('\u0634', '\uFEB5', true),
        new('\u0635', '\uFEB9', true),
        new('\u0636', '\uFEBD', true),
        new('\u0637', '\uFEC1', true),
        new('\u0638', '\uFEC5', true),
        new('\u0639', '\uFEC9', true),
        new('\u063A', '\uFECD', true),
        new('\u0641', '\uFED1', true),
        new('\u0642', '\uFED5', true),
        new('\u0643', '\uFED9', true),
        new('\u0644', '\uFEDD', true),
        new('\u0645', '\uFEE1', true),
        new('\u0646', '\uFEE5', true),
        new('\u0647', '\uFEE9', true),
        new('\u0648', '\uFEED', false),
        new('\u0649', '\uFEEF', false),
        new('\u064A', '\uFEF1', true),
        new('\u067E', '\uFB56', true), // pe
        new('\u0686', '\uFB7A', true), // che
        new('\u0698', '\uFB8A', false), // zhe
        new('\u06AF', '\uFB92', true), // gaf
        new('\u06CC', '\uFBFC', true), // Persian yeh
        new('\u0640', '\u0640', true), // the joining stroke keeps its one form
    ];

    private static readonly Dictionary<char, ArabicMapping> ByLetter = Mappings.ToDictionary(mapping => mapping.From);

    public static bool TryGet(char letter, out ArabicMapping mapping) => ByLetter.TryGetValue(letter, out mapping);
}
