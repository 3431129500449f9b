/*
 * Checks how the Storable wrappers read and write the settings store. Each test opens a TestLaunch
 * first, then uses a wrapper beside raw calls on SettingsStore.Current under the same key, which
 * separates what is stored from what the wrapper returns. A wrapper is built from its key and the
 * default that it gives when nothing usable is stored.
 */
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Player;

namespace Dolcetta.Tests.Flow;

public sealed class StoredSettingsTests
{
    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    public void ARangedIntegerKeepsWritesWithinItsRange(int set, int stored)
    {
        using var launch = new TestLaunch();
        SettingsStore.Current.SetInt("keys", 9);
        // The range applies to writes only: the 9 stored beforehand is read back as it is,
        // although the upper bound is 3. Writing 7 then stores 3, and writing -2 stores 0.
        var setting = new StorableInt("keys", 0, 0, 3);
        Assert.Equal(9, setting.Value);

        setting.Value = set;
        Assert.Equal((stored, stored), (setting.Value, SettingsStore.Current.GetInt("keys")));
    }

    [Fact]
    public void OnlyAChangeIsWrittenExceptForADate()
    {
        using var launch = new TestLaunch();
        var number = new StorableFloat("speed", 1.5f);
        var flag = new StorableBool("fast", false);
        var text = new StorableString("skin", "WhiteStar");
        var date = new StorableDateTime("seen", DateTime.UnixEpoch);
        // Each value is set to its own default. The number, flag and text leave no key behind,
        // while the date is written even when equal.
        number.Value = 1.5f;
        flag.Value = false;
        text.Value = "WhiteStar";
        Assert.False(SettingsStore.Current.HasKey("speed") || SettingsStore.Current.HasKey("fast"));
        Assert.False(SettingsStore.Current.HasKey("skin") || SettingsStore.Current.HasKey("seen"));

        date.Value = DateTime.UnixEpoch;
        Assert.Equal("01/01/1970 00:00:00", SettingsStore.Current.GetString("seen"));
    }

    [Fact]
    public void ABooleanIsTrueOnlyForOne()
    {
        using var launch = new TestLaunch();
        // A stored 2 reads as false despite the default of true, because the default serves only a
        // missing key.
        SettingsStore.Current.SetInt("effects", 2);
        Assert.False(new StorableBool("effects", true).Value);
        Assert.True(new StorableBool("missing", true).Value);
    }

    [Fact]
    public void ADateKeepsWholeSecondsInUtcAndAnUnreadableOneGivesTheDefault()
    {
        using var launch = new TestLaunch();
        // The 750 milliseconds are lost in the stored text, so 23:59:59.750 reads back as 23:59:59
        // exactly, in UTC.
        var late = new DateTime(2023, 12, 31, 23, 59, 59, 750, DateTimeKind.Utc);
        new StorableDateTime("last", DateTime.MinValue) { Value = late };
        Assert.Equal("12/31/2023 23:59:59", SettingsStore.Current.GetString("last"));
        // A new wrapper is made so that the value has to come from the store.
        var read = new StorableDateTime("last", DateTime.MinValue).Value;
        Assert.Equal((late.AddMilliseconds(-750), DateTimeKind.Utc), (read, read.Kind));

        SettingsStore.Current.SetString("last", "yesterday");
        var fallback = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal(fallback, new StorableDateTime("last", fallback).Value);
        // Falling back to the default does not overwrite the unreadable text.
        Assert.Equal("yesterday", SettingsStore.Current.GetString("last"));
    }

    [Fact]
    public void ANewPlayersSettingsAreTheDefaultsAndWriteNothing()
    {
        using var launch = new TestLaunch();
        var rules = new GameplayRules();
        Assert.Equal(
            ("WhiteStar", "0", "Straight", 1, 3),
            (
                rules.FroskSkin.Value,
                rules.CameraView.Value,
                rules.FroskForm.Value,
                rules.ScorePerTickNormalGame.Value,
                rules.ScorePerTickFastGame.Value
            )
        );
        Assert.Equal(
            (false, true, true, true),
            (rules.FastGame.Value, rules.FeverNumbers.Value, rules.Keys.Value, rules.Effects.Value)
        );
        Assert.False(SettingsStore.Current.HasKey("FroskSkin"));
    }
}
