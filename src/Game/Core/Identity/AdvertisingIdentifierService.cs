/*
 * Caches the platform's advertising id in a string that is empty until an answer is known. The
 * local function Answer stores the id before it runs the callback, so the async form can poll a
 * flag set by that callback and then read the stored id.
 */
using Dolcetta.Services;

namespace Dolcetta.Core.Identity;

/// <summary>Asks the platform for the advertising id once and remembers the answer.</summary>
public sealed class AdvertisingIdentifierService : IAdvertisingIdentifier
{
    public const string DefaultAdvertisingId = DeviceInfo.DefaultAdvertisingId;

    private string _advertisingIdentifier = "";

    public void Initialize() => GetAdvertisingIdentifier(callback: null);

    public void GetAdvertisingIdentifier(Action<string>? callback, bool shouldResetCachedId = false)
    {
        if (shouldResetCachedId)
            _advertisingIdentifier = "";

        // When the platform call returns false, the default id is answered and cached as well, so
        // later calls repeat it until one resets the cache.
        if (!_advertisingIdentifier.IsNullOrEmpty())
            Answer(_advertisingIdentifier);
        else if (!Outside.Identity.Value.RequestAdvertisingIdentifier(Answer))
            Answer(DefaultAdvertisingId);

        void Answer(string id)
        {
            _advertisingIdentifier = id;
            callback?.Invoke(id);
        }
    }

    public async Task<string> GetAdvertisingIdentifierAsync(int delay = 250, bool shouldResetCachedId = false)
    {
        var isAnswered = false;
        GetAdvertisingIdentifier(_ => isAnswered = true, shouldResetCachedId);
        while (!isAnswered)
            await Wait.RealSeconds(delay / 1000f);
        return _advertisingIdentifier;
    }
}
