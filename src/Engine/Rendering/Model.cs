namespace Dolcetta.Engine.Rendering;

/// <summary>A tree of named, placed meshes, as a model file holds it.</summary>
public sealed class Model(ModelNode root) : Asset
{
    public ModelNode Root { get; } = root;

    /// <summary>A new detached object tree with a renderer for every mesh. Meshes and materials stay shared.</summary>
    public SceneObject Build() => Build(Root);

    private static SceneObject Build(ModelNode node)
    {
        var part = new SceneObject(node.Name).At(node.Position).Containing(node.Children.Select(Build));
        part.Transform.LocalRotation = node.Rotation;
        part.Transform.LocalScale = node.Scale;
        return node.Mesh == null ? part : part.With(new MeshRenderer(node.Mesh, [.. node.Materials]));
    }
}
