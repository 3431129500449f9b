namespace Dolcetta.Engine.UI;

/// <summary>A launch's enabled canvases. It lays them out in every step, and knows which lies over which.</summary>
internal sealed class CanvasSystem
{
    private static readonly PerLaunch<CanvasSystem> Slot = new(() => new CanvasSystem());

    private readonly List<Canvas> _canvases = [];
    private readonly List<CanvasLayer> _layers = [];

    private CanvasSystem()
    {
        GameHost.Current.Add(StepPhase.Layout, LayOut);
        EventSystem.Start();
    }

    public static CanvasSystem Current => Slot.Value;

    public void Add(Canvas canvas) => _canvases.Add(canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>What is on screen, from back to front. The next call overwrites the list.</summary>
    public List<CanvasLayer> CollectLayers()
    {
        _layers.Clear();
        foreach (var canvas in _canvases)
        {
            if (canvas.StandsAlone && canvas.ViewCamera is { } camera)
                _layers.Add(new CanvasLayer(canvas, camera, arrival: _layers.Count));
        }
        _layers.Sort();
        return _layers;
    }

    private void LayOut()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            var transform = _canvases[i].Transform;
            if (transform.Parent?.GetComponentInParent<Canvas>() is not { Enabled: true })
                Layouts.Rebuild(transform);
        }
    }
}
