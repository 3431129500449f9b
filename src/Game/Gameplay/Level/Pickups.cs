using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>The keys and coins that topping collects from the tape's chunks, with their confetti and the key's shine.</summary>
public sealed class Pickups(
    Transform holder,
    Lazy<SoundHelper> soundHelper,
    VibrationService vibrationService,
    Inventory inventory,
    BalanceDataProvider balanceDataProvider,
    Pickups.Effects effects
)
{
    /// <summary>How often the key's shine turns anew to face the camera.</summary>
    private const float ShineFacingSeconds = 1 / 60f;

    /// <summary>What a pick-up shows; none of it while <see cref="IsOn"/> is false.</summary>
    public sealed record Effects(
        bool IsOn,
        Camera? Camera,
        SceneObject? KeyShine,
        Transform? ConfettiRoot,
        ParticleSystem? Confetti
    );

    /// <summary>The key leaves the tape and flies to the player's keys with its shine behind it, then goes.</summary>
    public void OnKeyTouched(SceneObject key)
    {
        vibrationService.Vibrate(HapticTypes.MediumImpact);
        inventory.CurrentLevelPickedUpKeys += 1;
        soundHelper.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        ThrowConfetti(key);
        key.Transform.SetParent(holder);
        if (effects is { IsOn: true, KeyShine: { } shine, Camera: { } camera })
            Shine(key.Transform, shine.Transform, camera.Transform);
        inventory.AddKeys(1, key.Transform, () => OnKeyArrived(key));
    }

    /// <summary>The coin goes at once and pays into the coins box.</summary>
    public void OnCoinTouched(SceneObject coin)
    {
        vibrationService.Vibrate(HapticTypes.MediumImpact);
        inventory.CurrentLevelPickedUpCoins += 1;
        soundHelper.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        ThrowConfetti(coin);
        coin.Destroy();
        inventory.IncreaseBucksBoxValue(balanceDataProvider.CoinsBoxExchange);
    }

    private void ThrowConfetti(SceneObject prize)
    {
        if (effects is not { IsOn: true, ConfettiRoot: { } root, Confetti: { } confetti })
            return;
        root.Position = prize.Transform.Position;
        confetti.Restart();
    }

    /// <summary>Hangs the shine behind the key, as seen from the camera, for as long as the key flies.</summary>
    private static void Shine(Transform key, Transform shine, Transform camera)
    {
        shine.SceneObject.SetActive(true);
        shine.SetParent(key);
        shine.LocalPosition = camera.Forward;
        shine.Rotation = Quaternion.LookRotation(camera.Forward);
        Tweens
            .Sequence(key)
            .AppendCallback(() =>
            {
                var sight = (key.Position - camera.Position).Normalized;
                shine.LocalPosition = sight;
                shine.Rotation = Quaternion.LookRotation(sight);
            })
            .AppendInterval(ShineFacingSeconds)
            .Loop();
    }

    /// <summary>The key has reached the player's keys: its shine goes back into hiding, and the key goes.</summary>
    private void OnKeyArrived(SceneObject key)
    {
        Tweens.Kill(key.Transform);
        if (effects.KeyShine is { } shine && shine.IsAlive())
        {
            shine.SetActive(false);
            shine.Transform.SetParent(holder);
            shine.Transform.LocalPosition = Vector3.Zero;
        }
        key.Destroy();
    }
}
