/*
 * Checks when the hooks of a component run as its object is created, shown, stepped, hidden and
 * destroyed. The nested Probe writes down each hook as it is called, and the tests compare that
 * list with the expected order. Activation runs hooks directly, whereas first frames, updates and
 * destruction wait for launch.Step. The last test covers which objects survive loading a scene.
 */
namespace Dolcetta.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void HooksRunInOrderAndWaitWhileTheObjectIsInactive()
    {
        using var launch = new TestLaunch();
        var probe = new SceneObject("Probe").With(new Probe()).Inactive().Instantiate().RequireComponent<Probe>();
        // A step passes the inactive object by entirely; not even its creation hook has run.
        launch.Step();
        Assert.Empty(probe.Calls);

        probe.SceneObject.SetActive(true);
        launch.Step();
        probe.SceneObject.Destroy();
        // Destroying twice must not run the closing hooks twice. The object also stays alive until
        // the next step.
        probe.SceneObject.Destroy();
        Assert.True(probe.IsAlive());
        launch.Step(2);

        Assert.False(probe.IsAlive());
        // The second update comes from the step after Destroy: the object is still updated in it
        // before being taken down, and the step after that adds nothing.
        Assert.Equal(["created", "enabled", "first", "update", "update", "disabled", "destroyed"], probe.Calls);
    }

    [Fact]
    public void AnObjectMadeDuringAStepFirstUpdatesInTheNextAndAFailingHookStopsNothing()
    {
        using var launch = new TestLaunch();
        var made = new Probe();
        var maker = SceneObject.Create("Maker").AddComponent<Probe>();
        var bystander = SceneObject.Create("Bystander").AddComponent<Probe>();
        maker.Updated = () =>
        {
            // Cleared before the exception, so the hook fails in the first step alone and the
            // second runs without errors.
            maker.Updated = null;
            SceneObject.Create("Made").AddComponent(made);
            throw new InvalidOperationException("burnt");
        };

        launch.Step();
        Assert.Equal(["created", "enabled"], made.Calls);
        // The bystander was created after the maker, so its update shows that the loop went on
        // past the exception.
        Assert.Contains("update", bystander.Calls);
        Assert.Contains("burnt", Assert.Single(launch.TakeErrors()));

        launch.Step();
        Assert.Equal(["created", "enabled", "first", "update"], made.Calls);
    }

    [Fact]
    public void AnObjectThatHidesItselfWhenCreatedIsNotEnabledUntilShown()
    {
        using var launch = new TestLaunch();
        var child = new Probe();
        var box = new Probe { HidesItself = true };
        // The box switches itself off in its creation hook, before the child's turn, so the child
        // is not created yet.
        new SceneObject("Box").With(box).Containing(new SceneObject("Child").With(child)).Spawn();
        Assert.Equal(["created"], box.Calls);
        Assert.Empty(child.Calls);

        // Showing the box must not run its creation hook again, which would hide it once more. The
        // child now gets both hooks, without a step.
        box.SceneObject.SetActive(true);
        Assert.Equal(["created", "enabled"], box.Calls);
        Assert.Equal(["created", "enabled"], child.Calls);
    }

    [Fact]
    public void ASingleLoadDestroysAllButWhatIsKept()
    {
        using var launch = new TestLaunch();
        var (gone, kept) = (SceneObject.Create("Gone"), SceneObject.Create("Kept"));
        kept.KeepAcrossScenes();
        var room = new SceneObject("Room");

        SceneManager.Load(new Scene("Cafe", room));
        SceneManager.Load(new Scene("Annex"), LoadSceneMode.Additive);

        // The first load is a single one and destroys "Gone" at once, without a step. The additive
        // load after it leaves the objects of "Cafe" alone.
        Assert.Equal((false, true, true), (gone.IsAlive(), kept.ActiveInHierarchy, room.ActiveInHierarchy));
        // An additive load does not change where new objects go: they still belong to "Cafe".
        Assert.Equal("Cafe", SceneObject.Create("New").Scene?.Name);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public bool HidesItself { get; init; }
        public Action? Updated { get; set; }

        protected override void OnCreated()
        {
            Calls.Add("created");
            // For most probes this activates an object that is already active, which must not lead
            // to a second "enabled".
            SceneObject.SetActive(!HidesItself);
        }

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnFirstFrame() => Calls.Add("first");

        protected override void OnUpdate()
        {
            // Recorded before the callback, so the update is listed even when the callback throws.
            Calls.Add("update");
            Updated?.Invoke();
        }

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
