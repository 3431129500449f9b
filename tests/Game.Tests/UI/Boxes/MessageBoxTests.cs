/*
 * Drives the message box stack and the screen configurations behind it inside a launched game.
 * Tests that need the game launch their own Driver, resolve the services from it and step a frame
 * after a close before they check that the object is gone, because the stack and the object do not
 * go at the same moment. The configuration tests flip two switches and read which sets the
 * provider then lists, and one builds a small ScreensConfig by hand to pin down its lookup.
 */
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Cafe;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.UI.Boxes;

public class MessageBoxTests
{
    [Fact]
    public void AnExclusiveScreenClosesTheOthersWithoutTheirCallbacksAndTheLastCloseTakesTheRootAway()
    {
        using var game = Driver.Launch();
        var messages = game.Resolve<UIMessages>();
        var closed = 0;
        // Both popups raise the same counter from their close callbacks, so a count of 0 after the
        // exclusive screen opens proves that neither ran, while the stack count of 1 proves that
        // both were closed.
        messages.Show<InfoBox>(isPopup: true).AddOnCloseDelegate(() => closed++);
        messages.Show<UIMessageBoxTwoButtons>(isPopup: true).AddOnCloseDelegate(() => closed++);

        var screen = messages.Show<InfoBox>();
        game.Step();
        Assert.Equal((0, 1), (closed, messages.Stack.Count));
        Assert.Equal(150, screen.OwnCamera.Depth); // the template says popup, whatever the show says

        screen.Close();
        game.Step();
        Assert.Empty(messages.Stack);
        Assert.False(game.Has<InfoBox>());
        Assert.Empty(game.FindAll(nameof(UIMessages)));
    }

    [Fact]
    public void TheNewestPopupHidesTheOlderUntilItClosesAndATapClosesAnInfoBoxAfterTheNextIsBack()
    {
        using var game = Driver.Launch();
        var messages = game.Resolve<UIMessages>();
        var question = messages.Show<UIMessageBoxTwoButtons>(isPopup: true);
        question.Init("Fresh waffles?", "Two are left.", "Yes", () => { }, null, null);
        // Starts as null so that a callback that never runs is told apart from one that finds the
        // question hidden: Assert.True fails on null as well as on false.
        bool? questionShownOnClose = null;
        var info = game.Await(
            messages.ShowInfoBoxAsync("label_no_video", () => questionShownOnClose = question.Visible)
        );
        game.Step();
        // The question is hidden but still open, which is why it can come back by itself once the
        // info box closes.
        Assert.Equal((false, true), (question.Visible, game.Shows(nameof(InfoBox))));
        Assert.Contains("No video right now. Please try again in a moment!", game.Texts);

        game.Tap();
        game.Step();
        Assert.True(questionShownOnClose);
        Assert.True(info.IsDestroyed);
        // The question was given null for its second text and action, so once it is back it shows
        // one button.
        Assert.False(game.Shows("Button2"));
        Assert.Equal(["Yes"], [game.TextOf("Button1")]);
    }

    [Fact]
    public void AnAnswerClosesTheQuestionFirstAndThenActs()
    {
        using var game = Driver.Launch();
        var messages = game.Resolve<UIMessages>();
        var box = messages.Show<UIMessageBoxTwoButtons>(isPopup: true);
        // No stack can count -1, so the 0 expected below can only come from the callback having
        // run, and run after the box had left the stack.
        var stackWhenActing = -1;
        box.Init(
            "Leave?",
            "Your dessert is not finished.",
            "Stay",
            () => { },
            "Leave",
            () => stackWhenActing = messages.Stack.Count
        );

        game.Click("Button2");
        Assert.Equal(0, stackWhenActing);
        // The box leaves the stack before its action runs, but its object is only expected to be
        // destroyed after another frame.
        game.Step();
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void ClosingABoxTwiceLogsAndChangesNothing()
    {
        using var game = Driver.Launch();
        var box = game.Resolve<UIMessages>().Show<InfoBox>(isPopup: true);
        box.Close();
        game.Step();
        // The expected message, which carries the full type name of the box, is allowed before the
        // second Close causes it.
        game.Log.Allow("[UIMessageBox]: Dolcetta.UI.Boxes.InfoBox is null");

        box.Close();
        Assert.True(game.Log.Contains("[UIMessageBox]: Dolcetta.UI.Boxes.InfoBox is null"));
    }

    [Fact]
    public void WithTheCafeOnOnlyItsSetIsAskedAndTheListIsLoadedAgainOnlyWhenTheSwitchesChange()
    {
        using var game = Driver.Launch();
        var provider = game.Resolve<ScreenConfigProvider>();
        var (cafe, food) = (game.Resolve<CafeRemoteConfig>(), game.Resolve<FoodRewardConfig>());

        (cafe.IsCafeEnabled, food.IsNewShopEnabled) = (true, true);
        // With both switches on, the cafe's set stands alone; the shop's set is listed, ahead of
        // the default one, only once the cafe is off.
        Assert.Equal(["UI/Screens/CafeUpdate"], Addresses(provider));
        var cached = provider.GetConfigs().First;

        cafe.IsCafeEnabled = false;
        Assert.Equal(["UI/Screens/ShopWithPreview", "UI/Screens/Default"], Addresses(provider));
        food.IsNewShopEnabled = false;
        Assert.Equal(["UI/Screens/Default"], Addresses(provider));
        // Two calls with the switches untouched must give the very same object, which shows that
        // the list is kept between calls and not loaded for each one.
        Assert.Same(provider.GetConfigs().First, provider.GetConfigs().First);
        Assert.NotSame(cached, provider.GetConfigs().First);

        // The shop's set lists no info box, so the default set makes it.
        food.IsNewShopEnabled = true;
        Assert.NotNull(game.Resolve<UIMessages.IScreenFactory>().Create<InfoBox>());
    }

    [Fact]
    public void TheCafesSetAloneListsEveryBoxOfTheOtherSetsAndTheLevelsDisplay()
    {
        using var game = Driver.Launch();
        var provider = game.Resolve<ScreenConfigProvider>();
        var (cafe, food) = (game.Resolve<CafeRemoteConfig>(), game.Resolve<FoodRewardConfig>());
        (cafe.IsCafeEnabled, food.IsNewShopEnabled) = (false, true);
        // With the cafe off and the shop on, the provider lists the shop's and the default set, so
        // this gathers the screen types of both. An empty entry gives a null type here.
        Type?[] others =
        [
            .. provider.GetConfigs().SelectMany(config => config.UiScreenTypes).Select(entry => entry?.ScreenType),
        ];

        cafe.IsCafeEnabled = true;
        var only = Assert.Single(provider.GetConfigs());
        // Except leaves the types that the cafe's list lacks. If the others held A, B and C and
        // the cafe A and C, B would remain and fail the test. This matters because the cafe's set
        // is used with no other set to fall back on.
        Assert.Empty(others.Except(only.UiScreenTypes.Select(entry => entry?.ScreenType)));
        Assert.False(only.GameplayUI.IsEmpty());
    }

    [Fact]
    public void AnEmptyEntryOfAScreenListIsPassedOverAndABaseTypeFindsTheFirstBoxDerivedFromIt()
    {
        var (info, question) = (new AssetReference<UIMessageBox>("info"), new AssetReference<UIMessageBox>("question"));
        // The two lists are matched by position: "gone" has the null type, "info" has InfoBox and
        // "question" has UIMessageBoxTwoButtons. Asking for UIMessageBoxTwoButtons therefore gives
        // index 2, and asking for the base type skips index 0 and stops at index 1. Reordering one
        // list without the other would pair a template with the wrong type.
        var config = new ScreensConfig
        {
            UiScreens = [new AssetReference<UIMessageBox>("gone"), info, question],
            UiScreenTypes =
            [
                null,
                new ScreensConfig.ScreenReference { TypeName = typeof(InfoBox).FullName! },
                new ScreensConfig.ScreenReference { TypeName = typeof(UIMessageBoxTwoButtons).FullName! },
            ],
        }.Copy();

        Assert.True(config.TryGetScreen<UIMessageBoxTwoButtons>(out var found));
        Assert.Same(question, found);
        Assert.True(config.TryGetScreen<UIMessageBox>(out found));
        Assert.Same(info, found);
    }

    [Fact]
    public void EachOpenBoxHoldsItsTemplateUntilItIsGone()
    {
        using var game = Driver.Launch();
        var messages = game.Resolve<UIMessages>();
        // The probe loads the same template to get at its reference count, and holds one reference
        // itself. With two boxes open the count is 1 + 2 = 3, and it falls back to 1, not 0, when
        // both are gone.
        using var probe = AddressablesService.Loader.LoadAssetAsync<SceneObject>(
            new AssetReference(InfoBoxTemplate).Wrap()
        );
        var template = probe.AssetAccess!;
        // One box is opened through the asynchronous call and the other through the direct one, so
        // that both ways are seen to take and give back a reference.
        var first = game.Await(messages.ShowInfoBoxAsync("label_no_video"));
        var second = messages.Show<InfoBox>(isPopup: true);
        Assert.Equal(3, template.ReferencesCount);

        first.Close();
        second.Close();
        game.Step();
        Assert.Equal(1, template.ReferencesCount);
    }

    [Fact]
    public void AScreenThatNoConfigurationListsFailsItsShow()
    {
        using var game = Driver.Launch();
        // The task is not awaited here, so the failure surfaces in Await, as the
        // InvalidOperationException itself and not wrapped in another exception.
        var showing = game.Resolve<UIMessages>().ShowAsync<Unlisted>();
        Assert.Contains(
            "No screen configuration has",
            Assert.Throws<InvalidOperationException>(() => game.Await(showing)).Message
        );
    }

    private static string[] Addresses(ScreenConfigProvider provider) =>
        [.. provider.GetConfigs().Select(config => config.Address)];

    /// <summary>
    /// Must be the address of the template that InfoBox is made from, or the probe would count the
    /// references of something else.
    /// </summary>
    private const string InfoBoxTemplate = "UI/Boxes/InfoBox";

    /// <summary>
    /// Declared only in this test class, so that no screen list of the game names it.
    /// </summary>
    private sealed class Unlisted : UIMessageBox;
}
