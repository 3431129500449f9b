/*
 * Builds the playable level in one asynchronous pass, from waiting for the level asset and the
 * display to switching play on. Each step uses what earlier ones made: the tape needs the level's
 * generator, the nozzle needs the tape, and the judge needs the combo. Because loading is awaited
 * in between, IsGameplayActive is set last.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Level;

/// <summary>Building the level scene when the controller is created.</summary>
public sealed partial class GameplayController
{
    /// <summary>Places the level and readies its tape, nozzle, score and combo; play is active at its end.</summary>
    private async Task CreateScene()
    {
        // The display is made beside the controller in the same scene; both are alive from the next frame.
        await Wait.Until(() => Context?.LevelAsset != null && _gameplayRoom?.UI != null);
        var context = Context!;
        var settings = context.LevelSettings;
        _currentLevel = _levelFactory!.Create(context.LevelAsset!, spawnPoint ?? Transform);
        CurrentLevelAsset = _currentLevel;
        LevelFinish = _levelFinishFactory!.Create(settings, context.LevelAsset!);
        var timeToFinish = _balanceDataProvider!.GetTimeToFinish(_inventory!.CurrentLevelIndex, _currentLevel);
        // Set before the particles and the score, which both read it.
        SpeedScale = _balanceDataProvider.GameplaySpeed;
        speedParticles?.SetActive(_enableEffects && SpeedScale > FastSpeedThreshold);

        var valve = Valve!;
        var emitter = valve.GetFroskCreator()!;
        var generator = _currentLevel.RequireComponent<ShapeGenerator>();
        // Subscribed before the tape is initialised and generation is allowed, so no fever run
        // starts uncounted.
        generator.FeverRunStarted += count => FeverModeHelper.Start(count);
        var content = new TapeContent
        {
            FoodShapes = context.FoodShapes,
            Finish = _levelsGraph!.GetFinishShapeSettings(settings.finishShapeType),
        };
        await Conveyour!.InitializeAsync(
            generator,
            settings,
            content,
            emitter,
            Conveyour_OnChunkFinished,
            Conveyour_OnKeyTouched,
            Conveyour_OnCoinTouched,
            _enableEffects
        );
        if (Camera != null)
            Billboards?.Initialize(Camera);

        var nozzle = await _contentManager!.LoadContentAsset<ValveAsset>(context.Valve);
        // A level without its own finishing nozzle reuses the normal one; the normal one has no
        // fallback.
        var finishNozzle = await _contentManager.LoadContentAsset<ValveAsset>(context.FinishValve) ?? nozzle;
        await valve.Init(Conveyour, nozzle!, finishNozzle!, FroskCollisionHandler, settings, _enableEffects);

        if (SceneVisual != null)
        {
            // An empty list of specified schemes falls through to the periodic choice.
            if (settings.useSpecifiedBackground && settings.specifiedSettings.colorSchemes.Count > 0)
                SceneVisual.ApplyRandomColorScheme(settings.specifiedSettings.colorSchemes);
            else
                SceneVisual.ApplyNextColorSchemeWithPeriod(SceneVisual.COLOR_SCHEMES_PERIOD);
            // Remembered because the fever window recolours the scene and OnFeverModeFinished
            // restores this scheme.
            _levelScheme = SceneVisual.CurrentScheme;
        }
        var rules = _gameplayRules!;
        var scorePerTick = rules.FastGame.Value ? rules.ScorePerTickFastGame.Value : rules.ScorePerTickNormalGame.Value;
        // The score turns the speed into its progress offset once, here: at speed 2 the 8 seconds
        // become 4. The later reset of SpeedScale at the finish does not change it.
        Score = new Score(timeToFinish, scorePerTick, SpeedScale);

        // If no skin loads, the emitter keeps the one it has.
        if (await _contentManager.LoadContentAsset<FroskSkinAsset>(context.FroskSkin) is { } skin)
            emitter.SetFroskSkin(skin);
        valve._supplyAnimation?.StopFailAnimation();
        State = GameplayState.Process;
        if (_currentLevel.FinalJar is { } jar)
        {
            _finalJar = jar.Instantiate();
            // Hidden until AfterNozzleLift places it on the dessert.
            _finalJar.SceneObject.SetActive(false);
        }
        _soundHelper?.Value.PlayMusic(AudioKeys.Music.MusicGameplay);
        generator.preStartGenerationAvailable = true;

        var ui = _gameplayRoom!.UI!;
        var view = ui.comboBonusView;
        // Must come before the judge, which reads the multiplier to decide whether a bad chunk is
        // forgiven.
        ComboBonus = new GameplayComboBonus(this, view, view.comboBonusConfiguration);
        PerfectsController = new PerfectsController(ComboBonus, negativeEmojiCoolDown, MinFillingForGoodResult);
        await ui.OnStart();
        IsGameplayActive = true;
    }
}
