namespace Dolcetta.Cafe.Tutorial;

/// <summary>The full-screen layer of a tutorial: its background dims the rest, and lifted targets and hints lie over it.</summary>
public sealed class TutorialCanvas : Component
{
    [Authored]
    public CanvasGroup background = null!;

    public CanvasGroup Background => background;
}
