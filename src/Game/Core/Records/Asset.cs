namespace Dolcetta.Core.Records;

/// <summary>Something that a module loads and unloads by itself, outside the engine's content.</summary>
public abstract class Asset : IDisposable
{
    public abstract bool IsLoaded { get; }

    public virtual void Dispose() => Unload();

    public abstract void Load();

    public abstract Task LoadAsync();

    public abstract void Unload();

    public virtual Asset Copy() => this;
}
