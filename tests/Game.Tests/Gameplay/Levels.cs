/*
 * Builds a LevelsGraph for tests out of levels that they make up. Graph first wraps Resources.Api
 * in Serving, which answers one address with the given configuration and hands other paths to the
 * wrapped API, and then points the graph's constructor at that address. The inventory comes from
 * the driver, so a game must have been launched.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;

namespace Dolcetta.Tests.Gameplay;

/// <summary>A level graph over levels of the test's own, in the remote order it is given.</summary>
internal static class Levels
{
    private const string Address = "Tests/LevelsConfiguration";

    public static LevelsGraph Graph(Driver game, LevelsConfiguration configuration, string order = "")
    {
        // The wrapper stays in place after the call. A second call wraps it again, and the newest
        // configuration then answers for the address.
        Resources.Api = new Serving(Resources.Api, Address, configuration);
        // The lazy gives its null only if its value is asked for, so building the remote
        // configuration needs no sound.
        var remote = new RemoteConfigsWrapper(new Lazy<Dolcetta.Core.Sound.SoundHelper>(() => null!))
        {
            levelsOrder = order,
        };
        var constructor = new LevelsGraph.Constructor { levelsConfiguration = new(Address) };
        return new LevelsGraph(constructor, new FinishShapesConfig(), game.Resolve<Inventory>(), remote);
    }

    /// <summary>Levels with the ids given, each with the same star thresholds.</summary>
    public static LevelsConfiguration Configuration(IEnumerable<int> ids, int indexAfterReset = 0) =>
        new()
        {
            indexAfterReset = indexAfterReset,
            levels =
            [
                .. ids.Select(id => new LevelSettings
                {
                    levelId = id,
                    starsSettings =
                    {
                        scoreForOneStar = 100,
                        scoreForTwoStars = 400,
                        scoreForThreeStars = 700,
                    },
                }),
            ],
        };

    /// <summary>
    /// The path must match exactly, and the requested type is not looked at for that address.
    /// </summary>
    private sealed class Serving(ResourcesApi real, string address, object asset) : ResourcesApi
    {
        public override object? Load(string path, Type systemTypeInstance) =>
            path == address ? asset : real.Load(path, systemTypeInstance);
    }
}
