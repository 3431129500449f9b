/*
 * Pictures the screens that follow a level, each method launching a game of its own so that no
 * result, remote setting or opened card carries over. Complete and NoAds record a won level and
 * then enter the result state; Lottery plays a losing pick, a video and a winning pick; NewFood
 * opens its box directly. FirstCard and Pick serve the lottery, choosing a card by its outcome and
 * tapping it.
 */
using Dolcetta.Ads;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Lottery;
using Dolcetta.Screens.Result;
using Dolcetta.Testing;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Boxes;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The screens after a level: the level-complete screen in its phases and looks, the item won there, the card
/// lottery from its shuffle to a won prize, and the new-food announcement.
/// </summary>
internal sealed class ResultsTour : ITour
{
    private const int Score = 1240;

    /// <summary>Where the glint is pictured on the no-ads button, left of its middle, give or take its width.</summary>
    private const float GlintLeftOfMiddle = 120;
    private const float GlintInView = 30;

    public void Play(Photographer photographer)
    {
        Complete(photographer, "results-complete-stars", foodForFree: false, isExtra: false, seconds: 5.5f);
        Complete(photographer, "results-complete-coins", foodForFree: true, isExtra: false, seconds: 4.5f);
        Complete(photographer, "results-complete-extra", foodForFree: true, isExtra: true, seconds: 4.5f);
        NoAds(photographer);
        Lottery(photographer);
        NewFood(photographer);
    }

    /// <summary>
    /// The remote setting is given at launch, as text, and the win and the video offers are in
    /// place before the result state is entered. The seconds let the screen play on to the phase to
    /// be pictured, so they differ between looks.
    /// </summary>
    private static void Complete(Photographer photographer, string name, bool foodForFree, bool isExtra, float seconds)
    {
        using var game = Driver.Launch(ResultFlow.WithRemote(("IsFoodForFreeEnable", foodForFree ? "true" : "false")));
        game.WinLevel(stars: 2, coins: 35, level: 7, isExtra: isExtra, score: Score);
        game.OfferVideos(RewardedVideoShowingAdsState.Rewarded, "ResultCoins", "ResultStars");
        game.Enter(game.Resolve<LevelResultGraphState>());
        game.Play(seconds);
        photographer.Shoot(name);
    }

    private static void NoAds(Photographer photographer)
    {
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("IsFoodForFreeEnable", "true"), ("IsNewNoAdsUI", "true"))
        );
        game.WinLevel(stars: 3, coins: 35, level: 5, score: Score);
        game.Enter(game.Resolve<LevelResultGraphState>());
        game.Play(5.5f);
        photographer.Shoot("results-complete-noads");
        var glint = game.Find<LevelCompleteBox>().noAdsGlow!.Transform;
        // The glint keeps moving, so the picture waits for its position instead of a fixed time.
        // With 120 and 30, any local X between -150 and -90 will do.
        game.WaitUntil(() => MathF.Abs(glint.LocalPosition.X + GlintLeftOfMiddle) < GlintInView, 5);
        photographer.Shoot("results-complete-noads-glint");
    }

    private static void Lottery(Photographer photographer)
    {
        using var game = Driver.Launch();
        game.BindEconomy();
        var ads = game.Resolve<IAdvertisingManager>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, LotteryGraphState.Placement));
        game.Enter(game.Resolve<LotteryGraphState>());
        var box = game.Find<LotteryBox>();
        game.Play(1.2f);
        photographer.Shoot("results-lottery-shown");
        game.Play(1.5f);
        photographer.Shoot("results-lottery-shuffle");
        // Taps count only once the shuffle is over and the box accepts them, so the pick waits for
        // this flag, and again after the video.
        game.WaitUntil(() => box.IsInteractionsEnabled);
        game.Play(0.5f);
        photographer.Shoot("results-lottery-pick");

        // The losing card comes first because the offer of another try is pictured before the win.
        // Watching the video then allows the second pick.
        Pick(game, box, FirstCard(box, prize: false));
        game.WaitFor("Continue");
        game.Play(0.5f);
        photographer.Shoot("results-lottery-offer");
        game.WatchVideo("Video", AdEnding.Watched);
        game.WaitUntil(() => box.IsInteractionsEnabled);
        Pick(game, box, FirstCard(box, prize: true));
        game.WaitFor("ContentReceiveBox/Get");
        game.Play(0.8f);
        photographer.Shoot("results-item-received");
        game.Click("ContentReceiveBox/Get");
        // The lottery box is out of sight while the received item is shown, so its return is
        // awaited before the last picture.
        game.WaitUntil(() => box.Visible);
        game.Play(1.5f);
        photographer.Shoot("results-lottery-won");
    }

    private static void NewFood(Photographer photographer)
    {
        using var game = Driver.Launch();
        game.BindEconomy();
        game.Play(1);
        var levels = game.Resolve<LevelsGraph>();
        // The levels are initialised before the settings of level 3 are asked for.
        levels.Init();
        var context = game.Resolve<GameplayRoomContext.Factory>().Create(3, levels.GetLevelSettings(3));
        // Takes the sixth shape, so the content must hold at least six or the index fails.
        var food = game.Resolve<ContentManager>().GetItems(Kind.Shape)[5];
        var box = game.Await(game.Resolve<UIMessages>().ShowAsync<NewFoodBox>());
        game.Await(
            box.Init(
                new GraphState(),
                game.Resolve<ContentManager>().GetContentItem(Kind.Shape, food.Info.name)!,
                context
            )
        );
        game.Play(0.8f);
        photographer.Shoot("results-new-food");
    }

    /// <summary>
    /// A card wins when its index is a key of PrizesPositions. With card 0 open and a prize only at
    /// 2, asking for a losing card gives 1 and for a winning one gives 2. First throws when no
    /// closed card fits.
    /// </summary>
    private static int FirstCard(LotteryBox box, bool prize) =>
        Enumerable
            .Range(0, box.cards.Count)
            .First(i => !box.cards[i].IsOpened && box.PrizesPositions.ContainsKey(i) == prize);

    /// <summary>
    /// The card is reached through a tap at its place on screen, as a player would, so it must be
    /// in view and accepting input.
    /// </summary>
    private static void Pick(Driver game, LotteryBox box, int card) =>
        game.Tap(game.PointOf(box.cards[card].SceneObject));
}
