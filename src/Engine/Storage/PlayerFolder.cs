namespace Dolcetta.Engine.Storage;

/// <summary>The folder that holds everything a game keeps between launches.</summary>
public static class PlayerFolder
{
    /// <summary>Under the user's local application data. It need not exist yet.</summary>
    public static string DefaultFor(string gameName) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            gameName
        );

    /// <summary>A path inside the running launch's folder.</summary>
    public static string PathOf(string relativePath) => Path.Combine(GameHost.Current.Options.DataFolder, relativePath);

    /// <summary>
    /// Claims the folder until <paramref name="claim"/> is disposed or the process ends. False only when another copy
    /// of the game holds it; a folder that cannot be written needs no claim.
    /// </summary>
    public static bool TryClaim(string folder, out IDisposable? claim)
    {
        claim = null;
        var path = Path.Combine(folder, ".lock");
        try
        {
            Directory.CreateDirectory(folder);
            claim = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return exception is UnauthorizedAccessException || !File.Exists(path);
        }
    }
}
