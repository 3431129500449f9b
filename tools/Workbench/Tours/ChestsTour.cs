/*
 * Photographs the chest screens in three independent parts, each with a game of its own, so
 * nothing earned in one carries into the next. Within a part the order matters: keys are given
 * before the screen opens, and each shot is timed by the Play call just before it, so changing a
 * duration changes the moment caught.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Screens.Chests;
using Dolcetta.Testing;
using Dolcetta.Testing.Chests;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Styling;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The chest screens: the nine chests coming in, opened onto coins and onto the best prize, and asking for keys;
/// the first single chest, free with its bubble, and a later one for a video; and the cafe's gift flying in and open.
/// </summary>
internal sealed class ChestsTour : ITour
{
    public void Play(Photographer photographer)
    {
        NineChests(photographer);
        SingleChest(photographer);
        CafeGift(photographer);
    }

    private static void NineChests(Photographer photographer)
    {
        using var game = Driver.Launch();
        game.PlayerWithKeys(3);
        game.Enter(game.Resolve<NineChestsGraphState>());
        game.Play(0.45f);
        photographer.Shoot("chests-nine-appear");
        var box = game.Find<ChestsBox>();
        // The chests are tapped only once every one of them accepts input.
        game.WaitUntil(() => box._chests.TrueForAll(chest => chest.Button.Interactable), seconds: 5);
        game.Play(0.6f);
        photographer.Shoot("chests-nine");

        var first = game.CoinChest(box);
        game.TapChest(box, first);
        game.Play(0.5f);
        photographer.Shoot("chests-nine-opening");
        game.Play(1.5f);
        photographer.Shoot("chests-nine-coins");
        game.WaitUntil(() => !box.IsAnyChestOpening, seconds: 5);
        // With the first tap these make three openings, matching the three keys given at the
        // start. CoinChest is asked again each time because the chest it gave before has been
        // opened by then.
        game.OpenChest(box, game.CoinChest(box));
        game.OpenChest(box, game.CoinChest(box));
        game.WaitForChestVideo(ChestsBox.VideoPlacement);
        game.Play(1.6f);
        photographer.Shoot("chests-nine-ask");
        game.WatchVideo("ChestsBox/Video");
        game.Play(1);
        // The best prize is left until after the video; the earlier openings all go to coin
        // chests, so this picture is still to be had.
        game.TapChest(box, box.BestPrizeIndex);
        game.WaitFor("ChestsBox/RewardPanel/Get");
        game.Play(0.8f);
        photographer.Shoot("chests-nine-prize");
        game.Click("ChestsBox/RewardPanel/Get");
        game.Play(1);
        photographer.Shoot("chests-nine-after-prize");
    }

    private static void SingleChest(Photographer photographer)
    {
        using var game = Driver.Launch();
        var inventory = game.PlayerWithKeys(1);
        inventory.CurrentLevelIndex = 1;
        game.OpenSingleChest();
        game.Play(0.5f);
        photographer.Shoot("chest-single-free");
        game.Click("SingleChestBox/Open");
        game.Play(0.5f);
        photographer.Shoot("chest-single-opening");
        game.Play(1.2f);
        photographer.Shoot("chest-single-reveal");
        game.Play(1.5f);
        photographer.Shoot("chest-single-revealed");
        game.Click("SingleChestBox/Get");
        game.Play(1);

        // The same game goes on to the later chest. The video is waited for before the screen
        // opens, and the level index moves from 1 to 4 for this second visit.
        game.WaitForChestVideo(SingleChestGraphState.Placement);
        inventory.CurrentLevelIndex = 4;
        game.OpenSingleChest();
        game.Play(1.5f);
        photographer.Shoot("chest-single-video");
    }

    private static void CafeGift(Photographer photographer)
    {
        using var game = Driver.Launch();
        game.PlayerWithKeys(0);
        var state = game.Resolve<CafeGiftGraphState.Factory>().Create();
        var gift = game.Resolve<ContentDelivery>().GetPrize(nineChestsScreen: false);
        // A stand-alone widget gives the gift a place on screen to start from, without opening the
        // cafe.
        var widget = Kit.Hud(Ui.Box("GiftWidget").Size(160).Anchored(Anchor.BottomRight, -160, 420)).Instantiate();
        state.Initialize(gift, widget.Transform.FindDescendant("GiftWidget") as RectTransform);
        // The widget is gone before Enter runs, so its transform can be relied on only during
        // Initialize.
        widget.Destroy();
        // Entering is not awaited, so the Play calls below can advance the game while it is under
        // way.
        state.Enter().Forget();
        game.Play(0.35f);
        photographer.Shoot("chest-gift-flight");
        game.Play(1.6f);
        photographer.Shoot("chest-gift");
        game.Click("CafeGiftChestBox/Open");
        game.Play(2.7f);
        photographer.Shoot("chest-gift-revealed");
    }
}
