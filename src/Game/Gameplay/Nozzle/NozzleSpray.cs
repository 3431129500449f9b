using Dolcetta.UI.Styling;

namespace Dolcetta.Gameplay.Nozzle;

/// <summary>
/// Fine drops of topping flung from the nozzle's mouth while it pipes. They take the topping's own effect colour when
/// a skin is put on, and the nozzle switches them with its supply.
/// </summary>
public static class NozzleSpray
{
    private const float DropsPerSecond = 46;

    /// <summary>How wide the drops fan out around straight down, in degrees.</summary>
    private const float Fan = 58;

    /// <summary>How far above the topping's way out the drops leave, in the mouth's rim.</summary>
    private const float Lift = 0.06f;

    private static readonly AnimationCurve Shrink = new((0, 1), (0.6f, 0.8f), (1, 0));

    public static SceneObject Create()
    {
        var drops = new ParticleSystem
        {
            IsLooping = true,
            SimulatesInWorld = true,
            RateOverTime = DropsPerSecond,
            MaxParticles = 64,
            Shape = EmitterShape.Cone(Fan, radius: 0.12f),
            StartLife = (0.25f, 0.45f),
            StartSpeed = (1.1f, 2.2f),
            StartSize = (0.05f, 0.11f),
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
