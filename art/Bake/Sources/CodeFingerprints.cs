using System.Reflection;
using System.Reflection.Metadata;
using System.Text.RegularExpressions;

namespace Dolcetta.Art.Bake.Sources;

/// <summary>
/// Tells which code a piece of art is made from: its own file, the project's kit, and every file whose types those
/// mention. The hashes are the compiler's, so a file that is saved during the build cannot put a stale result in the cache.
/// </summary>
internal sealed class CodeFingerprints
{
    private static readonly Regex Declaration = new(@"\b(?:class|struct|record|enum|interface) ([A-Z]\w*)");

    // Extension methods are used without naming their class.
    private static readonly Regex ExtensionMember = new(@"\(\s*this |\bextension\(");

    private readonly Dictionary<string, CodeFile> _files = [];
    private readonly string[] _shared;

    public CodeFingerprints(Assembly assembly)
    {
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(
            File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"))
        );
        var reader = symbols.GetMetadataReader();
        foreach (var document in reader.Documents.Select(reader.GetDocument))
        {
            var path = reader.GetString(document.Name);
            var text = File.Exists(path) ? File.ReadAllText(path) : "";
            string[] types = [.. Declaration.Matches(text).Select(match => match.Groups[1].Value)];
            _files[path] = new CodeFile(Convert.ToHexString(reader.GetBlobBytes(document.Hash)), text, types);
        }
        _shared = [.. _files.Keys.Where(path => IsKit(path) || ExtensionMember.IsMatch(_files[path].Text))];
    }

    /// <summary>The same in every checkout of the same code.</summary>
    public IEnumerable<string> Of(string sourceFile)
    {
        List<string> used = [sourceFile, .. _shared.Where(path => !IsKit(path))];
        for (var i = 0; i < used.Count; i++)
            used.AddRange([.. _files.Keys.Except(used).Where(path => !IsKit(path) && Mentions(used[i], path))]);
        return used.Union(_shared).Select(path => _files[path].Hash).Order(StringComparer.Ordinal);
    }

    private static bool IsKit(string path) => path.Replace('\\', '/').Contains("/Kit/");

    private static bool HasWord(string text, string word)
    {
        for (var at = 0; (at = text.IndexOf(word, at, StringComparison.Ordinal)) >= 0; at += word.Length)
        {
            if (!IsLetter(at - 1) && !IsLetter(at + word.Length))
                return true;
        }
        return false;

        bool IsLetter(int index) => index >= 0 && index < text.Length && char.IsLetterOrDigit(text[index]);
    }

    private bool Mentions(string user, string used) => _files[used].Types.Any(type => HasWord(_files[user].Text, type));

    private sealed record CodeFile(string Hash, string Text, string[] Types);
}
