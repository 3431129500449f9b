using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.UI.Boxes;

/// <summary>Which template makes which box, in one variant of the game; and the level's head-up display.</summary>
public sealed class ScreensConfig : DataAsset
{
    public List<AssetReference<UIMessageBox>> UiScreens = [];

    /// <summary>The level's head-up display; the first configuration in order that names one gives it.</summary>
    public AssetReference GameplayUI = new();

    /// <summary>Entry i says which box template i makes.</summary>
    public List<ScreenReference?> UiScreenTypes = [];

    /// <summary>The template of the first entry whose box is a <typeparamref name="T"/>.</summary>
    public bool TryGetScreen<T>([NotNullWhen(true)] out AssetReference<UIMessageBox>? screen)
        where T : UIMessageBox
    {
        foreach (var entry in UiScreenTypes)
        {
            if (entry?.ScreenType != null && typeof(T).IsAssignableFrom(entry.ScreenType))
            {
                screen = entry.Screen!;
                return true;
            }
        }
        screen = null;
        return false;
    }

    protected override void OnLoaded()
    {
        for (var i = 0; i < UiScreenTypes.Count && i < UiScreens.Count; i++)
        {
            var entry = UiScreenTypes[i];
            if (entry == null || string.IsNullOrEmpty(entry.TypeName))
                continue;

            entry.ScreenType = typeof(ScreensConfig).Assembly.GetType(entry.TypeName);
            entry.Screen = UiScreens[i];
        }
    }

    /// <summary>Names the box class of a template by its full type name.</summary>
    public sealed class ScreenReference
    {
        public string TypeName = "";

        public AssetReference<UIMessageBox>? Screen { get; internal set; }

        /// <summary>Null when the name names no type, which hides the entry from lookups.</summary>
        public Type? ScreenType { get; internal set; }
    }
}
