using Dolcetta.Gameplay.Shapes;

namespace Dolcetta.Gameplay.Nozzle;

/// <summary>
/// How a nozzle skin answers the player, as its catalogue row writes it: how its body squeezes and rocks while the
/// player pipes and springs back when they let go, how it is knocked about by an obstacle, and the voices it pipes
/// with. Each skin has its own, so two nozzles differ in play and not only in looks.
/// </summary>
public sealed class NozzleSkinLook
{
    /// <summary>The part of every nozzle model that pivots at its collar, above the steel tip.</summary>
    public const string Body = "Body";

    private const string Rest = "Rest";
    private const string Knock = "Knock";
    private const string Still = "Still";
    private const float ReleaseSeconds = 0.35f;
    private const float HoldBlendSeconds = 0.08f;

    /// <summary>How much narrower the body gets while pressed, as a share of its width.</summary>
    public float squeeze = 0.08f;

    /// <summary>How much taller the body gets while pressed, as a share of its height.</summary>
    public float stretch = 0.05f;

    /// <summary>Degrees the body rocks either way while the player pipes, and the seconds of one rock there and back.</summary>
    public float sway = 3;

    public float swaySeconds = 0.6f;

    /// <summary>Degrees the body nods towards the camera while pressed.</summary>
    public float nod;

    /// <summary>Degrees the skin is thrown over by a knock, before it wobbles back.</summary>
    public float knockTilt = 16;

    /// <summary>How high a knock throws the skin, in world units.</summary>
    public float knockHop = 0.15f;

    /// <summary>Degrees the skin spins about its own upright during a knock, and back.</summary>
    public float knockSpin;

    /// <summary>How many times the skin swings through its upright before it is still again.</summary>
    public int knockWobbles = 2;

    public float knockSeconds = 0.8f;

    /// <summary>The skin's voices: one of them, picked at random, sounds at each press.</summary>
    public List<string> sounds = [];

    /// <summary>
    /// The skin's tree around its model: a holder that a knock throws about, with the skin's reactions on it, and the
    /// model, whose body the touch squeezes.
    /// </summary>
    public SceneObject Dress(SceneObject model)
    {
        var touch = new Animator { Controller = TouchController() };
        var knock = new Animator { Controller = KnockController() };
        model.With(touch);
        return new SceneObject("Reactions")
            .With(
                knock,
                new SkinAnimationController
                {
                    animator = touch,
                    stickAnimator = knock,
                    soundsId = [.. sounds],
                }
            )
            .Containing(model);
    }

    private AnimatorController TouchController()
    {
        var (narrow, tall) = (1 - squeeze, 1 + stretch);
        var held = AnimationClip
            .Loop(SkinAnimationController.TouchDownBool, swaySeconds)
            .On(Body)
            .Stretch(
                x: [narrow, 1 - squeeze * 0.6f, narrow],
                y: [tall, 1 + stretch * 0.6f, tall],
                z: [narrow, 1 - squeeze * 0.6f, narrow]
            )
            .Turn(x: nod, z: [0, sway, 0, -sway, 0]);
        // Let go, the body overshoots its rest the other way and settles, as a squeezed bag does.
        var released = AnimationClip
            .Once(SkinAnimationController.TouchUpBool, ReleaseSeconds)
            .On(Body)
            .Stretch(
                x: [narrow, 1 + squeeze * 0.6f, 1 - squeeze * 0.2f, 1],
                y: [tall, 1 - stretch * 0.7f, 1 + stretch * 0.2f, 1],
                z: [narrow, 1 + squeeze * 0.6f, 1 - squeeze * 0.2f, 1]
            )
            .Turn(x: [nod, -nod * 0.4f, 0]);
        return new AnimatorController { BlendSeconds = HoldBlendSeconds }
            .State(Rest)
            .State(held)
            .State(released)
            .Go(Rest, held.Name, When.True(SkinAnimationController.TouchDownBool))
            .Go(released.Name, held.Name, When.True(SkinAnimationController.TouchDownBool))
            .Go(held.Name, released.Name, When.True(SkinAnimationController.TouchUpBool))
            .After(released.Name, Rest);
    }

    private AnimatorController KnockController()
    {
        var swings = Math.Max(knockWobbles, 1) * 2;
        var tilt = new TrackKeys.Key[swings + 2];
        tilt[0] = (0, 0);
        for (var i = 0; i < swings; i++)
        {
            // Each swing the other way, and smaller than the last.
            var share = (float)(swings - i) / swings;
            tilt[i + 1] = (knockSeconds * (0.1f + 0.8f * i / swings), knockTilt * share * (i % 2 == 0 ? 1 : -0.7f));
        }
        tilt[^1] = (knockSeconds, 0);
        var clip = AnimationClip
            .Once(Knock, knockSeconds)
            .Turn(y: [(0, 0), (knockSeconds * 0.3f, knockSpin), (knockSeconds, 0)], z: TrackKeys.Create(tilt))
            .Move(
                y:
                [
                    (0, 0),
                    (knockSeconds * 0.18f, knockHop),
                    (knockSeconds * 0.4f, 0),
                    (knockSeconds * 0.55f, knockHop * 0.25f),
                    (knockSeconds * 0.7f, 0),
                ]
            );
        return new AnimatorController { BlendSeconds = 0 }
            .State(Still)
            .State(clip)
            .FromAny(Knock, When.Trigger(SkinAnimationController.KnockTrigger))
            .After(Knock, Still);
    }
}
