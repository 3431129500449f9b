namespace Dolcetta.Engine.Physics;

/// <summary>Where a ray has entered a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
