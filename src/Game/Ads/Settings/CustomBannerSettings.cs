/*
 * Keeps the banner's raw choices in writable public fields and resolves them in read-only
 * properties. A switched-off notch or home button area reads as 0 while its stored size stays, and
 * the density is chosen in steps from the named phone, the custom number and the fallback. The
 * properties compute on each read, so a changed field shows at once.
 */
namespace Dolcetta.Ads.Settings;

/// <summary>The development service's banner: its size, where it sits and the phone it pretends to be.</summary>
public sealed class CustomBannerSettings(
    CustomBannerSettings.BannerSizeType sizeType,
    CustomBannerSettings.BannerPosition position,
    Vector2 customBannerSize,
    bool useNotchArea,
    float notchAreaSize,
    bool useHomeButtonArea,
    float homeButtonAreaSize,
    CustomBannerSettings.DeviceDPI currentDeviceDPI,
    int customDeviceDPI
) : AdModuleSettings
{
    /// <summary>
    /// Reached only when no phone is named and the custom number is 0: None with 0 gives 463, while
    /// None or Custom with 400 gives 400.
    /// </summary>
    private const int FallbackDpi = (int)DeviceDPI.IphoneX;

    /// <summary>
    /// In these initializers the right-hand name is the constructor parameter; in the properties
    /// below the same name means the field.
    /// </summary>
    public BannerSizeType sizeType = sizeType;
    public BannerPosition position = position;
    public Vector2 customBannerSize = customBannerSize;
    public bool useNotchArea = useNotchArea;
    public float notchAreaSize = notchAreaSize;
    public bool useHomeButtonArea = useHomeButtonArea;
    public float homeButtonAreaSize = homeButtonAreaSize;
    public DeviceDPI currentDeviceDPI = currentDeviceDPI;
    public int customDeviceDPI = customDeviceDPI;

    public enum BannerSizeType
    {
        BannerType_320x50 = 0,
        BannerType_300x250 = 1,
        BannerType_728x90 = 2,
        BannerType_160x600 = 3,
        BannerType_Custom = 4,
    }

    public enum BannerPosition
    {
        Top = 0,
        Bottom = 1,
        TopLeft = 2,
        TopRight = 3,
        BottomLeft = 4,
        BottomRight = 5,
    }

    /// <summary>
    /// CurrentDeviceDPI casts a named phone's value straight to the density, so these numbers
    /// matter. None and Custom are only markers there: choosing Custom does not yield its 465.
    /// </summary>
    public enum DeviceDPI
    {
        None = 0,
        Iphone5 = 326,
        Iphone7Plus = 401,
        IphoneX = 463,
        IphoneXr = 324,
        IphoneXsMax = 456,
        SamsungS8 = 568,
        XiaomiRN5 = 403,
        Custom = 465,
    }

    public override AdModule ModuleType => AdModule.Banner;

    public BannerSizeType SizeType => sizeType;
    public BannerPosition Position => position;
    public Vector2 CustomBannerSize => customBannerSize;
    public float NotchAreaSize => useNotchArea ? notchAreaSize : 0;
    public float HomeButtonAreaSize => useHomeButtonArea ? homeButtonAreaSize : 0;

    /// <summary>The pretended phone's density; without a named phone, the custom value, else a tall phone's.</summary>
    public int CurrentDeviceDPI =>
        currentDeviceDPI is not (DeviceDPI.None or DeviceDPI.Custom) ? (int)currentDeviceDPI
        : customDeviceDPI != 0 ? customDeviceDPI
        : FallbackDpi;
}
