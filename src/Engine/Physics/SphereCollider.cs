/*
 * Builds a world-space ball from the transform at each query and lets it answer.
 */
namespace Dolcetta.Engine.Physics;

/// <summary>A sphere. It stays round: the largest of its object's scales counts.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    public float Radius = 0.5f;

    public override Bounds Bounds => Ball.Bounds;

    private Ball Ball
    {
        get
        {
            // Mirrored scales count by their size: (-3, 1, 2) with radius 0.5 gives 1.5.
            var scale = Vector3.Abs(Transform.WorldScale);
            return new Ball(WorldCenter, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point) => Ball.ClosestPoint(point);

    private protected override float? Entry(Ray ray) => Ball.Entry(ray.Origin, ray.Direction);
}
