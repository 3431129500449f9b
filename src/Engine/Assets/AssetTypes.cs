namespace Dolcetta.Engine.Assets;

/// <summary>Which types an asset can be asked for as, besides its own.</summary>
public static class AssetTypes
{
    /// <summary>The type of the asset that serves a request: a component comes on a template, a texture in a sprite.</summary>
    public static Type StoredAs(Type requested) =>
        requested.IsAssignableTo(typeof(Component)) ? typeof(SceneObject)
        : requested == typeof(Texture) ? typeof(Sprite)
        : requested == typeof(string) ? typeof(TextAsset)
        : requested;

    /// <summary>The asset, or its part, that is of the requested type; null when there is none.</summary>
    public static object? As(object? asset, Type requested) =>
        asset switch
        {
            _ when requested.IsInstanceOfType(asset) => asset,
            SceneObject template => Array.Find(template.Components.ToArray(), requested.IsInstanceOfType),
            Sprite sprite when requested == typeof(Texture) => sprite.Texture,
            TextAsset text when requested == typeof(string) => text.Text,
            _ => null,
        };
}
