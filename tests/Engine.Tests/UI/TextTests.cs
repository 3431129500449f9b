/*
 * Checks how text is measured, wrapped, fitted and searched for links, and how numbers and
 * localized strings become its value. Most tests compare measurements of a label built with
 * Ui.Text, whose number argument is the font size. At size 50 a line is 60 units high, a figure
 * the line and link tests both build on. Tables stands in for the resource loader where a language
 * is needed.
 */
using Dolcetta.Engine.Localization;

namespace Dolcetta.Engine.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The height divided by 60 gives the line count. An empty line counts, and &lt;br&gt; breaks
    /// like a newline, so the third row gives one, an empty line, two and three. A word wider than
    /// 320 is split and reported as overflowing, even though the height of 1000 has room.
    /// Non-breaking spaces are no place to break, so the last row behaves like one long word.
    /// </summary>
    [Theory]
    [InlineData("one", 1, false)]
    [InlineData("one two three four", 2, false)]
    [InlineData("one\n\ntwo<br>three", 4, false)]
    [InlineData("Supercalifragilistic", 2, true)]
    [InlineData("123\u00A0456\u00A0789\u00A0012", 2, true)]
    public void LinesBreakAtSpacesAndWordsOnlyAsALastResort(string value, int lines, bool overflows)
    {
        using var launch = new TestLaunch();
        Ui.Text("Label", value, 50, out var text).Size(320, 1000);
        text.Wraps = true;

        Assert.Equal(lines * 60, text.Preferred(Axis.Vertical)!.Value, 0.01f);
        Assert.Equal(overflows, text.Overflows);
    }

    [Fact]
    public void AutoSizeTakesTheLargestSizeThatFitsWithinItsLimits()
    {
        using var launch = new TestLaunch();
        var label = Ui.Text("Label", "Continue", 100, out var text).Size(1000, 200);
        text.AutoSize = true;
        // Measured while the text fits at its full size of 100, so 0.6 of this width calls for a
        // size of about 60. The range allows a fit slightly below that but hardly any above it.
        var fullWidth = text.Preferred(Axis.Horizontal)!.Value;
        Assert.Equal(100, text.FittedFontSize);

        label.Size(fullWidth * 0.6f, 200);
        Assert.InRange(text.FittedFontSize, 59.5f, 60.01f);
        Assert.False(text.Overflows);

        // No size within the limits fits 10 units, so the size stops at its minimum and the text
        // overflows.
        label.Size(10, 200);
        Assert.Equal(text.MinFontSize, text.FittedFontSize);
        Assert.True(text.Overflows);
    }

    /// <summary>
    /// Known tags add no width, closed or not. A stray closing tag, an unknown name, a bad colour
    /// and empty brackets stay as visible characters. At half size, two letters are as wide as one.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>a<u>b</u></color>c", "abc")]
    [InlineData("<i>open", "open")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<what>x</b><color=mauve><>", "<what>x</b><color=mauve><>")]
    [InlineData("<size=50%>mm</size>", "m")]
    public void TagsTakeNoRoomAndAnythingElseIsShown(string value, string asWideAs)
    {
        using var launch = new TestLaunch();
        Ui.Text("Rich", value, 50, out var rich);
        Ui.Text("Plain", asWideAs, 50, out var plain);
        // The comparison text has to be measured letter by letter, or its own brackets could be
        // read as tags.
        plain.HasTags = false;

        Assert.Equal(plain.Preferred(Axis.Horizontal)!.Value, rich.Preferred(Axis.Horizontal)!.Value, 0.01f);
    }

    [Fact]
    public void ALinkIsFoundUnderThePointer()
    {
        using var launch = new TestLaunch();
        const string Value = "<link=\"Terms\">Terms</link>\nand\n<link=Privacy><u>Privacy</u></link>";
        Ui.Canvas("Screen", 0, Ui.Text("Label", Value, 50, out var text).Size(600)).Spawn();

        // The three lines are 60 apart around the middle, so y = 60, 0 and -60 hit the first,
        // second and third. The last point is level with the first link and inside the label,
        // which reaches 300, but beyond the end of the word. Link names work with or without
        // quotes.
        Vector3[] points = [new(0, 60, 0), new(0, 0, 0), new(0, -60, 0), new(250, 60, 0)];
        Assert.Equal(
            ["Terms", null, "Privacy", null],
            points.Select(point => text.LinkAt(Canvas.WorldToScreen(point)))
        );
    }

    /// <summary>
    /// The smallest long has no positive counterpart, so formatting that simply negates the number
    /// first would overflow on the last row.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(12345, "12 345")]
    [InlineData(1000000, "1 000 000")]
    [InlineData(-1240, "-1 240")]
    [InlineData(long.MinValue, "-9 223 372 036 854 775 808")]
    public void AnAmountGroupsItsDigitsInThrees(long number, string shown)
    {
        Ui.Text("Score", "", 50, out var text);
        text.SetNumber(number, "+", "!");

        // The rows use a plain space for legibility; the real separator is put in here.
        var expected = shown.Replace(' ', Amount.Separator);
        Assert.Equal((expected, $"+{expected}!"), (Amount.Format(number), text.Value));
    }

    [Fact]
    public void ACopyKeepsItsOwnCharacters()
    {
        Ui.Text("Template", "", 50, out var original);
        original.SetNumber(-120, "x", "%");
        var copy = original.Copy();
        // Changing the original after the copy shows up any characters the two still share.
        original.SetNumber(7);

        Assert.Equal(("x-120%", "7"), (copy.Value, original.Value));
    }

    /// <summary>
    /// No step runs between a change and its check, so the text must follow a new language or
    /// variable at once.
    /// </summary>
    [Fact]
    public void ALocalizedTextFollowsItsVariablesAndTheLanguage()
    {
        using var launch = new TestLaunch();
        Resources.Api = new Tables();
        Ui.Text("Label", "", 50, out var text).Localized(new LocalizedString("level").With("n", 3)).Spawn();
        Assert.Equal("Level 3", text.Value);

        Locales.Selected = new Locale("it");
        Assert.Equal("Livello 3", text.Value);

        var localized = text.RequireComponent<LocalizedText>();
        localized.String = localized.String.With("n", 4);
        Assert.Equal("Livello 4", text.Value);
    }

    /// <summary>
    /// Answers each path with a one-entry table, Italian if the path contains "/it/" and English
    /// for any other.
    /// </summary>
    private sealed class Tables : ResourcesApi
    {
        public override object? Load(string path, Type type) =>
            new StringTable { Entries = { ["level"] = path.Contains("/it/") ? "Livello {n}" : "Level {n}" } };
    }
}
