using Dolcetta.Flow.Graph;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Desktop.Tests.Support;

/// <summary>A press of the player's route: the screen that was up and where it pressed, in design units.</summary>
public sealed record Press(string Screen, Vector2 Point);

/// <summary>
/// A new player's way from the terms window through level 1 into the cafe, and a returning player's way from the
/// launch to the cafe's next level, as the headless driver takes it. The window tests click these points, so where
/// to click comes from the game's own screens as the game lays them out, and follows them when they change.
/// </summary>
public sealed class Route
{
    /// <summary>What the presses name while the terms window is up, over every other screen.</summary>
    public const string Terms = "ConsentWindow";

    /// <summary>What the presses name where no screen is up over the meta room.</summary>
    public const string MetaRoom = "MetaRoom";

    private Route(List<Press> first, List<Press> returning) => (First, Returning) = (first, returning);

    /// <summary>The first launch's presses outside the level, the terms window's first.</summary>
    public IReadOnlyList<Press> First { get; }

    /// <summary>The second launch's presses, up to the cafe's start button, which is pressed last.</summary>
    public IReadOnlyList<Press> Returning { get; }

    /// <summary>Plays the route headless, holding through the level as the window tests do, and writes down its presses.</summary>
    public static Route Record()
    {
        using var game = Driver.Launch(Setup.Playing with { TermsAccepted = false });
        List<Press> presses = [];
        var recording = true;
        game.Pressed += point =>
        {
            if (recording)
                presses.Add(new Press(ScreenOf(game), point));
        };

        game.AcceptTerms();
        var level = LevelPlay.Entered(game);
        recording = false;
        level.PlayThrough(game, PlayStyle.NeverLettingGo);
        recording = true;
        CafeVisit.Reached(game);
        var first = TheCafesStart(game, presses);

        presses = [];
        game.Relaunch();
        CafeVisit.Reached(game);
        return new Route(first, TheCafesStart(game, presses));
    }

    /// <summary>The presses so far, and the cafe's start button once it shows, left unpressed.</summary>
    private static List<Press> TheCafesStart(Driver game, List<Press> presses)
    {
        game.WaitUntil(game.CanPlayInTheCafe, what: "the cafe's order");
        return [.. presses, new Press(MetaRoom, game.PointOf("CafeHud/Play"))];
    }

    /// <summary>The topmost screen, by the name that the game's log gives it as it shows.</summary>
    private static string ScreenOf(Driver game)
    {
        if (game.Shows(Terms))
            return Terms;
        return game.Resolve<UIMessages>().Stack is [var top, ..] && top.IsAlive() ? top.GetType().Name : MetaRoom;
    }
}
