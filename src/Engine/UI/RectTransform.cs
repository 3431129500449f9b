namespace Dolcetta.Engine.UI;

/// <summary>
/// The transform of a rectangle that is placed relative to its parent's rectangle. Anchors and pivot run from (0, 0)
/// at the bottom left to (1, 1) at the top right; anchors that lie apart stretch it with its parent.
/// </summary>
public sealed class RectTransform : Transform
{
    private const float DefaultSize = 100;

    private CanvasParts _canvasParts;
    private int _canvasPartsFoundAt = -1;
    private bool _holdsLayouts;
    private int _layoutsFoundAt = -1;

    [Authored]
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center.Point;

    [Authored]
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center.Point;

    /// <summary>The point that is positioned, and about which the rectangle turns and scales.</summary>
    [Authored]
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center.Point;

    /// <summary>Where the pivot lies, seen from the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Authored]
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(DefaultSize);

    /// <summary>The actual size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect => Size is var size ? new Rect(-Pivot * size, size) : default;

    /// <summary>The bottom left corner, seen from the bottom left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, seen from the top right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0, 0, value.Z);
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    public Vector3 WorldCenter => TransformPoint(new Vector3(Rect.Center, 0));

    /// <summary>The upright box around the rectangle in the world, which under a screen canvas is in design units.</summary>
    public Rect WorldRect
    {
        get
        {
            var rect = Rect;
            var bounds = new Bounds(new Vector3(rect.Center, 0), new Vector3(rect.Size, 0)).Transformed(LocalToWorld);
            return Rect.FromMinMax(bounds.Min.XY, bounds.Max.XY);
        }
    }

    /// <summary>
    /// Whether a fitter or a layout group lies on this object or anywhere below it, whether active or not, found again
    /// only once the tree has changed. Without one a layout has nothing to do here.
    /// </summary>
    internal bool HoldsLayouts
    {
        get
        {
            if (GameHost.Running is not { } host)
                return true;

            if (_layoutsFoundAt != host.TreeChanges)
            {
                var holds = CanvasParts is { Fitter: not null } or { HasLayouts: true };
                foreach (var child in Children)
                    holds = holds || child is not RectTransform rect || rect.HoldsLayouts;
                (_holdsLayouts, _layoutsFoundAt) = (holds, host.TreeChanges);
            }
            return _holdsLayouts;
        }
    }

    /// <summary>What canvas walks look for on this object, found again only once the tree has changed.</summary>
    internal CanvasParts CanvasParts
    {
        get
        {
            if (GameHost.Running is not { } host)
                return CanvasParts.Find(this);

            if (_canvasPartsFoundAt != host.TreeChanges)
            {
                _canvasParts = CanvasParts.Find(this);
                _canvasPartsFoundAt = host.TreeChanges;
            }
            return _canvasParts;
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? default : ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    /// <summary>Anchors the rectangle to one point of its parent.</summary>
    public void SetAnchor(Vector2 point) => (AnchorMin, AnchorMax) = (point, point);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public void SetSize(Axis axis, float size) =>
        SizeDelta = SizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]);

    /// <summary>Where a screen point lies in the rectangle's own space; null while no camera shows its face.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint) =>
        GetComponentInParent<Canvas>()?.ViewCamera is { } camera
            ? Intersect(camera.ScreenPointToRay(screenPoint))
            : null;

    /// <summary>Where a ray meets the rectangle's plane, in its own space. Scaled to nothing, it is never met.</summary>
    internal Vector2? Intersect(Ray ray)
    {
        var toWorld = LocalToWorld;
        var (right, up) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3());
        var normal = Vector3.Cross(right, up);
        var distance = Vector3.Dot(toWorld.Translation - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        if (!float.IsFinite(distance) || distance < 0)
            return null;

        var offset = ray.PointAt(distance) - toWorld.Translation;
        var (x, y) = (Vector3.Cross(offset, up), Vector3.Cross(right, offset));
        return new Vector2(Vector3.Dot(x, normal), Vector3.Dot(y, normal)) / normal.LengthSquared();
    }

    internal override void Relink(Transform? parent, bool keepWorldPlacement)
    {
        var size = Size;
        base.Relink(parent, keepWorldPlacement);
        if (keepWorldPlacement)
            Size = size;
    }

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;

        stored = value;
        MarkMoved();
    }
}
