/*
 * Names the keys under which AdPlacementsController stores placements, separately for each format,
 * so one name can serve several formats with different rules.
 */
namespace Dolcetta.Ads.Availability;

/// <summary>The placements the ad module defines itself; any other name follows its format's "Default".</summary>
public static class AdPlacementType
{
    public const string GalleryOpen = "GalleryOpen";
    public const string GalleryClose = "GalleryClose";
    public const string SettingsOpen = "SettingsOpen";
    public const string SettingsClose = "SettingsClose";
    public const string Background = "Background";
    public const string Inactivity = "Inactivity";
    public const string BeforeResult = "BeforeResult";
    public const string AfterResult = "AfterResult";
    public const string InGameRestart = "InGameRestart";
    /// <summary>
    /// The text differs from the identifier, so lookups need this constant or the exact string.
    /// </summary>
    public const string NineChests = "9ChestInterstitial";
    public const string NextLevelSegment = "NextLevelSegment";
    /// <summary>
    /// Without a placement of this name, a format refuses every name it does not know.
    /// </summary>
    public const string DefaultPlacement = "Default";
    public const string DefaultPlacementWithoutTimeAndMinLevelLimit = "Default_WithoutTimeAndMinLevelLimit";
    public const string DefaultCrossPromoPlacement = "DefaultCrossPromo";
}
