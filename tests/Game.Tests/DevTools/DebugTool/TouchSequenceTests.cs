/*
 * Feeds lists of corner taps to a TouchSequence without launching a game, and counts how often it
 * reports completion. A completed series starts over, so the same taps twice complete it twice.
 */
using Dolcetta.DevTools.DebugTool;
using static Dolcetta.DevTools.DebugTool.Corner;

namespace Dolcetta.Tests.DevTools.DebugTool;

public sealed class TouchSequenceTests
{
    /// <summary>
    /// With the doubled corner, tap three is wrong and resets the count to zero. Tap four then
    /// counts as the first step, so BottomLeft straight after it is wrong again; one more TopLeft
    /// in between completes the series. A sequence without steps never completes.
    /// </summary>
    [Theory]
    [InlineData(new[] { TopLeft, TopRight, BottomLeft }, new[] { TopLeft, TopRight, BottomLeft }, 1)]
    [InlineData(
        new[] { TopLeft, TopRight, BottomLeft },
        new[] { TopLeft, BottomRight, TopLeft, TopRight, BottomLeft },
        1
    )]
    [InlineData(
        new[] { TopLeft, TopRight, BottomLeft },
        new[] { TopLeft, TopRight, BottomLeft, TopLeft, TopRight, BottomLeft },
        2
    )]
    // The third tap on the doubled first corner is wrong, and is not taken as the start of a new series.
    [InlineData(new[] { TopLeft, TopLeft, BottomLeft }, new[] { TopLeft, TopLeft, TopLeft, TopLeft, BottomLeft }, 0)]
    [InlineData(
        new[] { TopLeft, TopLeft, BottomLeft },
        new[] { TopLeft, TopLeft, TopLeft, TopLeft, TopLeft, BottomLeft },
        1
    )]
    [InlineData(new Corner[0], new[] { TopLeft, BottomMiddle }, 0)]
    public void TheSeriesCompletesOnlyWhenTappedInOrderWithoutAWrongTap(Corner[] steps, Corner[] taps, int completions)
    {
        var sequence = new TouchSequence([.. steps.Select(corner => new SequenceStep { corner = corner })]);
        var completed = 0;
        sequence.SequenceCompleted += () => completed++;

        foreach (var tap in taps)
            sequence.TryIncreaseSequenceTouchCount(tap);

        Assert.Equal(completions, completed);
    }
}
