/*
 * Checks the dependency container: lifetimes of bindings, constructor arguments, failures, and the
 * ties between containers and scenes. Install makes a project container from a lambda, while
 * scenes get theirs from a SceneContext and the installer component beside it. Oven, Baker,
 * Apprentice and Counter are the things made, through constructors for the plain classes and
 * through Construct for the component. Scene bindings can draw on the project's, which is how a
 * Counter in a scene gets its Oven.
 */
using System.Runtime.CompilerServices;

namespace Dolcetta.Engine.Tests.Injection;

public sealed class ContainerTests
{
    private interface IOven;

    [Fact]
    public void BindingsKeepTheirLifetimesConsumersAndArguments()
    {
        using var launch = new TestLaunch();
        var container = Install(bindings =>
        {
            bindings.Bind<Oven>().AsInterfacesAndSelf().Single();
            // Without Single, each Resolve makes a new Baker, whereas all of them share the one
            // Oven above.
            bindings.Bind<Baker>().WithArguments("Mia");
            // The condition also covers classes derived from Baker, as Apprentice shows. Asked for
            // directly, with no consumer, the array comes back empty.
            bindings.Bind<string[]>().FromInstance(["secret"]).WhenInjectedInto<Baker>();
        });

        var (baker, apprentice) = (container.Resolve<Baker>(), container.New<Apprentice>("Leo"));

        Assert.NotSame(baker, container.Resolve<Baker>());
        Assert.Same(container.Resolve<Oven>(), baker.Oven.Value);
        Assert.Equal(("Mia", "Leo"), (baker.Name, apprentice.Name));
        Assert.Equal(["secret"], apprentice.Recipes);
        Assert.Empty(container.Resolve<string[]>());
    }

    [Fact]
    public void FailuresReachTheCallerAsTheyAreAndNameWhatIsMissing()
    {
        using var launch = new TestLaunch();
        // Bound without its interfaces, so nothing answers for IOven, and making a Baker below has
        // to fail.
        var container = Install(bindings => bindings.Bind<Oven>().FromMethod(_ => throw new IOException()));

        // The exact type is asserted, so an exception from a factory method may not arrive wrapped
        // in another.
        Assert.Throws<IOException>(container.Resolve<Oven>);
        Assert.Contains(
            nameof(Baker),
            Assert.Throws<InvalidOperationException>(() => container.New<Baker>("Mia")).Message
        );
    }

    [Fact]
    public void ASceneIsInjectedWholeBeforeAnyHookAndItsObjectsGoWithIt()
    {
        using var launch = new TestLaunch();
        var project = Install(bindings => bindings.Bind<Oven>().AsInterfacesAndSelf().Single());
        // Sits on an inactive object, so it shows that injection does not wait for activation.
        var hidden = new Counter();
        var context = new SceneContext();
        SceneManager.Load(
            new Scene(
                "Cafe",
                new SceneObject("Context").With(context, new CafeInstaller()),
                new SceneObject("Hidden").With(hidden).Inactive()
            )
        );
        // One object is made through the scene's container and one through the project's, to
        // compare what the next scene change does to each.
        var (sceneMade, projectMade) = (context.Container.Resolve<Counter>(), project.Spawn(new SceneObject("Kept")));
        launch.Step(3);

        Assert.Same(project.Resolve<IOven>(), hidden.Oven);
        // Construct must run before OnCreated, so a component can use its dependencies from its
        // first hook on.
        Assert.True(sceneMade.HadOvenWhenCreated);
        // Three steps give three ticks: the single Oven is ticked once a step although it is bound
        // under several types.
        Assert.Equal(3, project.Resolve<Oven>().Ticks);

        SceneManager.Load(new Scene("Level"));
        Assert.Equal((false, true), (sceneMade.IsAlive(), projectMade.IsAlive()));
    }

    /// <summary>
    /// A scene's container, and all that its bindings hold, goes with the scene. A single instance made as soon as the
    /// container stood was once made through a key that the project's container kept for good, and through it the
    /// template that made it.
    /// </summary>
    [Fact]
    public void ScenesThatAreGoneLeaveNothingOfTheirBindingsBehind()
    {
        using var launch = new TestLaunch();
        Install(bindings => bindings.Bind<Oven>().AsInterfacesAndSelf().Single());

        var gone = LoadScenes(launch, count: 5);
        // Replaces the last of the five levels, which would otherwise still be loaded and rightly
        // keep its container.
        SceneManager.Load(new Scene("Empty"));
        launch.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(gone, held => Assert.False(held.IsAlive));
    }

    /// <summary>Each scene's container and the template that its non-lazy binding made its object from.</summary>
    /// <remarks>Apart, so that nothing of the scenes stays on the test's own stack.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> LoadScenes(TestLaunch launch, int count)
    {
        List<WeakReference> held = [];
        for (var i = 0; i < count; i++)
        {
            var template = new SceneObject("Template").With(new Counter());
            var context = new SceneContext();
            SceneManager.Load(
                new Scene($"Level {i}", new SceneObject("Context").With(context, new TemplateInstaller(template)))
            );
            // Lets each scene run for a step before the next one takes its place.
            launch.Step();
            // Weak references do not keep their targets alive, so the list can outlast the scenes
            // without changing the result. Five scenes give ten references.
            held.AddRange([new WeakReference(context.Container), new WeakReference(template)]);
        }
        return held;
    }

    private static Container Install(Action<Bindings> install) => Container.InstallProject(new Installer(install));

    private sealed class Installer(Action<Bindings> install) : IInstaller
    {
        public void InstallBindings(Bindings bindings) => install(bindings);
    }

    /// <summary>
    /// Being a component as well as an installer lets it sit on the same object as the
    /// SceneContext. NonLazy has the Counter made without anyone asking for it.
    /// </summary>
    private sealed class CafeInstaller : Component, IInstaller
    {
        public void InstallBindings(Bindings bindings) => bindings.Bind<Counter>().FromNewObject().NonLazy();
    }

    /// <summary>
    /// The lambda captures the template, so whatever goes on holding this binding also holds the
    /// template; that is the leak the test looks for.
    /// </summary>
    private sealed class TemplateInstaller(SceneObject template) : Component, IInstaller
    {
        public void InstallBindings(Bindings bindings) =>
            bindings
                .Bind<Counter>()
                .FromMethod(container => container.Instantiate(template).RequireComponent<Counter>())
                .NonLazy();
    }

    private sealed class Oven : IOven, ITickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    /// <summary>
    /// The oven and the recipes come from the container, the name from an argument. The Lazy puts
    /// off resolving the oven until its Value is read.
    /// </summary>
    private record Baker(Lazy<IOven> Oven, string Name, string[] Recipes);

    private sealed record Apprentice(Lazy<IOven> Oven, string Name, string[] Recipes) : Baker(Oven, Name, Recipes);

    private sealed class Counter : Component
    {
        public IOven? Oven { get; private set; }
        public bool HadOvenWhenCreated { get; private set; }

        /// <summary>
        /// Called by the container and not by any test, with its parameter resolved from the
        /// bindings.
        /// </summary>
        public void Construct(IOven oven) => Oven = oven;

        protected override void OnCreated() => HadOvenWhenCreated = Oven != null;
    }
}
