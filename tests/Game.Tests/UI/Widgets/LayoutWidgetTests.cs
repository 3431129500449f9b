/*
 * Covers the small components that arrange or restyle interface elements: safe area handling,
 * equal text sizes, the loader's fade, looks by state, drag reports and bubble pivots. The tests
 * share no fixture. Each builds a small canvas or scene, supplies what the component needs, and
 * either steps the game or calls the component directly before it reads sizes, colours, events or
 * positions.
 */
using Dolcetta.Core.Platform;
using Dolcetta.UI.Styling;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Tests.UI.Widgets;

public class LayoutWidgetTests
{
    [Fact]
    public void WithoutCutOutsTheSafeAreaFillsItsParent()
    {
        using var game = Driver.Launch();
        var area = Ui.Box("Safe").Docked(Anchor.TopLeft, 40, -40).Stretch().With(new SafeArea());
        area.RequireComponent<SafeArea>().Construct(game.Resolve<ApplicationEvents>());
        Ui.Canvas("Hud", 10, area).Spawn();
        game.Step();

        var rect = area.RequireComponent<RectTransform>();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(Screen.DesignSize, rect.Size);
    }

    /// <summary>
    /// The bar is 200 high and may shrink to 160. An offset of -60 would leave 140, so the minimum
    /// holds it at 160; -20 leaves 180, and 0 takes nothing.
    /// </summary>
    [Theory]
    [InlineData(-60, 160)]
    [InlineData(-20, 180)]
    [InlineData(0, 200)]
    public void ABarLosesWhatTheSafeAreaTakesFromTheTopButNoMoreThanItCanSpare(float offsetTop, float height)
    {
        using var game = Driver.Launch();
        var safe = Ui.Box("Safe").Stretch().With(new SafeArea());
        var area = safe.RequireComponent<SafeArea>();
        // Switched off so that it does not replace the offset the test writes by hand below.
        area.Enabled = false;
        var bar = Ui.Box("Bar")
            .Size(1080, 200)
            .With(
                new SafeAreaCompensation
                {
                    Behaviour = SafeAreaCompensation.CompensateBehaviour.ReduceTop,
                    SafeArea = area,
                    MinHeight = 160,
                }
            );
        var compensation = bar.RequireComponent<SafeAreaCompensation>();
        compensation.Construct(game.Resolve<ApplicationEvents>());
        Ui.Canvas("Hud", 10, safe, bar).Spawn();

        area.RectTransform.OffsetMax = new Vector2(0, offsetTop);
        // The offset was set directly, with no application event to announce it, so the
        // compensation is asked to measure again.
        compensation.Refresh();
        Assert.Equal(height, bar.RequireComponent<RectTransform>().Size.Y);
    }

    [Fact]
    public void LabelsSideBySideTakeTheSizeOfTheSmallestAndGrowBackWhenTheirWordsGetShorter()
    {
        using var game = Driver.Launch();
        List<Text> texts = [];
        // The query also fills the texts list as it runs. ToArray forces that here; left lazy, the
        // list would still be empty when the equalizer copies it.
        var labels = new[] { "Go", "Play again", "Watch a video to double" }
            .Select(words =>
            {
                var label = Kit.Label(out var text, fontSize: 80).Size(300, 120);
                text.Value = words;
                texts.Add(text);
                return label;
            })
            .ToArray();
        var group = Ui.Row("Buttons", 10, labels).Size(1000, 120).With(new TextSizeEqualizer { Texts = [.. texts] });
        Ui.Canvas("Hud", 10, group).Spawn();
        game.Step();

        // The longest words need the smallest size to fit the same 300 by 120 box, so the third
        // label sets the size for the group. Automatic sizing must be off, or each label would
        // pick its own again.
        var smallest = texts[2].FontSize;
        Assert.True(smallest < 80);
        Assert.All(texts, text => Assert.Equal((smallest, false), (text.FontSize, text.AutoSize)));

        texts[2].Value = "Video";
        // Switching the group off and on makes the equalizer measure afresh, which lets the labels
        // grow once the long words are gone.
        group.SetActive(false);
        group.SetActive(true);
        game.Step();
        Assert.All(texts, text => Assert.True(text.FontSize > smallest));
    }

    /// <summary>
    /// At 60 steps a second, 0.4 s is 24 steps. The test looks after 22, when the loader must still
    /// be fading, and after 26, when it must be done. With no fade the event has to come from
    /// within Hide.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.4f, 24)]
    public void TheLoaderTellsWhenItHasFadedAway(float fadeSeconds, int stepsToGo)
    {
        using var game = Driver.Launch();
        var back = Ui.Box("Back").Stretch().With(new RawImage()).With(new LayoutElement());
        var splash = Ui.Box("Splash").Size(400).With(new RawImage()).With(new LayoutElement());
        var loader = new LoaderScreen
        {
            BackImage = back.RequireComponent<RawImage>(),
            BackLayoutElement = back.RequireComponent<LayoutElement>(),
            LoaderImage = splash.RequireComponent<RawImage>(),
            LoaderLayoutElement = splash.RequireComponent<LayoutElement>(),
            FadeDuration = fadeSeconds,
        };
        Ui.Canvas("Loader", 2000, back, splash).With(loader).Spawn();
        var hidden = 0;
        loader.OnLoaderHide += () => hidden++;

        loader.Show();
        Assert.True(game.Shows("Back"));
        loader.Hide();
        if (stepsToGo > 0)
        {
            game.Step(stepsToGo - 2);
            Assert.Equal(0, hidden);
            game.Step(4);
        }
        Assert.Equal(1, hidden);
        Assert.False(game.Shows("Back") || game.Shows("Splash"));
    }

    [Fact]
    public void AnImageTakesItsStatesLookOnlyWhenTheStateChanges()
    {
        using var game = Driver.Launch();
        var image = Kit.Icon("lock").With(new LockStates()).Spawn();
        var states = image.RequireComponent<LockStates>();
        // Index 1 is the preset for Open, the second member of Padlock. The changed copy has to be
        // stored back, since "with" leaves the preset it starts from as it was.
        states.Presets[1] = states.Presets[1] with { SetColor = true, Color = Palette.Berry };

        states.SetState(Padlock.Open);
        Assert.Equal(Palette.Berry, image.RequireComponent<Image>().Color);

        // The preset now says gold, but the state is already Open, so setting it again must not
        // apply the preset.
        states.Presets[1] = states.Presets[1] with { Color = Palette.Gold };
        states.SetState(Padlock.Open);
        Assert.Equal(Palette.Berry, image.RequireComponent<Image>().Color);
    }

    [Fact]
    public void ADragOfTheListIsToldAsItBeginsAndEndsAndTimed()
    {
        using var game = Driver.Launch();
        var rows = Enumerable.Range(0, 12).Select(i => Kit.Card().Named($"Row{i}").Size(700, 160));
        var list = Kit.ScrollList(out var view, rows);
        var handler = view.SceneObject.AddComponent(new ScrollRectHandler());
        Ui.Canvas("Shop", 10, list).Spawn();
        game.Step();
        List<bool> told = [];
        handler.OnDragStateChanged += told.Add;

        game.Hold(Vector2.Zero);
        for (var i = 1; i <= 30; i++)
            game.MoveTo(new Vector2(0, i * 10));
        Assert.Equal([true], told);
        Assert.InRange(handler.LastTouchDuration, 0.3f, 0.55f);

        // A second beginning without an end between them restarts the touch time at zero but is
        // not told again, so the list keeps its single entry.
        handler.OnBeginDrag(default);
        Assert.Equal((0, 1), (handler.LastTouchDuration, told.Count));
        game.Release();
        Assert.Equal([true, false], told);
    }

    [Fact]
    public void ABubbleFindsTheActivePivotOfItsSubjectAndWhereTheRoomsCameraShowsIt()
    {
        using var game = Driver.Launch();
        var room = SceneObject.Create("Room");
        var hidden = SceneObject.Create("Hidden", room.Transform);
        // This pivot has the same subject and was created first, so the search finds the right one
        // only if it passes over inactive objects.
        hidden.AddComponent(new ScenePivot { PivotSubject = ScenePivot.Subject.MetaPiggyBubble });
        hidden.SetActive(false);
        var piggy = SceneObject.Create("Piggy", room.Transform);
        var pivot = piggy.AddComponent(new ScenePivot { PivotSubject = ScenePivot.Subject.MetaPiggyBubble });
        piggy.Transform.Position = new Vector3(0, 0, 8);
        // Without a camera there is no view to place the pivot in, and the answer is null.
        Assert.Null(pivot.GetPivotViewPoint());

        SceneObject.Create("Camera").AddComponent(new Camera());
        Assert.Same(pivot, ScenePivot.Find(room, ScenePivot.Subject.MetaPiggyBubble));
        Assert.Null(ScenePivot.Find(room, ScenePivot.Subject.MetaPersBubble));
        // The default camera stands at the origin looking along Z, so a pivot at (0, 0, 8) is in
        // the middle of the view, 8 units away.
        Assert.Equal(new Vector3(0.5f, 0.5f, 8), pivot.GetPivotViewPoint());
    }

    /// <summary>
    /// The order of the members matters: their values serve as indexes into the presets.
    /// </summary>
    private enum Padlock
    {
        Locked,
        Open,
    }

    /// <summary>
    /// Binds the generic states component to Padlock, giving the test a concrete type to attach and
    /// look up.
    /// </summary>
    private sealed class LockStates : ImageStates<Padlock>;
}
