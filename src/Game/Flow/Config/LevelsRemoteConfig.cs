using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Config;

/// <summary>
/// Lets remote configuration rewrite levels by position: each entry of its list gives a level its type (whose preset
/// brings items, finish and heights), the food it pulls in and the customer who orders it.
/// </summary>
public sealed class LevelsRemoteConfig : DataAsset, ICheckedContent
{
    public const string DefaultLevelType = "Default";
    public const string LevelsNewFoodKey = "LevelsNewFood";

    public List<LevelPreset> levelPresets = [];

    [RemoteConfig("IsLevelsNewFoodEnable")]
    public bool IsEnabled;

    [RemoteConfig(LevelsNewFoodKey)]
    public LevelsData LevelsNewFood = new();

    private ContentItemsLibrary _library = null!;
    private FoodRewardConfig _foodRewardConfig = null!;

    public void Construct(ContentItemsLibrary contentItemsLibrary, FoodRewardConfig foodRewardConfig)
    {
        _library = contentItemsLibrary;
        _foodRewardConfig = foodRewardConfig;
    }

    public LevelPreset? GetPreset(string? levelType) => levelPresets.Find(preset => preset.levelType == levelType);

    /// <summary>
    /// Rewrites the caller's copy of a level from its remote entry. An entry whose type has no preset changes nothing,
    /// and neither does a list that is off or too short.
    /// </summary>
    public bool TryApplyPreset(LevelSettings levelSettings, int levelIndex, bool isTutorial)
    {
        if (!IsEnabled || !TryGetPreset(levelIndex, out var preset) || preset.SpecifiedSettings == null)
            return false;

        levelSettings.levelType = preset.LevelType!;
        levelSettings.isBonusLevel = preset.IsExtraLevel;
        levelSettings.finishShapeType = preset.FinishShapeType;
        levelSettings.froskCreatorPositionY = preset.FroskCreatorPositionY;
        levelSettings.supplyPositionY = preset.SupplyPositionY;
        var settings = preset.SpecifiedSettings;
        if (isTutorial)
        {
            settings.specifiedNozzle = levelSettings.specifiedSettings.specifiedNozzle;
            settings.froskSkinAsset = levelSettings.specifiedSettings.froskSkinAsset;
        }
        levelSettings.specifiedSettings = settings;
        levelSettings.useSpecifiedNozzle = settings.specifiedNozzle != null;
        levelSettings.useSpecifiedFrosk = settings.froskSkinAsset != null;
        levelSettings.useSpecifiedFroskSettings = settings.froskSettings != null;
        levelSettings.useSpecifiedShapes = settings.specifiedShapes.Count > 0;
        levelSettings.useSpecifiedBackground = settings.colorSchemes.Count > 0;
        return true;
    }

    /// <summary>The override of one remote entry; an entry whose type has no preset gets no settings.</summary>
    public bool TryGetPreset(int levelIndex, out LevelSettingsOverride preset)
    {
        preset = new LevelSettingsOverride();
        var entries = LevelsNewFood.levelsorder;
        if (levelIndex < 0 || levelIndex >= entries.Count)
            return false;

        var entry = entries[levelIndex];
        preset.LevelType = entry.leveltype;
        preset.IsExtraLevel = entry.leveltype != DefaultLevelType;
        if (GetPreset(entry.leveltype) is { } found)
        {
            preset.SpecifiedSettings = new LevelSettings.SpecifiedSettings(found.specifiedSettings);
            preset.FinishShapeType = found.finishShapeType;
            preset.FroskCreatorPositionY = found.froskCreatorPositionY;
            preset.SupplyPositionY = found.supplyPositionY;
        }
        if (_foodRewardConfig.IsFoodForFreeEnabled && entry.pull.Count > 0 && preset.SpecifiedSettings != null)
        {
            List<ContentItem> shapes = [];
            foreach (var key in entry.pull)
            {
                foreach (var shape in GetItemsWithKey(Kind.Shape, key))
                    shapes.AddExclusive(shape);
            }
            preset.SpecifiedSettings.specifiedShapes = shapes;
        }
        return true;
    }

    /// <summary>The override of the entry at the index, counted round the list; no level type and no heights.</summary>
    public bool FallbackLevelIndexLoop(int levelIndex, out LevelSettingsOverride preset)
    {
        var count = LevelsNewFood.levelsorder.Count;
        var found = TryGetPreset(count == 0 ? levelIndex : levelIndex % count, out var looped);
        preset = new LevelSettingsOverride
        {
            FinishShapeType = looped.FinishShapeType,
            SpecifiedSettings = looped.SpecifiedSettings,
        };
        if (found && !looped.IsExtraLevel)
            preset.SpecifiedSettings?.specifiedShapes.Clear();
        return found;
    }

    /// <summary>The items of the kind, in catalogue order, whose name or subcategory is the key.</summary>
    public List<ContentItem> GetItemsWithKey(Kind kind, string nameOrSubcategory) =>
        _library
            .GetItems(kind)
            .FindAll(row => row.Info.name == nameOrSubcategory || row.Info.subCategory == nameOrSubcategory)
            .ConvertAll(row => row.contentItem);

    void ICheckedContent.Check(ContentCheck check)
    {
        foreach (var (type, count) in levelPresets.CountBy(preset => preset.levelType).Where(pair => pair.Value > 1))
            check.Fail($"{count} presets are for the level type \"{type}\".");
        foreach (var preset in levelPresets)
        {
            foreach (
                var shape in preset.specifiedSettings.specifiedShapes.Where(shape => shape.info.assetType != Kind.Shape)
            )
                check.Fail($"The preset \"{preset.levelType}\" forces \"{shape.info.name}\", which is no food shape.");
        }
        CheckShippedList(check);
    }

    /// <summary>Every level type of the shipped remote list and bonus rules has a preset, and every pull names food.</summary>
    private void CheckShippedList(ContentCheck check)
    {
        var bonusTypes = ShippedRemoteValues.Read<RewardedBonusLevelsConfig.LevelsSettings>(
            RewardedBonusLevelsConfig.SettingsKey
        );
        foreach (var type in bonusTypes?.BonusForRWSettings.Keys.Where(type => GetPreset(type) == null) ?? [])
            check.Fail(
                $"{RewardedBonusLevelsConfig.SettingsKey} names the level type \"{type}\", which has no preset."
            );

        if (ShippedRemoteValues.Read<LevelsData>(LevelsNewFoodKey) is not { } shipped)
            return;

        var shapes = Resources.Load<ContentItemsLibrary>(nameof(ContentItemsLibrary)).GetItems(Kind.Shape);
        foreach (var (entry, index) in shipped.levelsorder.Select((entry, index) => (entry, index)))
        {
            check.Require(
                GetPreset(entry.leveltype) != null,
                $"{LevelsNewFoodKey} gives level {index} the type \"{entry.leveltype}\", which has no preset."
            );
            foreach (
                var key in entry.pull.Where(key =>
                    !shapes.Exists(row => row.Info.name == key || row.Info.subCategory == key)
                )
            )
                check.Fail(
                    $"{LevelsNewFoodKey} pulls \"{key}\" into level {index}, which names no food shape or subcategory."
                );
        }
    }

    /// <summary>The remote level list: one entry per level index.</summary>
    public sealed class LevelsData
    {
        public List<SerializedLevel> levelsorder = [];

        public sealed class SerializedLevel
        {
            /// <summary>Food shape names or shape subcategories.</summary>
            public List<string> pull = [];
            public string leveltype = "";
            public string customerId = "";
        }
    }

    /// <summary>What one remote entry makes of a level.</summary>
    public sealed class LevelSettingsOverride
    {
        public bool IsExtraLevel;
        public FinishShapeType FinishShapeType;
        public LevelSettings.SpecifiedSettings? SpecifiedSettings;
        public float FroskCreatorPositionY;
        public float SupplyPositionY;
        public string? LevelType;
    }
}
