namespace Dolcetta.UI.Utilities;

/// <summary>
/// Passes on what the colliders of its object begin or stop touching, for whoever listens to it: every collider the
/// object has or is given, for as long as the handler lasts, whether or not it is enabled.
/// </summary>
public sealed class CollisionHandler : Component
{
    private readonly List<Collider> _heard = [];
    private Action<Contact> _began = null!;
    private Action<Contact> _ended = null!;
    private Action<Collider> _entered = null!;
    private Action<Collider> _stayed = null!;
    private Action<Collider> _exited = null!;
    private Action<Component> _added = null!;

    /// <summary>A collider of the object has begun to touch a solid one.</summary>
    public event Action<Contact>? CollisionEntered;

    /// <summary>A collider of the object has stopped touching a solid one.</summary>
    public event Action<Contact>? CollisionExited;

    /// <summary>A collider of the object has begun to overlap another, one of them a trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>The overlap with a trigger goes on, once a step.</summary>
    public event Action<Collider>? TriggerStayed;

    public event Action<Collider>? TriggerExited;

    protected override void OnCreated()
    {
        _began = contact => CollisionEntered?.Invoke(contact);
        _ended = contact => CollisionExited?.Invoke(contact);
        _entered = other => TriggerEntered?.Invoke(other);
        _stayed = other => TriggerStayed?.Invoke(other);
        _exited = other => TriggerExited?.Invoke(other);
        _added = Hear;
        foreach (var component in SceneObject.Components)
            Hear(component);
        SceneObject.ComponentAdded += _added;
    }

    protected override void OnDestroyed()
    {
        SceneObject.ComponentAdded -= _added;
        foreach (var collider in _heard)
        {
            collider.ContactBegan -= _began;
            collider.ContactEnded -= _ended;
            collider.TriggerEntered -= _entered;
            collider.TriggerStayed -= _stayed;
            collider.TriggerExited -= _exited;
        }
        _heard.Clear();
    }

    private void Hear(Component component)
    {
        if (component is not Collider collider)
            return;

        collider.ContactBegan += _began;
        collider.ContactEnded += _ended;
        collider.TriggerEntered += _entered;
        collider.TriggerStayed += _stayed;
        collider.TriggerExited += _exited;
        _heard.Add(collider);
    }
}
