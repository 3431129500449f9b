using System.Runtime.CompilerServices;

namespace Dolcetta.Desktop.Graphics;

/// <summary>
/// Keeps the graphics card's copies of assets, and frees those that have not been drawn for a while, and those whose
/// asset is gone: the cache does not keep an asset alive, so a mesh made for an object that was destroyed goes once
/// the collector has taken it.
/// </summary>
internal sealed class GpuCache<TAsset, TCopy>(Func<TCopy> create) : IDisposable
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    /// <summary>
    /// How many steps of the game's clock a copy that is not drawn is kept, for the asset that is drawn again soon: a
    /// span of time, so that it is the same however often the picture is drawn.
    /// </summary>
    private const int StepsKeptUndrawn = 10 * GameHost.StepsPerSecond;

    /// <summary>How often the copies are looked through; a collection since the last look brings the next one on.</summary>
    private const int StepsBetweenSweeps = GameHost.StepsPerSecond;

    private readonly ConditionalWeakTable<TAsset, Held> _byAsset = [];
    private readonly List<Held> _held = [];
    private int _now;
    private int _lastStep;
    private int _lastSweep;
    private int _collections = GC.CollectionCount(0);

    public int Count => _held.Count;

    public bool Holds(TAsset asset) => _byAsset.TryGetValue(asset, out _);

    /// <summary>The assets whose copies are held and still alive, to tell what the copies are.</summary>
    public IEnumerable<TAsset> HeldAssets =>
        _held.Select(held => held.Asset.TryGetTarget(out var asset) ? asset : null).OfType<TAsset>();

    public TCopy Use(TAsset asset)
    {
        if (!_byAsset.TryGetValue(asset, out var held))
        {
            held = new Held(new WeakReference<TAsset>(asset), create());
            _byAsset.Add(asset, held);
            _held.Add(held);
        }
        held.LastDrawn = _now;
        return held.Copy;
    }

    /// <param name="step">The running step of the game's clock, which starts again from nothing in a new launch.</param>
    public void EndFrame(int step)
    {
        _now += step >= _lastStep ? step - _lastStep : step;
        _lastStep = step;
        if (_now - _lastSweep >= StepsBetweenSweeps || GC.CollectionCount(0) != _collections)
            Sweep(keptSince: _now - StepsKeptUndrawn);
    }

    /// <summary>Frees now the copies that the frame begun last did not draw, instead of keeping them for a while.</summary>
    public void FreeUndrawn() => Sweep(keptSince: _now);

    public void Dispose() => Sweep(keptSince: int.MaxValue);

    private void Sweep(int keptSince)
    {
        (_lastSweep, _collections) = (_now, GC.CollectionCount(0));
        var kept = 0;
        for (var i = 0; i < _held.Count; i++)
        {
            var held = _held[i];
            var alive = held.Asset.TryGetTarget(out var asset);
            if (alive && held.LastDrawn >= keptSince)
            {
                _held[kept++] = held;
                continue;
            }
            if (alive)
                _byAsset.Remove(asset!);
            held.Copy.Dispose();
        }
        _held.RemoveRange(kept, _held.Count - kept);
    }

    /// <summary>A copy, and the asset it copies, which it does not keep alive.</summary>
    private sealed class Held(WeakReference<TAsset> asset, TCopy copy)
    {
        public WeakReference<TAsset> Asset { get; } = asset;
        public TCopy Copy { get; } = copy;

        /// <summary>On the cache's own clock, which counts the steps of every launch it has drawn.</summary>
        public int LastDrawn { get; set; }
    }
}
