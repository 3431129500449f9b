namespace Dolcetta.Testing;

/// <summary>Works out what a player can see and reach, and where. Points are screen pixels.</summary>
internal static class Visibility
{
    private const float Faintest = 0.01f;
    private const float SmallestArea = 1e-10f;

    /// <summary>A plain picture at least this opaque hides what lies behind it.</summary>
    private const float Opaque = 0.95f;

    /// <summary>Where a press is tried, as fractions of the rectangle along each axis.</summary>
    private static readonly float[] Aims = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    public static bool IsVisible(SceneObject target)
    {
        if (
            !target.ActiveInHierarchy
            || target.Transform.WorldScale is var scale && MathF.Abs(scale.X * scale.Y) < SmallestArea
        )
            return false;
        if (target.Transform is not RectTransform rectangle)
            return true;
        if (CameraOf(target) is not { } camera)
            return false;

        var window = Screen.SafeArea;
        var alpha = 1f;
        for (var above = target.Transform; above != null; above = above.Parent)
        {
            if (above.GetComponent<Canvas>() is { Enabled: false })
                return false;
            if (above.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
            if (above.GetComponent<RectMask>() is { Enabled: true } mask)
                window = window.Intersection(OnScreen(mask.RectTransform, camera));
        }
        return alpha > Faintest && !window.Intersection(OnScreen(rectangle, camera)).IsEmpty;
    }

    /// <summary>
    /// Whether a plain, nearly opaque picture that a camera in front draws lies over the whole of the object, as a
    /// popup's ground or the overlay does.
    /// </summary>
    public static bool IsCovered(SceneObject target)
    {
        if (target.Transform is not RectTransform rectangle || CameraOf(target) is not { } camera)
            return false;
        var area = OnScreen(rectangle, camera);
        foreach (var cover in SceneManager.FindAll<Image>())
        {
            if (
                cover is not { Enabled: true, Sprite: null, Transform: RectTransform covering }
                || CameraOf(cover.SceneObject) is not { } front
                || front.Depth <= camera.Depth
                || cover.Color.A * GroupAlpha(cover.Transform) < Opaque
                || !IsVisible(cover.SceneObject)
            )
                continue;
            if (OnScreen(covering, front).Intersection(area) == area)
                return true;
        }
        return false;
    }

    private static float GroupAlpha(Transform target)
    {
        var alpha = 1f;
        for (var above = target; above != null; above = above.Parent)
        {
            if (above.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        }
        return alpha;
    }

    public static IEnumerable<Text> VisibleTexts(IEnumerable<Text> texts) =>
        texts.Where(text =>
            text is { Enabled: true, Alpha: > Faintest, Value.Length: > 0 } && IsVisible(text.SceneObject)
        );

    /// <summary>A point at which a press reaches the object now, and is not refused by a control that is off.</summary>
    public static Vector2? PressPoint(SceneObject target)
    {
        if (target.Transform is not RectTransform rectangle || CameraOf(target) is not { } camera)
            return null;

        var own = target.GetComponent<Control>();
        foreach (var y in Aims)
        foreach (var x in Aims)
        {
            var point = OnScreen(rectangle, new Vector2(x, y), camera);
            var hit = Screen.SafeArea.Contains(point) ? EventSystem.Current.HitTest(point) : null;
            if (hit == null || !hit.Transform.IsChildOf(rectangle))
                continue;

            var control = hit.GetComponentInParent<Control>();
            if ((own == null || control == own) && control is null or { Enabled: true, IsInteractable: true })
                return point;
        }
        return null;
    }

    /// <summary>The rectangle that a piece of the interface takes on the screen, if a camera shows it.</summary>
    public static Rect? ScreenArea(SceneObject target) =>
        target.Transform is RectTransform rectangle && CameraOf(target) is { } camera
            ? OnScreen(rectangle, camera)
            : null;

    /// <summary>The camera of the canvas that the object is in, or else the topmost that sees its layer.</summary>
    public static Camera? CameraOf(SceneObject target) =>
        target.GetComponentInParent<Canvas>() is { } canvas
            ? canvas.ViewCamera
            : Camera.All.Where(camera => camera.CullingMask.Contains(target.Layer)).MaxBy(camera => camera.Depth);

    private static Vector2 OnScreen(RectTransform rectangle, Vector2 fraction, Camera camera)
    {
        var local = rectangle.Rect.Min + rectangle.Size * fraction;
        return camera.WorldToScreenPoint(rectangle.TransformPoint(new Vector3(local, 0))).XY;
    }

    private static Rect OnScreen(RectTransform rectangle, Camera camera)
    {
        Vector2[] corners = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        var points = Array.ConvertAll(corners, corner => OnScreen(rectangle, corner, camera));
        return Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
