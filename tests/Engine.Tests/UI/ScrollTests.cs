/*
 * Checks how a ScrollView turns drags into a position and how it moves once let go. Spawn builds a
 * view of 500 units around one clickable cell of 1500, which leaves 1000 units to scroll, so a
 * drag of 100 units is worth 0.1 of Position. The tests drag with the launch's pointer and then
 * step the launch to let gliding or springing run out.
 */
namespace Dolcetta.Engine.Tests.UI;

public class ScrollTests
{
    /// <summary>
    /// Content follows the finger, so dragging left or up raises the position.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, -1, 0)]
    [InlineData(Axis.Vertical, 0, 1)]
    public void ADragFromACellScrollsWithoutClickingAndGlidesOn(Axis axis, float x, float y)
    {
        using var launch = new TestLaunch();
        var (view, cell) = Spawn(axis);
        var (clicks, reported) = (0, 0f);
        cell.Clicked += () => clicks++;
        view.PositionChanged += position => reported = position;

        launch.Down(0, 0);
        for (var i = 1; i <= 5; i++)
            launch.Move(x * i * 40, y * i * 40);
        // The five moves add up to 200 units, and 200 / (1500 - 500) = 0.2. The drag has also
        // taken the press away from the cell, so its release is not a click.
        Assert.Equal(0.2f, view.Position, 0.001f);
        Assert.False(cell.IsPressed);

        launch.Up(x * 200, y * 200);
        launch.Step(300);
        Assert.Equal(0, clicks);
        // The glide has to carry the view well beyond the 0.2 of the drag, yet stop by the end of
        // the content.
        Assert.InRange(reported, 0.5f, 1.0001f);
        Assert.Equal(0, view.Velocity);

        launch.Tap(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void PulledPastItsStartItResistsAndSpringsBack()
    {
        using var launch = new TestLaunch();
        var (view, _) = Spawn(Axis.Horizontal);

        launch.Down(-100, 0);
        launch.Move(200, 0);
        launch.Step(30);
        // A pull of 300 units without resistance would give -0.3.
        Assert.InRange(view.Position, -0.2f, -0.05f);

        launch.Up(200, 0);
        launch.Step(60);
        Assert.Equal(0, view.Position, 0.0001f);
    }

    [Fact]
    public void OnlyCodeMovesAViewThatTakesNoDrags()
    {
        using var launch = new TestLaunch();
        var (view, _) = Spawn(Axis.Horizontal);
        view.TakesDrags = false;
        view.Position = 1;

        launch.Down(0, 0);
        launch.Move(200, 0);
        launch.Up(200, 0);

        // At position 1 the right edge of the content meets that of the view, at 500 / 2 = 250.
        // The drag of 200 must not have shifted it.
        Assert.Equal(250, view.Content.WorldRect.Max.X, 0.01f);
    }

    private static (ScrollView View, Button Cell) Spawn(Axis axis)
    {
        var content = Ui.Image("Cell", null).Size(1500).Clickable(out var cell);
        Ui.Canvas("Screen", 0, Ui.Scroll("List", axis, content, out var view).Size(500)).Spawn();
        return (view, cell);
    }
}
