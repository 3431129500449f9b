/*
 * Tests the test driver itself: that it clicks and shows only what a player could reach, fails a
 * run on unexpected errors, and carries the right state over a relaunch. The tests put their own
 * canvas above the game's or write their own log lines and settings, so the outcome does not hang
 * on what the game shows.
 */
using Dolcetta.Engine.Storage;
using Dolcetta.Testing;

namespace Dolcetta.Tests.Driving;

public class DriverTests
{
    // Over whatever the game itself shows.
    private const float Depth = 10_000;

    [Fact]
    public void ItClicksOnlyWhatAPlayerCouldAndSaysWhatWasInTheWay()
    {
        using var game = Driver.Launch();
        var buy = Ui.Image("Buy", null).At(200, 300).Clickable(out var button);
        var cover = Ui.Fill("Cover", Color.Clear);
        // The cover comes last and so lies over the button. The sheet is kept across scenes so
        // that a scene change during the start does not take it away.
        Ui.SystemSheet("Stall", Depth, buy, Ui.Text("Title", "Fresh waffles", 60), cover).Spawn().KeepAcrossScenes();
        var clicks = 0;
        button.Clicked += () => clicks++;

        var failure = Assert.Throws<DriverException>(() => game.Click("Stall/Buy", seconds: 0.1f));
        Assert.Contains("Buy (under Stall/Cover)", failure.Message);
        Assert.Contains("\"Fresh waffles\"", failure.Message);
        Assert.Equal(0, clicks);

        // The cover goes only after 0.2 seconds, so this click succeeds only if the driver waits
        // for the button to come free.
        cover.Destroy(delaySeconds: 0.2f);
        game.Click("Stall/Buy");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WhatIsFadedOutOrOffTheScreenDoesNotShow()
    {
        using var game = Driver.Launch();
        Ui.Canvas("Stall", Depth, Ui.Box("Near"), Ui.Box("Far").At(700, 0), Ui.Box("Faded").Grouped(out _, alpha: 0))
            .Spawn();

        Assert.Equal([true, false, false], [game.Shows("Near"), game.Shows("Far"), game.Shows("Faded")]);
    }

    [Fact]
    public void AnErrorInTheLogFailsTheRunUnlessItIsAllowed()
    {
        using var game = Driver.Launch();
        game.Log.Allow("burnt");
        Log.Error("The waffle is burnt.");
        game.Step();

        // The earlier Allow covers "burnt" alone, so this exception must surface from the next
        // step.
        game.Host.Post(() => throw new InvalidOperationException("The oven is cold."));
        Assert.Contains("The oven is cold.", Assert.Throws<DriverException>(() => game.Step()).Message);
    }

    [Fact]
    public void ARelaunchKeepsTheSaveAndTheDateButNotWhatWasGiven()
    {
        // Given writes 1 and the test raises it to 2. If the relaunch ran Given again, the value
        // would be back at 1.
        var setup = new Setup { Given = _ => SettingsStore.Current.SetInt("waffles", 1) };
        using var game = Driver.Launch(setup);
        SettingsStore.Current.SetInt("waffles", SettingsStore.Current.GetInt("waffles") + 1);
        game.Play(1);

        game.Relaunch(after: TimeSpan.FromDays(1));

        Assert.Equal(2, SettingsStore.Current.GetInt("waffles"));
        // The day comes from the relaunch and the second from Play(1), so the clock goes on from
        // where the first run stopped.
        Assert.Equal(setup.Date.AddDays(1).AddSeconds(1).UtcDateTime, Time.UtcNow, TimeSpan.FromMilliseconds(1));
    }
}
