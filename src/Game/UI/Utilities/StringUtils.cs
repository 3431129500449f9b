using static Dolcetta.UI.Utilities.CommonUtils;

namespace Dolcetta.UI.Utilities;

/// <summary>Splits paths into their folders and finds what lines have in common at their start.</summary>
public static class StringUtils
{
    public static List<string> SeparatePath(string fullPath, bool removeFileName)
    {
        List<string> parts =
        [
            .. fullPath.Split(
                [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar],
                StringSplitOptions.RemoveEmptyEntries
            ),
        ];
        if (removeFileName && parts.Count > 0)
            parts.RemoveAt(parts.Count - 1);
        return parts;
    }

    /// <summary>True when every line has the character at that index; true for no lines.</summary>
    public static bool IsLinesHasChar(IReadOnlyList<string> lines, char chr, int index)
    {
        foreach (var line in lines)
        {
            if (line.Length <= index || line[index] != chr)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The start that all lines share, cut after the last of <paramref name="lastRequiredChars"/> within it, so that
    /// a/b/x1 and a/b/y2 with "/" give a/b/.
    /// </summary>
    public static string FindCommonLinesStarting(IReadOnlyList<string>? lines, string lastRequiredChars)
    {
        if (lines == null || lines.Count == 0)
            return "";

        var first = lines[0];
        var common = 0;
        while (common < first.Length && IsLinesHasChar(lines, first[common], common))
            common++;

        var end = -1;
        foreach (var required in lastRequiredChars)
            end = Math.Max(end, first.LastIndexOf(required, Math.Max(common - 1, 0), common));
        return end < 0 ? "" : first[..(end + 1)];
    }

    public static List<string> CutCommonStartingLines(
        IReadOnlyList<string> lines,
        out string commonLinesPart,
        string lastRequiredChars
    )
    {
        commonLinesPart = FindCommonLinesStarting(lines, lastRequiredChars);
        var cut = commonLinesPart.Length;
        return cut == 0 ? [.. lines] : [.. lines.Select(line => line[cut..])];
    }

    /// <summary>Sorts files by where they lie from the current folder: below it, above it, in it, or elsewhere.</summary>
    public static void SeparateParentChildPaths(
        string currentDirectory,
        IEnumerable<string> allFiles,
        out List<string> childrenFiles,
        out List<string> parentFiles,
        out List<string> externalFiles,
        out string? ownFile,
        out string? nearestParentFile
    )
    {
        (childrenFiles, parentFiles, externalFiles, ownFile, nearestParentFile) = ([], [], [], null, null);
        var current = SeparatePath(currentDirectory, removeFileName: false);
        foreach (var file in allFiles)
        {
            switch (GetListsElementsEntry(current, SeparatePath(file, removeFileName: true)))
            {
                case ElementsEntry.None:
                    externalFiles.Add(file);
                    break;
                case ElementsEntry.FirstIsAPartOfSecond:
                    childrenFiles.Add(file);
                    break;
                case ElementsEntry.SecondIsAPartOfFirst:
                    parentFiles.Add(file);
                    if (string.IsNullOrEmpty(nearestParentFile) || file.Length < nearestParentFile.Length)
                        nearestParentFile = file;
                    break;
                case ElementsEntry.Equals:
                    ownFile = file;
                    break;
            }
        }
    }
}
