/*
 * Ranks one canvas among those on screen and finds which of its graphics a screen point hits.
 * CanvasSystem sorts these layers from back to front, and EventSystem asks them in reverse until
 * one returns a graphic. HitTest turns the point into a ray, lets the objects above the canvas
 * refuse it, then searches the canvas's own tree depth first.
 */
namespace Dolcetta.Engine.UI;

/// <summary>A canvas as a pointer meets it: seen through a camera, and ranked as the cameras draw it.</summary>
internal readonly struct CanvasLayer(Canvas canvas, Camera camera, int arrival) : IComparable<CanvasLayer>
{
    /// <summary>
    /// Tuples compare item by item, so a later item counts only when all before it tie. Nearness is
    /// negated distance along the camera's view: canvases 10 and 5 away give -10 and -5, so the
    /// farther sorts first. Arrival settles full ties, because List.Sort does not keep the order of
    /// equals.
    /// </summary>
    private readonly (float Depth, int Camera, int Layer, int Order, float Nearness, int Arrival) _rank = (
        camera.Depth,
        Stage.Current.Cameras.IndexOf(camera),
        canvas.SortingLayer,
        canvas.SortingOrder,
        -Vector3.Dot(canvas.SortingPoint, camera.Transform.Forward),
        arrival
    );

    public Canvas Canvas => canvas;

    public int CompareTo(CanvasLayer other) => _rank.CompareTo(other._rank);

    /// <summary>The frontmost graphic at a screen point that takes hits.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var root = canvas.Root.Transform;
        // Starts at the parent, since Search tests the canvas's own object. A root canvas skips
        // the loop.
        for (var above = canvas.Transform; above != root; )
        {
            above = above.Parent!;
            if (!Admits(above, CanvasParts.Of(above), ray))
                return null;
        }
        return Search(canvas.Transform, CanvasParts.Of(canvas.Transform), ray);
    }

    private static bool Admits(Transform transform, in CanvasParts parts, Ray ray)
    {
        if (parts.HasSeveral)
            return AdmitsEach(transform, ray);

        // An absent component admits the ray. A disabled group, mask or clip is ignored, but a
        // disabled canvas refuses.
        return parts.Canvas is not { Enabled: false } and not { TakesHits: false }
            && parts.Group is not { Enabled: true, TakesHits: false }
            && (parts.Mask is not { Enabled: true } mask || Covers(mask, ray, 0))
            && (parts.Clip is not { Enabled: true } clip || Covers(clip, ray, 0));
    }

    /// <summary>Weighs every component of an object that has more than one of a kind.</summary>
    private static bool AdmitsEach(Transform transform, Ray ray)
    {
        foreach (var component in transform.SceneObject.Components)
        {
            var refuses = component switch
            {
                Canvas nested => !nested.Enabled || !nested.TakesHits,
                CanvasGroup { Enabled: true } group => !group.TakesHits,
                Mask { Enabled: true } or RectMask { Enabled: true } => !Covers((RectComponent)component, ray, 0),
                _ => false,
            };
            if (refuses)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A negative inset widens the rectangle, so a positive margin accepts points outside it. A ray
    /// that misses the rectangle's plane covers nothing.
    /// </summary>
    private static bool Covers(RectComponent component, Ray ray, float margin) =>
        component.RectTransform.Intersect(ray) is { } point
        && new Insets(-margin).Shrink(component.RectTransform.Rect).Contains(point);

    private static Graphic? Search(Transform transform, in CanvasParts parts, Ray ray)
    {
        if (!Admits(transform, parts, ray))
            return null;

        var children = transform.Children;
        // Later siblings lie over earlier ones, and children over their parent's own graphic, so
        // the first hit is the frontmost.
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveSelf)
                continue;
            var childParts = CanvasParts.Of(child);
            if (childParts.IsInFlow && Search(child, childParts, ray) is { } hit)
                return hit;
        }
        if (!parts.HasSeveral)
            return
                parts.Graphic is { Enabled: true, TakesHits: true } graphic && Covers(graphic, ray, graphic.HitMargin)
                ? graphic
                : null;

        // The parts keep only the first graphic, which may be disabled or missed while a later one
        // is hit.
        foreach (var component in transform.SceneObject.Components)
        {
            if (
                component is Graphic { Enabled: true, TakesHits: true } graphic
                && Covers(graphic, ray, graphic.HitMargin)
            )
                return graphic;
        }
        return null;
    }
}
