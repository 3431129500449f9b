using System.Globalization;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Web;
using Dolcetta.Services.Testers;

namespace Dolcetta.Services.Geo;

/// <summary>
/// Answers the country look-up and the list of countries that require the consent form, on this machine. The country
/// is the testers' switch, else the system's region.
/// </summary>
public static class GeoEndpoints
{
    public const string CountryPath = "/mycountry";
    public const string ConsentCountriesPath = "/cmpregions";

    /// <summary>The countries in which the consent form is shown, as the shipped game lists them.</summary>
    public const string ConsentCountries =
        "at,be,bg,hr,cy,cz,dk,ee,fi,fr,de,gr,hu,ie,it,lv,lt,lu,mt,nl,pl,pt,ro,sk,si,es,se,uk,gb,no,li,is,br,ch";

    public static WebAnswer? Answer(WebRequest request) =>
        Uri.TryCreate(request.Url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address.AbsolutePath switch
            {
                CountryPath => Country() is { Length: > 0 } country
                    ? WebAnswer.Text(
                        GeneralJson.Write(new Dictionary<string, string> { ["country_code"] = country }),
                        contentType: "application/json"
                    )
                    // Like a look-up service that cannot place the address.
                    : WebAnswer.Text("", 404),
                ConsentCountriesPath => WebAnswer.Text(ConsentCountries),
                _ => null,
            }
            : null;

    /// <summary>The testers' country, else the system's region; empty when neither is known.</summary>
    internal static string Country()
    {
        if (!string.IsNullOrWhiteSpace(Switches.Current.Country))
            return Switches.Current.Country.Trim();
        // The game runs under the invariant culture, so the system's own is the one it was installed with.
        var system = CultureInfo.InstalledUICulture;
        try
        {
            return system.Name.Contains('-') ? new RegionInfo(system.Name).TwoLetterISORegionName : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }
}
