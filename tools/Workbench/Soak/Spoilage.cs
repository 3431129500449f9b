using System.Reflection;
using System.Text.Json.Nodes;
using Dolcetta.Ads.Overrides;
using Dolcetta.Analytics.Game;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Consent;
using Dolcetta.Flow.Player;
using Dolcetta.RemoteConfig;
using Dolcetta.Screens.Result;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;

namespace Dolcetta.Workbench.Soak;

/// <summary>One thing of a player's folder replaced by garbage.</summary>
/// <param name="SpoiledKey">The stored key whose value is garbage, which the game may forget; null for none.</param>
/// <param name="SpoilsTheSettings">The settings file itself is garbage, so the game goes back to its previous version.</param>
internal sealed record Spoilage(string Name, string? SpoiledKey, bool SpoilsTheSettings, Action<string, Random> Spoil)
{
    private const int MostGarbageBytes = 2048;

    private const string Strings = "strings";

    /// <summary>The files that the game's mended faults name, which a short play may not have written.</summary>
    private static readonly string[] NamedFiles = [CommonEvents.FbDataFileName];

    /// <summary>The stored keys that the game's mended faults name: each must survive garbage.</summary>
    private static readonly string[] NamedStoredKeys =
    [
        Inventory.Key,
        ItemsProgressManager.Key,
        RunningLevelRecord.Key,
        AdDataOverridesManager.AttributionDataKey,
        LevelBucks.Key,
        UserConsentContext.GdprConsentKey,
        UserConsentContext.TermsPrivacyVersionKey,
    ];

    /// <summary>The remote keys that the game's mended faults name.</summary>
    private static readonly string[] NamedRemoteKeys =
    [
        "levelsOrder",
        "additionalLevelsOrder",
        "cafeItemsOrder",
        "CafeUpgradesOrder",
        "BiddingFloorConfig",
        "MediaSourcesAdConfig",
        "ShowNoAdsButtonLevels",
        "frequencyNoAdsShowing",
    ];

    public override string ToString() => Name;

    /// <summary>
    /// Every file of the folder, and the stored and remote values that the mended faults name; those that the folder
    /// lacks are spoiled too, by garbage where nothing was.
    /// </summary>
    public static List<Spoilage> Named(string folder)
    {
        var stored = StoredValues.Keys(folder);
        return
        [
            .. Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(folder, path))
                .Union(NamedFiles)
                .Order()
                .Select(File),
            .. NamedStoredKeys.Select(key =>
                Stored(stored.Find(entry => entry.Key == key) is { Key: not null } found ? found : (Strings, key))
            ),
            .. NamedRemoteKeys.Select(Remote),
        ];
    }

    /// <summary>Every other stored key, and every other remote key that the game follows.</summary>
    public static List<Spoilage> Others(string folder) =>
        [
            .. StoredValues.Keys(folder).Where(entry => !NamedStoredKeys.Contains(entry.Key)).Select(Stored),
            .. typeof(RemoteConfigService)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static))
                .SelectMany(member => member.GetCustomAttributes<RemoteConfigAttribute>())
                .Select(mark => mark.KeyName)
                .Distinct()
                .Except(NamedRemoteKeys)
                .Order()
                .Select(Remote),
        ];

    private static Spoilage File(string relativePath) =>
        new(
            $"file {relativePath}",
            SpoiledKey: null,
            SpoilsTheSettings: relativePath == StoredValues.PathIn(""),
            (folder, random) =>
            {
                var garbage = new byte[random.Next(1, MostGarbageBytes)];
                random.NextBytes(garbage);
                System.IO.File.WriteAllBytes(Path.Combine(folder, relativePath), garbage);
            }
        );

    private static Spoilage Stored((string Section, string Key) entry) =>
        new(
            $"stored {entry.Key}",
            entry.Key,
            SpoilsTheSettings: false,
            (folder, random) => StoredValues.Replace(folder, entry.Section, entry.Key, Garbage(entry.Section, random))
        );

    private static Spoilage Remote(string key) =>
        new(
            $"remote {key}",
            SpoiledKey: null,
            SpoilsTheSettings: false,
            (folder, random) =>
            {
                var path = Path.Combine(
                    Directory.CreateDirectory(Path.Combine(folder, ServiceFiles.Folder)).FullName,
                    LocalRemoteConfig.FileName
                );
                System.IO.File.WriteAllText(path, new JsonObject { [key] = GarbageText(random) }.ToJsonString());
            }
        );

    /// <summary>A value of the section's kind that makes no sense: a huge negative number, or text that is no JSON.</summary>
    private static JsonNode Garbage(string section, Random random) =>
        section switch
        {
            "ints" => JsonValue.Create(-random.Next(1, int.MaxValue)),
            "floats" => JsonValue.Create(-random.NextSingle() * float.MaxValue),
            _ => JsonValue.Create(GarbageText(random)),
        };

    private static string GarbageText(Random random) =>
        "{\"" + new string([.. Enumerable.Range(0, random.Next(1, 40)).Select(_ => (char)random.Next(1, 0x2FF))]);
}
