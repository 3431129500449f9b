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

    /// <summary>The code of the unknown region, for a system that names none.</summary>
    public const string UnknownRegion = "ZZ";

    public static WebAnswer? Answer(WebRequest request) =>
        Uri.TryCreate(request.Url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address.AbsolutePath switch
            {
                CountryPath => WebAnswer.Text(
                    GeneralJson.Write(
                        new Dictionary<string, string>
                        {
                            ["country_code"] = PlacedCountry(Switches.Current.Country, CultureInfo.InstalledUICulture),
                        }
                    ),
                    contentType: "application/json"
                ),
                ConsentCountriesPath => WebAnswer.Text(ConsentCountries),
                _ => null,
            }
            : null;

    /// <summary>The testers' country, else the system's region; empty when neither is known.</summary>
    internal static string Country() => Country(Switches.Current.Country, CultureInfo.InstalledUICulture);

    /// <inheritdoc cref="Country()"/>
    /// <param name="system">The system's own culture: the game itself runs under the invariant one.</param>
    public static string Country(string? switched, CultureInfo system)
    {
        if (!string.IsNullOrWhiteSpace(switched))
            return switched.Trim();
        try
        {
            return system.Name.Contains('-') ? new RegionInfo(system.Name).TwoLetterISORegionName : "";
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    /// <summary>
    /// What the look-up answers. It places every address, so a system that names no region, such as a bare server's,
    /// is placed in the unknown region rather than failing every launch.
    /// </summary>
    public static string PlacedCountry(string? switched, CultureInfo system) =>
        Country(switched, system) is { Length: > 0 } country ? country : UnknownRegion;
}
