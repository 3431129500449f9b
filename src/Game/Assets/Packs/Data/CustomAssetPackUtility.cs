using Dolcetta.Assets.Packs.Common;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Packs.Data;

/// <summary>
/// Where the pack data file lies in the installed game, and how the bake's project lays out the content of each pack.
/// </summary>
public static class CustomAssetPackUtility
{
    public const string BuildFolderName = "Build";
    public const string PackContentFolderName = "CustomAssetPackContent";
    public const string BuildProcessorDataFilename = "BuildProcessorData.json";
    public const string CustomAssetPacksDataFilename = "CustomAssetPacksData.json";

    private const string PackFolderExtension = ".androidpack";

    /// <summary>The data file beside the catalogue, where the bake puts it.</summary>
    public static string? CustomAssetPacksDataAddressablesRuntimePath =>
        CombineRuntimePath(Addressables.RuntimePath, CustomAssetPacksDataFilename);

    /// <summary>The data file where older builds put it: in the game's own folder, above the content.</summary>
    public static string? CustomAssetPacksDataLegacyRuntimePath =>
        CombineRuntimePath(
            Path.GetDirectoryName(Path.GetFullPath(Addressables.RuntimePath)),
            CustomAssetPacksDataFilename
        );

    public static string? CustomAssetPacksDataRuntimePath => CustomAssetPacksDataLegacyRuntimePath;

    public static string RootDirectory => "Assets/PlayAssetDelivery";
    public static string BuildRootDirectory => $"{RootDirectory}/{BuildFolderName}";
    public static string PackContentRootDirectory => $"{BuildRootDirectory}/{PackContentFolderName}";
    public static string? BuildProcessorDataPath => Paths.Combine(BuildRootDirectory, BuildProcessorDataFilename);
    public static string? CustomAssetPacksDataEditorPath =>
        Paths.Combine(BuildRootDirectory, CustomAssetPacksDataFilename);

    /// <summary>The bake writes the data file into the content it lays out.</summary>
    public static string? CustomAssetPacksDataBuildPath =>
        CombineRuntimePath(Addressables.RuntimePath, CustomAssetPacksDataFilename);

    /// <summary>The folder of the content folder's owner: in the bake's project, the project.</summary>
    public static string? ProjectRootPath => Paths.GetDirectoryName(GameHost.Current.Options.ContentFolder);

    public static string? CombineRuntimePath(string? rootPath, string? fileName)
    {
        if (Paths.Normalize(fileName) is not { } name)
            return null;
        return string.IsNullOrWhiteSpace(rootPath) ? name : Paths.Combine(rootPath, name);
    }

    public static string GetAssetPackDirectoryName(string assetPackName) => assetPackName + PackFolderExtension;

    public static string? GetAssetPackPath(string assetPackName) =>
        Paths.Combine(PackContentRootDirectory, GetAssetPackDirectoryName(assetPackName));

    public static string? GetAssetPackAssetsPath(string assetPackName) =>
        Paths.Combine(GetAssetPackPath(assetPackName)!, "src", "main", "assets");

    public static string? GetAssetPackBundlePath(string assetPackName, string bundleFileName) =>
        Paths.Combine(GetAssetPackAssetsPath(assetPackName)!, bundleFileName);

    public static string? NormalizePath(string? path) => Paths.Normalize(path);

    public static string? ResolveProjectPath(string? path)
    {
        if (Paths.Normalize(path) is not { } normal)
            return null;
        if (Path.IsPathRooted(normal))
            return Paths.GetFullPath(normal);
        return ProjectRootPath is { } root ? Paths.CombineFullPath(root, normal) : Paths.GetFullPath(normal);
    }
}
