namespace Dolcetta.UI.Widgets.Layout;

/// <summary>
/// Shows a graphic of a canvas in the room only within a mask's rectangle, by pointing the graphic's clipping material
/// at the rectangle as the canvas's camera sees it in every frame.
/// </summary>
public sealed class GraphicMaskController : Component
{
    /// <summary>Its material's shader clips, as <see cref="MaskClip.Shader"/> does.</summary>
    [Authored]
    public Graphic? Graphic;

    [Authored]
    public RectTransform? MaskRectTransform;

    protected override void OnCreated()
    {
        // Copies of one template share its material, and each must be clipped to its own mask.
        if (Graphic?.Material is { } material)
            Graphic.Material = material.Copy();
    }

    protected override void OnLateUpdate()
    {
        if (
            Graphic is { IsDestroyed: false, Material: { } material }
            && MaskRectTransform is { IsDestroyed: false } mask
            && Graphic.Canvas?.ViewCamera is { } camera
        )
            MaskClip.Apply(material, camera, mask);
    }
}
