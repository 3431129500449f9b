namespace Dolcetta.Engine.UI;

/// <summary>
/// The first of each component on an object that decides how a canvas walk draws and hits it. Walks visit every
/// object of every canvas in every step, so they find these in one pass by their own classes, which costs far less
/// than a lookup for each.
/// </summary>
internal readonly record struct CanvasParts(
    Canvas? Canvas,
    CanvasGroup? Group,
    RectMask? Clip,
    Mask? Mask,
    Graphic? Graphic
)
{
    /// <summary>It is drawn and hit in its place in the hierarchy, unless its object is inactive.</summary>
    public bool IsInFlow => Canvas is null or { Enabled: true, StandsAlone: false };

    public static CanvasParts Of(Transform transform)
    {
        Canvas? canvas = null;
        CanvasGroup? group = null;
        RectMask? clip = null;
        Mask? mask = null;
        Graphic? graphic = null;
        foreach (var component in transform.SceneObject.Components)
        {
            switch (component)
            {
                // Every object of a canvas has one, and telling it apart from a graphic is the costly test.
                case RectTransform:
                    break;
                case Canvas own:
                    canvas ??= own;
                    break;
                case CanvasGroup own:
                    group ??= own;
                    break;
                case RectMask own:
                    clip ??= own;
                    break;
                case Mask own:
                    mask ??= own;
                    break;
                case Graphic own:
                    graphic ??= own;
                    break;
            }
        }
        return new(canvas, group, clip, mask, graphic);
    }
}
