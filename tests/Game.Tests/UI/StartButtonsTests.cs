using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Tests.UI;

public sealed class StartButtonsTests
{
    [Fact]
    public void TheControlShowsTheOneButtonThatFitsTheComingLevelAndPassesItsPressOn()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        var state = game.Resolve<GameplayGraphState>();
        var manager = Show(game);
        var starts = 0;
        manager.Init(() => starts++);
        Assert.Equal(["CommonLevel"], Shown(game));

        state.Context = Level(game, inventory, index: 1);
        Assert.Equal(["NewFoodLevel"], Shown(game));
        state.Context = Level(game, inventory, index: 3, isBonus: true);
        Assert.Equal(["ExtraLevel"], Shown(game));

        game.Click("StartButtons/ExtraLevel");
        Assert.Equal(1, starts);
    }

    [Fact]
    public void ABlockedControlTakesNoPressUntilItsLastBlockerLeaves()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var manager = Show(game);
        var starts = 0;
        manager.Init(() => starts++);
        var (screen, tutorial) = (new object(), new object());
        manager.Blockable.AddBlocker(screen);
        manager.Blockable.AddBlocker(tutorial);
        manager.Blockable.RemoveBlocker(screen);

        game.Tap(game.PointOf("StartButtons/CommonLevel"));
        Assert.Equal(0, starts);
        manager.Blockable.RemoveBlocker(tutorial);
        game.Tap(game.PointOf("StartButtons/CommonLevel"));
        Assert.Equal(1, starts);
    }

    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void TheButtonHopsEveryFewSecondsUnlessItIsHeldOrItsJumpsAreOff(bool held, bool jumps, int hops)
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var manager = Show(game);
        manager.Init(() => { });
        manager.JumpsEnable = jumps;
        var animator = game.Find("StartButtons/CommonLevel").RequireComponent<Animator>();
        var jumped = 0;
        game.Stepped += () => jumped += animator.GetBool(StartLevelButton.JumpAnimationBool) ? 1 : 0;
        if (held)
            game.Hold(game.PointOf("StartButtons/CommonLevel"));
        game.Play(7);

        Assert.Equal(hops, jumped);
        Assert.Equal(held, animator.GetBool(StartLevelButton.PressedAnimationBool));
    }

    private static StartGameplayButtonManager Show(Driver game)
    {
        game.ShowMenu(StartButtonsTemplate.Create(out _));
        return game.Find<StartGameplayButtonManager>();
    }

    private static List<string> Shown(Driver game) =>
        [.. new[] { "CommonLevel", "NewFoodLevel", "ExtraLevel" }.Where(name => game.Shows($"StartButtons/{name}"))];

    private static GameplayRoomContext Level(Driver game, Inventory inventory, int index, bool isBonus = false)
    {
        inventory.CurrentLevelIndex = index;
        var levels = game.Resolve<LevelsGraph>();
        levels.Init();
        var settings = levels.GetCurrentLevelSettings();
        settings.isBonusLevel |= isBonus;
        var context = game.Resolve<GameplayRoomContext.Factory>().Create(index, settings);
        game.Await(context.Initialize());
        return context;
    }
}
