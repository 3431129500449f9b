namespace Dolcetta.UI.RateUs;

/// <summary>Opens the store's rating page and remembers that the player went there.</summary>
public sealed class RateUsService
{
    public const string WasRatedKey = "was_rated";

    private readonly RateUsSettings _settings = Resources.Load<RateUsSettings>(nameof(RateUsSettings));

    public bool WasRated => CustomPlayerPrefs.HasKey(WasRatedKey);

    /// <summary>This game is never built for the store that has a page of its own.</summary>
    private static bool IsHuaweiStore => false;

    public void RateApp()
    {
        Application.OpenPage(IsHuaweiStore ? _settings.urlHuawei : _settings.urlAndroid);
        SetRated();
    }

    public void SetRated() => CustomPlayerPrefs.SetBool(WasRatedKey, true);

    /// <summary>There is no system prompt to ask: the page opens instead.</summary>
    public bool TryToShowNativeRatePopupIOS()
    {
        Application.OpenPage(_settings.urlIOS);
        SetRated();
        return false;
    }
}
