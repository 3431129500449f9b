namespace Dolcetta.Core.Platform;

/// <summary>Paths with forward slashes on every platform, starting from the folder above the content.</summary>
public static class EnginePath
{
    public const char PathSeparator = '/';

    public static string ProjectPath => FixPathSeparator(Path.GetDirectoryName(PathUtils.GetDataRoot())!);
    public static string ProjectSettingsDirectoryPath => Combine(ProjectPath, "ProjectSettings");
    public static string ProjectSettingsPath => Combine(ProjectSettingsDirectoryPath, "ProjectSettings.asset");

    /// <summary>The first part must not be empty; later empty ones are skipped.</summary>
    public static string Combine(params string[] paths) =>
        paths
            .Where((part, index) => index == 0 || !part.IsNullOrEmpty())
            .Aggregate(
                (path, part) => (path.EndsWith(PathSeparator) ? path : path + PathSeparator) + part.Trim('/', '\\')
            );

    public static string FixPathSeparator(string path) => path.Replace('\\', PathSeparator);
}
