/*
 * Checks which renderers are drawn into the shadow map. Objects are placed around a view that ends
 * at a wall, each named after where its shadow goes, and Casters reads the names back from the
 * composed frame. The wall is the one receiver in the scene, so a caster counts only if its shadow
 * can land there within view.
 */
namespace Dolcetta.Engine.Tests.Rendering;

public class ShadowCastingTests
{
    [Fact]
    public void OnlyCastersWhoseShadowsCanFallOnSomethingSeenAreDrawnIntoTheShadowMap()
    {
        using var launch = new TestLaunch();
        Application.QualityLevel = Application.HighestQuality;
        SceneObject.Create("Camera").AddComponent<Camera>();
        // The light goes away from the eye and a little down, onto a wall that fills the view.
        new SceneObject("Light")
            .With(
                new SceneLight
                {
                    ShadowRadius = 40,
                    Lighting = new() { Direction = new Vector3(0, -0.3f, 1) },
                }
            )
            .At(0, 0, 10)
            .Spawn();
        var wall = new MeshRenderer(Primitives.Quad(20, 20), new Material { Name = "wall" }) { CastsShadows = false };
        new SceneObject("Wall").With(wall).At(0, 0, 10).Spawn();

        // Light falls 0.3 for each unit of z. From (0, 5, 2) the shadow drops 0.3 * 8 = 2.4 and
        // lands on the wall at y = 2.6, in view, though the caster itself is not. From (0, -8, 6)
        // it ends at -9.2, further below.
        Cast("in front of the wall", 0, 0, 6);
        Cast("above the view, its shadow on the wall", 0, 5, 2);
        Cast("beside the view, its shadow beside it", 30, 0, 6);
        Cast("behind the wall", 0, 0, 14);
        Cast("below the view, its shadow going down", 0, -8, 6);

        Assert.Equal(["in front of the wall", "above the view, its shadow on the wall"], Casters());

        // Without anything in view that receives shadows, nothing casts them.
        wall.ReceivesShadows = false;
        Assert.Empty(Casters());
    }

    /// <summary>
    /// Casters do not receive shadows; otherwise those in view would be receivers themselves, and
    /// the last assertion would fail.
    /// </summary>
    private static void Cast(string name, float x, float y, float z) =>
        new SceneObject(name)
            .With(new MeshRenderer(Primitives.Quad(), new Material { Name = name }) { ReceivesShadows = false })
            .At(x, y, z)
            .Spawn();

    private static string[] Casters()
    {
        var list = new FrameComposer().Compose();
        // The pass holds a range into the list's commands, and each command's First is an index
        // into its meshes.
        return
        [
            .. list.Commands[list.Passes[0].Casters]
                .ToArray()
                .Select(command => list.Meshes[command.First].Material.Name),
        ];
    }
}
