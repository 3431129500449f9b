using Dolcetta.Flow.Rooms;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Tours;

/// <summary>The first level won with the bot and the cafe after it: the front customer holding the dessert just made.</summary>
internal sealed class CafeDeliveryTour : ITour
{
    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch(Setup.Playing);
        var meta = game.Resolve<MetagameRoomContext>();
        LevelPlay.Entered(game).Complete(game);
        game.WaitUntil(() => meta.FinalBox != null, 20);
        var dessert = meta.FinalBox!;
        CafeVisit.Reached(game);
        game.WaitUntil(() => dessert.ActiveInHierarchy, 10, "the customer to take the dessert");
        game.Play(seconds: 0.4f);
        photographer.Shoot("cafe-delivery");
        game.Play(seconds: 1.2f);
        photographer.Shoot("cafe-delivery-going");
    }
}
