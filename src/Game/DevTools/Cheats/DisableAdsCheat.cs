namespace Dolcetta.DevTools.Cheats;

/// <summary>
/// Would let the ad manager skip ads. In the shipped game it stays off: switching it changes nothing.
/// </summary>
public sealed class DisableAdsCheat : IToggleCheat
{
    public Cheat Type => Cheat.DisableAds;

    public bool IsActive { get; private set; }

    public void SetActive(bool active) { }
}
