namespace Dolcetta.Flow.Rooms;

public static class TemplateTools
{
    /// <summary>A copy of the template's object under the parent, unrotated, at the local position or at zero.</summary>
    public static T Instantiate<T>(Transform parent, T template, Vector3? localPosition = null)
        where T : Component
    {
        var copy = template.SceneObject.Instantiate();
        copy.Transform.SetParent(parent, keepWorldPlacement: true);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        return copy.RequireComponent<T>();
    }
}
