namespace Dolcetta.Engine.UI;

/// <summary>
/// Shows a graphic only within a rectangle that need not hold it, nor be upright on screen: the graphic's material,
/// with the <see cref="Shader"/>, takes every point of clip space into the rectangle's own space and drops what falls
/// outside its bounds. Point it at the rectangle in every frame in which either moves.
/// </summary>
public static class MaskClip
{
    public const string Shader = "ClipToMask";

    /// <summary>A matrix from the camera's clip space to the rectangle's own space.</summary>
    public const string ClipToMaskProperty = "_ClipToMaskTransform";

    /// <summary>The rectangle in its own space: xMin, yMin, xMax and yMax.</summary>
    public const string BoundsProperty = "_MaskBounds";

    /// <summary>Points the material at the rectangle as the camera sees it now; false, and nothing changed, for a flat one.</summary>
    public static bool Apply(Material material, Camera camera, RectTransform mask)
    {
        if (!Matrix4x4.Invert(mask.LocalToWorld * camera.WorldToClip, out var clipToMask))
            return false;

        var bounds = mask.Rect;
        material.SetMatrix(ClipToMaskProperty, clipToMask);
        material.SetVector(BoundsProperty, new Vector4(bounds.Min, bounds.Max.X, bounds.Max.Y));
        return true;
    }
}
