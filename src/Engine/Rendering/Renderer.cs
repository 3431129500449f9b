namespace Dolcetta.Engine.Rendering;

/// <summary>A drawable with a place and a size in the world, which is skipped while it is out of view.</summary>
public abstract class Renderer : Drawable
{
    private bool _wasVisible;
    private bool _isInGroup;
    private int _groupCheckedAt = -1;
    private bool _isStaged;
    private Action? _becameVisible;
    private Action? _becameInvisible;

    /// <summary>Raised at the end of the step in which it came into some camera's view, also without a window.</summary>
    public event Action? BecameVisible
    {
        add => Listen(ref _becameVisible, value, add: true);
        remove => Listen(ref _becameVisible, value, add: false);
    }

    /// <summary>Raised at the end of the step in which it left the last camera's view, and when it is disabled.</summary>
    public event Action? BecameInvisible
    {
        add => Listen(ref _becameInvisible, value, add: true);
        remove => Listen(ref _becameInvisible, value, add: false);
    }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    public bool IsVisible
    {
        get
        {
            foreach (var camera in Stage.Current.Cameras)
            {
                if (IsActiveAndEnabled && IsDrawnBy(camera) && Projections.MayShow(camera.WorldToClip, Bounds))
                    return true;
            }
            return false;
        }
    }

    internal bool HasVisibilityNews => IsWatched && IsVisible != _wasVisible;

    private bool IsWatched => (_becameVisible ?? _becameInvisible) != null;

    protected internal sealed override Vector3 SortingPoint => Bounds.Center;

    /// <summary>Draws all of it now, for the <see cref="IRendererGroup"/> that it is in.</summary>
    public void DrawInGroup(DrawList list)
    {
        DrawSolid(list);
        Draw(list);
    }

    internal void ReportVisibility()
    {
        if (IsVisible == _wasVisible)
            return;

        _wasVisible = !_wasVisible;
        Log.Guard(_wasVisible ? _becameVisible : _becameInvisible);
    }

    protected internal override bool IsDrawnBy(Camera camera) => base.IsDrawnBy(camera) && !IsInGroup;

    /// <summary>Every pass over the scene asks this of every renderer, so the walk up the tree is kept until the tree changes.</summary>
    private bool IsInGroup
    {
        get
        {
            var treeChanges = GameHost.Current.TreeChanges;
            if (_groupCheckedAt != treeChanges)
            {
                _isInGroup = GetComponentInParent<IRendererGroup>() != null;
                _groupCheckedAt = treeChanges;
            }
            return _isInGroup;
        }
    }

    /// <summary>Only the renderers that someone listens to are looked at for news at the end of each step.</summary>
    private void Listen(ref Action? handlers, Action? handler, bool add)
    {
        var wasWatched = IsWatched;
        handlers = add ? handlers + handler : handlers - handler;
        if (_isStaged && IsWatched != wasWatched)
            Stage.Current.Watch(this, IsWatched);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Stage.Current.Renderers.Add(this);
        _isStaged = true;
        if (IsWatched)
            Stage.Current.Watched.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        var stage = Stage.Current;
        stage.Renderers.Remove(this);
        stage.Watched.Remove(this);
        _isStaged = false;
        ReportVisibility();
    }
}
