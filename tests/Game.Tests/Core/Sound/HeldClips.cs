using Dolcetta.Engine.Audio;

namespace Dolcetta.Tests.Core.Sound;

/// <summary>Keeps every clip load waiting, as a clip that still has to be fetched would, until it is let go.</summary>
internal sealed class HeldClips : ResourcesApi
{
    private readonly List<(TaskCompletionSource<object?> Load, string Address)> _waiting = [];
    private readonly ResourcesApi _real = Resources.Api;

    public HeldClips() => Resources.Api = this;

    public override Task<object?> LoadAsync(string path, Type systemTypeInstance)
    {
        if (systemTypeInstance != typeof(AudioClip))
            return _real.LoadAsync(path, systemTypeInstance);

        var load = new TaskCompletionSource<object?>();
        _waiting.Add((load, path));
        return load.Task;
    }

    public void Release()
    {
        Resources.Api = _real;
        foreach (var (load, address) in _waiting)
            load.SetResult(_real.Load(address, typeof(AudioClip)));
        _waiting.Clear();
    }
}
