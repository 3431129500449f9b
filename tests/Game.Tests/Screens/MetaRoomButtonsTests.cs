/*
 * Opens the café or the interior room and goes through the shop, the piggy bank and the settings
 * in turn, closing each before the next is pressed. The screen name picks the room to open and is
 * also the root of the button paths, so both rooms go through the same steps.
 */
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Interior;

namespace Dolcetta.Tests.Screens;

/// <summary>The buttons that both meta rooms offer beside the level's start.</summary>
public sealed class MetaRoomButtonsTests
{
    [Theory]
    [InlineData("CafeHud")]
    [InlineData("InteriorScreen")]
    public void TheShopThePiggyBankAndTheSettingsOpenFromTheRoomAndCloseBackToIt(string screen)
    {
        using var game = Driver.Launch();
        if (screen == "CafeHud")
            CafeVisit.Open(game);
        else
            InteriorVisit.Open(game);
        Assert.True(game.Shows($"{screen}/NoAdsButton/Button"));

        game.Click($"{screen}/Shop");
        game.WaitFor("ShopBox/OpenNow");
        game.Click("ShopBox/Close");
        game.WaitUntilGone("ShopBox");

        game.Click($"{screen}/PiggyBank");
        game.WaitFor("CoinsPiggyBox/Get");
        game.Click("CoinsPiggyBox/Close");
        game.WaitUntilGone("CoinsPiggyBox");

        // Play is switched off before the settings open, so the last assertion can tell whether
        // opening or closing the panel turned it on.
        GameplayController.IsGameplayActive = false;
        game.Click($"{screen}/Settings");
        game.WaitFor($"{screen}/OptionsPanel/sound");
        game.Click($"{screen}/OptionsPanel/Close");
        game.Play(0.5f);
        Assert.False(game.Shows($"{screen}/OptionsPanel"));
        Assert.False(GameplayController.IsGameplayActive);
    }
}
