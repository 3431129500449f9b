/*
 * Writes an installed and an older pack list to temporary folders, runs the start operation over
 * them, then reads the resulting bundle map and the bundle hook. The theory's rows vary which of
 * the two files exists and whether its text can be read.
 */
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Tests.Assets.Packs;

/// <summary>The pack list that comes with the game, read while the asset system starts.</summary>
public sealed class PackListTests
{
    private const string Duplicated = """
        {"Entries":[
          {"AssetPackName":"first","DeliveryType":3,"AssetBundles":["cakes"]},
          {"AssetPackName":"second","DeliveryType":3,"AssetBundles":["cakes","tarts"],"Extra":1}
        ]}
        """;
    private const string Single =
        """{"Entries":[{"AssetPackName":"older","DeliveryType":1,"AssetBundles":["cakes"]}]}""";

    // Names that differ only in case are not the file's members.
    private const string OtherCase = """
        {"entries":[{"AssetPackName":"first","DeliveryType":3,"AssetBundles":["cakes"]}],
         "Entries":[{"AssetPackName":"second","DeliveryType":3,"assetBundles":["cakes"]}]}
        """;

    /// <summary>
    /// An installed list hides the older one even when it is damaged, as the cut-off row shows:
    /// "cakes" maps to nothing although Single is there to read. In Duplicated the later entry
    /// wins, so "cakes" maps to "second".
    /// </summary>
    [Theory]
    [InlineData(Duplicated, null, "second", true)]
    [InlineData(null, Single, "older", true)]
    [InlineData(null, null, null, false)]
    [InlineData("{\"Entries\":[{\"AssetPackName\":", Single, null, true)]
    [InlineData("not json at all", null, null, true)]
    [InlineData(OtherCase, Single, null, true)]
    [InlineData("""{"Entries":[{"AssetPackName":"first","AssetBundles":"cakes"}]}""", null, null, true)]
    public void TheListIsReadWithinTheStartAndADamagedOneLeavesNoPacks(
        string? installed,
        string? legacy,
        string? packOfCakes,
        bool hooksBundles
    )
    {
        var root = Directory.CreateTempSubdirectory("dolcetta-game-").FullName;
        var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
        Write(content, installed);
        // The older list belongs in the parent of the content folder, and both must be on disk
        // before the operation starts.
        Write(root, legacy);
        using var launch = new TestLaunch(options => options with { ContentFolder = content });

        var start = new PlayAssetDeliveryInitializeOperation().Start(Addressables.ResourceManager);

        // The status is read without waiting, so the operation has to complete within Start.
        Assert.Equal(OperationStatus.Succeeded, start.Status);
        var map = PlayAssetDeliveryRuntimeData.Instance.BundleNameToAssetPack;
        Assert.Equal(packOfCakes, map.GetValueOrDefault("cakes")?.AssetPackName);
        Assert.Equal(hooksBundles, Addressables.InternalIdTransform != null);
        Directory.Delete(root, recursive: true);
    }

    private static void Write(string folder, string? text)
    {
        // Null leaves no file, which differs from an unreadable one: without files the hook stays
        // unset.
        if (text != null)
            File.WriteAllText(Path.Combine(folder, CustomAssetPackUtility.CustomAssetPacksDataFilename), text);
    }
}
