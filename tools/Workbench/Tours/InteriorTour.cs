using Dolcetta.Testing;
using Dolcetta.Testing.Interior;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The interior room as a returning player sees it: bare, half furnished and full; an upgrade bought, its reveal
/// and the furnishing growing in; and the figures' reactions to a won and a lost level.
/// </summary>
internal sealed class InteriorTour : ITour
{
    private const float SecondsToSettle = 1.2f;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var visit = InteriorVisit.Open(game, levelIndex: 4, coins: 900, interiorLevel: 0);
        Shoot("interior-bare");

        game.Click("InteriorScreen/Upgrade");
        game.Play(0.45f);
        photographer.Shoot("interior-reveal-popping");
        game.Play(1.2f);
        photographer.Shoot("interior-reveal");
        game.Click("InteriorUpgradeBox/Fullscreen");
        game.WaitUntilGone("InteriorUpgradeBox");
        game.Play(0.25f);
        photographer.Shoot("interior-growing");

        visit = InteriorVisit.Open(game, levelIndex: 4, coins: 900, interiorLevel: 6);
        Shoot("interior-half");
        InteriorVisit.Open(game, levelIndex: 4, coins: 900, interiorLevel: 13);
        Shoot("interior-full");

        void Shoot(string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
