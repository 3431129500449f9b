using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Flow.Content.Text;

/// <summary>
/// Answers the text renderer's loads by path (its settings, font assets, sprite assets and font materials) from the
/// downloadable content, where three labels list them by file name, and passes every other load on.
/// </summary>
public sealed class TextRenderingResourcesAPI : ResourcesApi
{
    public const string FontsLabel = "tmp_fonts";
    public const string SpritesLabel = "tmp_sprites";
    public const string SettingsLabel = "tmp_settings";

    public static readonly Type SettingsType = typeof(TextRenderingSettings);
    public static readonly Type FontAssetType = typeof(TextFontAsset);
    public static readonly Type MaterialType = typeof(Material);
    public static readonly Type SpriteAssetType = typeof(TextSpriteAsset);

    private readonly List<AssetOperation> _operations = new(1);
    private Dictionary<int, ResourceLocation>? _locations;
    private TextRenderingSettings? _settings;
    private bool _isLoading;

    /// <summary>The text renderer's own hash of a name, so names compare case-sensitively.</summary>
    public static int NameHash(string name)
    {
        var hash = 0;
        foreach (var character in name)
            hash = unchecked((hash * 33) ^ character);
        return hash;
    }

    /// <summary>A load made while one of this loader's own runs passes on, so that a nested request cannot recurse.</summary>
    public override object? Load(string path, Type systemTypeInstance)
    {
        if (!_isLoading)
        {
            if (systemTypeInstance == SettingsType)
                return LoadSettings(path);
            if (systemTypeInstance == FontAssetType)
                return LoadFont(path);
            if (systemTypeInstance == SpriteAssetType)
                return LoadSprite(path);
            if (
                systemTypeInstance == MaterialType
                && _settings is { defaultFontAssetPath.Length: > 0 } settings
                && path.StartsWith(settings.defaultFontAssetPath, StringComparison.Ordinal)
            )
            {
                return LoadMaterial(path);
            }
        }
        return base.Load(path, systemTypeInstance);
    }

    public object? LoadSettings(string path)
    {
        var settings = LoadAssetFromLocation(path, SettingsType);
        _settings ??= settings as TextRenderingSettings;
        return settings;
    }

    public object? LoadFont(string path) => LoadAssetFromLocation(path, FontAssetType);

    public object? LoadSprite(string path) => LoadAssetFromLocation(path, SpriteAssetType);

    public object? LoadMaterial(string path) => LoadAssetFromLocation(path, MaterialType);

    /// <summary>Gives back every load this loader made.</summary>
    public void ReleaseOperations()
    {
        foreach (var operation in _operations)
        {
            if (operation.IsValid)
                operation.Release();
        }
        _operations.Clear();
    }

    /// <summary>
    /// None for a name that no labelled asset of the type has: these kinds are never taken from elsewhere. Names are
    /// shared by all kinds, so a font's name does not give its material.
    /// </summary>
    private object? LoadAssetFromLocation(string path, Type type)
    {
        _locations ??= LoadResourceLocations();
        return
            _locations.TryGetValue(NameHash(Path.GetFileNameWithoutExtension(path)), out var location)
            && location.ResourceType == type
            ? LoadAddressableAsset(location)
            : null;
    }

    private static Dictionary<int, ResourceLocation> LoadResourceLocations()
    {
        var fonts = Addressables.LoadResourceLocationsAsync(FontsLabel);
        var sprites = Addressables.LoadResourceLocationsAsync(SpritesLabel);
        var settings = Addressables.LoadResourceLocationsAsync(SettingsLabel);
        var locations = new Dictionary<int, ResourceLocation>(
            fonts.Result.Count + sprites.Result.Count + settings.Result.Count
        );
        Add(locations, fonts.Result, FontAssetType);
        Add(locations, fonts.Result, MaterialType);
        Add(locations, sprites.Result, SpriteAssetType);
        Add(locations, settings.Result, SettingsType);
        fonts.Release();
        sprites.Release();
        settings.Release();
        return locations;
    }

    /// <summary>The first asset of a name is kept; a later one is refused with an error.</summary>
    private static void Add(Dictionary<int, ResourceLocation> locations, IList<ResourceLocation> found, Type type)
    {
        foreach (var location in found)
        {
            if (location.ResourceType != type)
                continue;
            if (!locations.TryAdd(NameHash(FileName(location)), location))
            {
                Log.Error(
                    $"Trying to register multiple font assets: {location.PrimaryKey} - {location.ResourceType}. Required type: {type}"
                );
            }
        }
    }

    private static string FileName(ResourceLocation location) => Path.GetFileNameWithoutExtension(location.PrimaryKey);

    /// <summary>Blocks until the asset is loaded; a failed load ends the loading too, so later requests are answered.</summary>
    private object? LoadAddressableAsset(ResourceLocation location)
    {
        _isLoading = true;
        try
        {
            var operation = Addressables.LoadAssetAsync<object>(location);
            _operations.Add(operation);
            operation.WaitForCompletion();
            return operation.Status == OperationStatus.Succeeded ? operation.Result : null;
        }
        finally
        {
            _isLoading = false;
        }
    }
}
