using Dolcetta.Ads.InScene;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.UI.Popups;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// Builds the level's scene from its context: places the level, readies the tape, the nozzle, the background, the
/// score and the topping skins, and lets the tape scroll its first shapes while the player has yet to start.
/// </summary>
public sealed class LevelSceneSetup(
    LevelRun run,
    GameplayRoomContext context,
    Conveyor conveyor,
    Valve valve,
    ConveyorBillboards? billboards,
    Camera? camera,
    SceneVisual? sceneVisual,
    Transform spawnPoint,
    SceneObject? speedParticles,
    GameplayController.LevelFactory levelFactory,
    LevelFinish.IFactory levelFinishFactory,
    BalanceDataProvider balanceDataProvider,
    Inventory inventory,
    LevelsGraph levelsGraph,
    ContentManager contentManager,
    GameplayRules gameplayRules,
    Lazy<SoundHelper> soundHelper,
    Lazy<PopupManager> popupManager,
    bool enableEffects
)
{
    /// <summary>Above this the game runs faster than its base speed, and the speed streaks show it.</summary>
    private const float FastSpeedThreshold = 1.0001f;

    /// <summary>Runs the set-up; the tape and the nozzle report to the handlers given.</summary>
    public async Task CreateScene(
        Action<ShapesChunk, float> onChunkFinished,
        Action<SceneObject> onKeyTouched,
        Action<SceneObject> onCoinTouched,
        Action<Collider, FroskParticle, Vector3> onFroskCollision
    )
    {
        var settings = context.LevelSettings;
        var level = run.Level = levelFactory.Create(context.LevelAsset!, spawnPoint);
        run.LevelFinish = levelFinishFactory.Create(settings, context.LevelAsset!);
        var timeToFinish = balanceDataProvider.GetTimeToFinish(inventory.CurrentLevelIndex, level);
        run.SpeedScale = balanceDataProvider.GameplaySpeed;
        speedParticles?.SetActive(enableEffects && run.SpeedScale > FastSpeedThreshold);

        var emitter = valve.GetFroskCreator()!;
        var generator = level.RequireComponent<ShapeGenerator>();
        generator.FeverRunStarted += count => run.FeverModeHelper.Start(count);
        var content = new TapeContent
        {
            FoodShapes = context.FoodShapes,
            Finish = levelsGraph.GetFinishShapeSettings(settings.finishShapeType),
        };
        await conveyor.InitializeAsync(
            generator,
            settings,
            content,
            emitter,
            onChunkFinished,
            onKeyTouched,
            onCoinTouched,
            enableEffects
        );
        if (camera != null)
            billboards?.Initialize(camera);

        var nozzle = await contentManager.LoadContentAsset<ValveAsset>(context.Valve);
        var finishNozzle = await contentManager.LoadContentAsset<ValveAsset>(context.FinishValve) ?? nozzle;
        await valve.Init(conveyor, nozzle!, finishNozzle!, onFroskCollision, settings, enableEffects);

        ApplyBackground(settings);
        var scorePerTick = gameplayRules.FastGame.Value
            ? gameplayRules.ScorePerTickFastGame.Value
            : gameplayRules.ScorePerTickNormalGame.Value;
        run.Score = new Score(timeToFinish, scorePerTick, run.SpeedScale);

        if (await contentManager.LoadContentAsset<FroskSkinAsset>(context.FroskSkin) is { } skin)
            await emitter.SetFroskSkinWithoutSaving(skin.Name);
        run.FinishingSkin = await contentManager.LoadContentAsset<FroskSkinAsset>(context.FinishFroskSkin);
        valve._supplyAnimation?.StopFailAnimation();
        run.State = GameplayController.GameplayState.Process;
        if (level.FinalJar is { } jar)
        {
            run.FinalJar = jar.Instantiate();
            run.FinalJar.SceneObject.SetActive(false);
        }
        // The subscription offer has music of its own, and brings the level's back when it closes.
        if (!popupManager.Value.IsSubscriptionPopupActive())
            soundHelper.Value.PlayMusic(AudioKeys.Music.MusicGameplay);
        generator.preStartGenerationAvailable = true;
    }

    /// <summary>The level's own colours when it names them, else the next of the scene's; the fever's end brings them back.</summary>
    private void ApplyBackground(LevelSettings settings)
    {
        if (sceneVisual == null)
            return;
        if (settings.useSpecifiedBackground && settings.specifiedSettings.colorSchemes.Count > 0)
            sceneVisual.ApplyRandomColorScheme(settings.specifiedSettings.colorSchemes);
        else
            sceneVisual.ApplyNextColorSchemeWithPeriod(SceneVisual.COLOR_SCHEMES_PERIOD);
        run.LevelScheme = sceneVisual.CurrentScheme;
    }
}
