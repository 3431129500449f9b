using Dolcetta.Services.Ads;
using Dolcetta.UI.Styling;

namespace Dolcetta.Testing;

/// <summary>The menus' buttons on a canvas of their own, until the rooms that place them stand; and watching videos.</summary>
public static class Menus
{
    private const float Moment = 0.2f;

    extension(Driver game)
    {
        /// <summary>Puts the parts on a head-up canvas, made through the game's container as a room would.</summary>
        public SceneObject ShowMenu(params SceneObject[] parts) =>
            Container.Project.Spawn(Kit.Hud(parts).Named("Menu"));

        /// <summary>Presses the video button and sits through the house ad, or closes it at once.</summary>
        public void WatchVideo(string button, bool toTheEnd = true)
        {
            game.Click(button);
            game.WaitFor("AdCard/Close");
            game.Play(toTheEnd ? LocalAdMediation.RewardedSeconds + Moment : Moment);
            game.Click("AdCard/Close");
            game.Play(Moment);
        }
    }
}
