/*
 * Checks that the camera's conversions between world, screen, viewport and clip space agree with
 * one another. One test sends a point through each route and compares the results; the other pins
 * the direction of the axes with a corner worked out by hand.
 */
namespace Dolcetta.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsAgreeWithEachOtherAndWithWhatIsDrawn(bool isOrthographic)
    {
        using var launch = new TestLaunch();
        Screen.Size = new Vector2(540, 960);
        // The camera is moved, turned on three axes and scaled, and the screen is portrait, so
        // swapped axes or a forgotten aspect ratio cannot cancel out.
        var camera = new SceneObject("Camera")
            .At(-6, 7, -9)
            .Turned(30, 32, 5)
            .Scaled(3)
            .Spawn()
            .AddComponent(new Camera { IsOrthographic = isOrthographic });
        var world = new Vector3(1, 0.5f, -0.5f);

        var screen = camera.WorldToScreenPoint(world);
        var clip = Vector4.Transform(world, camera.WorldToClip);
        var ray = camera.ScreenPointToRay(screen.XY);

        // Dividing by W gives -1 to 1, which is then mapped to 0 to 1 and on to pixels.
        Assert.True(Vector2.Distance((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, screen.XY) < 0.01f);
        Assert.True(Vector3.Distance(camera.ScreenToWorldPoint(screen), world) < 1e-3f);
        // PointAt takes a distance, so this holds only if the ray's direction has unit length
        // despite the camera's scale of 3.
        Assert.True(Vector3.Distance(ray.PointAt(Vector3.Distance(ray.Origin, world)), world) < 1e-3f);
    }

    [Fact]
    public void RightAndUpInTheWorldAreRightAndUpOnScreen()
    {
        using var launch = new TestLaunch();
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = 90 });

        // With a field of view of 90 degrees, half the height seen at depth 4 is 4 * tan 45° = 4,
        // and half the width is that times the aspect. The point is therefore the top right
        // corner, and z keeps the depth.
        var corner = camera.WorldToViewportPoint(new Vector3(4 * Screen.Aspect, 4, 4));

        Assert.True(Vector3.Distance(corner, new Vector3(1, 1, 4)) < 1e-4f, corner.ToString());
    }
}
