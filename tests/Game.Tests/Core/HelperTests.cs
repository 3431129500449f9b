/*
 * Pins small helpers for text, time, CSV, colours, lists and splash sizes by example, edge cases
 * included. They are plain calls on values, apart from the splash size, which needs a TestLaunch
 * for its screen.
 */
using Dolcetta.Core.Collections;
using Dolcetta.Core.Extensions;
using Dolcetta.Core.Platform;
using Dolcetta.Core.Splash;
using Dolcetta.Core.Text;

namespace Dolcetta.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// Digits are cut, not rounded, to about three: 12050 becomes 12k and 123456 becomes 123k.
    /// Millions are the largest unit, hence 1234M. Runs under four digits stay, so 1,234,567 is
    /// untouched, and in 1234.56 just the whole part shrinks.
    /// </summary>
    [Theory]
    [InlineData("999 1000 1034 1234 10500 12050 123456", "999 1k 1k 1.2k 10.5k 12k 123k")]
    [InlineData("1234567 12345678 123456789 1234567890", "1.2M 12.3M 123M 1234M")]
    [InlineData("-12345 and 1,234,567 and 1234.56", "-12.3k and 1,234,567 and 1.2k.56")]
    public void LongNumbersAreTruncated(string text, string shortened) =>
        Assert.Equal(shortened, text.GetShortNumberForm());

    /// <summary>
    /// An underscore goes before each capital but the first, so one already there is doubled.
    /// </summary>
    [Theory]
    [InlineData("LevelStart", "level_start")]
    [InlineData("AdsID", "ads_i_d")]
    [InlineData("Level_Start", "level__start")]
    public void EveryCapitalStartsASnakeWord(string name, string snake) =>
        Assert.Equal(snake, name.PascalToSnakeCase());

    [Fact]
    public void TimerTextsDropOrFoldLargerUnits()
    {
        // This is one day, 1:05:07. ToTimerString folds the hour into 65 minutes but drops the
        // day, ToShortTimeString folds the day into 25 hours, and a negative span shows as zero.
        var span = new TimeSpan(25, 5, 7);
        Assert.Equal(
            ["01:05:07", "01:05", "05:07", "65:07", "25:05:07", "00:00:00"],
            [
                span.ToHHMMSS(),
                span.ToHHMM(),
                span.ToMMSS(),
                span.ToTimerString(),
                span.ToShortTimeString(),
                (-span).ToHHMMSS(),
            ]
        );
    }

    /// <summary>
    /// An empty field survives, but a comma at the very end stays in the last field, and a comma
    /// between two quotes is text.
    /// </summary>
    [Theory]
    [InlineData("a,,b", "a||b")]
    [InlineData(",a", "|a")]
    [InlineData("a,b,", "a|b,")]
    [InlineData("a\",\"b,c", "a,b|c")]
    public void CsvRowsSplitByOurDialect(string row, string fields) =>
        Assert.Equal(fields.Split('|'), CSVReader.SplitCsvLine(row));

    [Fact]
    public void ACsvGridSkipsCommentsAndCarriesJson()
    {
        const string Json = """{"a":1,"b":[2,3]}""";
        var grid = CSVReader.SplitCsvGrid($"x,y,z\nnote [@comment]\nkey,{CSVReader.GetJsonStringWithCsvFormat(Json)}");

        // The first index is the column. The grid is one column wider than the header and keeps
        // three rows although the comment is skipped, so the key row moves up to row 1.
        Assert.Equal((4, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal((Json, null), (grid[1, 1], grid[2, 1]));
    }

    /// <summary>
    /// A dot at the very start or end does not count, and a name with no other dot gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("archive.tar.gz", "archive.tar")]
    [InlineData("name.txt.", "name")]
    [InlineData(".hidden", "")]
    [InlineData("a", "")]
    public void RemovingAnExtensionIgnoresBothEnds(string name, string rest) =>
        Assert.Equal(rest, name.RemovePathExtension());

    /// <summary>
    /// For 0x4080C0 the channels are 64, 128 and 192, so the hue is 60 * (4 - 64/128) = 210. The
    /// saturation is the HSL one, about 0.502 / 0.996 = 0.504. Grey has neither.
    /// </summary>
    [Theory]
    [InlineData(0x00FF00, 120, 1)]
    [InlineData(0xFF00FF, 300, 1)]
    [InlineData(0x4080C0, 210, 0.504f)]
    [InlineData(0x808080, 0, 0)]
    public void ColoursKnowTheirHueAndSaturation(uint rgb, float hue, float saturation)
    {
        Assert.Equal(hue, Color.Hex(rgb).GetHue(), 0.01f);
        Assert.Equal(saturation, Color.Hex(rgb).GetSaturation(), 0.01f);
        Assert.Equal($"#{rgb:X6}FF", (rgb | 0xFF000000).ToColor32().ToHex());
    }

    [Fact]
    public void ListsAreEditedInPlace()
    {
        List<int> list = [1, 2];
        // Adds 3 and 4 once each, then a negative index puts 0 at the front: 0 1 2 3 4. Removing
        // the 1 moves the last item, 4, into its place.
        list.AddRangeExclusive([2, 3, 3, 4]);
        list.InsertExclusive(-3, 0);
        list.RemoveSwapBack(1);
        Assert.Equal([0, 4, 2, 3], list);

        // The picker takes the lowest index each time. Going from the end, 0 4 2 3 becomes 3 4 2
        // 0, then 2 4 3 0, then 4 2 3 0.
        list.Shuffle((first, _) => first);
        Assert.Equal([4, 2, 3, 0], list);
        // Diff keeps what is in just one of the lists, its own items first.
        Assert.Equal([4, 0, 9], list.Diff([2, 3, 9]));
    }

    /// <summary>
    /// A 540 square is left alone by ShrinkOnly, grows to the shorter screen side with Fit and to
    /// the longer with Fill.
    /// </summary>
    [Theory]
    [InlineData(SplashHelperUtility.ShrinkOnly, 540)]
    [InlineData(SplashHelperUtility.Fit, 1080)]
    [InlineData(SplashHelperUtility.Fill, 1920)]
    public void ASquareSplashIsScaledByItsType(int type, float side)
    {
        using var launch = new TestLaunch();
        Assert.Equal(new Vector2(side), SplashHelperUtility.CalculateSplashSize(new Vector2(540), type));
    }
}
