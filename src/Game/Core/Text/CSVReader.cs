using System.Text;

namespace Dolcetta.Core.Text;

/// <summary>
/// A CSV dialect of our own: rows that hold the comment key are dropped, and a comma that belongs to a field is
/// written between two double quotes.
/// </summary>
public static class CSVReader
{
    public const string COMMENT_KEY = "[@comment]";

    private const string TextsFolder = "Assets/Resources/Texts/";
    private const string Quote = "\"";
    private const string QuotedComma = "\",\"";

    public static List<string> SplitCsvGridByRows(string csvText) =>
        [.. csvText.Split('\n').Where(row => !row.Contains(COMMENT_KEY))];

    /// <summary>The row's last character always belongs to the last field, even if it is a comma.</summary>
    public static List<string> SplitCsvLine(string line)
    {
        line = line.Replace(Quote + Quote, Quote);
        List<string> fields = [];
        var start = 0;
        for (var i = 0; i < line.Length - 1; i++)
        {
            if (line[i] != ',' || (i > 0 && line[i - 1] == '"'))
                continue;

            fields.Add(line[start..i]);
            start = i + 1;
        }
        if (line.Length > 0)
            fields.Add(line[start..]);
        return fields.ConvertAll(field => field.Replace(QuotedComma, ","));
    }

    /// <summary>Addressed [field, row], with one spare column and one spare row.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        var rows = SplitCsvGridByRows(csvText).ConvertAll(SplitCsvLine);
        var width = rows.Select(row => row.Count).DefaultIfEmpty().Max();
        return new string?[width + 1, rows.Count + 1].FillWith(
            (x, y) => rows.ElementAtOrDefault(y)?.ElementAtOrDefault(x)
        );
    }

    /// <summary>Makes a JSON text fit into one field.</summary>
    public static string GetJsonStringWithCsvFormat(string json) =>
        json.Replace(Quote, Quote + Quote).Replace(",", QuotedComma);

    public static void SaveCSV(
        IReadOnlyDictionary<string, string> keysData,
        string path = TextsFolder + "Localisation/KeysData.csv"
    ) => SafeFile.Write(path, Encoding.UTF8.GetBytes(string.Concat(keysData.Select(row => Line(row.Key, row.Value)))));

    public static void SaveLineToCSV(string key, string value, string fileName) =>
        File.AppendAllText($"{TextsFolder}{fileName}.csv", Line(key, value));

    public static void DebugOutputGrid(string?[,] grid)
    {
        for (var y = 0; y < grid.GetLength(1) - 1; y++)
        {
            if (!grid[0, y].IsNullOrEmpty())
                CustomDebug.Log(
                    string.Concat(Enumerable.Range(0, grid.GetLength(0) - 1).Select(x => $"{grid[x, y]}, "))
                );
        }
    }

    private static string Line(string key, string value) => $"{key},{value}{Environment.NewLine}";
}
