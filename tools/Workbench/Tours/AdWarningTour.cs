/*
 * Photographs the warning window that comes up when the player stands idle. The setup writes a
 * settings file with showInactivityInterstitial set to the text "true", since the values are
 * strings. The player is then moved to level index 5, and nothing is clicked until the window's
 * ShowAds element appears.
 */
using Dolcetta.Ads.Game.Warning;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Tours;

/// <summary>The warning before the interstitial that follows idling, reached by standing idle.</summary>
internal sealed class AdWarningTour : ITour
{
    private const float IdleSeconds = 45;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch(
            new Setup
            {
                Given = game =>
                    SafeFile.TryWrite(
                        Path.Combine(game.Folder, ServiceFiles.Folder, LocalRemoteConfig.FileName),
                        GeneralJson.Write(new Dictionary<string, string> { ["showInactivityInterstitial"] = "true" })
                    ),
            }
        );
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        game.Resolve<Inventory>().CurrentLevelIndex = 5;
        // With no input in between, this wait is itself the idling.
        game.WaitFor($"{nameof(WindowWarningInterstitial)}/ShowAds", IdleSeconds);
        game.Play(1);
        photographer.Shoot("ad-warning");
    }
}
