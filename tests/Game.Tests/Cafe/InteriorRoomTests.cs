using Dolcetta.Cafe.Interior;
using Dolcetta.Flow.Player;
using Dolcetta.Testing.Interior;

namespace Dolcetta.Tests.Cafe;

public sealed class InteriorRoomTests
{
    [Fact]
    public void TheRoomOpensFurnishedUpToTheInteriorLevel()
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game, interiorLevel: 2);

        Assert.Equal("interior_rug", visit.Furnishing("Rug"));
        Assert.Equal("interior_plant", visit.Furnishing("Plant"));
        Assert.Null(visit.Furnishing("Lamp"));
        var b = visit.Screen.upgradeButton;
        throw game.Failure($"look {b.SceneObject.Name} {b.SceneObject.ActiveSelf} {b.SceneObject.ActiveInHierarchy} {b.Transform.Parent?.Name} {visit.Controller.GetMaxBarUpgradeLevel()} {game.Resolve<Inventory>().InteriorLevel}");
    }
}
