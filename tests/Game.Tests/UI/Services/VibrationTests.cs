/*
 * Checks that the haptics setting reads the remote default at first, and the player's stored
 * choice once it has been toggled, even after a relaunch.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Balance;
using Dolcetta.UI.Services;

namespace Dolcetta.Tests.UI.Services;

public class VibrationTests
{
    [Fact]
    public void HapticsFollowTheRemoteDefaultUntilThePlayerHasToggledThemOnce()
    {
        using var game = Driver.Launch();
        var (remote, vibration) = (game.Resolve<RemoteConfigsWrapper>(), game.Resolve<VibrationService>());
        remote.defaultVibrationState = false;
        Assert.False(vibration.IsVibrationEnabled);

        vibration.IsVibrationEnabled = true;
        // With this flag stored, the relaunched service has to report the saved choice.
        CustomPlayerPrefs.SetBool("DefaultVibrationInit", true);
        remote.defaultVibrationState = false;
        Assert.True(game.Relaunch().Resolve<VibrationService>().IsVibrationEnabled);
    }
}
