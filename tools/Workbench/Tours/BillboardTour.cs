using Dolcetta.Testing;
using Dolcetta.Testing.Level;
using Dolcetta.Testing.Results;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The fourth level, from which a billboard rides the tape: the billboard out of the oven, beside the belt; and the
/// level's own billboard that stands in when the riding ones are switched off.
/// </summary>
internal sealed class BillboardTour : ITour
{
    private const int FourthLevel = 3;
    private const float OutOfTheOven = 2.6f;

    public void Play(Photographer photographer)
    {
        using (var game = Driver.Launch())
        {
            var controller = LevelPlay.Open(game, FourthLevel).Controller;
            var billboard = controller.Billboards!.Billboards.Values.SelectMany(list => list).Single();
            game.Hold();
            game.WaitUntil(() => billboard.Transform.Position.X < OutOfTheOven, 10);
            photographer.Shoot("level-billboard");
            game.Release();
        }

        // The switch comes from the remote values, so that their arrival after the launch cannot turn it back on.
        using var other = Driver.Launch(ResultFlow.WithRemote(("googleIngameAdsEnabled", "false")));
        LevelPlay.Open(other, FourthLevel);
        photographer.Shoot("level-billboard-standing");
    }
}
