/*
 * Checks that a PerLaunch slot holds a separate value for each launch, even though the slot itself
 * is a static field shared by the tests. Launches that follow each other on one thread and
 * launches side by side on two threads are both covered. A slot without a factory starts at the
 * type's default, and one with a factory makes its value anew for each launch.
 */
namespace Dolcetta.Engine.Tests.Hosting;

public sealed class PerLaunchTests
{
    private static readonly PerLaunch<int> Counter = new();
    private static readonly PerLaunch<List<string>> Made = new(() => ["made"]);

    [Fact]
    public void EachLaunchStartsAfreshAndKeepsItsOwnValues()
    {
        using (var first = new TestLaunch())
        {
            Counter.Value += 3;
            Made.Value.Add("first");
            Assert.Equal(3, Counter.Value);
            Assert.Equal(["made", "first"], Made.Value);
        }

        using var second = new TestLaunch();
        Assert.Equal(0, Counter.Value);
        Assert.Equal(["made"], Made.Value);

        // A launch on another thread sees none of this one's values, nor this one its.
        Counter.Value = 1;
        (int, int) seen = default;
        var other = new Thread(() =>
        {
            using var launch = new TestLaunch();
            Counter.Value += 7;
            seen = (Counter.Value, Made.Value.Count);
        });
        other.Start();
        // The join comes before the check, so that the other launch has ended and its result can
        // be read.
        other.Join();
        // Its counter went from 0 to 7, not from 1 to 8, and its list holds only "made".
        Assert.Equal((7, 1), seen);
        Assert.Equal(1, Counter.Value);
    }

    [Fact]
    public void ASlotMadeWhileALaunchRunsWorksInIt()
    {
        using var game = new TestLaunch();
        // Using an older slot first, and again at the end, shows that adding a slot mid-launch
        // does not disturb values already there.
        Assert.Equal(0, Counter.Value);

        var late = new PerLaunch<string>(() => "late");
        Assert.Equal("late", late.Value);
        late.Value = "changed";
        Assert.Equal("changed", late.Value);
        Assert.Equal(0, Counter.Value);
    }
}
