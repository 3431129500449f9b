/*
 * Checks small helpers for lists, paths, animation, interpolation and callbacks. Most cases call a
 * static helper and compare its result; just the animation case needs a launched game, because it
 * depends on paused time.
 */
using Dolcetta.UI.Services;
using Dolcetta.UI.Utilities;
using Entry = Dolcetta.UI.Utilities.CommonUtils.ElementsEntry;

namespace Dolcetta.Tests.UI.Services;

public class UtilityTests
{
    /// <summary>
    /// One list is part of the other only when it matches it from the start. "a,b" and "a,c" share
    /// their first element, but neither begins with the whole of the other, so the answer is None.
    /// </summary>
    [Theory]
    [InlineData("a,b", "a", Entry.SecondIsAPartOfFirst)]
    [InlineData("a", "a,b", Entry.FirstIsAPartOfSecond)]
    [InlineData("a,b", "a,c", Entry.None)]
    [InlineData("", "", Entry.Equals)]
    public void ListsStandToEachOtherFromTheirFirstElement(string first, string second, Entry entry) =>
        Assert.Equal(entry, CommonUtils.GetListsElementsEntry(Split(first), Split(second)));

    [Fact]
    public void FilesAreSortedByWhereTheyLieFromTheFolder()
    {
        // A file directly in the folder is its own, one in a deeper folder is a child, and one in
        // a folder above it, up to the root, is a parent. "art/e.json" lies on another branch and
        // so is external.
        StringUtils.SeparateParentChildPaths(
            "game/levels",
            ["game/levels/a.json", "game/levels/easy/b.json", "game/c.json", "d.json", "art/e.json"],
            out var children,
            out var parents,
            out var external,
            out var own,
            out var nearest
        );

        Assert.Equal(["game/levels/easy/b.json"], children);
        Assert.Equal(["game/c.json", "d.json"], parents);
        Assert.Equal(["art/e.json"], external);
        Assert.Equal(("game/levels/a.json", "d.json"), (own, nearest));
        Assert.Equal("a/b/", StringUtils.FindCommonLinesStarting(["a/b/x1", "a/b/y2"], "/"));
        Assert.Equal(["x1", "y2"], StringUtils.CutCommonStartingLines(["a/b/x1", "a/b/y2"], out _, "/"));
    }

    [Fact]
    public void AnAnimationInRealTimeMovesOnWhileTheGameIsPaused()
    {
        using var game = Driver.Launch();
        var spinner = new SceneObject("Spinner")
            .With(new ClipPlayer { Clip = AnimationClip.Loop("Spin", 1).Move(y: [0, 4, 0]) })
            .With(new AnimationIgnoreTime())
            .Spawn();
        // The clip gets one frame to start before time is stopped.
        game.Step();
        TimeScale.Pause(this);

        var before = spinner.Transform.LocalPosition.Y;
        game.Play(0.2f);
        Assert.NotEqual(before, spinner.Transform.LocalPosition.Y);
        // The pause is held under the test object, so the same reference has to release it.
        TimeScale.Unpause(this);
    }

    [Fact]
    public void ALerpCanBeKeptBetweenItsEnds()
    {
        // The numbers describe a line through (0, 10) and (1, 20), read at 2. Clamped, it stops at
        // the end value 20; unclamped, it runs on to 30.
        Assert.Equal(
            (20f, 30f),
            (MathUtils.LerpFloat(0, 10, 1, 20, 2, true), MathUtils.LerpFloat(0, 10, 1, 20, 2, false))
        );
        Assert.Equal(10f, MathUtils.LerpFloat(0, 10, 1.5f, clamped: true));

        var calls = 0;
        Action? once = () => calls++;
        // The delegate is passed by reference and emptied, so the second call finds nothing to run
        // and the count stays at 1.
        ActionUtils.ResetAndCall(ref once);
        ActionUtils.ResetAndCall(ref once);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Dropping empty entries turns "" into a list of no elements, where a plain split would give
    /// one empty element.
    /// </summary>
    private static string[] Split(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
