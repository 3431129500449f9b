/*
 * Follows one player's piggy bank through two launches: coins are put in, the game is relaunched
 * five hours later so that the offline reward appears, and the bank is then opened part full,
 * topped up, opened again and paid out. Pictures of moving coins are timed by hand, while the
 * local Shoot lets a box settle first.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Screens.Piggy;
using Dolcetta.Testing;
using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Tours;

/// <summary>The piggy bank half full and full, its payout, and the offline reward pouring in until it is full.</summary>
internal sealed class PiggyTour : ITour
{
    private const float SecondsToSettle = 1.2f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        inventory.IncreaseBucksBoxValue(210);
        game.Relaunch(after: TimeSpan.FromHours(5));
        // The player is started anew after the relaunch, and the later top-up goes to this
        // inventory instead of the one from before.
        inventory = game.StartPlayer();
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        game.Play(SecondsToSettle);
        game.ShowMenu(PiggyTemplates.Button());
        game.Play(0.75f);
        photographer.Shoot("piggy-reward-coins");
        game.Play(1.1f);
        photographer.Shoot("piggy-reward-landed");
        game.WaitUntilGone("CoinsPiggyRewardBox");
        game.Click("Menu/PiggyBank");
        Shoot("piggy-filling");
        game.Click("CoinsPiggyBox/Close");
        game.WaitUntilGone("CoinsPiggyBox");

        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        // The video has to be available before the full bank is opened and its payout clicked.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "coins_piggy_box"));
        inventory.IncreaseBucksBoxValue(500);
        game.Click("Menu/PiggyBank");
        Shoot("piggy-full");
        game.Click("CoinsPiggyBox/Get");
        game.Play(0.35f);
        photographer.Shoot("piggy-paying");

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
