namespace Dolcetta.Services.Identity;

/// <summary>What the platform tells about the device and the installation.</summary>
public interface IIdentityBridge
{
    string DeviceUniqueIdentifier { get; }
    string OperatingSystemRelease { get; }

    /// <summary>Whether the device belongs to one of our testers.</summary>
    bool IsTesterDevice { get; }

    /// <summary>Answers once, on any thread.</summary>
    void GetAppId(IAppIdProviderCallback callback);

    /// <summary>False, and no answer follows, where the platform has no advertising id.</summary>
    bool RequestAdvertisingIdentifier(Action<string> answer);
}

/// <summary>Takes the answer of <see cref="IIdentityBridge.GetAppId"/>.</summary>
public interface IAppIdProviderCallback
{
    void OnSuccess(string? id);

    void OnError(string? error);
}
