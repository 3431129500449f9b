/*
 * On creation, takes the bounds of the mesh on its own object, lays a capsule along their X axis,
 * and publishes the capsule's end centres, radius and collider.
 */
namespace Dolcetta.Gameplay.Finish;

/// <summary>Fits a capsule collider along a finished topping mesh, so the box and pieces can find its surface.</summary>
public sealed class FinalFroskBehaviour : Component
{
    private const float RadiusInset = 0.02f;
    private const float EndInset = 0.025f;
    private const float Sink = 0.04f;

    public Vector3 CapsuleFrom { get; private set; }
    public Vector3 CapsuleTo { get; private set; }
    public float CapsuleRadius { get; private set; }
    public CapsuleCollider? Capsule { get; private set; }

    protected override void OnCreated()
    {
        // Without a mesh, Capsule stays null and the other values stay zero.
        if (GetComponent<MeshRenderer>()?.Mesh is not { } mesh)
            return;
        var (center, size) = (mesh.Bounds.Center, mesh.Bounds.Size);
        // A mesh 1 long and 0.4 deep gives radius 0.18, half 0.295 and height 0.95: the length
        // less EndInset at both ends.
        CapsuleRadius = size.Z / 2 - RadiusInset;
        var half = size.X / 2 - CapsuleRadius - EndInset;
        CapsuleFrom = center - Vector3.UnitX * half - Vector3.UnitY * Sink;
        CapsuleTo = center + Vector3.UnitX * half - Vector3.UnitY * Sink;

        var capsule = SceneObject.Create("Capsule", Transform);
        capsule.Transform.Position = (CapsuleFrom + CapsuleTo) / 2;
        // Turns the upright capsule onto the X axis.
        capsule.Transform.Rotation = Quaternion.Euler(0, 0, 90);
        Capsule = capsule.AddComponent(
            new CapsuleCollider { Radius = CapsuleRadius, Height = 2 * CapsuleRadius + (CapsuleTo.X - CapsuleFrom.X) }
        );
    }
}
