namespace Dolcetta.Core.Extensions;

/// <summary>Moves a transform along one axis.</summary>
public static class TransformExtension
{
    public static void SetLocalPositionX(this Transform t, float x) => t.LocalPosition = t.LocalPosition.SetX(x);

    public static void SetLocalPositionY(this Transform t, float y) => t.LocalPosition = t.LocalPosition.SetY(y);

    public static void SetLocalPositionZ(this Transform t, float z) => t.LocalPosition = t.LocalPosition.SetZ(z);

    public static void SetGlobalPositionX(this Transform t, float x) => t.Position = t.Position.SetX(x);

    public static void SetGlobalPositionY(this Transform t, float y) => t.Position = t.Position.SetY(y);

    public static void SetGlobalPositionZ(this Transform t, float z) => t.Position = t.Position.SetZ(z);

    /// <summary>As in "/Hud/Coins"; empty for an absent transform.</summary>
    public static string FullTransformName(this Transform? t) => t.IsAlive() ? $"/{t.SceneObject.Path}" : "";
}
