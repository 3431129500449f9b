namespace Dolcetta.Engine.UI;

/// <summary>Walks a canvas into a draw list, minding groups and masks.</summary>
internal sealed class CanvasDrawer
{
    private readonly Painter _painter = new();
    private DrawList _list = null!;

    /// <summary>Whether a child is drawn and hit in its place in the hierarchy.</summary>
    public static bool IsInFlow(Transform child) =>
        child.SceneObject.ActiveSelf && child.GetComponent<Canvas>() is null or { Enabled: true, StandsAlone: false };

    public void Draw(Canvas canvas, DrawList list)
    {
        var root = canvas.Root;
        _list = list;
        list.QuadsTestDepth = root.IsInWorld;
        if (canvas == root || Inherit(canvas.Transform.Parent!, root.Transform))
            Walk(canvas.Transform);
    }

    /// <summary>Takes on the fades and masks from the root down to here; false if a canvas on the way is off.</summary>
    private bool Inherit(Transform transform, Transform root)
    {
        if (transform != root && !Inherit(transform.Parent!, root))
            return false;

        Fade(transform);
        PushMasks(transform);
        return transform.GetComponent<Canvas>() is not { Enabled: false };
    }

    private void Walk(Transform transform)
    {
        var opacity = _list.Opacity;
        Fade(transform);
        if (_list.Opacity > 0)
        {
            DrawOwn(transform);
            var (isClipped, isMasked) = PushMasks(transform);
            foreach (var child in transform.Children)
            {
                if (IsInFlow(child))
                    Walk(child);
            }
            if (isMasked)
                _list.PopMask();
            if (isClipped)
                _list.PopClip();
        }
        _list.Opacity = opacity;
    }

    private void Fade(Transform transform)
    {
        if (transform.GetComponent<CanvasGroup>() is { Enabled: true } group)
            _list.Opacity *= group.Alpha;
    }

    private void DrawOwn(Transform transform)
    {
        foreach (var component in transform.SceneObject.Components)
        {
            if (component is Renderer { Enabled: true } renderer)
                renderer.DrawInGroup(_list);
            else if (component is Graphic { Enabled: true, Alpha: > 0 } graphic && !IsHiddenMask(graphic))
                _painter.Paint(graphic, graphic.Color * graphic.Tint, _list);
        }
    }

    private static bool IsHiddenMask(Graphic graphic) =>
        graphic.GetComponent<Mask>() is { Enabled: true, ShowGraphic: false };

    private (bool IsClipped, bool IsMasked) PushMasks(Transform transform)
    {
        var clip = transform.GetComponent<RectMask>();
        if (clip is { Enabled: true })
            _list.PushClip(clip.RectTransform.Rect, transform.LocalToWorld);

        var shape = transform.GetComponent<Mask>() is { Enabled: true } ? transform.GetComponent<Graphic>() : null;
        if (shape != null)
        {
            _list.BeginMask();
            _painter.Paint(shape, Color.White, _list);
            _list.EndMask();
        }
        return (clip is { Enabled: true }, shape != null);
    }
}
