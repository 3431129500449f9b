namespace Dolcetta.Engine.Physics;

/// <summary>Where two solid colliders touch, as the first of them sees it.</summary>
/// <param name="Point">A point that both hold, or held last, in the world.</param>
public readonly record struct Contact(Collider Collider, Collider Other, Vector3 Point);
