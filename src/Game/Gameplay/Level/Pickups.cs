using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>The keys and coins that topping collects from the tape's chunks.</summary>
public sealed class Pickups(
    Transform holder,
    Lazy<SoundHelper> soundHelper,
    VibrationService vibrationService,
    Inventory inventory,
    BalanceDataProvider balanceDataProvider
)
{
    /// <summary>The key leaves the tape and flies to the player's keys, then goes.</summary>
    public void OnKeyTouched(SceneObject key)
    {
        vibrationService.Vibrate(HapticTypes.MediumImpact);
        inventory.CurrentLevelPickedUpKeys += 1;
        soundHelper.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        key.Transform.SetParent(holder);
        inventory.AddKeys(1, key.Transform, () => key.Destroy());
    }

    /// <summary>The coin goes at once and pays into the coins box.</summary>
    public void OnCoinTouched(SceneObject coin)
    {
        vibrationService.Vibrate(HapticTypes.MediumImpact);
        inventory.CurrentLevelPickedUpCoins += 1;
        soundHelper.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        coin.Destroy();
        inventory.IncreaseBucksBoxValue(balanceDataProvider.CoinsBoxExchange);
    }
}
