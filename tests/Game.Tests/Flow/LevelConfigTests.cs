/*
 * Covers how level settings are put together from remote entries, presets and balance overrides,
 * and when a bonus level asks for a video. The Levels helper puts a parsed list into the game's
 * LevelsRemoteConfig. TryApplyPreset then looks up the entry by level index and its preset by
 * level type, and writes the result into the LevelSettings it is handed. The tests therefore fill
 * those settings with contrary values first, to see which ones are overwritten and which survive.
 */
using Dolcetta.Ads;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.RemoteConfig;

namespace Dolcetta.Tests.Flow;

public sealed class LevelConfigTests
{
    [Fact]
    public void ARemoteEntryGivesItsPresetAndPullsFoodByNameOrSubcategory()
    {
        using var game = Driver.Launch();
        var levels = Levels(
            game,
            """{"levelsorder":[{"pull":["tart","cherry_pie","waffle_3"],"leveltype":"Default"},{"pull":[],"leveltype":"Sushi"}]}"""
        );
        var regular = new LevelSettings { levelType = "Other", isBonusLevel = true };
        Assert.True(levels.TryApplyPreset(regular, 0, isTutorial: false));
        Assert.Equal(("Default", false, true), (regular.levelType, regular.isBonusLevel, regular.useSpecifiedShapes));
        // Three words give four items: "tart" names a subcategory, and its two tarts stand where
        // the word stood, ahead of the items pulled by name.
        Assert.Equal(
            ["berry_tart", "lemon_tart", "cherry_pie", "waffle_3"],
            Names(regular.specifiedSettings.specifiedShapes)
        );

        var themed = new LevelSettings();
        Assert.True(levels.TryApplyPreset(themed, 1, isTutorial: false));
        Assert.Equal((true, FinishShapeType.Sushi), (themed.isBonusLevel, themed.finishShapeType));
        // The entry pulls nothing, yet the level still gets specified shapes.
        Assert.Equal(["nigiri", "maki_rolls"], Names(themed.specifiedSettings.specifiedShapes));
    }

    [Fact]
    public void TheTutorialKeepsItsOwnNozzleAndTopping()
    {
        using var game = Driver.Launch();
        // The player's data is started first because the nozzle is taken from its content.
        var player = game.StartPlayerData();
        var levels = Levels(game, """{"levelsorder":[{"pull":["waffle_3"],"leveltype":"Default"}]}""");
        var nozzle = player.Content.GetContentItem("cat");
        var tutorial = new LevelSettings { specifiedSettings = { specifiedNozzle = nozzle } };
        Assert.True(levels.TryApplyPreset(tutorial, 0, isTutorial: true));
        Assert.Same(nozzle, tutorial.specifiedSettings.specifiedNozzle);
        // The nozzle counts as specified because the tutorial brought one; no topping was given,
        // so that flag stays off.
        Assert.True(tutorial.useSpecifiedNozzle && !tutorial.useSpecifiedFrosk);
    }

    [Fact]
    public void TheBackgroundIsForcedExactlyWhenThePresetBringsColourSchemes()
    {
        using var game = Driver.Launch();
        var levels = Levels(game, """{"levelsorder":[{"pull":[],"leveltype":"Default"}]}""");
        // The level starts with the flag on and a scheme of its own, so a false afterwards shows
        // that the preset decides and not what the level held.
        var own = new LevelSettings { useSpecifiedBackground = true, specifiedSettings = { colorSchemes = [new()] } };
        Assert.True(levels.TryApplyPreset(own, 0, isTutorial: false));
        Assert.False(own.useSpecifiedBackground);

        var scheme = new ColorScheme { BackgroundBright = Color.Black };
        var preset = new LevelPreset { levelType = "Default", specifiedSettings = { colorSchemes = [scheme] } };
        // The remote list still names "Default" at index 0, so swapping the presets is enough to
        // change what the next call finds.
        levels.levelPresets = [preset];
        var themed = new LevelSettings();
        Assert.True(levels.TryApplyPreset(themed, 0, isTutorial: false));
        Assert.True(themed.useSpecifiedBackground);
        Assert.Equal([scheme], themed.specifiedSettings.colorSchemes);
        // The level gets a list of its own with the same schemes, so adding to or removing from it
        // leaves the preset as it was for later levels.
        Assert.NotSame(preset.specifiedSettings.colorSchemes, themed.specifiedSettings.colorSchemes);
    }

    /// <summary>
    /// The first case finds an entry whose type has no preset; the second asks for index 1 in a
    /// list of one. Both return false before anything is written, even the shapes that the entry
    /// pulls.
    /// </summary>
    [Theory]
    [InlineData("""{"levelsorder":[{"pull":["waffle_3"],"leveltype":"Unheard"}]}""", 0)]
    [InlineData("""{"levelsorder":[{"pull":["waffle_3"],"leveltype":"Default"}]}""", 1)]
    public void AnEntryWithoutAPresetOrBeyondTheListChangesNothing(string list, int levelIndex)
    {
        using var game = Driver.Launch();
        var levels = Levels(game, list);
        var settings = new LevelSettings { levelType = "Own", supplyPositionY = 2 };
        Assert.False(levels.TryApplyPreset(settings, levelIndex, isTutorial: false));
        Assert.Equal(("Own", 2f, false), (settings.levelType, settings.supplyPositionY, settings.useSpecifiedShapes));
    }

    [Fact]
    public void ABonusLevelAsksForItsVideoOnceAndNotOfASubscriber()
    {
        using var game = Driver.Launch();
        game.StartPlayerData();
        // Kept in a variable so that the subscription can be switched on later; the config reads
        // it again at each question.
        var info = new Purchases();
        var bonus = Container.Project.New<RewardedBonusLevelsConfig>(info);
        game.Resolve<RemoteConfigService>().Bind(bonus);
        Assert.Equal(RewardedBonusLevelState.Rewarded, bonus.GetRewardedVideoState(12, "Pizza"));
        Assert.Equal(RewardedBonusLevelState.Free, bonus.GetRewardedVideoState(12, "Default"));

        bonus.SetLevelStartResult("Pizza", 12, wasSkipped: false);
        Assert.Equal(RewardedBonusLevelState.RewardedVideoWatched, bonus.GetRewardedVideoState(12, "Pizza"));
        Assert.True(CustomPlayerPrefs.GetBool("rewarded_level_watched_pizza"));
        // A skipped start records nothing as watched, so the same level asks for its video again.
        bonus.SetLevelStartResult("Sushi", 20, wasSkipped: true);
        Assert.Equal(RewardedBonusLevelState.Rewarded, bonus.GetRewardedVideoState(20, "Sushi"));

        bonus.IsOneTimeRewardedEnabled = true;
        // With the one-time rule, the pizza video watched at level 12 frees pizza at level 30 too.
        // Sushi was only skipped, so the NoAds below comes from the subscription.
        Assert.Equal(RewardedBonusLevelState.Free, bonus.GetRewardedVideoState(30, "Pizza"));
        info.IsSubscriptionActive = true;
        Assert.Equal(RewardedBonusLevelState.NoAds, bonus.GetRewardedVideoState(30, "Sushi"));
    }

    [Fact]
    public void ALevelOverrideReplacesTheWholeBalanceOfItsIndex()
    {
        var data = new LevelBalanceData
        {
            mainLevelsBalance = { lengthStart = 150, levelLengthDelta = 1 },
            overrides =
            [
                new()
                {
                    levelIndex = 10,
                    levelBalance = new() { lengthStart = 200 },
                },
                new()
                {
                    levelIndex = 10,
                    levelBalance = new() { lengthStart = 300 },
                },
                new() { levelIndex = 4 },
            ],
        };
        // Level 10 takes the first of its two overrides, 200 and not 300. Its delta is 0 and not
        // the main 1, since fields left out of an override are not filled from the main balance.
        // Level 4's override carries no balance, so the main 150 applies.
        Assert.Equal(
            (150f, 200f, 0f, 150f),
            (data.GetLengthStart(0), data.GetLengthStart(10), data.GetLengthDelta(10), data.GetLengthStart(4))
        );
    }

    private static LevelsRemoteConfig Levels(Driver game, string list)
    {
        var levels = game.Resolve<LevelsRemoteConfig>();
        // Replaces the list on the instance that the game itself resolves, so the presets already
        // loaded there stay in use.
        levels.LevelsNewFood = FieldJson.Read<LevelsRemoteConfig.LevelsData>(list)!;
        return levels;
    }

    private static string[] Names(List<ContentItem> items) => [.. items.Select(item => item.info.name)];
}
