/*
 * Plays state graphs and single clips by whole game steps and checks poses, states and events at
 * exact moments. Each test opens a TestLaunch before it spawns anything. Steps run at 60 to the
 * second, so 30 of them bring a one-second fade to half. The animator tests share the graph from
 * Customer and the model from Spawn, whose part names must match those in the clips.
 */
namespace Dolcetta.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Cheer needs both the trigger and mood 2, and Leave follows it without a condition. Leave
    /// turns "Nobody", a part that Spawn's model lacks, so it poses nothing and shows what Cheer
    /// leaves behind.
    /// </summary>
    private static AnimatorController Customer(bool keepsPose = false) =>
        new AnimatorController { KeepsPose = keepsPose }
            .State("Idle")
            .State(
                AnimationClip.Loop("Walk", 0.5f).On("Body").Move(y: [0, 2, 0]).Event(0, "Left").Event(0.25f, "Right")
            )
            .State(
                AnimationClip
                    .Once("Cheer", 0.5f)
                    .On("Body")
                    .Scale([(0.1f, 1), (0.4f, 2)])
                    .On("Hat")
                    .Show(0.25f)
                    .EventAtEnd("Cheered")
            )
            .State(AnimationClip.Once("Leave", 2).On("Nobody").Turn(y: 90), tag: "GoOut")
            .Go("Idle", "Walk", When.True("isMove"))
            .Go("Walk", "Idle", When.False("isMove"))
            .Go("Idle", "Cheer", When.Trigger("react"), When.Is("mood", 2))
            .After("Cheer", "Leave");

    private static Animator Spawn(AnimatorController controller) =>
        new SceneObject("Customer")
            .Containing(
                new SceneObject("Model").Containing(
                    new SceneObject("Body").At(0, 1, 0),
                    new SceneObject("Hat").Inactive()
                )
            )
            .AddComponent(new Animator { Controller = controller })
            .Instantiate();

    [Fact]
    public void ALoopPlaysOverTheRestPoseAndSurvivesDeactivation()
    {
        using var launch = new TestLaunch();
        var animator = Spawn(Customer());
        var body = animator.Transform.FindDescendant("Body")!;
        List<string> events = [];
        animator.EventRaised += events.Add;

        animator.SetBool("isMove", true);
        launch.Step(40);
        animator.SceneObject.SetActive(false);
        launch.Step(7);
        animator.SceneObject.SetActive(true);
        launch.Step(5);
        // Only the 40 + 5 active steps count: 0.75 s is one and a half loops, so the clip is at
        // its peak of 2 above the rest height of 1. The 7 steps while inactive neither advance nor
        // restart it.
        Assert.Equal(3, body.LocalPosition.Y, 1e-3);
        Assert.Equal(["Left", "Right", "Left", "Right"], events);

        // No clip moves the body sideways, so this shift must outlast the blend back to Idle,
        // while the height passes through middle values down to 1.
        body.LocalPosition += Vector3.Right;
        animator.SetBool("isMove", false);
        launch.Step(3);
        Assert.InRange(body.LocalPosition.Y, 1.5f, 2.5f);
        launch.Step(4);
        Assert.Equal(new Vector3(1, 1, 0), body.LocalPosition);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ATriggerWaitsForItsTransitionAndTheClipLeadsOn(bool keepsPose, float finalScale)
    {
        using var launch = new TestLaunch();
        var animator = Spawn(Customer(keepsPose));
        animator.SetTrigger("react");
        animator.SetBool("unknown", true);
        launch.Step(10);
        // The trigger alone is not enough while mood is 0, and it stays set until the transition
        // takes it. Setting a parameter that the graph lacks leaves it false.
        Assert.Equal(("Idle", false), (animator.State.Name, animator.GetBool("unknown")));

        animator.SetInteger("mood", 2);
        launch.Step(30);
        Assert.Equal(("Cheer", false), (animator.State.Name, animator.GetBool("react")));
        Assert.True(animator.Transform.FindDescendant("Hat")!.SceneObject.ActiveSelf);

        launch.Step(10);
        Assert.Equal(("GoOut", 2), (animator.State.Tag, animator.State.Length));
        // Cheer ends at scale 2. Leave doesn't touch the body, so it returns to 1 unless the
        // controller keeps the pose.
        Assert.Equal(finalScale, animator.Transform.FindDescendant("Body")!.LocalScale.X);

        animator.Rebind();
        Assert.Equal(("Idle", 0), (animator.State.Name, animator.GetInteger("mood")));
    }

    [Fact]
    public void AClipIsPosedAtOnceAndItsEndEventMayStartTheNext()
    {
        using var launch = new TestLaunch();
        var show = AnimationClip.Once("Show", 0.2f).Scale([0, 1]).EventAtEnd("Shown");
        var player = SceneObject.Create("Popup").AddComponent(new ClipPlayer { Clip = show, IgnoresTimeScale = true });
        // Nod raises no event, so this handler runs once and doesn't start it again.
        player.EventRaised += _ => player.Play(AnimationClip.Once("Nod", 0.1f).Move(y: [0, 5]));
        Time.Scale = 0;

        Assert.Equal(Vector3.Zero, player.Transform.LocalScale);
        // Show takes 12 steps and Nod 6, so the player is still busy after 17 and done at the
        // 18th, even with time scaled to 0.
        launch.Step(17);
        Assert.True(player.IsPlaying);
        launch.Step();
        Assert.Equal(
            (false, 1, 5),
            (player.IsPlaying, player.Transform.LocalScale.X, player.Transform.LocalPosition.Y)
        );
    }

    [Fact]
    public void AFadePrefersThePartsGroupToItsPicture()
    {
        using var launch = new TestLaunch();
        Ui.Image("Panel", null, out var image)
            .Grouped(out var group)
            .With(new ClipPlayer { Clip = AnimationClip.Once("Fade", 1).Fade([0, 1]) })
            .Spawn();

        launch.Step(30);
        Assert.Equal(0.5f, group.Alpha, 1e-3);
        Assert.Equal(1, image.Alpha);
    }
}
