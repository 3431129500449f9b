namespace Dolcetta.Testing.Cafe;

/// <summary>
/// The cafe's upgrades tutorial passed as a player in a hurry passes it: a tap on whatever it lifts over the dimming,
/// a tap anywhere once it has shown the gift bar, and back from the upgrades screen when it is over.
/// </summary>
public static class CafeTutorialPassing
{
    /// <summary>What the tutorial lifts or offers, in the order in which a tap on it leads on.</summary>
    private static readonly string[] Taps =
    [
        "TutorialCanvas/Hint/Collect",
        "TutorialCanvas/UpgradeWidget/Upgrade",
        "TutorialCanvas/UpgradeWidget/UpgradeCard",
        "TutorialCanvas/Upgrades",
    ];

    private const string GiftBar = "TutorialCanvas/GiftProgress";
    private const string Dimming = "TutorialCanvas/Background";
    private const string Back = "CafeUpgrades/Back";
    private const string BackGroup = "CafeUpgrades/Upper";
    private const float GiftBarSeconds = 0.6f;

    extension(Driver game)
    {
        /// <summary>Taps on through the tutorial, or back to the display after it; whether there was a tap to give.</summary>
        public bool PassCafeTutorial()
        {
            if (Array.Find(Taps, game.CanClick) is { } tap)
            {
                game.Click(tap);
                return true;
            }
            if (game.FindAll(GiftBar).Count > 0 && game.CanClick(Dimming))
            {
                // The tap is heard once the bar has been shown a moment.
                game.Play(seconds: GiftBarSeconds);
                game.Click(Dimming);
                return true;
            }
            if (CanGoBack(game))
            {
                game.Click(Back);
                return true;
            }
            return false;
        }

        /// <summary>Whether the tutorial waits for a tap, or has left the player on the upgrades screen.</summary>
        public bool IsWaitingInCafeTutorial() =>
            Array.Exists(Taps, game.CanClick) || game.FindAll(GiftBar).Count > 0 || CanGoBack(game);
    }

    /// <summary>
    /// After a level only the tutorial leaves the player on the upgrades screen, whose way back it holds until its end.
    /// </summary>
    private static bool CanGoBack(Driver game) =>
        game.FindAll("TutorialCanvas").Count == 0
        && game.FindAll(BackGroup) is [var group, ..]
        && group.GetComponent<CanvasGroup>() is { Interactable: true }
        && game.CanClick(Back);
}
