namespace Dolcetta.Gameplay.Collisions;

/// <summary>A box collider's proxy. It tests across the tape and in height only: topping lands at any depth.</summary>
public sealed class CollisionDetectorBox(Collider collider) : CollisionDetector(collider)
{
    public override bool IsPointInside(Vector3 point) =>
        Min.X <= point.X && point.X <= Max.X && Min.Y <= point.Y && point.Y <= Max.Y;
}
