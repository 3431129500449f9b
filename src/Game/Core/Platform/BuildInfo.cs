namespace Dolcetta.Core.Platform;

/// <summary>What kind of build this is, and what the build server noted about it.</summary>
public static class BuildInfo
{
    public const string BuildNumberKey = "BuildNumber";
    public const string BranchKey = "GitBranch";
    public const string GitCommitHashKey = "GitCommitHash";
    public const string BuildInfoFileResourcePath = "jenkins_build_info";

    private static readonly PerLaunch<Dictionary<string, string>> Noted = new(() =>
        GeneralJson.Read<Dictionary<string, string>>(Resources.Find<string>(BuildInfoFileResourcePath) ?? "") ?? []
    );

#if DEBUG_TARGET
    public static bool IsDebugBuild => true;
#else
    public static bool IsDebugBuild => false;
#endif

    public static bool IsUaBuild => false;
    public static bool IsChinaBuild => false;

    /// <summary>Empty for a build that no server made.</summary>
    public static IReadOnlyDictionary<string, string> BuildInfoDictionary => Noted.Value;

    public static string GetInfoByKey(string key) => BuildInfoDictionary.GetValueOrDefault(key, "");
}
