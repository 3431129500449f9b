namespace Dolcetta.Services.Ads;

/// <summary>How a player left a full-screen ad.</summary>
public enum AdCardEnding
{
    /// <summary>Closed once the ad had run its length.</summary>
    Watched,

    ClosedEarly,
}

/// <summary>
/// What the stand-in mediation service draws its ads on. The game gives it screens that look like its own; a port's
/// service draws its own ads and needs none.
/// </summary>
public interface IAdScreens
{
    /// <summary>
    /// Shows a full-screen card over everything. It calls <paramref name="clicked"/> for each tap on the ad and
    /// <paramref name="closed"/> once, when the player closes it.
    /// </summary>
    /// <param name="seconds">How long the ad runs before it counts as watched, in real time.</param>
    void OpenCard(HouseAd ad, bool isRewarded, float seconds, Action clicked, Action<AdCardEnding> closed);

    /// <summary>A banner strip, hidden until it is shown.</summary>
    IBannerStrip CreateBanner(BannerPosition position, Action clicked);

    /// <summary>The service's debugger: a panel of what it knows, one line a fact, until the player closes it.</summary>
    void OpenDebugger(string title, IReadOnlyList<KeyValuePair<string, string>> facts);
}

/// <summary>A banner on screen.</summary>
public interface IBannerStrip
{
    bool IsShown { get; set; }
    Color Background { get; set; }

    /// <summary>Puts up another ad.</summary>
    void Fill(HouseAd ad);

    void Remove();
}

/// <summary>The launch's ad screens.</summary>
public static class AdScreens
{
    public static readonly PerLaunch<IAdScreens?> Current = new(() => null);
}
