namespace Dolcetta.Core.Identity;

/// <summary>The platform's advertising id; all zeros where there is none.</summary>
public interface IAdvertisingIdentifier
{
    void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false);

    /// <param name="delay">How often to look for the answer, in milliseconds.</param>
    Task<string> GetAdvertisingIdentifierAsync(int delay = 250, bool shouldResetCachedId = false);
}
