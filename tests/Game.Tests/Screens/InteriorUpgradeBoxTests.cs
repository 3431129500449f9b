/*
 * Checks which furnishing the interior reveal shows for a level, how the reveal ends, and what it
 * gives back. Most tests go through Open, which shows the box as a popup and then calls Init with
 * the level and a closing callback. The last test asks the screen factory for boxes directly, to
 * see them before they are shown. Game time is played in fixed amounts, so the checks depend on
 * the lengths of the swing, the wait and the closing.
 */
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Screens.Interior;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Screens;

public sealed class InteriorUpgradeBoxTests
{
    /// <summary>
    /// The newest furnishing at or below the level is chosen: level 99 still gets the neon, while
    /// level 0 has reached none and the box holds no object.
    /// </summary>
    [Theory]
    [InlineData(1, "interior_rug")]
    [InlineData(5, "interior_stools")]
    [InlineData(99, "interior_neon")]
    [InlineData(0, null)]
    public void TheRevealShowsTheNewestFurnishingThatTheLevelHasReached(int level, string? shown)
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var box = Open(game, level, () => { });
        game.Play(seconds: 0.5f);

        Assert.Equal(shown, box.InteriorObject?.Name);
        if (box.InteriorObject is { } model)
        {
            // Fitted into the unit cube on the object's root, whatever its size.
            Assert.InRange(model.Transform.LocalScale.X, 0.05f, 5);
        }
    }

    [Fact]
    public void ATapDuringTheSwingClosesAtOnceWithAPuffAndCallsBackOnce()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var closes = 0;
        var box = Open(game, 3, () => closes++);
        game.Play(seconds: 0.9f);
        // A rotation other than identity proves that the swing is under way, so the press below
        // really interrupts it.
        Assert.NotEqual(Quaternion.Identity, box.objectRoot.LocalRotation);

        game.Click("InteriorUpgradeBox/Fullscreen");
        Assert.True(box.puffEffect!.IsPlaying);
        game.Play(seconds: 0.6f);
        Assert.Equal((1, true), (closes, box.IsDestroyed));
    }

    [Fact]
    public void LeftAloneTheRevealClosesByItselfAfterItsSwingAndWait()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        var closes = 0;
        var box = Open(game, 3, () => closes++);
        // The callback must come between 4.5 and 5.5 seconds after opening: none by the first
        // check, exactly one by the second.
        game.Play(seconds: 4.5f);
        Assert.Equal(0, closes);
        game.Play(seconds: 1);
        Assert.Equal((1, true), (closes, box.IsDestroyed));
    }

    [Fact]
    public void EachRevealIsMadeHiddenAtThePopupsDepthAndGivesItsTemplateBackWhenItCloses()
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        // Taken before any reveal, as the count to return to. Two reveals follow, so a reference
        // kept by either one would leave the final count too high.
        var before = Addressables.ReferencesOf(InteriorUpgradeTemplates.Address);
        for (var reveal = 0; reveal < 2; reveal++)
        {
            var made = game.Await(game.Resolve<UIMessages.IScreenFactory>().CreateAsync<InteriorUpgradeBox>())!;
            // A box fresh from the factory is neither visible nor active; showing it is a separate
            // step.
            Assert.Equal((false, false), (made.Visible, made.SceneObject.ActiveSelf));
            Assert.Equal(game.Resolve<UIConfig>().MessagesPopUpCameraDepth, made.OwnCamera.Depth);
            made.Close();
            game.Play(seconds: 0.6f);
            Assert.True(made.IsDestroyed);
        }
        Assert.Equal(before, Addressables.ReferencesOf(InteriorUpgradeTemplates.Address));
    }

    private static InteriorUpgradeBox Open(Driver game, int level, Action onClose)
    {
        var box = game.Await(game.Resolve<UIMessages>().ShowAsync<InteriorUpgradeBox>(isPopup: true));
        box.Init(level, onClose);
        return box;
    }
}
