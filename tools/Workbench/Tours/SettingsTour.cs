/*
 * Plays two separate launches: one fails a level, continues through a rewarded video and shows a
 * zero-star result; the other opens the settings and the rating prompt. The second starts afresh,
 * so nothing from the failed level remains in its pictures.
 */
using Dolcetta.Ads;
using Dolcetta.Flow.Graph;
using Dolcetta.Screens.LevelFail;
using Dolcetta.Services.Ads;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Workbench.Tours;

/// <summary>The fail popup, a paid continue, the zero-star result, the settings and the rating prompt.</summary>
internal sealed class SettingsTour : ITour
{
    private const float SecondsToSettle = 0.9f;

    public void Play(Photographer photographer)
    {
        using (var game = Driver.Launch())
        {
            LevelPlay.Open(game, 1, ObstacleTape.Apply);
            var ads = game.Resolve<IAdvertisingManager>();
            // Waits for a rewarded video before failing, because the Continue button clicked below
            // has to bring up the advert card.
            game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));
            // The press lasts until the fail box appears, however many frames that takes, and is
            // released before the picture.
            game.Hold();
            game.WaitFor("LevelFailedBox");
            game.Release();
            Shoot(game, "level-fail");
            game.Click("LevelFailedBox/Continue");
            game.WaitFor("AdCard/Close");
            // Plays the advert's whole rewarded time plus 0.2 seconds of margin, so the card is
            // closed after the reward is due.
            game.Play(LocalAdMediation.RewardedSeconds + 0.2f);
            game.Click("AdCard/Close");
            Shoot(game, "level-fail-continued");
            // The result box is requested directly with a blank graph state; the level is not
            // played to its end.
            var result = game.Await(game.Resolve<UIMessages>().ShowAsync<LevelResultFailBox>());
            result.Init(new GraphState());
            Shoot(game, "level-result-zero-stars");
        }

        using (var game = Driver.Launch())
        {
            LevelPlay.Open(game, 5);
            game.Click("pause");
            Shoot(game, "settings");
            game.Click("OptionsPanel/sound");
            game.Click("OptionsPanel/vibration");
            Shoot(game, "settings-switched-off");
            game.Click("OptionsPanel/ButtonRateUs");
            Shoot(game, "rate-us");
            game.Click("RateUsPopup/Star4");
            Shoot(game, "rate-us-four-stars");
        }

        void Shoot(Driver game, string name)
        {
            game.Play(SecondsToSettle);
            photographer.Shoot(name);
        }
    }
}
