/*
 * Plays the return to the meta room after a level and checks whether the rating prompt appears.
 * The inputs are the last gameplay result, the level index, the stored preferences, the remote
 * configuration and the clock; they have to be set before EnterMetaRoom, which builds a handler
 * and lets it decide. What the prompt remembers is kept in the preferences, so it carries over
 * from one handler to the next within a test.
 */
using Dolcetta.Ads;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Testing.Results;
using Dolcetta.UI.RateUs;
using static Dolcetta.Flow.Rooms.MetagameRoomContext.GameplaySessionResult;

namespace Dolcetta.Tests.UI.RateUs;

/// <summary>When the meta room asks for a rating after a level, and what the prompt keeps.</summary>
public sealed class RateUsPromptTests
{
    private const string Prompt = "RateUsPopup";

    /// <summary>
    /// The rows change one condition at a time around a win at level index 5. Index 4 is one too
    /// low, a failed or missing result does not count, and an earlier rating blocks the prompt at 5
    /// stars but not at 3.
    /// </summary>
    [Theory]
    [InlineData(Completed, 5, 0, true)]
    [InlineData(CompletedExtraLevel, 7, 0, true)]
    [InlineData(Completed, 4, 0, false)]
    [InlineData(Failed, 5, 0, false)]
    [InlineData(MetagameRoomContext.GameplaySessionResult.None, 5, 0, false)]
    [InlineData(Completed, 5, 5, false)]
    [InlineData(Completed, 5, 3, true)]
    public void AFirstPromptFollowsOnlyAWinFromTheShippedLevelOnUntilTheyGaveFiveStars(
        MetagameRoomContext.GameplaySessionResult result,
        int levelIndex,
        int earlierRating,
        bool asks
    )
    {
        using var game = Driver.Launch();
        // Waits until the launch has stored this key, so that the values set below come after it.
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        // With 0 the key is left unset, as for a player who has never rated, and no zero is
        // stored.
        if (earlierRating > 0)
            CustomPlayerPrefs.SetInt(RateUsPopup.RateUsResultKey, earlierRating);
        game.Resolve<MetagameRoomContext>().GameplayResult = result;
        game.Resolve<Inventory>().CurrentLevelIndex = levelIndex;

        EnterMetaRoom(game);

        Assert.Equal(asks, game.Shows(Prompt));
    }

    [Fact]
    public void PromptsComeADayAndFiveLevelsApartAtMostThreeTimesAndLockInterstitialsWhileOpen()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        game.Resolve<MetagameRoomContext>().GameplayResult = Completed;
        game.Resolve<Inventory>().CurrentLevelIndex = 5;
        var ads = game.Resolve<IAdvertisingManager>();
        // The interstitial has to be available first, or finding it unavailable during the prompt
        // would prove nothing about the lock.
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"), 60);
        List<bool> asked = [];

        // The clock moves on by 2 and 23 hours in turn, so the visits fall at hours 0, 2, 25, 27
        // and 50. Those at 0, 25 and 50 are at least a day after the last prompt and ask; those at
        // 2 and 27 come only two hours after one and do not.
        for (var visit = 0; visit < 5; visit++)
        {
            // Puts the level counter at five before each visit, so that the gap in levels is met
            // and time alone decides.
            CustomPlayerPrefs.SetInt(RateUsCoolDown.CurrentDayLevelIndexDataKey, 5);
            var handler = EnterMetaRoom(game);
            asked.Add(game.Shows(Prompt));
            if (game.Shows(Prompt))
            {
                Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
                game.Click($"{Prompt}/Close");
                game.Play(1);
                Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
            }
            // The next visit builds a new handler, which has to find the earlier prompts in the
            // stored preferences.
            handler.SceneObject.Destroy();
            // The next visit comes within the day, then a day and more later.
            game.Clock.Advance(TimeSpan.FromHours(visit % 2 == 0 ? 2 : 23));
        }

        Assert.Equal([true, false, true, false, true], asked);
        var record = FieldJson.Read<RateUsCoolDownData>(
            CustomPlayerPrefs.GetString(RateUsCoolDown.RateUsCoolDownDataKey)
        )!;
        // Three prompts have used up the three allowed impressions. Closing them without a rating
        // leaves the result unset, hence the default of 0 below.
        Assert.Equal((true, 0), (record.initialized, record.availableImpressions));
        Assert.Equal(0, CustomPlayerPrefs.GetInt(RateUsPopup.RateUsResultKey, 0));
    }

    [Fact]
    public void WithTheRemoteValuesUnsetTheFirstWinAsksAndNoPromptEverFollows()
    {
        // From the launch on, so that no fetch of the remote values brings the shipped ones back.
        using var game = Driver.Launch(
            ResultFlow.WithRemote(
                ("rateUsMinLevelShow", "0"),
                ("rateUsMinLevelShowAfterSkip", "0"),
                ("rateUsNumberDaysForReShowing", "0")
            )
        );
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var configuration = game.Resolve<RateUsConfiguration>();
        // The remote values arrive some time after the launch, so the test waits until the
        // configuration holds them before it enters the room.
        game.WaitUntil(() => configuration is { MinLevelToShow: 0, MinTimeForReShowing: 0 });
        game.Resolve<MetagameRoomContext>().GameplayResult = Completed;
        game.Resolve<Inventory>().CurrentLevelIndex = 1;

        var first = EnterMetaRoom(game);
        Assert.True(game.Shows(Prompt));
        // The count is at -1 after this one prompt, not at 0 as when a shipped allowance runs out.
        // The visit three days later finds no impression to use.
        Assert.Equal(-1, first.RequireComponent<RateUsCoolDown>().Data.availableImpressions);
        game.Click($"{Prompt}/Close");
        first.SceneObject.Destroy();
        game.Clock.Advance(TimeSpan.FromDays(3));
        EnterMetaRoom(game);

        Assert.False(game.Shows(Prompt));
    }

    /// <summary>
    /// Stands in for entering the meta room: builds the handler from its template with the game's
    /// container, initialises it and plays a second so that the prompt can appear. The caller owns
    /// the handler and destroys it before entering again.
    /// </summary>
    private static RateUsHandler EnterMetaRoom(Driver game)
    {
        var handler = game.Resolve<Container>()
            .Instantiate(RateUsTemplates.Handler())
            .RequireComponent<RateUsHandler>();
        handler.Initialize();
        game.Play(1);
        return handler;
    }
}
