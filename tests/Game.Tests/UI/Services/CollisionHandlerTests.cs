using Dolcetta.UI.Utilities;

namespace Dolcetta.Tests.UI.Services;

public class CollisionHandlerTests
{
    [Fact]
    public void ItPassesOnWhatEveryColliderOfItsObjectTouchesEnabledOrNotUntilItIsDestroyed()
    {
        using var game = Driver.Launch();
        var plate = SceneObject.Create("Plate").With(new BoxCollider());
        var handler = plate.AddComponent<CollisionHandler>();
        // Disabled, and given the trigger after it was made, it still hears both of the plate's colliders.
        handler.Enabled = false;
        plate.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var (cake, drop) = (Solid("Cake", 5), Solid("Drop", -5));
        List<string> heard = [];
        handler.CollisionEntered += contact => heard.Add($"touched {contact.Other.Name}");
        handler.CollisionExited += contact => heard.Add($"left {contact.Other.Name}");
        handler.TriggerEntered += other => heard.Add($"entered {other.Name}");
        handler.TriggerStayed += other => heard.Add($"stayed {other.Name}");
        handler.TriggerExited += other => heard.Add($"exited {other.Name}");

        cake.Position = new Vector3(0.9f, 0, 0);
        game.Step();
        cake.Position = new Vector3(5, 0, 0);
        drop.GetComponent<BoxCollider>()!.IsTrigger = true;
        drop.Position = Vector3.Zero;
        game.Step(2);
        // A destroyed object goes at the end of the step, so it is still in the trigger for that step.
        drop.SceneObject.Destroy();
        game.Step(2);
        handler.Destroy();
        game.Step();
        drop.Position = cake.Position = Vector3.Zero;
        game.Step();

        // Only the box reaches the cake; the drop, a trigger, is inside both of the plate's colliders.
        Assert.Equal(
            [
                "touched Cake",
                "left Cake",
                "entered Drop",
                "entered Drop",
                "stayed Drop",
                "stayed Drop",
                "stayed Drop",
                "stayed Drop",
                "exited Drop",
                "exited Drop",
            ],
            heard
        );
    }

    private static Transform Solid(string name, float x) =>
        SceneObject.Create(name).At(x, 0, 0).With(new BoxCollider()).Transform;
}
