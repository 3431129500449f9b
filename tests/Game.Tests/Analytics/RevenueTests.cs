/*
 * Follows ad revenue from CommonEvents.SendImpressionData to the lines that Firebase, Appsflyer
 * and Facebook leave in the journal, and into the buffer that turns nine full-screen impressions
 * into one social purchase. Launch brings the services up and loads the buffer last, from a file
 * it may have written itself. The buffer is static state of CommonEvents with a copy on disk, so a
 * test can look at it in either place. Tests that read the journal dispose the host first and then
 * filter the lines by service.
 */
using Dolcetta.Analytics.Firebase;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Tests.Analytics;

public sealed class RevenueTests
{
    private const string Impression = """{ "country_code": "it", "ad_format": "REWARDED" }""";

    /// <summary>
    /// Worked out at each use, because the player's folder depends on the launch that is running.
    /// </summary>
    private static string FbData => PlayerFolder.PathOf(CommonEvents.FbDataFileName);

    [Fact]
    public void NineFullScreenImpressionsMakeOneSocialPurchaseAndEmptyTheBuffer()
    {
        using var game = Launch();
        for (var i = 0; i < 9; i++)
            CommonEvents.SendImpressionData("rewarded", "Cupcakes", Impression, "unit", 0.001);
        // Closes the host so that pending writes reach the files, while the game object, whose
        // folder is read below, lives on to the end of the test.
        game.Host.Dispose();

        var social = Lines(game, "Facebook");
        // A single impression of 0.001 is raised to 0.01 for the social service, whereas the
        // purchase below sums the real values: 9 × 0.001 = 0.009.
        Assert.Equal(9, social.Count(line => line.Contains("\"ad_revenue_max\"") && line.Contains("\"value\":0.01")));
        var purchase = Assert.Single(social, line => line.Contains("\"purchase\""));
        Assert.Contains("\"fb_num_items\":9", purchase);
        Assert.Contains("\"_amount\":0.009", purchase);
        Assert.Equal("[]\n", File.ReadAllText(Path.Combine(game.Folder, CommonEvents.FbDataFileName)));
    }

    [Fact]
    public void TheCountGoesOnAfterARelaunchAndABannerDoesNotCount()
    {
        string saved;
        using (var first = Launch())
        {
            for (var i = 0; i < 5; i++)
                CommonEvents.SendImpressionData("interstitial", "Cupcakes", Impression, "unit", 0.002);
            // A banner with a large revenue: if it counted, the buffer would hold six after the
            // relaunch instead of five.
            CommonEvents.SendImpressionData("banner", "Cupcakes", Impression, "unit", 0.5);
            saved = File.ReadAllText(FbData);
        }

        using var game = Launch(saved);
        Assert.Equal(5, CommonEvents.FbPurchaseEvents.Count);
        for (var i = 0; i < 3; i++)
            CommonEvents.SendImpressionData("rewarded", "Cupcakes", Impression, "unit", 0.002);
        // Five restored and three new make eight, one short of a purchase; the next impression is
        // the ninth and empties the buffer.
        Assert.Equal(8, CommonEvents.FbPurchaseEvents.Count);
        CommonEvents.SendImpressionData("rewarded", "Cupcakes", Impression, "unit", 0.002);
        Assert.Empty(CommonEvents.FbPurchaseEvents);
    }

    [Theory]
    [InlineData("not a list", 0)]
    [InlineData("[{\"revenue\":\"much\"}]", 0)]
    [InlineData("[null,{\"revenue\":0.5}]", 1)]
    [InlineData("[{\"revenue\":0.5}]\ngarbage", 1)]
    public void ADamagedBufferFileStartsFromWhatCanBeRead(string text, int kept)
    {
        using var game = Launch(text);
        // Entries are judged one by one: a null or an unreadable revenue is dropped and a good
        // neighbour kept. Text after the end of the list does not spoil what was read before it.
        Assert.Equal(kept, CommonEvents.FbPurchaseEvents.Count);
        Assert.All(CommonEvents.FbPurchaseEvents, impression => Assert.Equal(0.5, impression.Revenue));
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("{}", false, false)]
    [InlineData("broken", false, false)]
    [InlineData(Impression, true, true)]
    public void AnImpressionWithoutItsFieldsIsStillReported(string? data, bool hasLocation, bool hasFormat)
    {
        using var game = Launch();
        CommonEvents.SendImpressionData("rewarded", "Cupcakes", data, "unit", 0);
        game.Host.Dispose();

        var firebase = Lines(game, "Firebase");
        var purchase = Assert.Single(firebase, line => line.Contains("\"event\":\"purchase\""));
        var adImpression = Assert.Single(firebase, line => line.Contains("\"event\":\"ad_impression\""));
        // Comparing with the flag works both ways: the field must be there when the data has it
        // and absent when it does not.
        Assert.Equal(hasLocation, purchase.Contains("\"location\":\"it\""));
        Assert.Equal(hasFormat, adImpression.Contains("\"ad_format\":\"REWARDED\""));
        // A revenue of zero is still reported: as 0.0 to Firebase and Appsflyer, and raised to
        // 0.01 for Facebook.
        Assert.Contains("\"value\":0.0", purchase);
        Assert.Single(Lines(game, "Appsflyer"), line => line.Contains("\"revenue\":0.0"));
        Assert.Single(Lines(game, "Facebook"), line => line.Contains("\"value\":0.01"));
    }

    [Fact]
    public void ANegativeRevenueIsNotReportedAnywhere()
    {
        using var game = Launch();
        CommonEvents.SendImpressionData("rewarded", "Cupcakes", Impression, "unit", -1);
        Assert.Empty(CommonEvents.FbPurchaseEvents);
        game.Host.Dispose();

        // Zero is reported, as the test above shows, so the limit lies just below it.
        Assert.Empty(Lines(game, "Firebase").Concat(Lines(game, "Appsflyer")).Concat(Lines(game, "Facebook")));
    }

    /// <summary>A launch whose Firebase and social services are up, with the buffer file holding the text.</summary>
    private static TestLaunch Launch(string? fbData = null)
    {
        var game = new TestLaunch(options => options with { Assemblies = [typeof(CommonEvents).Assembly] });
        try
        {
            // Has to be written before LoadFbEventsBuffer runs at the end of the set-up; null
            // leaves the launch without a buffer file.
            if (fbData != null)
                SafeFile.TryWrite(FbData, fbData);
            // Consent has to come before Initialize, which otherwise logs an error and asks the
            // game to quit.
            FirebaseManager.SetUserConsent(true);
            game.Await(FirebaseManager.Initialize(FirebaseSettings.Instance));
            Outside.Social.Value.Init(new SocialInitOptions("", "", true, true, true, false, true, "en_US"), () => { });
            game.Step(2);
            CommonEvents.LoadFbEventsBuffer();
            return game;
        }
        catch
        {
            // The caller's using takes effect only once this method returns, so a set-up that
            // fails must dispose of the game here.
            game.Dispose();
            throw;
        }
    }

    private static List<string> Lines(TestLaunch game, string service)
    {
        var path = Path.Combine(game.Folder, ServiceFiles.Folder, Journal.FileName);
        // No journal file means that nothing was reported, which is a valid outcome and gives an
        // empty list.
        return File.Exists(path)
            ? [.. File.ReadLines(path).Where(line => line.Contains($"\"service\":\"{service}\""))]
            : [];
    }
}
