using Dolcetta.Core.Sound;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>Obstacles under the nozzle: the knocks a level is forgiven, and the break that brings the fail popup.</summary>
public sealed class ObstacleReactions(
    LevelRun run,
    Valve valve,
    CamShake? camShake,
    SpeedFXController? speedFX,
    Lazy<SoundHelper> soundHelper,
    VibrationService vibrationService,
    UIMessages uiMessages,
    LevelEnd end
)
{
    private const float ShakeSeconds = 1.5f;
    private const float PressResumeDelay = 1;
    private const string NozzleKnockTrigger = "Go";

    private AudioSourceWrapper? _breakSound;

    /// <summary>An obstacle lies under the nozzle this frame; it costs something only while topping flows.</summary>
    public void OnObstacle()
    {
        var outcome = run.Obstacles.Hit(valve.IsSupplyingInProcess());
        if (outcome == ObstacleHits.Outcome.Fatal)
            ProcessFatalObstacle();
        else if (outcome == ObstacleHits.Outcome.NonFatal)
            ProcessNoFatalObstacle();
    }

    /// <summary>The level is given up, as the fail popup's way out does.</summary>
    public void GiveUp()
    {
        StopFailFeedback();
        end.GiveUp();
    }

    /// <summary>The nozzle breaks: play stops, and the fail popup offers to go on for a video or to give up.</summary>
    private void ProcessFatalObstacle()
    {
        soundHelper.Value.StopMusic();
        valve._supplyAnimation?.PlayFailAnimation();
        camShake?.Play(ShakeSeconds);
        GameplayController.IsGameplayActive = false;
        speedFX?.TryToDecrease();
        valve.Supply(false, false);
        valve.SetSupplyAnimationTimeScale(0);
        _breakSound = soundHelper.Value.PlaySound(AudioKeys.Gameplay.BreakStick);
        uiMessages.ShowLevelFailAsync(0, 0, ContinueAfterFail, GiveUp).Forget();
    }

    /// <summary>A paid continue: the nozzle mends and play goes on, though every further obstacle is fatal.</summary>
    private void ContinueAfterFail()
    {
        StopFailFeedback();
        soundHelper.Value.PlayMusic(AudioKeys.Music.MusicGameplay);
        ProcessNoFatalObstacle();
        GameplayController.IsGameplayActive = true;
    }

    private void StopFailFeedback()
    {
        if (_breakSound is { IsValid: true })
            soundHelper.Value.StopSound(_breakSound);
        _breakSound = null;
        valve._supplyAnimation?.StopFailAnimation();
    }

    /// <summary>The nozzle knocks against an obstacle: the combo breaks and the nozzle stays shut for a while.</summary>
    private void ProcessNoFatalObstacle()
    {
        run.Score?.ResetCombos();
        run.Obstacles.StartPenalty();
        valve.Supply(false, false);
        speedFX?.TryToDecrease();
        var animator = valve.Transform.Parent?.SceneObject.GetComponentInChildren<Animator>();
        if (animator != null)
        {
            soundHelper.Value.PlaySound(AudioKeys.Gameplay.Block);
            valve.SetSupplyAnimationTimeScale(0);
            valve.ProcessNoFatalObstacle();
            animator.SetTrigger(NozzleKnockTrigger);
            AutonomousTimer.Create(
                PressResumeDelay,
                () =>
                {
                    camShake?.Play(ShakeSeconds);
                    valve.SetSupplyAnimationTimeScale(1);
                    vibrationService.Vibrate(HapticTypes.Failure);
                }
            );
        }
        else
        {
            camShake?.Play(ShakeSeconds);
            // A press stopped by an earlier knock must not stay stopped.
            valve.SetSupplyAnimationTimeScale(1);
            vibrationService.Vibrate(HapticTypes.Failure);
        }
        if (run.ComboBonus is { } combo)
            combo.DecreaseMultiplierProgress(combo.ComboBonusConfiguration.decreaseAtObstacles);
    }
}
