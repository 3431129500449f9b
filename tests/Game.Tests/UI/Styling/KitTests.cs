/*
 * Checks how the kit's buttons, icons and toggles behave under a finger: their scale, click sound
 * and state, also when they are hidden midway or time stands still. Most tests put a part on a top
 * sheet through ShowOnTop, then hold, release or drag at a point and step the frames that the
 * animation needs.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Testing;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.UI.Styling;

public class KitTests
{
    [Fact]
    public void AButtonGivesWayAtOnceAndStillTakesAClickOnItsEdgeWhileTimeStandsStill()
    {
        using var game = Driver.Launch();
        var button = (CandyButton)ShowOnTop(Kit.IconButton(out _, "play").Size(400)).GetComponentInChildren<Button>()!;
        var clicks = 0;
        button.Clicked += () => clicks++;
        // With game time at zero, the press and the return can only be seen if they run on real
        // time.
        Time.Scale = 0;

        // A size of 400 around the middle reaches 200 each way, so this point lies just inside the
        // corner. The face shrinks away from it, yet the release must still count as a click.
        game.Hold(new Vector2(198, 198));
        Assert.True(button.Face.Transform.LocalScale.Y < 1);
        game.Release();
        game.Step(20);
        Assert.Equal((1, Vector3.One), (clicks, button.Face.Transform.LocalScale));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AButtonClicksWhenPressedUnlessItsScreenSoundsItsOwnClick(bool screenSoundsIt, int clicks)
    {
        using var game = Driver.Launch();
        var part = Kit.GoButton(out _, "label_ok");
        game.ShowMenu(screenSoundsIt ? part.WithoutClick() : part);
        game.Step();
        game.Click("label_ok");

        // The sounds are read right after the click, while the click sound is still among the
        // active ones.
        var sounds = game.Resolve<SoundManager>().ActiveSounds;
        Assert.Equal(clicks, sounds.Count(sound => sound.SoundConfig?.SoundKey == AudioKeys.UI.Click));
    }

    [Fact]
    public void AButtonHiddenWhilePressedComesBackWhole()
    {
        using var game = Driver.Launch();
        var screen = ShowOnTop(Kit.IconButton(out _, "play"));
        game.Hold(Vector2.Zero);
        // The button is hidden before the finger lifts, so it cannot rely on the release to bring
        // back its scale.
        screen.SetActive(false);
        game.Release();
        screen.SetActive(true);

        Assert.Equal(Vector3.One, screen.GetComponentInChildren<CandyButton>()!.Face.Transform.LocalScale);
    }

    [Fact]
    public void APartShownAgainWhilePoppingInEndsAtItsOwnScale()
    {
        using var game = Driver.Launch();
        var icon = ShowOnTop(Kit.Icon("coin").Scaled(2).PoppingIn()).GetComponentInChildren<PopIn>()!;
        // Three frames leave the icon partway through its pop. Its own scale of 2 must be
        // remembered from before, not taken from the size it has when shown again.
        game.Step(3);
        icon.SceneObject.SetActive(false);
        icon.SceneObject.SetActive(true);
        game.Step(20);

        Assert.Equal(new Vector3(2), icon.Transform.LocalScale);
    }

    [Fact]
    public void AToggleInAListFlipsOnAClickButNotOnADrag()
    {
        using var game = Driver.Launch();
        var rows = Enumerable.Range(0, 6).Select(i => Kit.Card(Kit.Toggle(out _).Named($"Switch{i}")));
        ShowOnTop(Kit.ScrollList(out _, rows));
        game.Step();
        var toggle = game.Find("Switch1").RequireComponent<Toggle>();
        var before = game.PointOf("Switch1");

        // The toggle starts on. A drag that begins on it belongs to the list, so the toggle must
        // not flip.
        game.Drag(before, new Vector2(0, 100), 1);
        Assert.True(toggle.IsOn);
        // The row has moved up, which shows that the list really took the drag.
        Assert.True(game.PointOf("Switch1").Y > before.Y);

        game.Click("Switch1");
        game.Step(10);
        Assert.False(toggle.IsOn);
        // The knob rests left of the middle when the toggle is off.
        Assert.True(toggle.RequireComponent<ToggleSlide>().Knob.AnchoredPosition.X < 0);
    }

    // As a sheet, so that nothing the game shows while it starts gets in the way.
    private static SceneObject ShowOnTop(SceneObject part)
    {
        var sheet = Ui.SystemSheet("Sample", float.MaxValue, part).Instantiate();
        // Keeps the sheet alive through the scene changes made while the game starts.
        sheet.KeepAcrossScenes();
        return sheet;
    }
}
