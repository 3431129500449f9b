namespace Dolcetta.Engine.UI;

/// <summary>
/// Draws the graphics and renderers below it in hierarchy order, and lets pointers hit them. All screen canvases lie
/// in one space: design units, with the origin at the centre of the screen. Disabled, it hides all below it.
/// </summary>
public sealed class Canvas : Drawable, IRendererGroup
{
    private readonly CanvasDrawer _drawer = new();
    private Canvas? _outer;
    private int _outerFoundAt = -1;

    /// <summary>The camera of a screen canvas, whose depth orders it. A canvas within another needs none.</summary>
    [Authored]
    public Camera? Camera { get; set; }

    /// <summary>It stands among the room's objects, and is drawn and hit through the cameras that see its layer.</summary>
    [Authored]
    public bool IsInWorld { get; set; }

    /// <summary>Within another canvas: it is drawn by its own sorting order, though still faded and masked in place.</summary>
    [Authored]
    public bool OverrideSorting { get; set; }

    /// <summary>When off, pointers go through all of it.</summary>
    [Authored]
    public bool TakesHits { get; set; } = true;

    /// <summary>
    /// It stands for the system, as an ad does. While it is enabled only sheets take input, whatever
    /// <see cref="EventSystem.Enabled"/> says, and the game sees no <see cref="Touches"/>.
    /// </summary>
    [Authored]
    public bool IsSystemSheet { get; init; }

    /// <summary>Screen pixels for each design unit.</summary>
    public static float PixelsPerUnit => Screen.Size.Y / Screen.DesignSize.Y;

    /// <summary>The canvas that decides through which camera this one is seen.</summary>
    public Canvas Root => Camera != null || IsInWorld ? this : Outer?.Root ?? this;

    /// <summary>The camera through which the player sees it now.</summary>
    public Camera? ViewCamera
    {
        get
        {
            var root = Root;
            Camera? top = null;
            foreach (var camera in Stage.Current.Cameras)
            {
                if (root.IsSeenThrough(camera) && (top == null || camera.Depth >= top.Depth))
                    top = camera;
            }
            return top;
        }
    }

    /// <summary>
    /// The nearest canvas above this one. Every pointer and every picture asks each canvas for its root, so the walk
    /// up the tree is kept until the tree changes.
    /// </summary>
    private Canvas? Outer
    {
        get
        {
            if (GameHost.Running is not { } host)
                return Transform.Parent?.GetComponentInParent<Canvas>();

            if (_outerFoundAt != host.TreeChanges)
            {
                _outer = Transform.Parent?.GetComponentInParent<Canvas>();
                _outerFoundAt = host.TreeChanges;
            }
            return _outer;
        }
    }

    /// <summary>It is drawn and hit apart from the canvas around it, if there is one.</summary>
    internal bool StandsAlone => OverrideSorting || Root == this;

    protected internal override Vector3 SortingPoint => Root.IsInWorld ? Transform.Position : Vector3.Zero;

    /// <summary>Where a screen point lies in the space that all screen canvases share.</summary>
    public static Vector2 ScreenToWorld(Vector2 screenPoint) =>
        (screenPoint / Screen.Size - Anchor.Center.Point) * Screen.DesignSize;

    /// <summary>The screen point at which a position under a screen canvas shows.</summary>
    public static Vector2 WorldToScreen(Vector3 position) =>
        (position.XY / Screen.DesignSize + Anchor.Center.Point) * Screen.Size;

    protected internal override bool IsDrawnBy(Camera camera) => StandsAlone && Root.IsSeenThrough(camera);

    protected internal override void Draw(DrawList list) => _drawer.Draw(this, list);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        CanvasSystem.Current.Add(this);
        if (Camera != null && !IsInWorld)
            CoverScreen();
        if (IsSystemSheet)
            InputQueue.Current.Pointers.OpenSheets++;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CanvasSystem.Current.Remove(this);
        if (IsSystemSheet)
            InputQueue.Current.Pointers.OpenSheets--;
    }

    private bool IsSeenThrough(Camera camera) => IsInWorld ? base.IsDrawnBy(camera) : Camera == camera;

    private void CoverScreen()
    {
        (Transform.Position, Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);
        (Transform as RectTransform)?.Size = Screen.DesignSize;
    }
}
