using System.Globalization;
using Dolcetta.Core.Identity;
using Dolcetta.Services;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>The revenue record of a paid impression, which the revenue reports read.</summary>
public static class MaxUtils
{
    // The reports read the revenue as a plain number: a small one must not come out as "2E-05".
    private const string PlainDecimal = "0.##############################";

    private static readonly PerLaunch<string> AppVersion = new(() => "");

    public static string appVersion => AppVersion.Value;

    public static void Initialize() => AppVersion.Value = ApplicationIdentity.Version.ToString();

    public static string GetRevenueInfo(AdModule adModule, AdInfo adInfo) =>
        GeneralJson.Write(
            new Dictionary<string, string>
            {
                ["ad_format"] = adModule.ToString(),
                ["country_code"] = Outside.AdMediation.Value.Configuration?.CountryCode ?? "",
                ["id"] = adInfo.CreativeIdentifier,
                ["max_ad_unit_id"] = adInfo.AdUnitIdentifier,
                ["network_name"] = adInfo.NetworkName,
                ["revenue"] = adInfo.Revenue.ToString(PlainDecimal, CultureInfo.InvariantCulture),
                ["third_party_ad_placement_id"] = adInfo.Placement,
                ["app_version"] = appVersion,
            }
        );

    /// <summary>Whole milliseconds since a reading of the local clock, rounded half to even.</summary>
    public static int MillisecondsSince(DateTime then) =>
        (int)Math.Round((Time.LocalNow - then).TotalMilliseconds, MidpointRounding.ToEven);

    /// <summary>The error text of a failed load or show.</summary>
    public static string Describe(AdErrorInfo error) => error.Message + " Info: " + error.AdLoadFailureInfo;
}
