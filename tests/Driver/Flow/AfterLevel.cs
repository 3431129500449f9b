using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Chests;
using Dolcetta.Screens.Lottery;
using Dolcetta.Services.Ads;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Testing.Flow;

/// <summary>The screens that follow a level, and the cafe after them with its openers, passed the way a player in a hurry passes them.</summary>
public static class AfterLevel
{
    /// <summary>The ways on, in the order they are taken when more than one is up.</summary>
    private static readonly string[] WaysOn =
    [
        // An interstitial on the way, closed as soon as it lets the player.
        AdClose,
        // A meta room opens on the shop at the item received last, then may ask for a rating.
        "ShopBox/Close",
        "RateUsPopup/Close",
        "ContentReceiveBox/Get",
        "LevelResultFailBox/Ok",
        "LotteryBox/Continue",
        "LevelCompleteBox/NoThanks",
        "LevelCompleteBox/Decline",
        "ItemProgressBox/Get",
        "ItemProgressBox/Continue",
        "ItemProgressBox/X2/NoThanks",
        "ItemProgressBox/Claim/NoThanks",
        "SingleChestBox/Get",
        "SingleChestBox/Open",
        "SingleChestBox/NoThanks",
        "ChestsBox/RewardPanel/Get",
        "ChestsBox/NoThanks",
    ];

    /// <summary>The cafe's play button, which shows once the front customer orders.</summary>
    private const string CafePlay = "CafeHud/Play";

    /// <summary>The interior room's play button, the classic game's way from the room into the next level.</summary>
    private const string InteriorPlay = "InteriorScreen/Start";

    private const string AdClose = "AdCard/Close";

    /// <summary>The cafe's way past a bonus level, the only way on while no video can be watched for it.</summary>
    private const string CafeSkipBonus = "CafeHud/NoThanks";

    extension(Driver game)
    {
        /// <summary>Presses on where a screen after a level or the cafe waits for the player; whether there was one.</summary>
        public bool PressOnAfterLevel()
        {
            if (Array.Find(WaysOn, game.CanClick) is { } wayOn)
            {
                game.Click(wayOn);
                return true;
            }
            if (game.FindAll(nameof(LotteryBox)) is [var lottery, ..])
            {
                var box = lottery.GetComponent<LotteryBox>()!;
                // A free pick comes first; the way on shows once it is spent.
                if (box.IsInteractionsEnabled && box.cards.Find(card => !card.IsOpened) is { } card)
                {
                    game.Tap(game.PointOf(card.SceneObject));
                    return true;
                }
            }
            if (ChestToOpen(game) is { } chest)
            {
                game.Tap(game.PointOf(chest.SceneObject));
                return true;
            }
            if (game.PassCafeTutorial())
                return true;
            if (game.CanPlayInTheCafe())
            {
                game.Click(CafePlay);
                // The button stays up while the level's start is under way, until the cafe is left. A bonus level
                // starts after its video, which the player sits through.
                var meta = game.Resolve<MetaGraphState>();
                game.WaitUntil(
                    () => !meta.IsInitialized || game.CanClick(AdClose),
                    what: "the cafe to start the level"
                );
                if (meta.IsInitialized)
                {
                    game.Play(LocalAdMediation.RewardedSeconds + 0.5f);
                    game.Click(AdClose);
                    game.WaitUntil(() => !meta.IsInitialized, what: "the cafe to start the bonus level");
                }
                return true;
            }
            if (game.CanPlayInTheInterior())
            {
                game.Click(InteriorPlay);
                var meta = game.Resolve<MetaGraphState>();
                game.WaitUntil(() => !meta.IsInitialized, what: "the interior room to start the level");
                return true;
            }
            if (game.MustSkipTheBonusLevel())
            {
                game.Click(CafeSkipBonus);
                return true;
            }
            return false;
        }

        /// <summary>Whether a screen after a level is waiting for a press that <see cref="PressOnAfterLevel"/> gives.</summary>
        public bool IsWaitingAfterLevel() =>
            Array.Exists(WaysOn, game.CanClick)
            || game.FindAll(nameof(LotteryBox)) is [var lottery, ..]
                && lottery.GetComponent<LotteryBox>() is { IsInteractionsEnabled: true } box
                && box.cards.Exists(card => !card.IsOpened)
            || ChestToOpen(game) != null
            || game.IsWaitingInCafeTutorial()
            || game.CanPlayInTheCafe()
            || game.CanPlayInTheInterior()
            || game.MustSkipTheBonusLevel();

        /// <summary>Whether the cafe has started and its front customer waits for the level it ordered.</summary>
        public bool CanPlayInTheCafe() => game.Resolve<MetaGraphState>().IsInitialized && game.CanClick(CafePlay);

        /// <summary>Whether the classic game's interior room has started and offers the next level.</summary>
        public bool CanPlayInTheInterior() =>
            game.Resolve<MetaGraphState>().IsInitialized && game.CanClick(InteriorPlay);

        /// <summary>Whether the cafe offers a bonus level that no video can be watched for, so only passing it is left.</summary>
        private bool MustSkipTheBonusLevel() =>
            game.Resolve<MetaGraphState>().IsInitialized && !game.CanClick(CafePlay) && game.CanClick(CafeSkipBonus);
    }

    /// <summary>One of the nine chests that a key can open now, once the last one opened has paid.</summary>
    private static ChestItem? ChestToOpen(Driver game) =>
        game.FindAll(nameof(ChestsBox)) is [var found, ..]
        && found.GetComponent<ChestsBox>() is { IsAnyChestOpening: false } box
        && game.Resolve<Inventory>().Keys > 0
            ? box._chests.Find(chest =>
                chest.Button.Interactable && game.CanClick($"{nameof(ChestsBox)}/{chest.SceneObject.Name}")
            )
            : null;
}
