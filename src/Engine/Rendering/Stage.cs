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

    /// <summary>The renderers that someone listens to for coming into view and leaving it, in the same order.</summary>
    public List<Renderer> Watched { get; } = [];

    /// <summary>Adds an enabled renderer to <see cref="Watched"/> in its place, or takes it out.</summary>
    public void Watch(Renderer renderer, bool isWatched)
    {
        if (!isWatched)
        {
            Watched.Remove(renderer);
            return;
        }
        var rank = Renderers.IndexOf(renderer);
        var place = Watched.FindIndex(other => Renderers.IndexOf(other) > rank);
        Watched.Insert(place < 0 ? Watched.Count : place, renderer);
    }

    private void ReportVisibility()
    {
        // Listeners may enable and disable renderers, so they are told after the walk.
        foreach (var renderer in Watched)
        {
            if (renderer.HasVisibilityNews)
                _changed.Add(renderer);
        }
        foreach (var renderer in _changed)
            renderer.ReportVisibility();
        _changed.Clear();
    }
}
