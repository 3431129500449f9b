namespace Dolcetta.Engine.Rendering;

/// <summary>One sub-mesh, placed in the world.</summary>
public readonly record struct MeshDraw(Mesh Mesh, int SubMesh, Material Material, Matrix4x4 LocalToWorld)
{
    public string Shader { get; } = Material.Shader;

    /// <summary>Multiplies the material's colour. An alpha below 1 blends the mesh.</summary>
    public Color Tint { get; init; } = Color.White;

    public bool ReceivesShadows { get; init; } = true;
}
