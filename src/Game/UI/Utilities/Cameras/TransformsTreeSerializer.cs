namespace Dolcetta.UI.Utilities.Cameras;

/// <summary>Named snapshots of a tree of transforms, such as the views of a camera rig, that can be put back.</summary>
public class TransformsTreeSerializer : Component
{
    [Authored]
    public List<TransformVariant> Variants = [];

    public TransformVariant? FindByName(string? name) => Variants.Find(variant => variant.Name == name);

    /// <summary>Records the root and everything below it, each before its children, in order.</summary>
    public static void FillVariantByCurrentState(TransformVariant variant, Transform root)
    {
        variant.Data.Clear();
        Record(variant.Data, root);
    }

    /// <summary>Puts every recorded transform back where the snapshot had it.</summary>
    protected static void Apply(TransformVariant variant)
    {
        foreach (var info in variant.Data)
        {
            info.Transform.LocalPosition = info.LocalPosition;
            info.Transform.LocalRotation = info.LocalRotation;
            info.Transform.LocalScale = info.LocalScale;
        }
    }

    private static void Record(List<TransformInfo> data, Transform node)
    {
        data.Add(new TransformInfo(node, node.LocalPosition, node.LocalRotation, node.LocalScale));
        foreach (var child in node.Children)
            Record(data, child);
    }

    /// <summary>One snapshot, by name. A copied template's snapshots hold the copy's transforms.</summary>
    [Authored]
    public sealed class TransformVariant
    {
        public string Name = "noname";
        public List<TransformInfo> Data = [];
    }

    [Authored]
    public sealed record TransformInfo(
        Transform Transform,
        Vector3 LocalPosition,
        Quaternion LocalRotation,
        Vector3 LocalScale
    );
}
