namespace Dolcetta.Engine.Rendering;

/// <summary>A drawable with a place and a size in the world, which is skipped while it is out of view.</summary>
public abstract class Renderer : Drawable
{
    private bool _wasVisible;
    private bool _isInGroup;
    private int _groupCheckedAt = -1;

    /// <summary>Raised at the end of the step in which it came into some camera's view, also without a window.</summary>
    public event Action? BecameVisible;

    /// <summary>Raised at the end of the step in which it left the last camera's view, and when it is disabled.</summary>
    public event Action? BecameInvisible;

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

    internal bool HasVisibilityNews => (BecameVisible ?? BecameInvisible) != null && IsVisible != _wasVisible;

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
        Log.Guard(_wasVisible ? BecameVisible : BecameInvisible);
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

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Stage.Current.Renderers.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stage.Current.Renderers.Remove(this);
        ReportVisibility();
    }
}
