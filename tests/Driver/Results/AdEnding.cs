using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Testers;

namespace Dolcetta.Testing.Results;

/// <summary>How the player leaves a rewarded video.</summary>
public enum AdEnding
{
    Watched,
    ClosedEarly,
    FailedToShow,
}

/// <summary>Rewarded videos as a player meets them on a screen: offered, then watched, cut short or not shown.</summary>
public static class RewardedVideos
{
    extension(Driver game)
    {
        /// <summary>Offers a video on these placement settings from the next screen on, and waits until one is loaded.</summary>
        public void OfferVideos(RewardedVideoShowingAdsState state, params string[] settings)
        {
            var data = game.Resolve<AdvertisingAbTestData>();
            foreach (var placement in data.GetRewardsSettings())
            {
                if (settings.Contains(placement.PlacementName))
                    (placement.RvSettings.RewardedMain, placement.RvSettings.RewardedLoop) = ([], [state]);
            }
            var ads = game.Resolve<IAdvertisingManager>();
            game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));
        }

        /// <summary>Presses the video button, and ends the video that it starts as the player would.</summary>
        public void WatchVideo(string button, AdEnding ending)
        {
            if (ending == AdEnding.FailedToShow)
            {
                game.Switch(new Switches { AdDisplayFails = true });
                game.Play(1);
            }
            game.Click(button);
            if (ending != AdEnding.FailedToShow)
            {
                game.WaitFor("AdCard/Close");
                game.Play(ending == AdEnding.Watched ? LocalAdMediation.RewardedSeconds : 1);
                game.Click("AdCard/Close");
            }
            game.Play(0.5f);
            if (ending == AdEnding.FailedToShow)
                game.Switch(new Switches());
        }
    }
}
