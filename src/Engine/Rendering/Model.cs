namespace Dolcetta.Engine.Rendering;

/// <summary>A tree of named, placed meshes, as a model file holds it.</summary>
public sealed class Model(ModelNode root) : Asset
{
    public ModelNode Root { get; } = root;
}
