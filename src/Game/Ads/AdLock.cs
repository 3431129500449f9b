namespace Dolcetta.Ads;

/// <summary>
/// Keeps one format away for as long as something is on screen: it locks the format with its reason when made, and
/// gives that reason back once, however often it is released.
/// </summary>
public sealed class AdLock
{
    private readonly IAdvertisingManager _manager;
    private readonly AdModule _module;
    private readonly string _reason;
    private bool _isReleased;

    public AdLock(IAdvertisingManager manager, AdModule module, string reason)
    {
        (_manager, _module, _reason) = (manager, module, reason);
        manager.LockAd(module, reason);
    }

    public void Release()
    {
        if (_isReleased)
            return;
        _isReleased = true;
        _manager.UnlockAd(_module, _reason);
    }
}
