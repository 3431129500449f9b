using Dolcetta.Consent.Region;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Web;
using Dolcetta.Services.Geo;

namespace Dolcetta.Tests.Consent;

public sealed class RegionCodeTests
{
    private const string Endpoint = "https://geo.example.test/mycountry";

    [Theory]
    [InlineData("""{ "country_code": "DE " }""", "de")]
    [InlineData("""{ "city": "Lyon" }""", "fr")]
    [InlineData("", "fr")]
    public void ALookUpIsTrimmedAndLowerCasedAndAFailedOneGivesTheCodeStoredBefore(string answer, string code)
    {
        using var launch = new TestLaunch();
        // The older code has no date stored beside it, so Get still asks, and falls back to "fr"
        // when the answer is of no use.
        CustomPlayerPrefs.SetString(RegionCode.RegionKey, "fr");
        WebHooks.Handlers.Add(request => WebAnswer.Text(answer, contentType: "application/json"));

        Assert.Equal(code, launch.Await(new RegionCode(Endpoint).Get(), inRealTime: true));
        Assert.Equal(code, CustomPlayerPrefs.GetString(RegionCode.RegionKey));

        // An answer that names no country is the service's fault, and says so.
        Assert.Equal(answer.Contains("city") ? 1 : 0, launch.TakeErrors().Length);
    }

    [Fact]
    public void TodaysCodeIsUsedWithoutAskingAgain()
    {
        using var launch = new TestLaunch();
        var asked = 0;
        WebHooks.Handlers.Add(request =>
        {
            asked++;
            return WebAnswer.Text("""{ "country_code": "it" }""");
        });
        var region = new RegionCode(Endpoint);

        launch.Await(region.Get(), inRealTime: true);
        Assert.Equal("it", launch.Await(region.Get(), inRealTime: true));
        Assert.Equal(1, asked);

        // The stored day no longer matches, so the next Get asks a second time.
        launch.Clock.Advance(TimeSpan.FromDays(1));
        launch.Await(region.Get(), inRealTime: true);
        Assert.Equal(2, asked);
    }

    /// <summary>
    /// A switched country wins and is trimmed; an empty one counts as none. Then the system's
    /// region is used, FR for "fr-FR", while "en" and the invariant culture have no region and give
    /// ZZ.
    /// </summary>
    [Theory]
    [InlineData(" de ", "fr-FR", "de")]
    [InlineData(null, "fr-FR", "FR")]
    [InlineData("", "en", "ZZ")]
    [InlineData(null, "", "ZZ")]
    public void TheLookUpStandInPlacesEveryoneAndASystemWithoutARegionInTheUnknownOne(
        string? switched,
        string system,
        string country
    ) => Assert.Equal(country, GeoEndpoints.PlacedCountry(switched, new System.Globalization.CultureInfo(system)));
}
