/*
 * Checks which elements the upgrades order puts on offer and what their next grades cost. Two
 * tests launch with WithOrder, which writes Order into the local remote configuration file before
 * the cafe reads it; the third uses the game's own order. They work on CafeUpgradesController and
 * its elements directly, without opening the upgrades screen.
 */
using Dolcetta.Cafe;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeUpgradesOrderTests
{
    /// <summary>
    /// At first the window of three holds Counter 1, Showcase 1 and Counter 2, which are only two
    /// elements. Once Counter 1 is built it holds Showcase 1, Counter 2 and Window 1, which are
    /// three. The last step names an element that the cafe does not have, hence the log message
    /// that the tests allow.
    /// </summary>
    private const string Order = """
        {"maxVisibleUpgrades": 3, "order": [
          {"id": "Counter", "grade": 1, "price": 10},
          {"id": "Showcase", "grade": 1, "price": 10},
          {"id": "Counter", "grade": 2, "price": 20},
          {"id": "Window", "grade": 1, "price": 10},
          {"id": "Nowhere", "grade": 1, "price": 10}
        ]}
        """;

    [Fact]
    public void TheWindowCountsStepsSoAnElementWithTwoStepsInItLeavesTheNextOneOut()
    {
        using var game = Driver.Launch(WithOrder);
        game.Log.Allow("Cannot find element with id Nowhere");
        var upgrades = CafeVisit.Open(game, coins: 100).Controller.cafeUpgradesController;

        Assert.Equal(["Counter", "Showcase"], Offered(upgrades));
        var counter = upgrades.Elements.First(element => element.Id == "Counter");
        Assert.True(counter.TryUpgradeAsync(UpgradableElement.UpgradeType.Paid));

        Assert.Equal(["Counter", "Showcase", "Window"], Offered(upgrades));
        Assert.Equal(20, counter.UpgradePrice);
    }

    /// <summary>
    /// The order prices grades 1 and 2 of the Counter, so asking for grade 3 finds no entry, logs
    /// that, and returns the fallback.
    /// </summary>
    [Fact]
    public void AGradeTheOrderDoesNotPriceCostsTheFallback()
    {
        using var game = Driver.Launch(WithOrder);
        game.Log.Allow("No upgrade price found");
        game.Log.Allow("Cannot find element with id Nowhere");
        var upgrades = CafeVisit.Open(game).Controller.cafeUpgradesController;

        Assert.Equal(CafeUpgradesController.FallbackUpgradePrice, upgrades.GetUpgradePrice(3, "Counter"));
    }

    /// <summary>
    /// With no coins the paid way is refused. The overridden price is used up by the upgrade that
    /// succeeds: the event reports 0, and the next grade has a real price again.
    /// </summary>
    [Fact]
    public void ARewardedUpgradeCostsNothingOnceAndReportsItsPriceAsNothing()
    {
        using var game = Driver.Launch();
        var upgrades = CafeVisit.Open(game, coins: 0).Controller.cafeUpgradesController;
        var counter = upgrades.Elements.First(element => element.Id == "Counter");
        var paid = new List<int>();
        counter.Upgraded += (_, data) => paid.Add(data.Price);

        Assert.False(counter.TryUpgradeAsync(UpgradableElement.UpgradeType.Paid));
        counter.OverridePrice(0);
        Assert.True(counter.TryUpgradeAsync(UpgradableElement.UpgradeType.RewardedAd));

        Assert.Equal([0], paid);
        Assert.NotEqual(0, counter.UpgradePrice);
    }

    /// <summary>The order as remote configuration delivers it from the first fetch on.</summary>
    private static readonly Setup WithOrder = new()
    {
        Given = _ =>
            SafeFile.TryWrite(
                ServiceFiles.PathOf(LocalRemoteConfig.FileName),
                GeneralJson.Write(new Dictionary<string, string> { ["CafeUpgradesOrder"] = Order })
            ),
    };

    /// <summary>
    /// The list follows the order of Elements and not that of the steps, so the Counter stays first
    /// even when its next step comes after the Showcase's.
    /// </summary>
    private static List<string> Offered(CafeUpgradesController upgrades) =>
        [.. upgrades.Elements.Where(upgrades.CanUpgrade).Select(element => element.Id)];
}
