namespace Dolcetta.Engine.UI;

/// <summary>
/// The first of each component on an object that decides how a canvas walk lays out, draws and hits it. Walks visit
/// every object of every canvas in every step, so they find these in one pass by their own classes, which costs far
/// less than a lookup for each, and a rectangle keeps them until the tree changes.
/// </summary>
/// <param name="Fitter">The first fitter, the only one that sizes the object.</param>
/// <param name="HasLayouts">The object has layout groups, which place its children.</param>
/// <param name="HasRenderers">The object has renderers, which a canvas draws among its graphics.</param>
/// <param name="HasSeveral">Some kind of them appears more than once, so these are not all that a hit must weigh.</param>
internal readonly record struct CanvasParts(
    Canvas? Canvas,
    CanvasGroup? Group,
    RectMask? Clip,
    Mask? Mask,
    Graphic? Graphic,
    ContentSizeFitter? Fitter,
    bool HasLayouts,
    bool HasRenderers,
    bool HasSeveral
)
{
    /// <summary>It is drawn and hit in its place in the hierarchy, unless its object is inactive.</summary>
    public bool IsInFlow => Canvas is null or { Enabled: true, StandsAlone: false };

    public static CanvasParts Of(Transform transform) =>
        transform is RectTransform rect ? rect.CanvasParts : Find(transform);

    /// <summary>Looks at every component of the object, whatever is kept.</summary>
    public static CanvasParts Find(Transform transform)
    {
        Canvas? canvas = null;
        CanvasGroup? group = null;
        RectMask? clip = null;
        Mask? mask = null;
        Graphic? graphic = null;
        ContentSizeFitter? fitter = null;
        var (hasLayouts, hasRenderers, hasSeveral) = (false, false, false);
        foreach (var component in transform.SceneObject.Components)
        {
            switch (component)
            {
                // Every object of a canvas has one, and telling it apart from a graphic is the costly test.
                case RectTransform:
                    break;
                case Canvas own:
                    hasSeveral |= canvas != null;
                    canvas ??= own;
                    break;
                case CanvasGroup own:
                    hasSeveral |= group != null;
                    group ??= own;
                    break;
                case RectMask own:
                    hasSeveral |= clip != null;
                    clip ??= own;
                    break;
                case Mask own:
                    hasSeveral |= mask != null;
                    mask ??= own;
                    break;
                case Graphic own:
                    hasSeveral |= graphic != null;
                    graphic ??= own;
                    break;
                case ContentSizeFitter own:
                    fitter ??= own;
                    break;
                case LayoutGroup:
                    hasLayouts = true;
                    break;
                case Renderer:
                    hasRenderers = true;
                    break;
            }
        }
        return new(canvas, group, clip, mask, graphic, fitter, hasLayouts, hasRenderers, hasSeveral);
    }
}
