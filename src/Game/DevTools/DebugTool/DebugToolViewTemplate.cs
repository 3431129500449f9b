/*
 * Builds the screen layer whose six see-through buttons catch the taps of the opening gesture.
 * Create makes one docked box per Corner value through Button and Place, collects each box's
 * TouchSequenceButton in a shared list, and hands that list to the TouchSequenceView on the
 * canvas, which listens to the buttons.
 */
using Dolcetta.DevTools.Panel;

namespace Dolcetta.DevTools.DebugTool;

/// <summary>The gesture's six invisible buttons, over everything the game shows.</summary>
public static class DebugToolViewTemplate
{
    public const float Depth = DebugPanelTemplate.Depth + 10;

    private const float Side = 180;

    [Template(DebugTool.DebugToolViewPath)]
    public static SceneObject Create()
    {
        var buttons = new List<TouchSequenceButton>();
        // The query is lazy, so the list fills only as the corners are enumerated; the view holds
        // the same list instance and so sees each button added.
        var corners = Enum.GetValues<Corner>().Select(corner => Button(corner, buttons));
        return Ui.Canvas("DebugToolView", Depth, corners).With(new TouchSequenceView { _buttons = buttons });
    }

    private static SceneObject Button(Corner corner, List<TouchSequenceButton> buttons)
    {
        var sequenceButton = new TouchSequenceButton { _corner = corner };
        buttons.Add(sequenceButton);
        var image = new Image { Color = Color.White.WithAlpha(0) };
        var button = new Button { TargetGraphic = image };
        sequenceButton._button = button;
        return Ui.Box($"Corner{corner}")
            .Size(Side)
            .Docked(Place(corner))
            .With(image, button, sequenceButton, new ImageAnimator { _image = image });
    }

    private static Anchor Place(Corner corner) =>
        corner switch
        {
            Corner.TopLeft => Anchor.TopLeft,
            Corner.TopRight => Anchor.TopRight,
            Corner.TopMiddle => Anchor.Top,
            Corner.BottomLeft => Anchor.BottomLeft,
            Corner.BottomRight => Anchor.BottomRight,
            _ => Anchor.Bottom,
        };
}
