using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Tape;

/// <summary>
/// The templates of what rides the tape. Topping lands on any collider under a shape; landing boxes are untagged
/// and off the "Gameplay" layer, so the nozzle's ray sees only the tagged markers, which lie under the belt.
/// </summary>
public static class TapeTemplates
{
    public const float FoodLength = 1.8f;
    public const float GroupLength = 0.6f;
    public const float FoodWidth = 0.9f;
    public const float LandingTop = 0.4f;
    public const float FinalLength = 2.4f;
    public const float FinalLandingTop = 0.5f;
    public const float SpacerLength = 0.2f;
    public const float PropLength = 1;
    public const float ObstacleLandingTop = 0.12f;

    public const string TapeTag = "tape";
    public const string FeverStarterTag = "feverStarter";
    public const string ObstacleTag = "obstacle";
    public const string PrefinishTag = "prefinish";
    public const string FinishTag = "finish";
    public const string CompleteTag = "complete";

    private const float MarkerBottom = -1.2f;
    private const float MarkerTop = -1.0f;

    /// <summary>A food shape around its model: the tape's usual length, or a group piece's.</summary>
    public static SceneObject Food(string name, Model model, bool isGroupPiece = false, string subCategory = "")
    {
        var length = isGroupPiece ? GroupLength : FoodLength;
        return new SceneObject(name)
            .With(
                new Shape
                {
                    Name = name,
                    SubCategory = subCategory,
                    LengthSize = length,
                    HasSet = isGroupPiece,
                }
            )
            .Containing(model.Build(), FoodLanding(length));
    }

    /// <summary>What topping lands on over a food shape of that length.</summary>
    public static SceneObject FoodLanding(float length = FoodLength) => Landing(-length / 2, length / 2, LandingTop);

    /// <summary>A hazard on a plate: topping lands on the plate, and the nozzle is hurt over it.</summary>
    public static SceneObject Obstacle(Model model) =>
        new SceneObject("Obstacle")
            .With(new Shape { LengthSize = PropLength, selfType = Shape.Type.Obstacle })
            .Containing(
                model.Build(),
                Landing(-PropLength / 2, PropLength / 2, ObstacleLandingTop),
                Marker(ObstacleTag, -PropLength / 2, PropLength / 2)
            );

    /// <summary>The fever run's start gate, whose ribbon opens as the nozzle passes.</summary>
    public static SceneObject FeverPlate(Model model)
    {
        var ribbon = new Animator { Controller = RibbonOpening() };
        return new SceneObject("FeverPlate")
            .With(
                new Shape { LengthSize = PropLength, selfType = Shape.Type.FeverModeStartPlate },
                ribbon,
                new RibbonController { animator = ribbon }
            )
            .Containing(
                model.Build(),
                Landing(-PropLength / 2, PropLength / 2, ObstacleLandingTop),
                Marker(FeverStarterTag, -PropLength / 2, PropLength / 2)
            );
    }

    /// <summary>
    /// The gate's ribbon halves swing about their posts the way the nozzle breaks through them, toward the oven,
    /// overshoot a little and stay open.
    /// </summary>
    private static AnimatorController RibbonOpening()
    {
        const float Seconds = 0.5f;
        const float Open = 100;
        const float Overshoot = 18;
        static TrackKeys Swing(float sign) =>
            new AnimationCurve(
                (0, 0),
                (0.22f, sign * (Open + Overshoot)),
                (0.36f, sign * (Open - Overshoot / 3)),
                (Seconds, sign * Open)
            );
        return new AnimatorController { BlendSeconds = 0 }
            .State(AnimationClip.Once("Closed", 0))
            .State(
                AnimationClip
                    .Once(RibbonController.GoTrigger, Seconds)
                    .On("RibbonNear")
                    .Turn(y: Swing(1))
                    .On("RibbonFar")
                    .Turn(y: Swing(-1))
            )
            .FromAny(RibbonController.GoTrigger, When.Trigger(RibbonController.GoTrigger));
    }

    /// <summary>The invisible gap before the final shape.</summary>
    public static SceneObject Spacer() =>
        new SceneObject("PreFinal").With(new Shape { LengthSize = SpacerLength, selfType = Shape.Type.FinalObject });

    /// <summary>
    /// The shape that carries the finished product, with the markers that lead the level through its finish: the
    /// slide to the finishing view, the last topping pass, and the jar.
    /// </summary>
    public static SceneObject Final(Model model) =>
        new SceneObject("Final")
            .With(
                new Shape
                {
                    LengthSize = FinalLength,
                    selfType = Shape.Type.FinalObject,
                    IsFinalShape = true,
                }
            )
            .Containing(
                model.Build(),
                Landing(-FinalLength / 2, FinalLength / 2, FinalLandingTop),
                Marker(PrefinishTag, -2.6f, -2.2f),
                Marker(FinishTag, -1.1f, 0.3f),
                Marker(CompleteTag, 0.3f, 1.3f)
            );

    /// <summary>One piece of the belt, which topping that misses every shape lands on.</summary>
    public static SceneObject BeltSegment(Model model)
    {
        var segment = new SceneObject("TapeSegment")
            .With(new BoxCollider { Center = new(0, -0.05f, 0), Size = new(1, 0.1f, 1.3f) })
            .Containing(model.Build());
        segment.Tag = TapeTag;
        return segment;
    }

    /// <summary>A key or a coin: no collider, so it never stops topping.</summary>
    public static SceneObject Prize(string name, Model model) => new SceneObject(name).Containing(model.Build());

    private static SceneObject Landing(float from, float to, float top) =>
        new SceneObject("Landing").With(
            new BoxCollider { Center = new((from + to) / 2, top / 2, 0), Size = new(to - from, top, FoodWidth) }
        );

    private static SceneObject Marker(string tag, float from, float to)
    {
        var marker = new SceneObject(tag).With(
            new BoxCollider
            {
                Center = new((from + to) / 2, (MarkerBottom + MarkerTop) / 2, 0),
                Size = new(to - from, MarkerTop - MarkerBottom, FoodWidth),
            }
        );
        marker.Tag = tag;
        marker.Layer = Layer.Gameplay;
        return marker;
    }
}
