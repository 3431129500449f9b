/*
 * Shows messages through the popup service and checks the text, the moment of the callback, the
 * release of the template and the switch to the lost connection popup when there is no text.
 */
using Dolcetta.Assets.Service;
using Dolcetta.Cafe;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.UI.Popups;

public class PopupServiceTests
{
    [Fact]
    public void AMessageShowsAsGivenAndItsButtonClosesItWithNoAfterTheHide()
    {
        using var game = Driver.Launch();
        var popups = game.Resolve<PopupManager>();
        // The probe holds one reference of its own, so 2 means that the popup holds one too, and 1
        // at the end means that it gave its reference back.
        using var probe = AddressablesService.Loader.LoadAssetAsync<SceneObject>(popups.Config.MessagePopup.Wrap());
        List<bool> results = [];
        popups.ShowMessagePopup(results.Add, "Your kitchen is saved.");
        game.Play(0.5f);
        Assert.Contains("Your kitchen is saved.", game.Texts);
        Assert.Equal(2, probe.AssetAccess!.ReferencesCount);

        game.Click("MessagePopup/label_ok");
        // The click only starts the hide. The callback comes when the hide is over, so code that
        // relies on it runs after the popup has gone.
        Assert.Empty(results);
        game.Play(0.5f);
        Assert.Equal([false], results);
        Assert.False(game.Has<MessagePopup>());
        Assert.Equal(1, probe.AssetAccess.ReferencesCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyMessageTellsOfTheLostConnectionInTheLookOfTheRoomInUse(bool isCafeEnabled)
    {
        using var game = Driver.Launch();
        game.Resolve<CafeRemoteConfig>().IsCafeEnabled = isCafeEnabled;
        game.Resolve<PopupManager>().ShowMessagePopup(null, "");
        game.Play(0.5f);

        Assert.True(game.Shows("NoInternetPopup"));
        Assert.Contains("Connect to the internet to get your new treats.", game.Texts);
        // The badge colour tells the two looks apart: Berry with the cafe on and Gold with it off.
        var badge = game.Find("NoInternetPopup/circle").RequireComponent<Image>().Color;
        Assert.Equal(isCafeEnabled ? Palette.Berry : Palette.Gold, badge);
    }
}
