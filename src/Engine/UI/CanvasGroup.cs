namespace Dolcetta.Engine.UI;

/// <summary>Fades its object and everything below it, and switches their input. Groups within groups add up.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    /// <summary>What is faded out still takes hits.</summary>
    [Authored]
    public float Alpha
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1;

    /// <summary>When off, the controls below do not respond, though they still stop a press.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>When off, presses go through to what lies behind.</summary>
    [Authored]
    public bool TakesHits { get; set; } = true;

    internal static bool AllowsInteraction(Transform? transform)
    {
        for (; transform != null; transform = transform.Parent)
        {
            if (CanvasParts.Of(transform).Group is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
