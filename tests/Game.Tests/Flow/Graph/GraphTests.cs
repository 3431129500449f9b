/*
 * Plays transitions of the flow graph in a launched game and compares which states were asked,
 * left and entered with the exact order expected. Probe states write each call into one shared
 * log, so a test links a few of them, starts a move with GoNext or GoTo, and reads the log back.
 * The choice of transition is made inside that call, while leaving and entering go on in later
 * frames. That is why the tests wait for the overlay to go before they read how a move ended. The
 * cheat test uses the game's own lottery state in place of probes.
 */
using Dolcetta.DevTools.Panel;
using Dolcetta.Flow.Graph;
using Dolcetta.Screens.Lottery;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Flow.Graph;

public sealed class GraphTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty each time; the probes
    /// of one test share it, which keeps their calls in one order.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void TheFirstTransitionWhoseTargetMayBeEnteredAndWhoseConditionsHoldIsPlayed()
    {
        using var game = Driver.Launch();
        var (factory, graph) = (game.Resolve<GraphStateTransition.Factory>(), game.Resolve<GameGraph>());
        var (start, closed, shop) = (State("start"), State("closed"), State("shop"));
        closed.Enterable = false;
        var asked = 0;
        start.AddTransitions(
            factory.Create(closed).AddPredicates(() => ++asked > 0),
            factory.Create(shop).AddPredicates(() => true, () => false, () => ++asked > 0),
            factory.Create(shop)
        );
        graph.CurrentState = start;

        var played = start.GoNext();
        // The closed state is refused before its predicate runs. The second transition's false
        // stops it before the counting predicate, so asked stays 0, and the third has no
        // conditions left to fail.
        Assert.Equal(["closed can enter", "shop can enter", "shop can enter"], _log);
        Assert.Equal((shop, 0), (played.TargetState, asked));

        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        // The first three entries are the questions from GoNext, so the slice holds just what the
        // played transition did afterwards.
        Assert.Equal(["start exit", "shop enter"], _log[3..]);
        Assert.Same(shop, graph.CurrentState);
    }

    [Fact]
    public void AWalkThatFindsNothingSaysWhatItLookedFor()
    {
        using var game = Driver.Launch();
        var factory = game.Resolve<GraphStateTransition.Factory>();
        var (start, shop) = (State("start"), State("shop"));
        start.AddTransitions(factory.Create(shop).AddPredicates(() => false));

        Assert.Equal(
            "No suitable transition for state found",
            Assert.Throws<InvalidOperationException>(() => State("lone").GoNext()).Message
        );
        Assert.Equal(
            $"No suitable transition for target {typeof(ProbeState).FullName} found",
            Assert.Throws<InvalidOperationException>(() => start.GoTo<ProbeState>()).Message
        );
        shop.Enterable = false;
        // The walks above may have asked the shop as well; clearing leaves only what GoTo(shop)
        // asks.
        _log.Clear();
        Assert.Equal(
            $"Cannot open state shop {typeof(ProbeState)}",
            Assert.Throws<InvalidOperationException>(() => start.GoTo(shop)).Message
        );
        Assert.Equal(["shop can enter"], _log);
    }

    [Fact]
    public void AnExitTransitionIsPlayedWithoutAskingAndLeavesTheGraphsStateAsItWas()
    {
        using var game = Driver.Launch();
        var graph = game.Resolve<GameGraph>();
        var (current, gift) = (State("current"), State("gift"));
        graph.CurrentState = current;
        // The callback logs "covered" before the gift's own exit, and the absence of "gift can
        // enter" shows that no entry was asked about.
        gift.AddTransitions(game.Resolve<ExitStateTransition.Factory>().Create(gift, () => _log.Add("covered")));

        Assert.Null(gift.GoNext().TargetState);
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        Assert.Equal(["covered", "gift exit"], _log);
        Assert.Same(current, graph.CurrentState);
    }

    [Fact]
    public void TheScreenStaysCoveredUntilTheTargetHasBeenEntered()
    {
        using var game = Driver.Launch();
        var overlay = game.Resolve<UIOverlay>();
        var (start, level) = (State("start"), State("level"));
        // The probe logs its entry before it awaits the gate, so the test can see the entry begin
        // while it is still unfinished.
        level.EnterGate = new TaskCompletionSource();
        start.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(level));

        start.GoNext();
        game.WaitUntil(() => _log.Contains("level enter"));
        // A further second of play gives the overlay time to go, if anything would take it away
        // before the entry ends.
        game.Play(1);
        Assert.Same(level, game.Resolve<GameGraph>().CurrentState);
        Assert.NotNull(overlay.CurrentActiveOverlay);

        level.EnterGate.SetResult();
        game.WaitUntil(() => overlay.CurrentActiveOverlay == null);
    }

    [Theory]
    [InlineData("exit", "start could not be left", "start")]
    [InlineData("enter", "level could not be entered", "level")]
    public void AFailureOnTheWayUncoversTheScreenAndIsLogged(string failsOn, string message, string current)
    {
        using var game = Driver.Launch();
        game.Log.Allow(message);
        var graph = game.Resolve<GameGraph>();
        var (start, level) = (State("start"), State("level"));
        (failsOn == "exit" ? start : level).FailsOn = failsOn;
        start.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(level));
        graph.CurrentState = start;

        start.GoNext();
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        Assert.True(game.Log.Contains(message));
        // A failed exit leaves the graph on start, while a failed entry leaves it on level,
        // because the graph's state changes before the entry has finished.
        Assert.Equal(current, graph.CurrentState!.ToString());
    }

    [Fact]
    public void TheGraphsCheatsOpenTheirStatesWithoutAskingWhetherTheyCanBeEntered()
    {
        using var game = Driver.Launch();
        var graph = game.Resolve<GameGraph>();
        graph.AddCheats();
        var cheats = DebugPanel.Current.Options.Where(option => option.Category == "Game states").ToList();
        Assert.Equal(["Lottery", "Nine chests", "Single chest", "New food"], cheats.Select(option => option.Name));
        // The lottery refuses at this point, so reaching its state below shows that the cheat went
        // past that refusal.
        Assert.False(game.Resolve<LotteryGraphState>().IsLotteryAvailable());

        cheats[0].Invoke!();
        game.WaitUntil(() => game.Has<LotteryBox>());
        Assert.IsType<LotteryGraphState>(graph.CurrentState);
    }

    private ProbeState State(string name) => new(name, _log);
}
