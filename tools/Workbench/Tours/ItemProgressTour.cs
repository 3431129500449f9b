/*
 * Takes the item-progress screen through four saved states, each in a launch of its own. Visit
 * writes the saved progress before the player starts, waits for a rewarded video, opens the screen
 * through the cheat controller, and then takes pictures while the bar fills and once the buttons
 * are in. The claim visit goes on to watch the video and takes one more.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Core.Persistence;
using Dolcetta.DevTools.Cheats;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Progress;
using Dolcetta.Testing;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Results;
using Dolcetta.TestScene;

namespace Dolcetta.Workbench.Tours;

/// <summary>The item-progress screen: the bar filling, the doubling offer, the first item free and a later one claimed.</summary>
internal sealed class ItemProgressTour : ITour
{
    private const string Box = nameof(ItemProgressBox);

    public void Play(Photographer photographer)
    {
        Visit(photographer, item: "Rose", progress: 0, itemIndex: 0, "item-progress");
        Visit(photographer, item: "Rose", progress: 70, itemIndex: 0, "item-progress-free");
        Visit(photographer, item: "cat", progress: 80, itemIndex: 1, "item-progress-claim");
        Visit(photographer, item: "Mint", progress: 25, itemIndex: 3, "item-progress-bonus", afterBonus: true);
    }

    private static void Visit(
        Photographer photographer,
        string item,
        int progress,
        int itemIndex,
        string name,
        bool afterBonus = false
    )
    {
        // The saved JSON has to be in the preferences before StartPlayer is called. With the
        // doubled dollar sign only double braces interpolate, so the second visit stores
        // {"currentItem":"Rose","currentProgress":70,"currentItemIndex":0}.
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ =>
                    CustomPlayerPrefs.SetString(
                        ItemsProgressManager.Key,
                        $$"""{"currentItem":"{{item}}","currentProgress":{{progress}},"currentItemIndex":{{itemIndex}}}"""
                    ),
            }
        );
        game.StartPlayer();
        if (afterBonus)
            game.WinLevel(stars: 3, coins: 150, isExtra: true);
        SceneManager.Load(new Scene("Kit", Kitchen.Create()));
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        // The screen is opened only once a video is available for the doubling placement, so that
        // the offer can appear on it.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "item_progress_x2"));
        CountingState.After(game, game.Resolve<ItemProgressGraphState>());
        game.Resolve<CheatController>().ShowItemProgressScreen();
        game.WaitFor(Box);
        // The bar counts from 0 to 1 and the saved progress from 0 to 100: a start of 70 waits
        // until the fill passes 0.75, which catches the bar in motion.
        game.WaitUntil(() => game.Find<ItemProgressBox>().progressBar.FillAmount > progress / 100f + 0.05f);
        photographer.Shoot($"{name}-filling");
        game.WaitUntil(() => game.Find<ItemProgressBox>().buttonsGroup.Alpha == 1);
        game.Play(0.3f);
        photographer.Shoot(name);
        // The picture's name decides this step, so renaming the claim visit without keeping its
        // ending would drop the watched picture.
        if (name.EndsWith("claim", StringComparison.Ordinal))
        {
            game.WatchVideo($"{Box}/Claim/Video");
            game.WaitUntil(() => game.Find<ItemProgressBox>().buttonsGroup.Alpha == 1);
            photographer.Shoot($"{name}-watched");
        }
    }
}
