using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Testing.Hud;

namespace Dolcetta.Testing.Results;

/// <summary>
/// A level just won, and the states after it entered as the flow enters them. Each state is given one way on, to a
/// state of its own, so that a test sees where the screen leads.
/// </summary>
public static class ResultFlow
{
    /// <summary>A launch whose remote configuration gives these keys these values from the start.</summary>
    public static Setup WithRemote(params (string Key, string Value)[] values) =>
        new()
        {
            Given = _ =>
                SafeFile.TryWrite(
                    ServiceFiles.PathOf(LocalRemoteConfig.FileName),
                    GeneralJson.Write(values.ToDictionary(value => value.Key, value => value.Value))
                ),
        };

    extension(Driver game)
    {
        /// <summary>Binds the balance and the economy to the remote values, as the game's start does before the flow.</summary>
        public void BindEconomy() =>
            game.Resolve<RemoteConfigService>().Bind(game.Resolve<RemoteConfigsWrapper>(), game.Resolve<BalanceData>());

        /// <summary>
        /// Finishes a level with these stars and coins, over a level display whose score reads so; the record then
        /// stands at the level after it, as the level's own finish leaves it.
        /// </summary>
        /// <param name="level">Counted from 1.</param>
        public LevelFinish WinLevel(int stars, int coins, int level = 1, bool isExtra = false, int score = 0)
        {
            game.BindEconomy();
            var inventory = game.Resolve<Inventory>();
            inventory.Initialize();
            inventory.CurrentLevelIndex = level;
            inventory.Save();
            // A later level is finished over the display of the first.
            var combo = game.Resolve<GameplayRoom>().Controller is { IsDestroyed: false, ComboBonus: { } played }
                ? played
                : LevelHud.Open(game).Combo;
            GameplayController.IsGameplayActive = false;
            var levels = game.Resolve<LevelsGraph>();
            levels.Init();
            var finish = Container.Project.New<LevelFinish>(
                new LevelSettings { isBonusLevel = isExtra },
                new LevelAsset { MinStarsCount = stars, OverrideCoinsReward = coins }
            );
            combo.ScoreValue = 0;
            finish.Finish(levels, combo);
            combo.ScoreValue = score;
            game.Resolve<GameplayGraphState>().LevelFinish = finish;
            return finish;
        }

        /// <summary>Enters the state as a transition would; the state it leads on to is returned.</summary>
        public IGraphState Enter(GraphState state)
        {
            IGraphState after = new GraphState();
            // A state entered again leads on to where it led before.
            if (state.Transitions is [{ TargetState: { } before }, ..])
                after = before;
            else
                state.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(after));
            game.Resolve<GameGraph>().CurrentState = state;
            game.Await(state.Enter());
            return after;
        }

        /// <summary>Whether the flow has left the state for the one that it leads on to.</summary>
        public bool HasMovedOnTo(IGraphState after) => game.Resolve<GameGraph>().CurrentState == after;
    }
}
