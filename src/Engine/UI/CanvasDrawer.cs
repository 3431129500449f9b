/*
 * Draws one canvas by walking its transforms depth first, parents before children, while the draw
 * list carries the current opacity, clips and masks. A canvas drawn apart from its root first
 * takes on the fades and masks of its ancestors through Inherit, and is skipped if a canvas among
 * them is disabled. Walk then paints each object, pushes its masks for the children and undoes
 * them afterwards.
 */
namespace Dolcetta.Engine.UI;

/// <summary>Walks a canvas into a draw list, minding groups and masks.</summary>
internal sealed class CanvasDrawer
{
    private readonly Painter _painter = new();
    private DrawList _list = null!;

    public void Draw(Canvas canvas, DrawList list)
    {
        var root = canvas.Root;
        _list = list;
        list.QuadsTestDepth = root.IsInWorld;
        if (canvas == root || Inherit(canvas.Transform.Parent!, root.Transform))
            Walk(canvas.Transform, CanvasParts.Of(canvas.Transform));
    }

    /// <summary>Takes on the fades and masks from the root down to here; false if a canvas on the way is off.</summary>
    private bool Inherit(Transform transform, Transform root)
    {
        // Recursing before doing its own work applies the root first, so masks nest from the
        // outside in.
        if (transform != root && !Inherit(transform.Parent!, root))
            return false;

        var parts = CanvasParts.Of(transform);
        Fade(parts);
        PushMasks(transform, parts);
        return parts.Canvas is not { Enabled: false };
    }

    private void Walk(Transform transform, in CanvasParts parts)
    {
        var opacity = _list.Opacity;
        Fade(parts);
        // Fades only multiply, so nothing below could become visible again and the whole branch is
        // skipped.
        if (_list.Opacity > 0)
        {
            DrawOwn(transform, parts);
            // Pushed after the object's own drawing, so its clip and mask limit only its children.
            var (isClipped, isMasked) = PushMasks(transform, parts);
            foreach (var child in transform.Children)
            {
                if (!child.SceneObject.ActiveSelf)
                    continue;
                var childParts = CanvasParts.Of(child);
                if (childParts.IsInFlow)
                    Walk(child, childParts);
            }
            // Popped in the reverse order of pushing: the mask went on last.
            if (isMasked)
                _list.PopMask();
            if (isClipped)
                _list.PopClip();
        }
        // Siblings must not inherit this fade: groups of 0.5 within 0.5 draw at 0.25, then the
        // list returns to 0.5 and to 1.
        _list.Opacity = opacity;
    }

    private void Fade(in CanvasParts parts)
    {
        if (parts.Group is { Enabled: true } group)
            _list.Opacity *= group.Alpha;
    }

    private void DrawOwn(Transform transform, in CanvasParts parts)
    {
        var isMaskHidden = parts.Mask is { Enabled: true, ShowGraphic: false };
        // Most objects have one graphic at most and nothing else to draw, which the kept parts tell without a look.
        if (!parts.HasSeveral && !parts.HasRenderers)
        {
            if (parts.Graphic is { Enabled: true, Alpha: > 0 } only && !isMaskHidden)
                _painter.PaintKept(only, only.Color * only.Tint, _list);
            return;
        }
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is Renderer { Enabled: true } renderer)
                renderer.DrawInGroup(_list);
            else if (component is Graphic { Enabled: true, Alpha: > 0 } graphic && !isMaskHidden)
                _painter.PaintKept(graphic, graphic.Color * graphic.Tint, _list);
        }
    }

    private (bool IsClipped, bool IsMasked) PushMasks(Transform transform, in CanvasParts parts)
    {
        var clip = parts.Clip;
        if (clip is { Enabled: true })
            _list.PushClip(clip.RectTransform.Rect, transform.LocalToWorld);

        // A mask without a graphic has no shape, so nothing is pushed and the result tells Walk
        // not to pop.
        var shape = parts.Mask is { Enabled: true } ? parts.Graphic : null;
        if (shape != null)
        {
            _list.BeginMask();
            _painter.Paint(shape, Color.White, _list);
            _list.EndMask();
        }
        return (clip is { Enabled: true }, shape != null);
    }
}
