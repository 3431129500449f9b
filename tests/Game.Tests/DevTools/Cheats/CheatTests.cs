/*
 * Checks the cheats against a launched game: which toggle cheats are listed, that the shipped ones
 * stay off, which buttons the provider gives the panel, how the language moves on, and how a
 * cheat's row reports a change. Each test launches its own game and disposes it at the end. Shared
 * objects come out of the game's container through Resolve, while a controller, provider or row
 * that needs special input is built by hand.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.DevTools.Cheats;
using Dolcetta.DevTools.DebugTool;
using Dolcetta.DevTools.Panel;
using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Testers;

namespace Dolcetta.Tests.DevTools.Cheats;

public sealed class CheatTests
{
    [Fact]
    public void TheShippedCheatsStayOffSoWhatTheyGovernKeepsItsEverydayState()
    {
        using var game = Driver.Launch();
        var controller = game.Resolve<CheatController>();
        // A cheat can be asked for through SetCheat, through ToggleCheat or on the cheat object
        // itself; all three are tried, and the assertions expect none of them to take effect.
        controller.SetCheat(Cheat.DisableUI, true);
        controller.ToggleCheat(Cheat.DisableAds);
        var ads = game.Resolve<DisableAdsCheat>();
        ads.SetActive(true);

        var (onCheat, offCheat) = (Ui.Box("OnCheat"), Ui.Box("OffCheat"));
        // Switched off beforehand, so finding it active later proves that the toggle applied the
        // state for a cheat that is off, and did not just leave the boxes alone.
        offCheat.SetActive(false);
        var toggle = new CheatObjectsToggle
        {
            cheat = Cheat.DisableUI,
            objectsToEnableOnCheat = [onCheat],
            objectsToDisableOnCheat = [offCheat],
        };
        Container.Project.Spawn(Ui.Box("Toggles", onCheat, offCheat).With(toggle));
        game.Step(2);

        Assert.Equal((false, true), (onCheat.ActiveSelf, offCheat.ActiveSelf));
        Assert.False(controller.IsCheatActive(Cheat.DisableUI));
        Assert.False(ads.IsActive);
        Assert.Equal([Cheat.DisableAds], controller.AvailableCheats);
        Assert.Same(ads, game.Resolve<IToggleCheat>());
        Assert.Equal(1, controller.GetLevel());
    }

    [Fact]
    public void TheAdsCheatSwitchedOnStillLeavesARequestWithoutAnAdUnanswered()
    {
        using var game = Driver.Launch(new Setup { Given = game => game.Switch(new Switches { AdFill = false }) });
        game.Resolve<DisableAdsCheat>().SetActive(true);
        game.Play(2);

        List<AdActionResultType> outcomes = [];
        // The callback collects into a list, so the assertion also shows that it ran exactly once.
        game.Resolve<AdvertisingManagerDolcetta>().TryShowAdByModule(AdModule.RewardedVideo, "shop", outcomes.Add);
        Assert.Equal([AdActionResultType.NotAvailable], outcomes);
    }

    [Fact]
    public void TwoToggleCheatsOfOneKindAreListedOnce()
    {
        using var game = Driver.Launch();
        // Built by hand to pass two instances of one cheat class; the single entry shows that the
        // list goes by kind and not by instance.
        var controller = new CheatController(
            game.Resolve<Inventory>(),
            [new DisableAdsCheat(), new DisableAdsCheat()],
            game.Resolve<GameGraph>(),
            game.Resolve<ItemProgressGraphState>()
        );
        Assert.Equal([Cheat.DisableAds], controller.AvailableCheats);
    }

    [Fact]
    public void ThePanelOffersTheProvidersButtons()
    {
        using var game = Driver.Launch();
        // The test assembly has cheat providers of its own, so the tool's search would not find the game's.
        ICheatProvider provider = game.Resolve<Container>().New<CheatProvider>();

        // The comparison is of sequences, so the order of the buttons counts as well as their
        // names.
        Assert.Equal(
            ["WinLevel", "LoseLevel", "ClearProgress", "HideUI", "HideAdsUI", "AddSoftCurrency"],
            OptionContainers.OptionsOf(provider).Select(option => option.Name)
        );
        Assert.Empty(provider.OptionalCheats());
    }

    [Fact]
    public void TheNextLocaleAfterTheLastOrAnUnknownOneIsTheFirst()
    {
        using var game = Driver.Launch();
        var available = Locales.Available;
        // From the last locale the step wraps round to index 0; "xx" has no place in the list to
        // step from, and must end at index 0 too.
        foreach (var selected in (Locale[])[available[^1], new Locale("xx")])
        {
            Locales.Selected = selected;
            CheatProvider.NextLanguage();
            Assert.Equal(available[0], Locales.Selected);
        }
    }

    [Fact]
    public void ACheatRowIsNamedAfterItsCheatAndItsFirstStateCallsNothing()
    {
        using var game = Driver.Launch();
        var calls = new List<(Cheat, bool)>();
        var parent = Ui.Canvas("Rows", 5000).Spawn();

        // The row starts switched on, which must not be reported as a change. The click then turns
        // it from on to off, so the one call recorded carries false.
        var row = ItemCheat.Create(parent.Transform, Cheat.DisableAds, (cheat, on) => calls.Add((cheat, on)), on: true);
        game.Step();

        Assert.Equal(
            ("[ItemCheat] DisableAds", "DisableAds", true),
            (row.SceneObject.Name, row.text.Value, row.toggle.IsOn)
        );
        Assert.Empty(calls);
        game.Click(row.toggle.SceneObject);
        Assert.Equal([(Cheat.DisableAds, false)], calls);
    }
}
