/*
 * Checks two ways in which the surrounding system steps in: holding game time, and taking over the
 * opening of a page. Both work through static members, Time and Application, that act on the
 * launch each test starts.
 */
namespace Dolcetta.Engine.Tests.Hosting;

public sealed class SystemHoldTests
{
    [Fact]
    public void WhileHeldGameTimeStandsStillAndTheScaleIsKept()
    {
        using var game = new TestLaunch();
        Time.Scale = 0.5f;
        game.Step(60);
        var before = Time.SinceStart;

        // The hold is separate from the scale, so releasing it needs no restoring: 60 further
        // steps at scale 0.5 add half a second.
        Time.IsHeld = true;
        game.Step(60);
        Assert.Equal(before, Time.SinceStart);
        Assert.Equal(0, Time.Delta);
        Assert.Equal(0.5f, Time.Scale);

        Time.IsHeld = false;
        game.Step(60);
        Assert.Equal(before + 0.5f, Time.SinceStart, 3);
    }

    [Fact]
    public void APageThatTheSystemTakesIsNotOpened()
    {
        List<Uri> opened = [];
        using var game = new TestLaunch(options => options with { OpenPage = opened.Add });
        List<Uri> taken = [];
        Application.PageHandlers.Add(page =>
        {
            var isStore = page.Host == "store.test";
            if (isStore)
                taken.Add(page);
            // Returning true claims the page, which then does not reach OpenPage from the options;
            // false lets it go on there.
            return isStore;
        });

        Application.OpenPage("https://store.test/subscriptions?sku=weekly");
        Application.OpenPage("https://example.test/terms");

        Assert.Equal("https://store.test/subscriptions?sku=weekly", Assert.Single(taken).AbsoluteUri);
        Assert.Equal("https://example.test/terms", Assert.Single(opened).AbsoluteUri);
    }
}
