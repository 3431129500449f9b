using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Cafe.Interior;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing;
using Dolcetta.Testing.Interior;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The interior room as a returning player sees it: bare, half furnished with the client's bubble, and full; an upgrade bought, its
/// furnishing received and growing in; the client's applause and the barman's box after a won level.
/// </summary>
internal sealed class InteriorTour : ITour
{
    private const float SecondsToSettle = 1.2f;

    /// <summary>The client's bubble waits this long after the room comes up.</summary>
    private const float BubbleSeconds = 2;

    public void Play(Photographer photographer)
    {
        // The room stands in for the cafe in the classic game.
        using var game = Driver.Launch(PlayerStart.Classic);
        InteriorVisit.Open(game, levelIndex: 3, coins: 900, interiorLevel: 0);
        Shoot("interior-bare");
        var ads = game.Resolve<AdvertisingManagerDolcetta>();
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, MetagamePersBubble.Placement));
        InteriorVisit.Again(game, interiorLevel: 9);
        game.Play(BubbleSeconds);
        Shoot("interior-half");

        game.Click("InteriorScreen/Upgrade");
        game.WaitUntil(() => game.CanClick("ContentReceiveBox/Get"));
        game.Play(0.6f);
        photographer.Shoot("interior-furnishing-received");
        game.Click("ContentReceiveBox/Get");
        game.WaitUntilGone("ContentReceiveBox");
        game.Play(0.25f);
        photographer.Shoot("interior-growing");

        InteriorVisit.Again(game, interiorLevel: 13);
        Shoot("interior-full");

        var context = game.Resolve<MetagameRoomContext>();
        context.GameplayResult = MetagameRoomContext.GameplaySessionResult.Completed;
        context.TypeOfDeliveredObject = LevelAsset.DeliveredObjectType.CommonBox;
        (context.DeliveredObjectColor1, context.DeliveredObjectColor2) = (Color.Hex(0xFFB3CF), Color.Hex(0xFF6FA5));
        InteriorVisit.Again(game, interiorLevel: 13);
        game.Play(0.3f);
        photographer.Shoot("interior-won");

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
