using Dolcetta.Services;

namespace Dolcetta.Analytics.QA;

/// <summary>Asks the platform whether the testers' service app is on this device. Any failure means no.</summary>
public static class AndroidQAIdentityProvider
{
    public static bool IsTester()
    {
        try
        {
            return Outside.Identity.Value.IsTesterDevice;
        }
        catch (Exception)
        {
            return false;
        }
    }
}

/// <summary>The other platform has no testers' bridge.</summary>
public static class IosQAIdentityProvider
{
    public static bool IsTester() => false;
}
