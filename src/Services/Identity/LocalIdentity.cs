/*
 * Gives the installation a random id kept in a text file, and answers the app id request with that
 * same id, on a later step.
 */
using Dolcetta.Engine.Storage;
using Dolcetta.Services.Testers;

namespace Dolcetta.Services.Identity;

/// <summary>A random id, made once for each player folder. Nothing of the machine goes into it.</summary>
public sealed class LocalIdentity : IIdentityBridge
{
    private const string FileName = "identity.txt";

    public string DeviceUniqueIdentifier { get; } = LoadOrCreateId().ToString();
    public string OperatingSystemRelease => Environment.OSVersion.Version.ToString(2);
    public bool IsTesterDevice => Switches.Current.Tester;

    public void GetAppId(IAppIdProviderCallback callback) =>
        ServiceCallbacks.Post(() => callback.OnSuccess(DeviceUniqueIdentifier));

    /// <summary>
    /// False tells the caller not to wait: the callback is never used.
    /// </summary>
    public bool RequestAdvertisingIdentifier(Action<string> answer) => false;

    private static Guid LoadOrCreateId()
    {
        var path = ServiceFiles.PathOf(FileName);
        // Text that is missing or not a GUID leads to a new id, which replaces the file's content.
        if (!Guid.TryParse(SafeFile.TryReadText(path), out var id))
        {
            id = Guid.NewGuid();
            SafeFile.TryWrite(path, id.ToString());
        }
        return id;
    }
}
