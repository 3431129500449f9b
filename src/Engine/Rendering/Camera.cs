namespace Dolcetta.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Covers what earlier cameras drew with the background colour.</summary>
    Color,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Depth,
}

/// <summary>
/// Looks along its transform's forward axis and fills the screen. Viewport points run from (0, 0) at the bottom left
/// to (1, 1); their z, like that of screen points, is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    [Authored]
    public float Depth;

    [Authored]
    public CameraClear Clear = CameraClear.Color;

    [Authored]
    public Color BackgroundColor = Color.Black;

    /// <summary>The layers whose renderers it draws. A camera that is only there for its canvases has none.</summary>
    [Authored]
    public LayerMask CullingMask = LayerMask.All;

    [Authored]
    public bool IsOrthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    [Authored]
    public float OrthographicSize = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    [Authored]
    public float FieldOfView = 40;

    [Authored]
    public float NearClip = 0.3f;

    [Authored]
    public float FarClip = 200;

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Stage.Current.Cameras;

    /// <summary>Ignores the transform's scale.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From camera space to a cube from -1 to 1.</summary>
    public Matrix4x4 Projection =>
        IsOrthographic
            ? Projections.Orthographic(HalfViewAt(0), NearClip, FarClip)
            : Projections.Perspective(HalfViewAt(1), NearClip, FarClip);

    public Matrix4x4 WorldToClip => WorldToCamera * Projection;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var half = HalfViewAt(local.Z);
        var fromCentre = half.Y == 0 ? Vector2.Zero : local.XY / half / 2;
        return new Vector3(fromCentre + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = new Vector3((viewport.XY * 2 - Vector2.One) * HalfViewAt(viewport.Z), viewport.Z);
        return Transform.Position + Transform.Rotation * local;
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => viewport * new Vector3(Screen.Size, 1);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => screen / new Vector3(Screen.Size, 1);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>From the near plane into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, NearClip));
        return new Ray(near, ScreenToWorldPoint(new Vector3(screen, FarClip)) - near);
    }

    protected override void OnEnabled() => Stage.Current.Cameras.Add(this);

    protected override void OnDisabled() => Stage.Current.Cameras.Remove(this);

    private Vector2 HalfViewAt(float distance) =>
        new Vector2(Screen.Aspect, 1)
        * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Mathf.DegreesToRadians / 2));
}
