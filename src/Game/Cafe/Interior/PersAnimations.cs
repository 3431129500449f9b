/*
 * Builds the animator controllers for the interior room's figures and for the box the barman hands
 * over. Both are wired alike: a trigger named by PersCharacter enters a state from any other, and
 * After leads back to Idle when the clip is over. Figures and Box are separate controllers that
 * share just the delivery trigger and the delivery length, so PersCharacter has to fire that
 * trigger on both animators for hands and box to move together.
 */
using Dolcetta.Cafe.Customers;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// How the interior room's two figures move: a breathing idle, applause that claps and hops, a sob with the head
/// hung, a cheer for an upgrade, and the barman's handing over of the box; each returns to the idle.
/// </summary>
public static class PersAnimations
{
    /// <summary>
    /// These are state names, not triggers. Most match their trigger's text, but the Upgrade state
    /// is entered by the trigger "Upgrade1", so renaming one side does not rename the other.
    /// </summary>
    public const string Idle = "Idle";
    private const string Applause = "Applause";
    private const string Cry = "Cry";
    private const string Upgrade = "Upgrade";
    private const string Delivery = "Delivery";
    /// <summary>
    /// Names the part that applause and upgrade move as a whole; the idle and the sob shift just
    /// "Body". The part names must match those in the figures' models.
    /// </summary>
    private const string Figure = "Figure";
    /// <summary>
    /// Shared by the barman's clip and the box's clip, so that both end together; changing one
    /// length alone would let the box vanish before or after the arms drop.
    /// </summary>
    private const float DeliverySeconds = 3.2f;

    /// <summary>
    /// The one-off clips start and end their movements at rest, which keeps the return to Idle
    /// smooth. The upgrade's turn ends at 360 degrees, the same facing as 0, so the figure makes
    /// one full spin and needs no turn back. The arms mirror each other by sign: -120 on the left
    /// goes with 120 on the right.
    /// </summary>
    public static AnimatorController Figures() =>
        new AnimatorController { BlendSeconds = 0.15f }
            .State(
                CustomerAnimations
                    .Mood(AnimationClip.Loop(Idle, 2.4f), "FaceNeutral")
                    .On("Body")
                    .Move(y: [0, 0.015f, 0])
            )
            .State(
                CustomerAnimations
                    .Mood(AnimationClip.Once(Applause, 1.6f), "FaceHappy")
                    .On(Figure)
                    .Move(y: [0, 0.2f, 0, 0.2f, 0, 0])
                    .On("ArmLeft")
                    .Turn(z: [0, -120, -80, -120, -80, -120, 0])
                    .On("ArmRight")
                    .Turn(z: [0, 120, 80, 120, 80, 120, 0])
            )
            .State(
                CustomerAnimations
                    .Mood(AnimationClip.Once(Cry, 1.8f), "FaceSad")
                    .On("Head")
                    .Turn(x: [0, 16, 12, 16, 12, 0])
                    .On("Body")
                    .Move(y: [0, -0.04f, -0.03f, -0.04f, -0.03f, 0])
                    .On("ArmLeft", "ArmRight")
                    .Turn(x: [0, -70, -60, -70, -60, 0])
            )
            .State(
                CustomerAnimations
                    .Mood(AnimationClip.Once(Upgrade, 1.4f), "FaceHappy")
                    .On(Figure)
                    .Move(y: [0, 0.35f, 0, 0.15f, 0])
                    .Turn(y: [0, 0, 180, 360, 360])
                    .On("ArmLeft")
                    .Turn(z: [0, -150, -150, -60, 0])
                    .On("ArmRight")
                    .Turn(z: [0, 150, 150, 60, 0])
            )
            .State(
                CustomerAnimations
                    .Mood(AnimationClip.Once(Delivery, DeliverySeconds), "FaceHappy")
                    .On("ArmLeft", "ArmRight")
                    .Turn(x: [0, -80, -80, -80, -80, 0])
                    .On("Head")
                    .Turn(x: [0, -6, -6, -6, 0, 0])
            )
            .FromAny(Applause, When.Trigger(PersCharacter.APPLAUSE_ANIMATION_TRIGGER))
            .FromAny(Cry, When.Trigger(PersCharacter.CRY_ANIMATION_TRIGGER))
            .FromAny(Upgrade, When.Trigger(PersCharacter.UPGRADE_ANIMATION_TRIGGER))
            .FromAny(Delivery, When.Trigger(PersCharacter.BARMAN_DELIVERING_ANIMATION_TRIGGER))
            .After(Applause, Idle)
            .After(Cry, Idle)
            .After(Upgrade, Idle)
            .After(Delivery, Idle);

    /// <summary>
    /// The box in the barman's hands: hidden at rest, it pops up over the counter and is held out to the client for a
    /// while, then goes.
    /// </summary>
    public static AnimatorController Box() =>
        new AnimatorController()
            .State(AnimationClip.Once(Idle, 0.1f).On("Box").Hide())
            .State(
                AnimationClip
                    .Once(Delivery, DeliverySeconds)
                    .On("Box")
                    .Show(0, DeliverySeconds - 0.1f)
                    .Scale([0, 1.15f, 1, 1, 1, 1, 0])
                    .Move(y: [0, 0.4f, 0.38f, 0.38f, 0.38f, 0.38f, 0.38f], z: [0, 0.3f, 0.4f, 0.4f, 0.4f, 0.4f, 0.4f])
            )
            .FromAny(Delivery, When.Trigger(PersCharacter.BARMAN_DELIVERING_ANIMATION_TRIGGER))
            .After(Delivery, Idle);
}
