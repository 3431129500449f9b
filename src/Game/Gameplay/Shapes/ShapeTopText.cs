using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Styling;

namespace Dolcetta.Gameplay.Shapes;

/// <summary>
/// The caption that pops up over a shape on the tape, such as a fever run's tally: hidden until its animator's "Show"
/// trigger, then it springs up, rises and fades. It faces the level's camera, and is off until it is first shown.
/// </summary>
public static class ShapeTopText
{
    public const string Address = "Gameplay/ShapeTopText";
    public const string ShowTrigger = "Show";

    /// <summary>World units for each of the caption's own.</summary>
    private const float CanvasScale = 0.005f;

    private const float Height = 1.2f;
    private const float FontSize = 150;
    private const float Seconds = 1.1f;
    private const float Rise = 110;

    [Template(Address)]
    public static SceneObject Create()
    {
        var label = Kit.Label(out var text, fontSize: FontSize).Size(600, 200).Colored(Palette.Gold);
        text.HasTags = false;
        var caption = Ui.WorldCanvas("ShapeTopText", CanvasScale, label).At(0, Height, 0);
        caption.Transform.LocalRotation = Quaternion.LookRotation(
            (LevelScene.Focus - LevelScene.Eye).Normalized,
            Vector3.Up
        );
        // A shape's caption stays off until it is first shown, so that the many shapes on the tape cost nothing to draw.
        caption.SetActive(false);
        return caption.With(new Animator { Controller = Controller() });
    }

    private static AnimatorController Controller() =>
        new AnimatorController { BlendSeconds = 0 }
            .State(AnimationClip.Once("Hidden", 0).On("Label").Hide())
            .State(
                AnimationClip
                    .Once(ShowTrigger, Seconds)
                    .On("Label")
                    .Show(0, Seconds)
                    .Scale([(0, 0.2f), (0.15f, 1.25f), (0.3f, 1), (Seconds, 0.9f)])
                    .Move(y: [(0, 0), (0.3f, Rise * 0.4f), (Seconds, Rise)])
                    .Fade([(0, 1), (0.7f, 1), (Seconds, 0)])
            )
            .FromAny(ShowTrigger, When.Trigger(ShowTrigger))
            .After(ShowTrigger, "Hidden");
}
