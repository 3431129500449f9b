namespace Dolcetta.Screens.Chests;

/// <summary>
/// The chests' clips and their state machine: a chest pops in, bobs while it waits, and opens with a shiver, its lid
/// swinging back on the hinge and the light welling up inside. The parts are those of the chest models: "Lid" and
/// "Glow", under a "Model" that stands for the whole chest.
/// </summary>
public static class SafeAnimations
{
    public const string OpenTrigger = "Open";

    /// <summary>Raised when a chest has popped in and may be tapped.</summary>
    public const string AppearedEvent = "Appeared";

    /// <summary>The wrapper of the model, which the clips move and scale; its parent stays free for tweens.</summary>
    public const string ModelPart = "Model";

    private const string LidPart = "Lid";
    private const string GlowPart = "Glow";
    private const float AppearSeconds = 0.45f;
    private const float IdleSeconds = 2.4f;
    private const float OpenSeconds = 1.1f;

    /// <summary>How far the lid swings back on its hinge.</summary>
    private const float OpenLid = 112;

    /// <summary>The lift of the idle bob, in the units of the chest's parent.</summary>
    private const float Bob = 6;

    public static AnimatorController Controller() =>
        new AnimatorController { BlendSeconds = 0.08f }
            .State(Appear())
            .State(Idle())
            .State(Opening())
            .After("Appear", "Idle")
            .FromAny("Open", When.Trigger(OpenTrigger));

    private static AnimationClip Appear() =>
        AnimationClip
            .Once("Appear", AppearSeconds)
            .EventAtEnd(AppearedEvent)
            .On(ModelPart)
            .Scale([(0, 0), (AppearSeconds * 0.65f, 1.12f), (AppearSeconds, 1)])
            .Turn(z: [(0, -12), (AppearSeconds * 0.65f, 4), (AppearSeconds, 0)])
            .On(GlowPart)
            .Hide();

    private static AnimationClip Idle() =>
        AnimationClip
            .Loop("Idle", IdleSeconds)
            .On(ModelPart)
            .Move(y: [0, Bob, 0, -Bob * 0.3f, 0])
            .Stretch(x: [1, 0.99f, 1, 1.01f, 1], y: [1, 1.015f, 1, 0.985f, 1])
            .On(GlowPart)
            .Hide();

    /// <summary>A shiver and a squash, then the lid flies back past its stop and settles while the light comes up.</summary>
    private static AnimationClip Opening() =>
        AnimationClip
            .Once("Open", OpenSeconds)
            .On(ModelPart)
            .Turn(z: [(0, 0), (0.06f, -5), (0.12f, 5), (0.18f, -4), (0.24f, 3), (0.3f, 0)])
            .Stretch(
                x: [(0, 1), (0.3f, 1.08f), (0.42f, 0.94f), (0.6f, 1.02f), (0.75f, 1)],
                y: [(0, 1), (0.3f, 0.88f), (0.42f, 1.1f), (0.6f, 0.98f), (0.75f, 1)]
            )
            .On(LidPart)
            .Turn(x: [(0, 0), (0.3f, -4), (0.5f, OpenLid + 14), (0.68f, OpenLid - 6), (0.85f, OpenLid)])
            .On(GlowPart)
            .Show(from: 0.38f);
}
