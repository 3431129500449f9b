namespace Dolcetta.Cafe.Customers;

/// <summary>
/// How every customer moves: a breathing idle, a bobbing walk, the ordering wave, a fidget, the three reactions,
/// and the going out that every reaction ends in, which turns the figure round and walks it off as it shrinks away.
/// The reacting head stays up toward the room's camera, which looks down on the line, so that its face is seen.
/// </summary>
public static class CustomerAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Order = "Order";
    public const string IdleAction = "IdleAction";
    public const string ReactionSad = "ReactionSad";
    public const string ReactionNeutral = "ReactionNeutral";
    public const string ReactionHappy = "ReactionHappy";
    public const string GoOutSad = "GoOutSad";
    public const string GoOutNeutral = "GoOutNeutral";
    public const string GoOutHappy = "GoOutHappy";

    /// <summary>The part the clips move, below the customer's own object, which the queue moves.</summary>
    public const string Figure = "Figure";

    private const float GoOutSeconds = 1.6f;

    private static readonly string[] Faces = ["FaceHappy", "FaceNeutral", "FaceSad"];

    public static AnimatorController Controller() =>
        new AnimatorController { BlendSeconds = 0.15f }
            .State(Mood(AnimationClip.Loop(Idle, 2.4f), "FaceNeutral").On("Body").Move(y: [0, 0.015f, 0]))
            .State(Mood(Steps(AnimationClip.Loop(Walk, 0.5f)), "FaceHappy"))
            .State(
                Mood(AnimationClip.Once(Order, 1.1f), "FaceHappy")
                    .On("ArmRight")
                    .Turn(z: [0, 150, 120, 150, 120, 0])
                    .On("Head")
                    .Turn(z: [0, -8, 0, -8, 0])
            )
            .State(
                Mood(AnimationClip.Once(IdleAction, 1.2f), "FaceNeutral")
                    .On("Head")
                    .Turn(y: [0, 25, 25, -25, -25, 0])
                    .On("Body")
                    .Move(y: [0, 0, 0.04f, 0, 0])
            )
            .State(
                Mood(AnimationClip.Once(ReactionSad, 1.4f), "FaceSad")
                    .On("Head")
                    .Turn(x: [0, -9, -9, -9], y: [0, -10, 10, 0], z: [0, 8, 8, 8])
                    .On("Body")
                    .Move(y: [0, -0.04f, -0.04f, -0.04f])
                    .On("ArmLeft", "ArmRight")
                    .Turn(x: [0, -60, -60, -60])
            )
            .State(
                Mood(AnimationClip.Once(ReactionNeutral, 1.2f), "FaceNeutral")
                    .On("Head")
                    .Turn(x: [0, -7, -7, -7], z: [0, 10, -10, 0])
                    .On("ArmLeft", "ArmRight")
                    .Turn(x: [0, -70, -70, -70])
            )
            .State(
                Mood(AnimationClip.Once(ReactionHappy, 1.5f), "FaceHappy")
                    .On(Figure)
                    .Move(y: [0, 0.35f, 0, 0.25f, 0])
                    .On("Head")
                    .Turn(x: [0, -12, -4, -12, 0])
                    .On("ArmLeft")
                    .Turn(z: [0, -60, -30, -60, -30])
                    .On("ArmRight")
                    .Turn(z: [0, 60, 30, 60, 30])
            )
            .State(GoOutClip(GoOutSad, "FaceSad"), tag: Customer.GoOutAnimationTag)
            .State(GoOutClip(GoOutNeutral, "FaceNeutral"), tag: Customer.GoOutAnimationTag)
            .State(GoOutClip(GoOutHappy, "FaceHappy"), tag: Customer.GoOutAnimationTag)
            .FromAny(ReactionSad, When.Trigger(Customer.ReactionTrigger), When.Is(Customer.ReactionIndexParameter, 0))
            .FromAny(
                ReactionNeutral,
                When.Trigger(Customer.ReactionTrigger),
                When.Is(Customer.ReactionIndexParameter, 1)
            )
            .FromAny(ReactionHappy, When.Trigger(Customer.ReactionTrigger), When.Is(Customer.ReactionIndexParameter, 2))
            .After(ReactionSad, GoOutSad)
            .After(ReactionNeutral, GoOutNeutral)
            .After(ReactionHappy, GoOutHappy)
            .Go(Idle, Walk, When.True(Customer.IsMoveParameter))
            .Go(Order, Walk, When.True(Customer.IsMoveParameter))
            .Go(IdleAction, Walk, When.True(Customer.IsMoveParameter))
            .Go(Walk, Idle, When.False(Customer.IsMoveParameter), When.Trigger(Customer.IdleTrigger))
            .Go(Walk, Idle, When.False(Customer.IsMoveParameter))
            .Go(Idle, Order, When.Trigger(Customer.OrderTrigger))
            .Go(Idle, IdleAction, When.Trigger(Customer.IdleActionTrigger))
            .After(Order, Idle)
            .After(IdleAction, Idle);

    /// <summary>Shows one face and hides the others.</summary>
    internal static AnimationClip Mood(AnimationClip clip, string face)
    {
        foreach (var other in Faces)
        {
            clip.On(other);
            if (other == face)
                clip.Show();
            else
                clip.Hide();
        }
        return clip;
    }

    /// <summary>Legs swinging in turn and the body bobbing on every step.</summary>
    private static AnimationClip Steps(AnimationClip clip) =>
        clip.On("LegLeft")
            .Turn(x: [25, -25, 25])
            .On("LegRight")
            .Turn(x: [-25, 25, -25])
            .On("ArmLeft")
            .Turn(x: [-20, 20, -20])
            .On("ArmRight")
            .Turn(x: [20, -20, 20])
            .On("Body")
            .Move(y: [0, 0.05f, 0, 0.05f, 0]);

    /// <summary>Turns round to the door and walks off, shrinking away, still wearing the reaction's face.</summary>
    private static AnimationClip GoOutClip(string name, string face) =>
        Mood(AnimationClip.Once(name, GoOutSeconds), face)
            .On("LegLeft")
            .Turn(x: [25, -25, 25, -25, 25, -25, 25])
            .On("LegRight")
            .Turn(x: [-25, 25, -25, 25, -25, 25, -25])
            .On(Figure)
            .Turn(y: [0, 180, 180, 180, 180])
            .Move(z: [0, 0, -0.6f, -1.2f, -1.8f])
            .Scale([1, 1, 1, 0.6f, 0]);
}
