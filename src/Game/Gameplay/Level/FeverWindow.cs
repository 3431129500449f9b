using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Hud;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// The fever window: its colours, streaks and sound while the nozzle is in it, the tally over each of its chunks, and
/// the coins its good chunks pay into the coins box at its end.
/// </summary>
public sealed class FeverWindow(
    LevelRun run,
    Conveyor conveyor,
    SceneVisual? sceneVisual,
    SpeedFXController? speedFX,
    GameplayRoomUI ui,
    Lazy<SoundHelper> soundHelper,
    Inventory inventory,
    GameplayRules gameplayRules,
    RemoteConfigsWrapper remoteConfigsWrapper
)
{
    private AudioSourceWrapper? _feverModeSound;

    /// <summary>The nozzle enters the fever window under the gate it has just reached.</summary>
    public void OnFeverModeActuallyStarted(Collider gate)
    {
        if (run.IsTubeInFeverZone)
            return;
        run.IsTubeInFeverZone = true;
        gate.SceneObject.GetComponentInParent<RibbonController>()?.StartRibbonAnimation();
        speedFX?.SetMax();
        speedFX?.SetFeverColor();
        conveyor.SetFeverColor();
        sceneVisual?.ApplyColorScheme(sceneVisual.FeverModeScheme);
        ui.OnFeverModeStarts();
        _feverModeSound = soundHelper.Value.PlaySound(AudioKeys.Gameplay.FeverMode_intrigue);
    }

    /// <summary>A chunk of the fever run has passed the nozzle: a good one shows the tally so far and shines.</summary>
    public void OnFeverChunkFinished(ShapesChunk chunk, float filling)
    {
        run.FeverModeHelper.OnChunkFinished(chunk, filling, out var caption);
        if (caption != null && gameplayRules.FeverNumbers.Value)
            chunk.GetFirstShape().ShowText(caption);
        if (!string.IsNullOrEmpty(caption))
            conveyor.AddShine(chunk);
    }

    /// <summary>The fever window's last chunk has passed: the good chunks pay into the coins box.</summary>
    public void OnFeverModeFinished()
    {
        run.IsTubeInFeverZone = false;
        speedFX?.SetNormalColor();
        conveyor.SetNormalColor();
        if (sceneVisual != null && run.LevelScheme != null)
            sceneVisual.ApplyColorScheme(run.LevelScheme);
        run.FeverModeHelper.Finish(out var prize, out var isPerfect);
        inventory.CurrentLevelFeverCompletions += 1;
        // A remote multiplier below nothing takes nothing out of the box.
        var coins = Math.Max((long)remoteConfigsWrapper.feverCoinsMultiplier * prize, 0);
        inventory.IncreaseBucksBoxValue(int.CreateSaturating(coins));
        ui.OnFeverModeFinished(prize, isPerfect);
        StopSound();
        if (prize >= 1)
            soundHelper.Value.PlaySound(AudioKeys.Gameplay.FeverMode_off);
    }

    /// <summary>Stops and forgets the looping fever sound.</summary>
    public void StopSound()
    {
        soundHelper.Value.StopSound(_feverModeSound);
        _feverModeSound = null;
    }
}
