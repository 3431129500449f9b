using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>Obstacles under the nozzle: the knocks it is forgiven, and the break that brings the fail popup.</summary>
public sealed partial class GameplayController
{
    private void OnObstacle(ObstacleHits.Outcome outcome)
    {
        if (outcome == ObstacleHits.Outcome.Fatal)
            ProcessFatalObstacle();
        else if (outcome == ObstacleHits.Outcome.NonFatal)
            ProcessNoFatalObstacle();
    }

    /// <summary>The nozzle breaks: play stops, and the fail popup offers to go on for a video or to give up.</summary>
    private void ProcessFatalObstacle()
    {
        var valve = Valve!;
        _soundHelper?.Value.StopMusic();
        valve._supplyAnimation?.PlayFailAnimation();
        _camShake?.Play(ShakeSeconds);
        IsGameplayActive = false;
        speedFXController?.TryToDecrease();
        valve.Supply(false, false);
        valve.SetSupplyAnimationTimeScale(0);
        _breakSound = _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.BreakStick);
        _uiMessages?.ShowLevelFailAsync(0, 0, ContinueAfterFail, AbortAfterFail).Forget();
    }

    /// <summary>A paid continue: the nozzle mends and play goes on, though every further obstacle is fatal.</summary>
    private void ContinueAfterFail()
    {
        StopFailFeedback();
        _soundHelper?.Value.PlayMusic(AudioKeys.Music.MusicGameplay);
        ProcessNoFatalObstacle();
        IsGameplayActive = true;
    }

    /// <summary>The level is given up: it counts as lost and the flow moves on without a result.</summary>
    private void AbortAfterFail()
    {
        if (_isOver)
            return;
        _isOver = true;
        IsGameplayActive = false;
        TrackLevelFinish(completed: false);
        StopFailFeedback();
        _metagameRoomContext?.GameplayResult = MetagameRoomContext.GameplaySessionResult.Failed;
        _gameplayGraphState!.GoNext();
    }

    private void StopFailFeedback()
    {
        if (_breakSound is { IsValid: true })
            _soundHelper?.Value.StopSound(_breakSound);
        _breakSound = null;
        Valve?._supplyAnimation?.StopFailAnimation();
    }

    /// <summary>The nozzle knocks against an obstacle: the combo breaks and the nozzle stays shut for a while.</summary>
    private void ProcessNoFatalObstacle()
    {
        var valve = Valve!;
        Score?.ResetCombos();
        _obstacles.StartPenalty();
        valve.Supply(false, false);
        speedFXController?.TryToDecrease();
        var animator = valve.Transform.Parent?.SceneObject.GetComponentInChildren<Animator>();
        if (animator != null)
        {
            _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.Block);
            valve.SetSupplyAnimationTimeScale(0);
            valve.ProcessNoFatalObstacle();
            animator.SetTrigger("Go");
            AutonomousTimer.Create(
                PressResumeDelay,
                () =>
                {
                    _camShake?.Play(ShakeSeconds);
                    valve.SetSupplyAnimationTimeScale(1);
                    _vibrationService?.Vibrate(HapticTypes.Failure);
                }
            );
        }
        else
        {
            _camShake?.Play(ShakeSeconds);
            // A press stopped by an earlier knock must not stay stopped.
            valve.SetSupplyAnimationTimeScale(1);
            _vibrationService?.Vibrate(HapticTypes.Failure);
        }
        if (ComboBonus != null)
            ComboBonus.DecreaseMultiplierProgress(ComboBonus.ComboBonusConfiguration.decreaseAtObstacles);
    }
}
