namespace Dolcetta.Desktop.Graphics;

/// <summary>Keeps the graphics card's copies of assets, and frees those that have not been drawn for a while.</summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<TAsset, TCopy> _copies = [];
    private readonly HashSet<TAsset> _used = [];
    private int _frames;

    public int Count => _copies.Count;

    public TCopy Use(TAsset asset)
    {
        _used.Add(asset);
        return _copies.TryGetValue(asset, out var copy) ? copy : _copies[asset] = create();
    }

    public void EndFrame()
    {
        if (++_frames % FramesBetweenSweeps == 0)
            Sweep();
    }

    public void Dispose()
    {
        _used.Clear();
        Sweep();
    }

    private void Sweep()
    {
        foreach (var (asset, copy) in _copies)
        {
            if (!_used.Contains(asset) && _copies.Remove(asset))
                copy.Dispose();
        }
        _used.Clear();
    }
}
