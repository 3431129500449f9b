using Dolcetta.Services.Ads;
using Dolcetta.Services.Testers;

namespace Dolcetta.Services.Billboards;

/// <summary>
/// The billboard services' stand-in: it puts up posters of the house ads' sweets, one after another, when the
/// testers' fill and network switches let it. Impressions go to the journal; nothing leaves the machine.
/// </summary>
public sealed class LocalBillboards(string serviceName) : IBillboardSdk
{
    private int _served;

    public void Load(string adUnitId, int aspectX, int aspectY, Action<BillboardAd?> loaded) =>
        ServiceCallbacks.Post(() =>
        {
            if (Switches.Current.Offline || !Switches.Current.AdFill)
            {
                loaded(null);
                return;
            }
            loaded(new BillboardAd(adUnitId, HouseAd.Next(_served++), Math.Max(1, aspectX), Math.Max(1, aspectY)));
        });

    public void ReportImpression(BillboardAd ad) =>
        Analytics.Journal.Current.Add(
            serviceName,
            "billboard_impression",
            new Newtonsoft.Json.Linq.JObject { ["ad_unit_id"] = ad.AdUnitId, ["creative"] = ad.Ad.Creative }
        );
}
