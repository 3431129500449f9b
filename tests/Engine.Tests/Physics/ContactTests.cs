/*
 * Checks pairs of colliders: first the overlap query on its own, then the events that launch.Step
 * raises from it. Shape places a box, sphere or capsule on the x axis, optionally turned about z.
 * Triggers report entering, staying and exiting, while solids report the beginning and the end of
 * a contact. The tests move, disable or destroy a collider and then step, since a step is what
 * compares the new overlaps with the earlier ones.
 */
namespace Dolcetta.Engine.Tests.Physics;

public class ContactTests
{
    private static Collider Shape(string kind, float x, float turn = 0) =>
        SceneObject
            .Create(kind)
            .At(x, 0, 0)
            .Turned(0, 0, turn)
            .AddComponent<Collider>(
                kind switch
                {
                    "box" => new BoxCollider(),
                    "sphere" => new SphereCollider(),
                    _ => new CapsuleCollider(),
                }
            );

    // Each shape is a unit across, a capsule two long; a box turned by 45 degrees reaches 0.707 from its centre.
    [Theory]
    [InlineData("box", "box", 0, 0.99f, true)]
    [InlineData("box", "box", 0, 1.01f, false)]
    [InlineData("box", "box", 45, 1.2f, true)]
    [InlineData("box", "box", 45, 1.22f, false)]
    [InlineData("sphere", "box", 45, 1.2f, true)]
    [InlineData("sphere", "box", 45, 1.22f, false)]
    [InlineData("sphere", "capsule", 90, 1.49f, true)]
    [InlineData("box", "capsule", 90, 1.51f, false)]
    [InlineData("capsule", "capsule", 45, 1.3f, true)]
    [InlineData("capsule", "capsule", 45, 1.45f, false)]
    public void SolidsOverlapExactlyWhereTheyShareAPoint(
        string first,
        string second,
        float turnOfSecond,
        float apart,
        bool overlaps
    )
    {
        using var launch = new TestLaunch();
        // The distances sit just either side of touching. A box turned by 45 degrees meets a
        // straight one at 0.5 + 0.707 = 1.207, so 1.2 overlaps and 1.22 does not. A capsule turned
        // by 90 degrees reaches 1 along x and meets a sphere at 1.5. For two capsules at 45
        // degrees, the tilted core reaches 0.354 sideways and the two radii add 1, giving 1.354.
        var (a, b) = (Shape(first, 0), Shape(second, apart, turnOfSecond));

        Assert.Equal(overlaps, a.Overlaps(b, out var point));
        // The answer must not depend on which collider is asked.
        Assert.Equal(overlaps, b.Overlaps(a, out _));
        // ClosestPoint returns a point inside a solid unchanged, so a distance near zero from both
        // shows that the point belongs to both.
        if (overlaps)
            Assert.True(
                Vector3.Distance(a.ClosestPoint(point), point) < 1e-3f
                    && Vector3.Distance(b.ClosestPoint(point), point) < 1e-3f
            );
    }

    [Fact]
    public void ATriggerIsEnteredOnceStayedInWhileOverlappedAndExitedWhenLeftOrDisabled()
    {
        using var launch = new TestLaunch();
        var gate = Shape("box", 0);
        gate.IsTrigger = true;
        var ball = Shape("sphere", 3);
        List<string> heard = [];
        gate.TriggerEntered += other => heard.Add($"entered {other.Name}");
        gate.TriggerStayed += other => heard.Add($"stayed {other.Name}");
        gate.TriggerExited += other => heard.Add($"exited {other.Name}");
        // The gate is a trigger, so the ball must not hear of a solid contact; this line would
        // show up in the list if it did.
        ball.ContactBegan += _ => heard.Add("ball began");

        launch.Step();
        ball.Transform.Position = Vector3.Zero;
        // Three overlapped steps give one entry and two stays: the step that reports the entry
        // does not report a stay as well.
        launch.Step(3);
        ball.Transform.Position = Vector3.Right * 3;
        launch.Step(2);
        ball.Transform.Position = Vector3.Zero;
        launch.Step();
        // Disabling a collider while it overlaps counts as leaving, so the gate still hears the
        // exit.
        ball.Enabled = false;
        launch.Step();

        Assert.Equal(
            ["entered sphere", "stayed sphere", "stayed sphere", "exited sphere", "entered sphere", "exited sphere"],
            heard
        );
    }

    [Fact]
    public void SolidsHearOnlyTheBeginningAndTheEndOfAContactWithAPointThatBothHold()
    {
        using var launch = new TestLaunch();
        var (belt, box) = (Shape("box", 0), Shape("box", 5));
        var beside = SceneObject.Create("Beside").AddComponent(new BoxCollider { Center = new Vector3(0.5f, 0, 0) });
        // The child keeps its local placement, so its box covers x from 0 to 1 and overlaps the
        // belt from the start.
        beside.Transform.SetParent(belt.Transform, keepWorldPlacement: false);
        belt.SceneObject.AddComponent(new SphereCollider());
        List<Contact> began = [],
            ended = [];
        belt.ContactBegan += began.Add;
        belt.ContactEnded += ended.Add;

        // The box now spans x from 0.4 to 1.4 and the belt ends at 0.5, which is why the contact
        // point must lie between 0.4 and 0.5. Three steps of touching still give a single
        // beginning.
        box.Transform.Position = new Vector3(0.9f, 0.2f, 0);
        launch.Step(3);
        box.SceneObject.Destroy();
        launch.Step(2);

        // The sphere on the belt's own object never touches it; the child's box is another object.
        Assert.Equal(["Beside", "box"], [.. began.Select(contact => contact.Other.Name).Order()]);
        Assert.Equal(["box"], ended.Select(contact => contact.Other.Name));
        var contact = began.Single(contact => contact.Other == box);
        Assert.Same(belt, contact.Collider);
        Assert.InRange(contact.Point.X, 0.4f, 0.5001f);
        // The end of a contact carries the point of its beginning, even though the other object
        // has been destroyed by then.
        Assert.Equal(contact.Point, ended[0].Point);
    }

    [Fact]
    public void SteadyStepsOfTouchingColliderAllocateNothing()
    {
        using var launch = new TestLaunch();
        var heard = 0;
        for (var i = 0; i < 20; i++)
        {
            // Neighbours are 0.8 apart and each reaches at least 0.5 from its centre, so they
            // overlap at whatever angle they have.
            var collider = Shape(i % 2 == 0 ? "box" : "capsule", i * 0.8f, turn: i * 10);
            collider.IsTrigger = i % 3 == 0;
            collider.TriggerStayed += _ => heard++;
            collider.ContactBegan += _ => heard++;
        }
        // The first steps raise the beginnings and let buffers grow, so the measured steps contain
        // nothing but continuing contacts.
        launch.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        launch.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured steps had work to do: without stays being reported, the count
        // would not pass 60.
        Assert.True(heard > 60);
    }

    [Fact]
    public void AListenerThatThrowsIsLoggedAndTheOthersStillHear()
    {
        using var launch = new TestLaunch();
        var (gate, ball) = (Shape("box", 0), Shape("sphere", 0));
        gate.IsTrigger = true;
        var heard = 0;
        // The broken listener is added first on purpose. Invoking the event as a whole would stop
        // at its exception, so the second listener hears something only if each one is called and
        // caught separately.
        gate.TriggerEntered += _ => throw new InvalidOperationException("Broken listener");
        gate.TriggerEntered += _ => heard++;

        launch.Step();

        Assert.Equal(1, heard);
        Assert.Contains(launch.Lines, line => line.Contains("Broken listener"));
        launch.TakeErrors();
    }
}
