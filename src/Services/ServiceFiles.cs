using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Newtonsoft.Json;

namespace Dolcetta.Services;

/// <summary>The stand-ins' files in the player's folder. All are optional.</summary>
public static class ServiceFiles
{
    public const string Folder = "services";

    public static string PathOf(string fileName) => PlayerFolder.PathOf(Path.Combine(Folder, fileName));

    /// <summary>Null for a missing file and, with a warning that names it, for a malformed one.</summary>
    public static T? Read<T>(string fileName)
        where T : class => Parse<T>(fileName, SafeFile.TryReadText(PathOf(fileName)));

    internal static T? Parse<T>(string fileName, string? text)
        where T : class
    {
        try
        {
            return text == null ? null : GeneralJson.Read<T>(text);
        }
        catch (JsonException exception)
        {
            Log.Warning($"Ignoring {Folder}/{fileName}: {exception.Message}");
            return null;
        }
    }
}
