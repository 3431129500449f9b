namespace Dolcetta.UI.Utilities;

/// <summary>Passes on what the colliders of its object begin or stop touching, for whoever listens to it.</summary>
public sealed class CollisionHandler : Component
{
    private readonly List<Collider> _heard = [];
    private Action<Contact> _began = null!;
    private Action<Contact> _ended = null!;
    private Action<Collider> _entered = null!;
    private Action<Collider> _stayed = null!;
    private Action<Collider> _exited = null!;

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
    }

    protected override void OnEnabled()
    {
        foreach (var component in SceneObject.Components)
        {
            if (component is not Collider collider)
                continue;

            collider.ContactBegan += _began;
            collider.ContactEnded += _ended;
            collider.TriggerEntered += _entered;
            collider.TriggerStayed += _stayed;
            collider.TriggerExited += _exited;
            _heard.Add(collider);
        }
    }

    protected override void OnDisabled()
    {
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
}
