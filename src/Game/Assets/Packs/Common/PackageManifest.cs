using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Dolcetta.Assets.Packs.Common;

/// <summary>The package description ("package.json") nearest above the source of the code that reads it.</summary>
public sealed partial class PackageManifest
{
    private const string FileName = "package.json";
    private const string Undefined = "Undefined";
    private static readonly Version NoVersion = new(0, 0, 0, 1);

    private readonly Data? _manifest;

    /// <param name="creator">Filled by the build with the source path of the code that makes the manifest.</param>
    public PackageManifest([CallerFilePath] string creator = "") => _manifest = Read(creator);

    public string Name => string.IsNullOrEmpty(_manifest?.name) ? Undefined : _manifest.name;

    public string DisplayName => string.IsNullOrEmpty(_manifest?.displayName) ? Name : _manifest.displayName;

    /// <summary>The manifest's version with everything but digits and points dropped, so "1.2.3-preview.4" is 1.2.3.4.</summary>
    /// <exception cref="FormatException">What is left is not a version.</exception>
    public Version Version =>
        string.IsNullOrEmpty(_manifest?.version)
            ? NoVersion
            : Version.Parse(NotVersion().Replace(_manifest.version, ""));

    public string Identity => $"{DisplayName} {Version}";

    public override string ToString() => _manifest?.ToString() ?? "No manifest data";

    private static Data? Read(string creator)
    {
        if (string.IsNullOrEmpty(creator))
            return null;
        try
        {
            return Find(Path.GetDirectoryName(creator)) is { } file
                ? FieldJson.Read<Data>(File.ReadAllText(file))
                : null;
        }
        catch (Exception)
        {
            // A description that cannot be read, whatever the reason, is no description.
            return null;
        }
    }

    /// <summary>Stops at a project's root, whose own description is never taken.</summary>
    private static string? Find(string? directory)
    {
        for (var current = directory; !string.IsNullOrEmpty(current); current = Path.GetDirectoryName(current))
        {
            if (
                Directory.Exists(Path.Combine(current, "Assets")) || Directory.Exists(Path.Combine(current, "Packages"))
            )
                return null;
            var file = Path.Combine(current, FileName);
            if (File.Exists(file))
                return file;
        }
        return null;
    }

    [GeneratedRegex(@"[^\d\.]")]
    private static partial Regex NotVersion();

    /// <summary>The fields of the description that the tools read.</summary>
#pragma warning disable IDE1006 // The names are the description file's own.
    public sealed record Data
    {
        public string name = "";
        public string displayName = "";
        public string version = "";

        public override string ToString() =>
            $"Data {{ name = {name}, displayName = {displayName}, version = {version} }}";
    }
#pragma warning restore IDE1006
}
