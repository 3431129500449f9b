using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services.Haptics;

namespace Dolcetta.Gameplay.Level;

/// <summary>What the tape and the topping report: judged chunks, the fever window, keys, coins and topping contacts.</summary>
public sealed partial class GameplayController
{
    /// <summary>A chunk of shapes has passed the nozzle with the given share of it covered.</summary>
    private void Conveyour_OnChunkFinished(ShapesChunk chunk, float filling)
    {
        if (!_isStarted)
            return;
        // The first chunk after the start was mostly laid before it.
        if (!_isResultCalculation)
        {
            _isResultCalculation = true;
            return;
        }
        // Once the finish has shut the nozzle, what still passes it could not be piped, so it is not judged.
        var judged = State == GameplayState.Process;
        var passed = judged && (PerfectsController?.AddResult(filling, true) ?? false);
        if (judged && !IsTubeInFeverZone)
        {
            if (passed)
                speedFXController?.TryToIncrease();
            else
                speedFXController?.TryToDecrease();
        }
        if (chunk.IsFeverChunk)
        {
            FeverModeHelper.OnChunkFinished(chunk, filling, out var caption);
            if (caption != null && _gameplayRules?.FeverNumbers.Value == true)
                chunk.GetFirstShape().ShowText(caption);
            if (!string.IsNullOrEmpty(caption))
                Conveyour?.AddShine(chunk);
        }
        if (chunk.isLastFeverChunk)
            OnFeverModeFinished();
    }

    /// <summary>The nozzle enters the fever window: colours, streaks and the fever sound.</summary>
    private void OnFeverModeActuallyStarted(Collider gate)
    {
        if (IsTubeInFeverZone)
            return;
        IsTubeInFeverZone = true;
        gate.SceneObject.GetComponentInParent<RibbonController>()?.StartRibbonAnimation();
        speedFXController?.SetMax();
        speedFXController?.SetFeverColor();
        Conveyour?.SetFeverColor();
        if (SceneVisual != null)
            SceneVisual.ApplyColorScheme(SceneVisual.FeverModeScheme);
        _gameplayRoom?.UI?.OnFeverModeStarts();
        _feverModeSound = _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.FeverMode_intrigue);
    }

    /// <summary>The fever window's last chunk has passed: the good chunks pay into the coins box.</summary>
    private void OnFeverModeFinished()
    {
        IsTubeInFeverZone = false;
        speedFXController?.SetNormalColor();
        Conveyour?.SetNormalColor();
        if (SceneVisual != null && _levelScheme != null)
            SceneVisual.ApplyColorScheme(_levelScheme);
        FeverModeHelper.Finish(out var prize, out var isPerfect);
        if (_inventory != null)
        {
            _inventory.CurrentLevelFeverCompletions += 1;
            _inventory.IncreaseBucksBoxValue((_remoteConfigsWrapper?.FeverCoinsMultiplier ?? 0) * prize);
        }
        _gameplayRoom?.UI?.OnFeverModeFinished(prize, isPerfect);
        StopSound();
        if (prize >= 1)
            _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.FeverMode_off);
    }

    private void Conveyour_OnKeyTouched(SceneObject key)
    {
        _vibrationService?.Vibrate(HapticTypes.MediumImpact);
        _inventory?.CurrentLevelPickedUpKeys += 1;
        _soundHelper?.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        key.Transform.SetParent(Transform);
        _inventory?.AddKeys(1, key.Transform, () => key.Destroy());
    }

    private void Conveyour_OnCoinTouched(SceneObject coin)
    {
        _vibrationService?.Vibrate(HapticTypes.MediumImpact);
        _inventory?.CurrentLevelPickedUpCoins += 1;
        _soundHelper?.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        coin.Destroy();
        if (_balanceDataProvider != null)
            _inventory?.IncreaseBucksBoxValue(_balanceDataProvider.CoinsBoxExchange);
    }

    /// <summary>A topping ring touches something for the first time.</summary>
    private void FroskCollisionHandler(Collider collider, FroskParticle particle, Vector3 point)
    {
        if (collider.SceneObject.Tag == "tape" && collider.Transform.Position.X > LostToppingX)
        {
            Score?.ResetCombos();
            if (ComboBonus is { MultiplierValue: <= LostToppingMultiplier })
                OnFroskLost?.Invoke();
            PerfectsController?.AddResult(0, false);
            if (!IsTubeInFeverZone)
                speedFXController?.TryToDecrease();
            ComboBonus?.DecreaseMultiplierProgressAtMissing();
        }
        if (collider.SceneObject.GetComponentInParent<Shape>() is { } shape)
        {
            Conveyour?.OnShapeCollidedByFrosk(shape, point);
            if (ComboBonusIncreaseAvailable)
            {
                ComboBonus?.IncreaseComboMultiplier();
                ComboBonus?.IncreaseComboScore();
            }
        }
    }
}
