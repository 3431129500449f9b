/*
 * Checks the geometry that decides how well a dessert is covered: merged stretches, collision
 * proxies, shape bounds and the progress picture. The stretch test works on plain numbers. The
 * others first open a TestLaunch, build scene objects under it and read back what the gameplay
 * components made of them.
 */
using Dolcetta.Gameplay.Collisions;
using Dolcetta.Gameplay.Shapes;

namespace Dolcetta.Tests.Gameplay;

public sealed class CoverageTests
{
    [Theory]
    [InlineData(new[] { 0, 0.07f, 0.05f, 0.12f }, 1, 0.12f)]
    [InlineData(new[] { 0, 0.07f, 0.05f, 0.12f, 0.2f, 0.27f }, 2, 0.19f)]
    [InlineData(new[] { 0, 0.07f, 0, 0.07f }, 1, 0.07f)]
    [InlineData(new[] { 0, 0.07f, 0.07f, 0.14f }, 2, 0.14f)]
    [InlineData(new[] { 0.3f, 0.4f, 0, 0.1f, -0.5f, 0.5f }, 1, 1)]
    [InlineData(new[] { 0.5f, 0.6f, 0.1f, 0.2f, 0.15f, 0.55f }, 1, 0.5f)]
    public void CoveredStretchesMergeWhereTheyOverlap(float[] stretches, int ranges, float length)
    {
        // Stretches come as flat min, max pairs and in no set order. Adding 0.5 to 0.6, 0.1 to 0.2
        // and then 0.15 to 0.55 must leave one range of length 0.5, because the last bridges the
        // first two.
        var covered = new RangesFloat();
        for (var i = 0; i < stretches.Length; i += 2)
            covered.Add(stretches[i], stretches[i + 1]);

        Assert.Equal(ranges, covered.Ranges.Count);
        Assert.Equal(length, covered.GetSummLength(), 1e-5f);
        // Touching ends are allowed here: 0 to 0.07 and 0.07 to 0.14 stay two ranges.
        for (var i = 1; i < covered.Ranges.Count; i++)
            Assert.True(covered.Ranges[i - 1].Max <= covered.Ranges[i].Min);
    }

    [Fact]
    public void ProxiesAnswerFromTheBoxTheyLastRead()
    {
        using var launch = new TestLaunch();
        var landing = SceneObject.Create("Landing").AddComponent(new BoxCollider { Size = new(2, 1, 1) });
        var ball = SceneObject.Create("Ball").AddComponent(new SphereCollider { Radius = 0.5f });
        var box = CollisionDetector.GetAuto(landing);
        var sphere = CollisionDetector.GetAuto(ball);

        // The point at z = 40 counts as inside, so depth plays no part. The margin of IsNear
        // widens the box per axis: (1.2, 0.7) is accepted though its corner lies about 0.28 away,
        // more than 0.25.
        Assert.IsType<CollisionDetectorBox>(box);
        Assert.True(box.IsPointInside(new(1, 0.5f, 0)));
        Assert.True(box.IsPointInside(new(0, 0, 40)));
        Assert.False(box.IsPointInside(new(1.01f, 0, 0)));
        Assert.True(box.IsNear(1.2f, 0.7f, 0.25f));
        Assert.False(box.IsNear(0, 0.8f, 0.25f));

        ball.Transform.LocalScale = Vector3.One * 4;
        ball.Transform.Position = new(5, 0, 0);
        // The proxy holds copied values, so a move shows only after this call. Scale is left out:
        // at four times the size x = 5.6 would be well inside, yet the radius stays 0.5.
        sphere.UpdateValues();
        Assert.True(sphere.IsPointInside(new(5.5f, 0, 0)));
        Assert.False(sphere.IsPointInside(new(5.6f, 0, 0)));

        var plain = CollisionDetector.GetAuto(null);
        Assert.Equal(typeof(CollisionDetector), plain.GetType());
        Assert.False(plain.IsPointInside(Vector3.Zero));
    }

    [Fact]
    public void AShapeKnowsItsCollidersAndTheirTop()
    {
        using var launch = new TestLaunch();
        var shape = new SceneObject("Cake")
            .With(new Shape { LengthSize = 1.8f })
            .Containing(
                new SceneObject("Landing").With(
                    new BoxCollider { Center = new(0, 0.2f, 0), Size = new(1.8f, 0.4f, 0.9f) }
                )
            )
            .Spawn()
            .RequireComponent<Shape>();
        var bare = SceneObject.Create("Spacer").AddComponent(new Shape());

        Assert.Single(shape.Colliders);
        Assert.True(shape.GetCollidersTopY(out var top));
        // Centre 0.2 plus half the height of 0.4.
        Assert.Equal(0.4f, top, 1e-5f);
        Assert.Equal(0.9f, shape.WidthHalf);
        Assert.False(bare.GetCollidersTopY(out var none));
        Assert.Equal(float.MinValue, none);
    }

    [Fact]
    public void AProgressPictureTakesItsTexturesShape()
    {
        using var launch = new TestLaunch();
        var material = new Material();
        material.SetTexture(Material.TextureProperty, new Texture(256, 128));
        var quad = SceneObject.Create("Picture").AddComponent(new MeshRenderer(Primitives.Quad(), material));
        quad.Transform.LocalScale = new Vector3(2, 5, 1);
        SceneObject.Create("Progress").AddComponent(new ShapeProgress { mRenderer = quad });
        launch.Step();

        // Width is kept and height follows the 256 by 128 texture: 2 / 2 = 1, whatever the 5 was.
        Assert.Equal(new Vector3(2, 1, 0), quad.Transform.LocalScale);
    }
}
