using Dolcetta.Flow.Content;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing;
using Dolcetta.Testing.Interior;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The interior room as a returning player sees it: bare, half furnished and full; an upgrade bought, its reveal
/// and the furnishing growing in; the client's applause and the barman's box after a won level.
/// </summary>
internal sealed class InteriorTour : ITour
{
    private const float SecondsToSettle = 1.2f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        InteriorVisit.Open(game, levelIndex: 4, coins: 900, interiorLevel: 0);
        Shoot("interior-bare");
        InteriorVisit.Again(game, interiorLevel: 9);
        Shoot("interior-half");

        game.Click("InteriorScreen/Upgrade");
        game.Play(0.45f);
        photographer.Shoot("interior-reveal-popping");
        game.Play(1.2f);
        photographer.Shoot("interior-reveal");
        game.Click("InteriorUpgradeBox/Fullscreen");
        game.WaitUntilGone("InteriorUpgradeBox");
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
