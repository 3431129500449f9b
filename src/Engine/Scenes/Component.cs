namespace Dolcetta.Engine.Scenes;

/// <summary>
/// A piece of an object's behaviour. Its hooks run in the order created, enabled, first frame, update, late update,
/// disabled, destroyed, and only on a live object. An exception from a hook is logged and the step goes on.
/// </summary>
public abstract class Component : SceneElement
{
    private SceneObject? _sceneObject;
    private bool _isCreated;
    private bool _hadFirstFrame;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True from the enabled hook to the disabled hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Lower orders update first; equal ones in the order in which they were last enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    /// <summary>Counts the enablings, so that the update lists can tell a stale entry from a current one.</summary>
    internal int Generation { get; private set; }

    internal override SceneObject Owner => SceneObject;

    private bool ShouldRun => Enabled && !IsDestroyed && _sceneObject is { ActiveInHierarchy: true };

    public override string ToString() => $"{_sceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, when the object is first active, also if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only if the created hook has run.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject sceneObject)
    {
        if (_sceneObject != null)
            throw new InvalidOperationException($"{this} is already on an object.");
        _sceneObject = sceneObject;
    }

    /// <summary>Runs the hooks that are due. Any hook may change what is due, so each step asks again.</summary>
    internal void Refresh()
    {
        if (!_isCreated && !IsDestroyed && _sceneObject is { ActiveInHierarchy: true })
        {
            _isCreated = true;
            Log.Guard(static self => self.OnCreated(), this);
        }

        if (IsActiveAndEnabled == ShouldRun)
            return;

        IsActiveAndEnabled = !IsActiveAndEnabled;
        Generation++;
        if (IsActiveAndEnabled)
        {
            GameHost.Current.World.Updates.Add(this);
            Log.Guard(static self => self.OnEnabled(), this);
        }
        else
        {
            Log.Guard(static self => self.OnDisabled(), this);
        }
    }

    internal void RunFirstFrame()
    {
        if (_hadFirstFrame)
            return;

        _hadFirstFrame = true;
        Log.Guard(static self => self.OnFirstFrame(), this);
    }

    internal void RunUpdate() => Log.Guard(static self => self.OnUpdate(), this);

    internal void RunLateUpdate() => Log.Guard(static self => self.OnLateUpdate(), this);

    internal void NotifyFocus(bool hasFocus) => Log.Guard(OnFocusChanged, hasFocus);

    internal void NotifyQuit() => Log.Guard(OnQuit);

    internal override void DestroyNow()
    {
        if (this is Transform)
            throw new InvalidOperationException($"{this} can only go with its object.");

        Enabled = false;
        RunDestroyed();
        End();
        SceneObject.Remove(this);
    }

    internal void RunDestroyed()
    {
        if (_isCreated)
            Log.Guard(static self => self.OnDestroyed(), this);
    }

    internal void End() => MarkDestroyed();
}
