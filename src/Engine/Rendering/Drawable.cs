namespace Dolcetta.Engine.Rendering;

/// <summary>
/// Something that cameras draw while it is enabled. A camera first asks each for its solid parts, then for the rest
/// by sorting layer, sorting order and from far to near.
/// </summary>
public abstract class Drawable : Component
{
    [Authored]
    public int SortingLayer { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    /// <summary>The point whose distance from the camera decides among equal sorting orders.</summary>
    protected internal virtual Vector3 SortingPoint => Transform.Position;

    protected internal virtual bool IsDrawnBy(Camera camera) => camera.CullingMask.Contains(SceneObject.Layer);

    /// <summary>Adds what hides everything behind it.</summary>
    protected internal virtual void DrawSolid(DrawList list) { }

    /// <summary>Adds what is blended over the picture so far.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnEnabled() => Stage.Current.Drawables.Add(this);

    protected override void OnDisabled() => Stage.Current.Drawables.Remove(this);
}
