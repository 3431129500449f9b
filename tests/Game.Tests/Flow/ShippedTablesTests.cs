/*
 * Holds the shipped content to its expected values and to its own consistency rules. Shipped()
 * reads the default table, which is compared with literal values and with the classic overrides.
 * Found() runs an asset's own Check against a collector and returns the messages, first on the
 * asset as shipped and then on a copy or a rebuilt library with known faults. Each test launches a
 * game first, because the tables are read through Resources while it runs.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.RemoteConfig;
using Newtonsoft.Json;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Flow;

/// <summary>The two games that content ships: the shipped table, and the classic game that its overrides make.</summary>
public sealed class ShippedTablesTests
{
    /// <summary>On in the shipped game and off in the classic one, which has the interior room, start shapes and star unlocks.</summary>
    private static readonly string[] ShippedOnly =
    [
        "IsNewCafeEnable",
        "IsCafeTutorialEnable",
        "IsFoodForFreeEnable",
        "IsLevelsNewFoodEnable",
        "IsNewShopEnable",
        "IsSkinPercentRewardEnable",
        "IsSkinProgressEnable",
        "IsRandomEntitiesFinalEnable",
        "IsBonusForRWEnable",
        "IsNewNoAdsUI",
    ];

    [Fact]
    public void EveryShippedSwitchIsOnAndTheClassicGameTurnsEachOneOff()
    {
        using var game = Driver.Launch();
        var shipped = Shipped();
        // The overrides are a JSON object of strings, so a switch is off there as the text
        // "false", while the shipped table holds real booleans.
        var classic = JsonConvert.DeserializeObject<Dictionary<string, string>>(
            Resources.Load<string>(PlayerStart.ClassicOverrides)
        )!;
        foreach (var key in ShippedOnly)
        {
            // The pattern passes only for a boolean true: a missing key or the text "true" fails,
            // and the message names the key.
            Assert.True(shipped.TryGetValue(key, out var value) && value is true, $"{key} is not on when shipped.");
            Assert.True(classic.GetValueOrDefault(key) == "false", $"{key} is not off in the classic game.");
        }
    }

    [Fact]
    public void EachSwitchObjectIsOneInstanceThatFollowsTheTable()
    {
        using var game = Driver.Launch();
        // Resolving twice must give the same object, so that whoever holds the config sees the
        // same state.
        Assert.Same(game.Resolve<RandomFinalEntitiesConfig>(), game.Resolve<RandomFinalEntitiesConfig>());
        Assert.True(game.Resolve<RandomFinalEntitiesConfig>().IsRandomFinalEntitiesEnabled);
        var noAds = game.Resolve<NoAdsConfig>();
        Assert.Same(noAds, game.Resolve<NoAdsConfig>());
        Assert.Equal((true, 300, 5), (noAds.ShowNoAdsPopup, noAds.RewardMoney, noAds.LevelsPeriodToShowNoAds));
    }

    [Fact]
    public void TheEconomyStartsFromItsShippedValues()
    {
        using var game = Driver.Launch();
        var shipped = Shipped();
        // The values are boxed, so their type counts as well as their number: 4f for the offline
        // time does not equal a boxed 4.
        Dictionary<string, object> economy = new()
        {
            ["baseLevelCoinsReward"] = 50,
            ["CoinsForBonusComplete"] = 150,
            ["coinsBoxMaxValue"] = 500,
            ["coinsBoxExchange"] = 25,
            ["feverCoinsMultiplier"] = 5,
            ["coinsBoxVideoMultiplier"] = 3,
            ["coinsBoxOfflineState"] = true,
            ["coinsBoxOfflineTime"] = 4f,
            ["shopItemCoinsPrice"] = 250,
            ["shopCoinsVideoReward"] = 100,
            ["minRandomLotteryCoins"] = 1,
            ["maxRandomLotteryCoins"] = 6,
            ["randomMultiplierLotteryCoins"] = 10,
            ["minRandomChestCoins"] = 1,
            ["maxRandomChestCoins"] = 6,
            ["randomMultiplierChestCoins"] = 10,
            ["cafeUpgradeStartPrice"] = 50,
            ["cafeUpgradeDeltaPrice"] = 25,
        };
        // Looks up only the keys listed above, so other shipped entries are ignored. A listed key
        // that is missing yields null and fails the comparison.
        Assert.Equal(economy, economy.Keys.ToDictionary(key => key, key => shipped.GetValueOrDefault(key)!));
    }

    [Fact]
    public void TheSixThemedLevelTypesAskForAVideoAndEachHasAPreset()
    {
        using var game = Driver.Launch();
        var settings = ShippedRemoteValues.Read<RewardedBonusLevelsConfig.LevelsSettings>("BonusForRWSettings")!;
        // Compares the types that are switched on, in the order of the table, so reordering the
        // table fails this too.
        Assert.Equal(
            ["Bathroom", "Cleaning", "Golden", "Pizza", "MapleSyrup", "Sushi"],
            settings.BonusForRWSettings.Where(pair => pair.Value).Select(pair => pair.Key)
        );
        var presets = Resources.Load<LevelsRemoteConfig>(nameof(LevelsRemoteConfig));
        // Covers all keys, including types that are switched off: turning one on must not reveal a
        // missing preset.
        Assert.All(settings.BonusForRWSettings.Keys, type => Assert.NotNull(presets.GetPreset(type)));
    }

    [Fact]
    public void TheBakeNamesEveryLevelTypeOfTheShippedTablesThatLacksItsPreset()
    {
        using var game = Driver.Launch();
        // Works on a copy because a preset is removed below, which would otherwise change the
        // loaded asset.
        var levels = Resources.Load<LevelsRemoteConfig>(nameof(LevelsRemoteConfig)).Copy();
        // The untouched copy must give no problems, so the messages further down come from the
        // removal alone.
        Assert.Empty(Found(levels));

        levels.levelPresets.RemoveAll(preset => preset.levelType == "Sushi");
        // One missing preset is reported once for each table that names it, which shows that the
        // check goes through both tables.
        Assert.Equal(
            [
                "BonusForRWSettings names the level type \"Sushi\", which has no preset.",
                "LevelsNewFood gives level 29 the type \"Sushi\", which has no preset.",
            ],
            Found(levels)
        );
    }

    [Fact]
    public void TheBakeRefusesANameUsedTwiceAndAnOrderRepeatedWithinAKind()
    {
        using var game = Driver.Launch();
        var shipped = Resources.Load<ContentItemsLibrary>(nameof(ContentItemsLibrary));
        Assert.Empty(Found(shipped));

        ContentItemsLibrary.ContentItemsCollectionElement Row(string name, Kind kind, int order) =>
            new()
            {
                Info = new ContentItemInfo
                {
                    name = name,
                    assetType = kind,
                    order = order,
                },
            };
        // Each added row breaks one rule only. "Rose" is already in the catalogue, but order 500
        // is free among the valves; "Fresh" is a new name, but order 0 is taken among the
        // FroskSkin items.
        var library = new ContentItemsLibrary
        {
            Elements = [.. shipped.Elements, Row("Rose", Kind.Valve, 500), Row("Fresh", Kind.FroskSkin, 0)],
        };
        library.SegregateTypes();
        Assert.Equal(
            [
                "2 items are named \"Rose\"; a name may be used once in the whole catalogue.",
                "2 items of the kind FroskSkin have the order 0; each needs its own.",
            ],
            Found(library)
        );
    }

    [Fact]
    public void TheSetPrizesComeLastInTheirKindsAndItemProgressNeverHoldsThem()
    {
        using var game = Driver.Launch();
        var library = Resources.Load<ContentItemsLibrary>(nameof(ContentItemsLibrary));
        var progressOrder = ShippedRemoteValues.Read<ItemsProgressConfig.ListWrapper<string>>(
            ItemsProgressConfig.ItemSetupsKey
        )!;
        // Without this, an empty list would let the DoesNotContain check below pass for nothing.
        Assert.NotEmpty(progressOrder.values);
        string[] setPrizes = [.. ContentDelivery.predefinedItems, ContentDelivery.ponyPrizeName];
        foreach (var name in setPrizes)
        {
            // Single also requires that the prize is in the catalogue exactly once; none or two
            // would throw.
            var row = library.Elements.Single(row => row.Info.name == name);
            // Leaves out the other set prizes, since two of them may share a kind: with orders 10
            // and 11, the prize at 10 would fail against the one at 11.
            var others = library.GetItems(row.Info.assetType).Where(other => !setPrizes.Contains(other.Info.name));
            Assert.All(others, other => Assert.True(other.Info.order < row.Info.order, $"{other.Info.name}"));
            Assert.DoesNotContain(name, progressOrder.values);
        }
        Assert.Equal(Kind.Valve, library.GetItemsType(ContentDelivery.ponyPrizeName));
    }

    /// <summary>
    /// Needs a launched game, as Resources answers from its content. If the settings asset is not
    /// found, the call ends in a null reference exception.
    /// </summary>
    private static Dictionary<string, object> Shipped() =>
        Resources.Find<RemoteConfigSettings>(RemoteConfigSettings.ResourcePath)!.Defaults.ToDictionary();

    /// <summary>What the bake's check of the asset finds, in order.</summary>
    private static List<string> Found(ICheckedContent asset)
    {
        // A new collector for each call, so a second check of the same asset does not repeat the
        // findings of the first.
        var problems = new Problems();
        asset.Check(problems);
        return problems.Found;
    }

    /// <summary>
    /// Fail records the problem and returns, so the check runs on and one pass can list several.
    /// The two Require methods do nothing, so an asset or text asked for through them adds no
    /// entry.
    /// </summary>
    private sealed class Problems : ContentCheck
    {
        public List<string> Found { get; } = [];

        public override void Fail(string problem) => Found.Add(problem);

        public override void RequireAsset(string key, Type type) { }

        public override void RequireText(string key) { }
    }
}
