/*
 * Checks colliders one at a time: rays, bounds and closest points. Place builds a scaled and
 * turned collider, so a shape that ignored its transform would give wrong numbers. Each test opens
 * a TestLaunch before it creates objects, and the raycasts are static calls that search the
 * colliders created since.
 */
namespace Dolcetta.Engine.Tests.Physics;

public class ColliderTests
{
    // Each is doubled in size and laid on its side at (10, 0, 0).
    private static Collider Place(string kind) =>
        SceneObject
            .Create(kind)
            .At(10, 0, 0)
            .Turned(0, 0, 90)
            .Scaled(2)
            .AddComponent<Collider>(
                kind switch
                {
                    "box" => new BoxCollider { Size = new Vector3(1, 3, 1) },
                    "sphere" => new SphereCollider(),
                    _ => new CapsuleCollider { Height = 3 },
                }
            );

    /// <summary>
    /// The box ends up 6 long in x, from 7 to 13, with its top at y = 1, so a ray from y = 5
    /// travels 4. The sphere has radius 1: at x = 10.6 its surface is at √(1 - 0.6²) = 0.8, giving
    /// 4.2. The capsule is flat on top from 8 to 12 with a round cap beyond each end, so 12.6 and
    /// 7.4 also give 4.2.
    /// </summary>
    [Theory]
    [InlineData("box", 12.9f, 4f)]
    [InlineData("box", 13.1f, null)]
    [InlineData("sphere", 10.6f, 4.2f)]
    [InlineData("sphere", 11.1f, null)]
    [InlineData("capsule", 11.5f, 4f)]
    [InlineData("capsule", 12.6f, 4.2f)]
    [InlineData("capsule", 7.4f, 4.2f)]
    [InlineData("capsule", 13.1f, null)]
    public void ARayFromAboveMeetsTheSurface(string kind, float x, float? distance)
    {
        using var launch = new TestLaunch();
        Place(kind);
        Assert.Equal(distance != null, Collider.Raycast(new Ray(new Vector3(x, 5, 0), Vector3.Down), out var hit));
        // A miss must leave the hit with a distance of 0.
        Assert.Equal(distance ?? 0, hit.Distance, 1e-3);
    }

    [Theory]
    [InlineData("box", 13)]
    [InlineData("sphere", 11)]
    [InlineData("capsule", 13)]
    public void BoundsAndClosestPointsFollowTheTransform(string kind, float right)
    {
        using var launch = new TestLaunch();
        var collider = Place(kind);
        var inside = new Vector3(10.2f, 0.3f, 0);

        Assert.Equal(0, Vector3.Distance(new Vector3(right, 1, 1), collider.Bounds.Max), 1e-3);
        Assert.Equal(right, collider.ClosestPoint(Vector3.Right * 50).X, 1e-3);
        // A point inside the solid comes back exactly as given, not pushed out to the surface.
        Assert.Equal(inside, collider.ClosestPoint(inside));
        // A ray that starts inside a collider does not hit it on the way out.
        Assert.False(Collider.Raycast(new Ray(inside, Vector3.Right), out _));
    }

    [Fact]
    public void TheNearestEnabledColliderOnTheLayerWithinReachIsHit()
    {
        using var launch = new TestLaunch();
        // Two boxes lie nearer than "Near" on the ray, but one is on another layer and the other
        // is inactive; a third is behind the origin. "Near" is centred at 6 with half a unit of
        // depth, so it is hit at 5.5, and a reach of 5 finds nothing.
        var ray = new Ray(Vector3.Zero, Vector3.Forward);
        Box("Far", 9).OnLayer(Layer.Gameplay);
        Box("Near", 6).OnLayer(Layer.Gameplay);
        Box("Other layer", 4);
        Box("Hidden", 2).OnLayer(Layer.Gameplay).Inactive();
        Box("Behind", -2).OnLayer(Layer.Gameplay);

        Assert.True(Collider.Raycast(ray, out var hit, 20, Layer.Gameplay));
        Assert.Equal(("Near", 5.5f), (hit.Collider.Name, hit.Point.Z));
        Assert.False(Collider.Raycast(ray, out _, 5, Layer.Gameplay));

        static SceneObject Box(string name, float z) => SceneObject.Create(name).At(0, 0, z).With(new BoxCollider());
    }

    [Fact]
    public void ABoxKeptBetweenMovesFollowsEveryChangeOfPlacementCentreAndSize()
    {
        using var launch = new TestLaunch();
        var (tray, stand) = (SceneObject.Create("Tray"), SceneObject.Create("Stand"));
        var box = (BoxCollider)Place("box");
        box.Transform.SetParent(tray.Transform);
        // The changes build on one another, so their order matters: turning the stand counts only
        // once the box hangs under it. Passing false to SetParent keeps the local placement, so
        // the box jumps by the tray's offset; keeping the world placement would leave the bounds
        // as they were.
        var changes = new (string Change, Action Make)[]
        {
            ("it moves", () => box.Transform.LocalPosition = new Vector3(1, 2, 3)),
            ("it turns", () => box.Transform.LocalEulerAngles = new Vector3(0, 30, 0)),
            ("it grows", () => box.Transform.LocalScale = new Vector3(1, 4, 2)),
            ("the parent moves", () => tray.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0)),
            ("it moves under another parent", () => box.Transform.SetParent(stand.Transform, false)),
            ("the new parent turns", () => stand.Transform.LocalEulerAngles = new Vector3(45, 0, 0)),
            ("its centre moves", () => box.Center = new Vector3(0, 1, 0)),
            ("its size changes", () => box.Size = new Vector3(2, 2, 5)),
        };

        foreach (var (change, make) in changes)
        {
            // Reading the bounds before the change makes sure that there is a kept value which
            // could go stale.
            var before = box.Bounds;
            Assert.Equal(before, box.Bounds);
            make();
            var expected = new Bounds(box.Center, box.Size).Transformed(box.Transform.LocalToWorld);
            // The second condition guards the test itself: a change that left the bounds alone
            // would prove nothing about refreshing them.
            Assert.True(box.Bounds == expected && expected != before, $"The box is stale after {change}.");
        }
    }
}
