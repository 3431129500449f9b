namespace Dolcetta.Engine.Rendering;

/// <summary>
/// Lights the view of every camera that sees its layer; of several, the one enabled last counts. Without one a camera
/// has the standard lighting, turned along with it, and no shadows.
/// </summary>
public sealed class SceneLight : Component
{
    // Casters may stand this many shadow radii before and behind the centre, as the light sees it.
    private const float ShadowReach = 2;

    /// <summary>Its direction is in the world, however the transform is turned.</summary>
    [Authored]
    public Lighting Lighting = new();

    /// <summary>Shadows fall within this distance of the transform: the smaller, the finer. 0 turns them off.</summary>
    [Authored]
    public float ShadowRadius = 7;

    internal Matrix4x4 WorldToShadow =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.LookRotation(Lighting.Direction)))
        * Projections.Orthographic(new Vector2(ShadowRadius), -ShadowReach * ShadowRadius, ShadowReach * ShadowRadius);

    protected override void OnEnabled() => Stage.Current.Lights.Add(this);

    protected override void OnDisabled() => Stage.Current.Lights.Remove(this);
}
