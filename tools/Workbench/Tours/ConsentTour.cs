using Dolcetta.Services.Testers;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Tours;

/// <summary>A first launch in a region that asks for consent: the terms window, then the consent form.</summary>
internal sealed class ConsentTour : ITour
{
    private const float SecondsToSettle = 1;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch(
            new Setup { TermsAccepted = false, BeforeGame = driver => driver.Switch(new Switches { Country = "de" }) }
        );
        game.WaitFor("ConsentWindow/Accept");
        game.Play(SecondsToSettle);
        photographer.Shoot("consent-terms");

        game.AcceptTerms();
        game.WaitFor("ConsentForm/label_consent_accept");
        game.Play(SecondsToSettle);
        photographer.Shoot("consent-form");
    }
}
