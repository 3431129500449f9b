/*
 * Builds a text snapshot of the running game. Of hands each enabled root canvas to Describe, which
 * appends its visible controls and texts to the shared StringBuilder, with StateOf adding why a
 * control takes no press. The centre hit, scenes and log tail follow.
 */
using System.Text;

namespace Dolcetta.Testing;

/// <summary>Puts into words what a player would be looking at.</summary>
public static class ScreenReport
{
    private const int LogLines = 8;

    public static string Of(Driver game)
    {
        var report = new StringBuilder();
        report.AppendLine($"On screen at {Time.RealSinceStart:0.0} s, front to back:");
        // A nested canvas is skipped, since its controls and texts already come with its root's
        // children.
        var canvases = SceneManager.FindAll<Canvas>().Where(canvas => canvas.Enabled && canvas.Root == canvas);
        // Depth decides first and sorting order only breaks ties: depth 1, order 0 precedes depth
        // 0, order 5. A canvas without a camera has a null depth and comes last.
        foreach (var canvas in canvases.OrderByDescending(canvas => (canvas.ViewCamera?.Depth, canvas.SortingOrder)))
            Describe(canvas, report);

        report.AppendLine(
            $"A press in the centre lands on: {EventSystem.Current.HitTest(Screen.Size / 2)?.SceneObject.Path ?? "nothing"}"
        );
        report.AppendLine($"Scenes: {string.Join(", ", SceneManager.LoadedScenes)}. Time scale: {Time.Scale}.");
        if (!EventSystem.Current.Enabled)
            report.AppendLine("The event system is switched off.");
        report.AppendLine("The log ends with:");
        foreach (var entry in game.Log.Entries.TakeLast(LogLines))
            report.AppendLine($"  {entry.Level}: {entry.Message}");
        return report.ToString();
    }

    private static void Describe(Canvas canvas, StringBuilder report)
    {
        report.AppendLine($"  {canvas.SceneObject.Path}");
        var controls = canvas
            .GetComponentsInChildren<Control>()
            .Where(control => Visibility.IsVisible(control.SceneObject))
            .Select(control => control.Name + StateOf(control));
        var texts = Visibility.VisibleTexts(canvas.GetComponentsInChildren<Text>()).Select(text => $"\"{text.Value}\"");
        List("controls", controls);
        List("texts", texts);

        void List(string title, IEnumerable<string> items)
        {
            if (string.Join(", ", items) is { Length: > 0 } line)
                report.AppendLine($"    {title}: {line}");
        }
    }

    private static string StateOf(Control control)
    {
        // Tested first, so a control that is both switched off and covered reads as off.
        if (!control.IsInteractable)
            return " (off)";
        if (Visibility.PressPoint(control.SceneObject) != null)
            return "";

        // With no press point found, the centre is probed to name what takes the press there.
        var centre = Visibility.CameraOf(control.SceneObject)!.WorldToScreenPoint(control.RectTransform.WorldCenter);
        return EventSystem.Current.HitTest(centre.XY) is { } cover
            ? $" (under {cover.SceneObject.Path})"
            : " (takes no hits)";
    }
}
