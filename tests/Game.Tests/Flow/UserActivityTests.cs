/*
 * Moves the game's clock by hand to check when the coin box's reward for time away falls due and
 * when the box is marked full.
 */
namespace Dolcetta.Tests.Flow;

public sealed class UserActivityTests
{
    [Fact]
    public void OnAFirstLaunchTheRewardForTimeAwayIsNotYetDue()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        // Five minutes is 0.083 hours, which rounds to the 0.1 asked for, and still nothing is due
        // on a first launch.
        player.Economy.coinsBoxOfflineTime = 0.1f;
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False(player.Activity.IsCoinsBoxPeriodicRewardAvailable);
    }

    [Theory]
    [InlineData(7.96, true)]
    [InlineData(7.94, false)]
    public void TheTimeAwayCountsInTenthsOfAnHour(double hoursAway, bool isDue)
    {
        // Rounded to tenths, 7.96 hours becomes 8.0 and meets the limit of 8, while 7.94 becomes
        // 7.9 and misses it.
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var activity = player.Activity;
        player.Economy.coinsBoxOfflineTime = 8;
        // Losing focus must come before the clock moves, so that the leave date lies the full time
        // in the past.
        game.Host.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromHours(hoursAway));
        activity.LastCoinsBoxPeriodicRewardDate = activity.LastLeaveDate;

        Assert.Equal(isDue, activity.IsCoinsBoxPeriodicRewardAvailable);
        // Reading the property uses the reward up, so a second read is false even when the first
        // was true.
        Assert.False(activity.IsCoinsBoxPeriodicRewardAvailable);
    }

    [Fact]
    public void TheBoxIsMarkedFullOnlyWhenItFills()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        // The box holds 500, so 499 leaves it one short and the next coin fills it. Adding 25 an
        // hour later keeps the first date.
        player.Inventory.IncreaseBucksBoxValue(499);
        Assert.Equal(DateTime.MinValue, player.Activity.LastCoinsBoxFullDate);

        player.Inventory.IncreaseBucksBoxValue(1);
        var full = player.Activity.LastCoinsBoxFullDate;
        game.Clock.Advance(TimeSpan.FromHours(1));
        player.Inventory.IncreaseBucksBoxValue(25);
        Assert.Equal(full, player.Activity.LastCoinsBoxFullDate);
        Assert.True(full > DateTime.MinValue);
    }
}
