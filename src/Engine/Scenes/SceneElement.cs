using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Engine.Scenes;

/// <summary>What objects and components have in common: a place in a tree, lookups from there, and an end.</summary>
public abstract class SceneElement
{
    private CancellationTokenSource? _lifetime;

    private protected SceneElement() { }

    /// <summary>True once the destruction has been carried out, at the end of the step that asked for it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when this is destroyed.</summary>
    public CancellationToken Lifetime =>
        IsDestroyed ? new CancellationToken(canceled: true) : (_lifetime ??= new()).Token;

    /// <summary>The object itself, or the object that carries the component.</summary>
    internal abstract SceneObject Owner { get; }

    /// <summary>Destroys this at the end of the step. Asking twice does no harm.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            GameHost.Current.World.Doom(this);
    }

    /// <summary>Destroys this after some game time.</summary>
    public void Destroy(float delaySeconds) => DestroyAfter(delaySeconds).Forget();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) != null;

    /// <summary>A component that the template is known to have.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Owner.Path} has no {typeof(T).Name}.");

    /// <summary>The first on this object or, depth first, below it. Inactive branches are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Owner.Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.ActiveSelf)
                continue;
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All on this object and, depth first, below it. Inactive branches are skipped unless asked for.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary><see cref="GetComponentsInChildren"/>, appending to a list that the caller reuses.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Owner.Transform.Children)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.CollectComponents(found, includeInactive);
        }
    }

    /// <summary>The first on this object or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Owner.Transform.Parent?.GetComponentInParent<T>();

    internal abstract void DestroyNow();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        if (_lifetime != null)
            Log.Guard(_lifetime.Cancel);
    }

    private async Task DestroyAfter(float seconds)
    {
        await Wait.Seconds(seconds, Lifetime);
        Destroy();
    }
}
