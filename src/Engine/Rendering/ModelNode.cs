namespace Dolcetta.Engine.Rendering;

/// <summary>One rigid part of a model, or just a named point of it when it has no mesh.</summary>
public sealed record ModelNode(string Name)
{
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;
    public Mesh? Mesh { get; init; }

    /// <summary>One for each sub-mesh.</summary>
    public IReadOnlyList<Material> Materials { get; init; } = [];

    public IReadOnlyList<ModelNode> Children { get; init; } = [];
}
