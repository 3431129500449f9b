/*
 * Turns the banner settings into a rectangle on the development canvas. Place scales the nominal
 * size by the pretended screen density, asks AnchorAndShift for the position, and adds the notch
 * on top positions. The two static methods compute from their arguments alone and touch no
 * component.
 */
using Dolcetta.Ads.Settings;
using static Dolcetta.Ads.Settings.CustomBannerSettings;

namespace Dolcetta.Ads.Development;

/// <summary>The development banner, sized and placed as the pretended phone would show it.</summary>
public sealed class BannerView : Component
{
    private const float BaseDpi = 160;

    [Authored]
    public RectTransform viewRect = null!;

    [Authored]
    public Text viewText = null!;

    public void Place(CustomBannerSettings settings)
    {
        // Density becomes a whole multiplier: 458 / 160 is about 2.86 and rounds to 3, so a 320x50
        // banner takes 960x150. An exact half goes to the even number, so 400 / 160 = 2.5 gives 2.
        var multiplier = MathF.Round(settings.CurrentDeviceDPI / BaseDpi, MidpointRounding.ToEven);
        var size = SizeOf(settings) * multiplier;
        var (anchor, shift) = AnchorAndShift(settings.Position, size, settings.HomeButtonAreaSize);
        // Only the notch is handled here, as AnchorAndShift already lifts bottom banners by the
        // home area. A top banner 150 high with a notch of 63 ends at -75 - 63 = -138.
        if (settings.Position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight)
            shift.Y -= settings.NotchAreaSize;
        viewRect.AnchorMin = viewRect.AnchorMax = anchor;
        viewRect.AnchoredPosition = shift;
        viewRect.SizeDelta = size;
    }

    /// <summary>The banner's size at 160 dots per inch.</summary>
    public static Vector2 SizeOf(CustomBannerSettings settings) =>
        settings.SizeType switch
        {
            BannerSizeType.BannerType_320x50 => new(320, 50),
            BannerSizeType.BannerType_300x250 => new(300, 250),
            BannerSizeType.BannerType_728x90 => new(728, 90),
            BannerSizeType.BannerType_160x600 => new(160, 600),
            _ => settings.CustomBannerSize,
        };

    /// <summary>The anchor and the shift from it that put the banner's centre inside its corner or edge.</summary>
    public static (Vector2 Anchor, Vector2 Shift) AnchorAndShift(BannerPosition position, Vector2 size, float homeArea)
    {
        var (w, h) = (size.X / 2, size.Y / 2);
        // Positions not listed are treated as bottom centre.
        return position switch
        {
            BannerPosition.Top => (new(0.5f, 1), new(0, -h)),
            BannerPosition.TopLeft => (new(0, 1), new(w, -h)),
            BannerPosition.TopRight => (new(1, 1), new(-w, -h)),
            BannerPosition.BottomLeft => (new(0, 0), new(w, h + homeArea)),
            BannerPosition.BottomRight => (new(1, 0), new(-w, h + homeArea)),
            _ => (new(0.5f, 0), new(0, h + homeArea)),
        };
    }
}
