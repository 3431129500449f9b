using Dolcetta.UI.Styling;

namespace Dolcetta.Gameplay.Nozzle;

/// <summary>
/// Fine drops of topping flung from the nozzle's mouth while it pipes. They take the topping's own effect colour when
/// a skin is put on, and the nozzle switches them with its supply.
/// </summary>
public static class NozzleSpray
{
    private const float DropsPerSecond = 64;

    /// <summary>How wide the drops fan out around straight down, in degrees.</summary>
    private const float Fan = 58;

    /// <summary>The nozzle's mouth, where the drops leave: just inside its rim.</summary>
    private const float MouthRadius = 0.13f;

    private const float Lift = 0.03f;

    private static readonly AnimationCurve Shrink = new((0, 1), (0.6f, 0.8f), (1, 0));

    public static SceneObject Create()
    {
        var drops = new ParticleSystem
        {
            IsLooping = true,
            SimulatesInWorld = true,
            RateOverTime = DropsPerSecond,
            MaxParticles = 80,
            Shape = EmitterShape.Cone(Fan, radius: MouthRadius),
            StartLife = (0.25f, 0.45f),
            StartSpeed = (1.1f, 2.2f),
            StartSize = (0.06f, 0.13f),
            Gravity = 7,
            Drag = 1.5f,
            SizeOverLife = Shrink,
        };
        var spray = new SceneObject("Spray")
            .With(drops, new ParticleRenderer { Sprites = [Kit.Sprite("dot")] })
            .At(0, Lift, 0);
        // The cone opens along its object's up; turned over, it opens downwards with the topping.
        spray.Transform.LocalRotation = Quaternion.AngleAxis(180, Vector3.Right);
        spray.SetActive(false);
        return spray;
    }
}
