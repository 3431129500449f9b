using Dolcetta.Ads;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Chests;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Testing.Chests;

/// <summary>The chest screens entered by their flow states, and their chests tapped as a player taps them.</summary>
public static class ChestFlow
{
    extension(Driver game)
    {
        /// <summary>A player who holds these keys, on a launch whose start has bound the economy.</summary>
        public Inventory PlayerWithKeys(int keys)
        {
            var inventory = game.StartPlayer();
            inventory.AddKeys(keys - inventory.Keys);
            return inventory;
        }

        /// <summary>Enters the nine chests, and waits until every chest can be tapped.</summary>
        public (ChestsBox Box, IGraphState After) OpenNineChests()
        {
            var state = game.Resolve<NineChestsGraphState>();
            if (!state.CanEnter())
                throw game.Failure("The nine chests cannot be entered.");
            var after = game.Enter(state);
            var box = game.Find<ChestsBox>();
            game.WaitUntil(() => box._chests.TrueForAll(chest => chest.Button.Interactable), seconds: 5);
            return (box, after);
        }

        /// <summary>Enters the single chest, with a video for it ready when one is to be offered.</summary>
        public (SingleChestBox Box, IGraphState After) OpenSingleChest()
        {
            var state = game.Resolve<SingleChestGraphState>();
            if (!state.CanEnter())
                throw game.Failure("The single chest cannot be entered.");
            var after = game.Enter(state);
            var box = game.Find<SingleChestBox>();
            game.Play(0.5f);
            return (box, after);
        }

        public void WaitForChestVideo(string placement)
        {
            var ads = game.Resolve<IAdvertisingManager>();
            game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, placement));
        }

        /// <summary>Taps a chest once nothing covers the screen.</summary>
        public void TapChest(ChestsBox box, int index)
        {
            var overlay = game.Resolve<UIOverlay>();
            game.WaitUntil(() => !overlay.IsShowing);
            game.Tap(game.PointOf(box._chests[index].SceneObject));
        }

        /// <summary>Taps a chest and waits until it has paid, or shows the best prize.</summary>
        public void OpenChest(ChestsBox box, int index)
        {
            game.TapChest(box, index);
            game.WaitUntil(() => !box.IsAnyChestOpening || box._rewardPanel.ActiveSelf, seconds: 6);
        }

        /// <summary>A chest not yet opened that pays coins.</summary>
        public int CoinChest(ChestsBox box) =>
            Enumerable.Range(0, box._chests.Count).First(i => i != box.BestPrizeIndex && !box._chests[i].Safe.IsOpened);
    }
}
