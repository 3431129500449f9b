namespace Dolcetta.Engine.Rendering;

/// <summary>A launch's enabled cameras, lights and drawables.</summary>
internal sealed class Stage
{
    private static readonly PerLaunch<Stage> Slot = new(() => new Stage());

    private readonly List<Renderer> _changed = [];

    private Stage() => GameHost.Current.Add(StepPhase.End, ReportVisibility);

    public static Stage Current => Slot.Value;

    public List<Camera> Cameras { get; } = [];
    public List<SceneLight> Lights { get; } = [];
    public List<Drawable> Drawables { get; } = [];

    /// <summary>The drawables that are renderers, in the same order, for the walks that want no others.</summary>
    public List<Renderer> Renderers { get; } = [];

    private void ReportVisibility()
    {
        // Listeners may enable and disable renderers, so they are told after the walk.
        foreach (var renderer in Renderers)
        {
            if (renderer.HasVisibilityNews)
                _changed.Add(renderer);
        }
        foreach (var renderer in _changed)
            renderer.ReportVisibility();
        _changed.Clear();
    }
}
