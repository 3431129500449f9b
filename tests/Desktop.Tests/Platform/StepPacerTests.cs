/*
 * Feeds the pacer made-up clock readings and counts the steps it hands back.
 */
using Dolcetta.Desktop.Platform;

namespace Dolcetta.Desktop.Tests.Platform;

public class StepPacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    [InlineData(144)]
    public void TenSecondsAreSixHundredStepsOnAnyDisplay(int hertz)
    {
        var pacer = new StepPacer();

        // Readings count from the start, not from the last frame: at 24 hertz, 240 of them share
        // 600 steps.
        var steps = Enumerable
            .Range(1, 10 * hertz)
            .Sum(frame => pacer.TakeDueSteps(TimeSpan.FromSeconds((double)frame / hertz)));

        Assert.InRange(steps, 600, 601);
    }

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        var pacer = new StepPacer();
        var afterStall = TimeSpan.FromSeconds(30);

        Assert.Equal(StepPacer.MostStepsAtOnce, pacer.TakeDueSteps(afterStall));
        // The same reading again yields nothing, so the rest of the 1800 steps is dropped.
        Assert.Equal(0, pacer.TakeDueSteps(afterStall));
    }
}
