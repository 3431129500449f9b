using Dolcetta.Services;

namespace Dolcetta.Core.Identity;

/// <summary>The device as the analytics services know it.</summary>
public static class DeviceInfo
{
    public const string DefaultAdvertisingId = "00000000-0000-0000-0000-000000000000";

    private const string DeviceIdKey = "deviceIdKey";

    // Not a secret, but stored ids depend on it: never change it.
    private const string DeviceIdHashSalt = "p1p3d5w1rl0nw4ffl3s4ndc4k3s2026x";

    private static readonly PerLaunch<string> DeviceId = new(LoadOrCreateDeviceId);

    public static string UUID => Outside.Identity.Value.DeviceUniqueIdentifier;
    public static string OperationSystemVersion => Outside.Identity.Value.OperatingSystemRelease;

    /// <summary>Answers within the call, with a digest that is made once and then stored.</summary>
    public static void RequestDeviceId(Action<string>? callback)
    {
        var id = DeviceId.Value;
        callback?.Invoke(id);
    }

    /// <param name="delay">How often, in milliseconds, to look for an answer; it is always there at once.</param>
    public static Task<string> RequestDeviceIdAsync(int delay = 250) => Task.FromResult(DeviceId.Value);

    private static string LoadOrCreateDeviceId()
    {
        if (CustomPlayerPrefs.GetString(DeviceIdKey).IsNullOrEmpty())
            CustomPlayerPrefs.SetString(DeviceIdKey, HashUtilities.Sha1Hash(UUID.ToLowerInvariant(), DeviceIdHashSalt));
        return CustomPlayerPrefs.GetString(DeviceIdKey);
    }
}
