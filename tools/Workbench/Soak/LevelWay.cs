using System.Diagnostics;
using Dolcetta.Flow.Graph;
using Dolcetta.Testing;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Workbench.Soak;

/// <summary>Finds the way from wherever the game stands into a level, and wins one, as a player who wants to play does.</summary>
internal static class LevelWay
{
    /// <summary>How many looks around, each a press or a second of waiting, before the game counts as stuck.</summary>
    private const int MostLooks = 120;

    /// <summary>
    /// The least real time the looks take before they give up: loads run on other threads, which a busy machine can
    /// keep from finishing within the game's seconds.
    /// </summary>
    private static readonly TimeSpan LeastPatience = TimeSpan.FromSeconds(40);

    private const int MostTries = 3;

    /// <summary>What a player presses to be rid of whatever stands in the way, the most pressing first.</summary>
    private static readonly string[] WaysOut =
    [
        "AdCard/Close",
        "PurchaseSheet/Cancel",
        // A message over a box, such as a purchase that did not go through, is answered before the box is closed.
        "label_ok",
        "Accept",
        "Close",
        "NoThanks",
        "Cancel",
        "Back",
        "Ok",
        "Continue",
        "TapToContinue",
    ];

    /// <summary>Whether a level was won within the looks.</summary>
    public static bool FinishALevel(Driver game)
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            if (!Reach(game))
                return false;
            if (!LevelPlay.Entered(game).PlayThrough(game, PlayStyle.Clean).Lost)
                return true;
        }
        return false;
    }

    /// <summary>Whether a level is playing within the looks.</summary>
    // An offer may stand over a level that has not started yet.
    public static bool Reach(Driver game) =>
        LookAround(game, () => LevelPlay.IsPlaying(game) && game.Resolve<UIMessages>().Stack.Count == 0);

    /// <summary>Whether the splash has gone and the meta room has started, or a level is playing, within the looks.</summary>
    public static bool ReachTheRoom(Driver game) =>
        LookAround(
            game,
            () =>
                !game.Has<LoaderScreen>() && (game.Resolve<MetaGraphState>().IsInitialized || LevelPlay.IsPlaying(game))
        );

    private static bool LookAround(Driver game, Func<bool> arrived)
    {
        var started = Stopwatch.GetTimestamp();
        for (var look = 0; look < MostLooks || Stopwatch.GetElapsedTime(started) < LeastPatience; look++)
        {
            if (arrived())
                return true;
            if (!TryPressOn(game))
                game.Play(1);
        }
        return false;
    }

    /// <summary>Presses on past whatever screen waits for the player, or out of whatever stands in the way; whether one did.</summary>
    public static bool TryPressOn(Driver game)
    {
        if (game.IsWaitingAfterLevel())
            return game.PressOnAfterLevel();
        if (Array.Find(WaysOut, game.CanClick) is not { } wayOut)
            return false;
        game.Click(wayOut);
        return true;
    }
}
