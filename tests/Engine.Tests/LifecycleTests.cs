/*
 * Checks the order of a component's hooks over its whole life. Probe writes down each hook as it
 * is called, and the test compares the full list at the end, so an extra, missing or misplaced
 * call fails.
 */
namespace Dolcetta.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void HooksRunInOrderAndWaitWhileTheObjectIsInactive()
    {
        using var launch = new TestLaunch();
        // The probe is taken from the instantiated copy and not from the template, as the copy is
        // what the launch runs.
        var probe = new SceneObject("Probe").With(new Probe()).Inactive().Instantiate().RequireComponent<Probe>();
        launch.Step();
        Assert.Empty(probe.Calls);

        probe.SceneObject.SetActive(true);
        launch.Step();
        probe.SceneObject.Destroy();
        // A repeated Destroy must have no further effect: "disabled" and "destroyed" appear once
        // each.
        probe.SceneObject.Destroy();
        // Destruction waits for the coming step, in which the object still gets its second update
        // before it is disabled.
        Assert.True(probe.IsAlive());
        launch.Step(2);

        Assert.False(probe.IsAlive());
        Assert.Equal(["created", "enabled", "first", "update", "update", "disabled", "destroyed"], probe.Calls);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnFirstFrame() => Calls.Add("first");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
