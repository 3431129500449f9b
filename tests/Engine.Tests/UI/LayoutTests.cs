/*
 * Checks where rectangles end up when parents resize, canvases change and layout groups, fitters
 * and grids arrange their children. Plain anchoring is read straight after a change, while groups
 * arrange at the launch's next step or when Layouts.Rebuild is called. World rectangles are given
 * by their lower left corner and size, with y pointing up and the centre of the screen at zero.
 */
namespace Dolcetta.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void RectanglesFollowTheirParentsSizeAtOnce()
    {
        var stretched = Ui.Box("Stretched", Ui.Box("Badge").Size(20).Docked(Anchor.TopRight).As(out var badge));
        var parent = Ui.Box("Parent", stretched.Stretch(10, 20, 30, 40)).Size(200);
        // The insets run left, top, right, bottom. In a parent of 200 the stretched box spans x
        // -90 to 70 and y -60 to 80, so a badge of 20 in its top right corner starts at 50, 60.
        Assert.Equal(new Rect(50, 60, 20, 20), badge.RectTransform.WorldRect);

        parent.Size(400);
        // No step is taken after resizing, so the rectangles must follow without a layout pass.
        Assert.Equal(new Rect(-190, -160, 360, 340), stretched.RectTransform.WorldRect);
        Assert.Equal(new Rect(150, 160, 20, 20), badge.RectTransform.WorldRect);
    }

    [Fact]
    public void ARectangleLiftedToAnotherCanvasStaysWhereItIs()
    {
        using var launch = new TestLaunch();
        var target = Ui.Box("Target").Stretch(10);
        Ui.Canvas("Cafe", 0, Ui.Box("Panel", target).Size(300).At(200, -500)).Spawn();
        var overlay = Ui.Canvas("Overlay", 1).At(70, 70).Spawn();

        target.Transform.SetParent(overlay.Transform);

        // The panel spans x 50 to 350 and y -650 to -350, and the inset of 10 gives these numbers.
        // They must outlast the change of parent.
        Assert.Equal(new Rect(60, -640, 280, 280), target.RectTransform.WorldRect);
        // A spawned screen canvas covers the whole screen around the centre, whatever place it was
        // given.
        Assert.Equal(new Rect(-540, -960, 1080, 1920), overlay.RectTransform.WorldRect);
    }

    [Fact]
    public void AFittedRowClosesUpWhenAChildIsHidden()
    {
        using var launch = new TestLaunch();
        SceneObject[] cells = [Ui.Box("A").Size(100, 40), Ui.Box("B").Size(50, 80), Ui.Box("C").Size(30, 20)];
        var row = Ui.Row("Row", 10, cells).Set<LayoutGroup>(group => group.Padding = new Insets(5)).Fitted();
        Ui.Canvas("Screen", 0, row).Spawn();

        launch.Step();
        // The width is 100 + 50 + 30 for the cells, 2 * 10 for the gaps and 2 * 5 for the padding.
        // The height is the tallest cell's 80 and the padding's 10.
        Assert.Equal(new Vector2(210, 90), row.RectTransform.Size);
        Assert.Equal(new Rect(70, -10, 30, 20), cells[2].RectTransform.WorldRect);

        cells[1].SetActive(false);
        launch.Step();
        // Without B, one gap goes too: 100 + 30 + 10 + 10 = 150. The row spans -75 to 75, so C,
        // inside the padding, starts at 40.
        Assert.Equal(new Rect(40, -10, 30, 20), cells[2].RectTransform.WorldRect);
    }

    [Fact]
    public void AGroupOrFitterAddedToALaidOutObjectTakesOverAtTheNextStep()
    {
        using var launch = new TestLaunch();
        SceneObject[] cells = [Ui.Box("A").Size(100, 40), Ui.Box("B").Size(50, 80)];
        var row = Ui.Box("Row", cells).Size(300, 300);
        Ui.Canvas("Screen", 0, row).Spawn();
        launch.Step();
        // With no group yet, each cell simply sits at the centre of the row.
        Assert.Equal(new Rect(-25, -40, 50, 80), cells[1].RectTransform.WorldRect);

        row.AddComponent(new HorizontalLayoutGroup { Spacing = 10 });
        launch.Step();
        // The cells and their gap take 160 and are centred in the 300, so the second starts at -80
        // + 110 = 30.
        Assert.Equal(new Rect(30, -40, 50, 80), cells[1].RectTransform.WorldRect);

        var fitter = row.AddComponent(new ContentSizeFitter { FitWidth = true, FitHeight = true });
        launch.Step();
        Assert.Equal(new Vector2(160, 80), row.RectTransform.Size);

        // Only the first fitter sizes the object, and a disabled one leaves it as it is.
        row.AddComponent(new ContentSizeFitter { FitWidth = true });
        fitter.Enabled = false;
        // The size is set by hand after the first fitter is disabled, so a second fitter that took
        // over would show at the next step.
        row.RectTransform.Size = new Vector2(400, 400);
        launch.Step();
        Assert.Equal(new Vector2(400, 400), row.RectTransform.Size);
    }

    [Fact]
    public void AGroupDeepInABranchIsArrangedHoweverItGotThere()
    {
        using var launch = new TestLaunch();
        var added = Ui.Box("Added", Ui.Box("A").Size(100, 40), Ui.Box("B").Size(50, 80).As(out var addedCell));
        var hidden = Ui.Row("Hidden", 10, Ui.Box("C").Size(100, 40), Ui.Box("D").Size(50, 80).As(out var hiddenCell));
        var branch = Ui.Box("Branch", Ui.Box("Inner", added), hidden);
        // Hidden before it is spawned, the row gets its first arrangement only after it is shown
        // below.
        hidden.SetActive(false);
        Ui.Canvas("Screen", 0, branch).Spawn();
        launch.Step();
        Assert.Equal(new Rect(-25, -40, 50, 80), addedCell.RectTransform.WorldRect);

        // Each second cell lands 110 to the right of where its row starts, 80 left of the centre.
        var arranged = new Rect(30, -40, 50, 80);
        added.AddComponent(new HorizontalLayoutGroup { Spacing = 10 });
        launch.Step();
        Assert.Equal(arranged, addedCell.RectTransform.WorldRect);

        hidden.SetActive(true);
        launch.Step();
        Assert.Equal(arranged, hiddenCell.RectTransform.WorldRect);

        // The row arrives with a parent that is itself new, under a branch that was laid out in
        // earlier steps.
        Ui.Row("Moved", 10, Ui.Box("E").Size(100, 40), Ui.Box("F").Size(50, 80).As(out var movedCell))
            .Spawn(Ui.Box("Late").Spawn(branch.Transform).Transform);
        launch.Step();
        Assert.Equal(arranged, movedCell.RectTransform.WorldRect);
    }

    [Fact]
    public void AFlexibleChildTakesWhatAColumnHasLeft()
    {
        var body = Ui.Box("Body").With(new LayoutElement { Flexible = 1 });
        var column = Ui.Column("Column", 10, Ui.Box("Title"), body).Size(300, 500);
        column.Set<VerticalLayoutGroup>(group => group.StretchAcross = true);

        Layouts.Rebuild(column.Transform);

        // The title takes 100 and the gap 10, which leaves 500 - 110 = 390 for the flexible body.
        // Stretching across gives it the full width of 300.
        Assert.Equal(new Rect(-150, -250, 300, 390), body.RectTransform.WorldRect);
    }

    [Theory]
    [InlineData(2, -160, -160)]
    [InlineData(0, -50, -50)]
    public void AGridFillsRowByRow(int columns, float lastX, float lastY)
    {
        var cells = Enumerable.Range(0, 5).Select(_ => Ui.Box("Cell")).ToArray();
        var grid = new GridLayoutGroup
        {
            Columns = columns,
            Spacing = new Vector2(10),
            ChildAlignment = Anchor.TopLeft,
        };

        // Rebuilding directly arranges the grid at once, with no launch or canvas.
        Layouts.Rebuild(Ui.Box("Grid", cells).Size(320).With(grid).Transform);

        // With two columns the fifth cell opens the third row, at x -160 and y 160 - 2 * 110 - 100
        // = -160. With zero, the grid takes as many as fit: three cells and two gaps fill the 320
        // exactly, so the fifth is second in the second row, at -160 + 110 = -50 and 160 - 110 -
        // 100 = -50.
        Assert.Equal(new Rect(lastX, lastY, 100, 100), cells[^1].RectTransform.WorldRect);
    }
}
