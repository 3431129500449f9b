/*
 * Turns each request for an ad card, banner, debugger panel or purchase sheet into an instance of
 * its template, made by Show. The card and the purchase sheet report back through callbacks given
 * to Open, and the banner through its Clicked event, while the debugger panel only displays its
 * facts.
 */
using Dolcetta.Services.Ads;
using Dolcetta.Services.Purchasing;

namespace Dolcetta.UI.SystemSheets;

/// <summary>Draws the stand-in services' ads and sheets over the game, in the game's own look.</summary>
public sealed class SystemScreens : IAdScreens, IPurchaseSheets
{
    public void OpenCard(HouseAd ad, bool isRewarded, float seconds, Action clicked, Action<AdCardEnding> closed) =>
        Show(AdCardTemplate.Create(ad, isRewarded, seconds)).RequireComponent<AdCardView>().Open(clicked, closed);

    public IBannerStrip CreateBanner(BannerPosition position, Action clicked)
    {
        var banner = Show(BannerStripTemplate.Create(position)).RequireComponent<BannerStripView>();
        // The strip is hidden before the caller receives it.
        banner.IsShown = false;
        banner.Clicked += clicked;
        return banner;
    }

    public void OpenDebugger(string title, IReadOnlyList<KeyValuePair<string, string>> facts) =>
        Show(DebuggerPanelTemplate.Create(title, facts));

    public void Ask(PurchaseQuestion question, Action<bool> answered) =>
        Show(PurchaseSheetTemplate.Create(question)).RequireComponent<PurchaseSheetView>().Open(answered);

    private static SceneObject Show(SceneObject template)
    {
        var shown = template.Instantiate();
        shown.KeepAcrossScenes();
        return shown;
    }
}
