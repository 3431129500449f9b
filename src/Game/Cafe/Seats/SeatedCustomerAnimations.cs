using Dolcetta.Cafe.Customers;

namespace Dolcetta.Cafe.Seats;

/// <summary>
/// How customers at a table move: seated with their legs forward, one sipping from a cup and one chatting, and either
/// cheering when the table around them is upgraded.
/// </summary>
public static class SeatedCustomerAnimations
{
    public const string Sip = "SitSip";
    public const string Chat = "SitChat";
    private const string Cheer = "SitCheer";

    public static AnimatorController Sipping() => Seated(Sip, SipClip());

    public static AnimatorController Chatting() => Seated(Chat, ChatClip());

    private static AnimatorController Seated(string name, AnimationClip idle) =>
        new AnimatorController { BlendSeconds = 0.2f }
            .State(idle)
            .State(CheerClip())
            .FromAny(Cheer, When.Trigger(CafeSeatsManager.OnUpgradeAnimationTrigger))
            .After(Cheer, name);

    private static AnimationClip SipClip() =>
        Sitting(AnimationClip.Loop(Sip, 4), "FaceNeutral")
            .On("ArmRight")
            .Turn(x: [-40, -40, -115, -115, -40, -40])
            .On("Head")
            .Turn(x: [0, 0, -12, -12, 0, 0]);

    private static AnimationClip ChatClip() =>
        Sitting(AnimationClip.Loop(Chat, 3), "FaceHappy")
            .On("ArmRight")
            .Turn(x: [-40, -60, -40, -55, -40], z: [0, 20, 0, 15, 0])
            .On("Head")
            .Turn(z: [0, 8, -6, 8, 0], y: [0, 10, 10, -5, 0]);

    private static AnimationClip CheerClip() =>
        Sitting(AnimationClip.Once(Cheer, 1.2f), "FaceHappy")
            .On("ArmLeft")
            .Turn(z: [0, -150, -120, -150, 0])
            .On("ArmRight")
            .Turn(z: [0, 150, 120, 150, 0])
            .On(CustomerAnimations.Figure)
            .Move(y: [0, 0.12f, 0, 0.1f, 0]);

    /// <summary>Legs forward off the seat, the other arm resting on the table, and one face shown.</summary>
    private static AnimationClip Sitting(AnimationClip clip, string face)
    {
        clip.On("LegLeft", "LegRight").Turn(x: -88).On("Body").Move(y: [0, 0.01f, 0]);
        if (clip.Name != Cheer)
            clip.On("ArmLeft").Turn(x: -40);
        return CustomerAnimations.Mood(clip, face);
    }
}
