/*
 * Checks that initialization is shared between callers and waits for the objects registered with
 * it. The test registers a SlowObject, whose SlowOperation stays pending until someone blocks on
 * it, then asks twice for initialization. Blocking on the second handle has to finish the first as
 * well, with the object started only once. The content folder holds an empty catalogue and is
 * deleted at the end.
 */
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Engine.Tests.Assets;

public sealed class InitializationTests
{
    [Fact]
    public void TheStartWaitsForItsObjectsOnceAndABlockingWaitFinishesThem()
    {
        var content = Directory.CreateTempSubdirectory("dolcetta-content-").FullName;
        try
        {
            Start(content);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// The launch is disposed when this method returns or throws, before the caller deletes the
    /// folder that the launch was given.
    /// </summary>
    private static void Start(string content)
    {
        File.WriteAllText(Path.Combine(content, Catalog.FileName), """{"remoteUrl":"","bundles":[],"entries":[]}""");
        using (var launch = new TestLaunch(options => options with { ContentFolder = content }))
        {
            var slow = new SlowObject();
            Addressables.InitializationObjects.Add(slow);

            var start = Addressables.InitializeAsync();
            var joined = Addressables.InitializeAsync();
            Assert.False(start.IsDone);
            // Only the second handle is waited for, so success on the first shows that both stand
            // for the same work.
            joined.WaitForCompletion();

            Assert.Equal((OperationStatus.Succeeded, OperationStatus.Succeeded), (start.Status, joined.Status));
            Assert.True(Addressables.InitializeAsync().IsDone);
            Assert.Equal(1, slow.Starts);
        }
    }

    /// <summary>Its work ends only when someone waits for it.</summary>
    private sealed class SlowObject : IInitializableObject
    {
        public int Starts { get; private set; }

        public bool Initialize(string id, string data) => true;

        public AssetOperation InitializeAsync(ResourceManager resourceManager, string id, string data)
        {
            Starts++;
            return resourceManager.StartOperation(new SlowOperation());
        }
    }

    private sealed class SlowOperation() : CustomOperation<bool>("Slow")
    {
        /// <summary>
        /// Completing nothing here keeps the operation pending; the blocking wait below is what
        /// ends it.
        /// </summary>
        protected override void Execute() { }

        protected override bool InvokeWaitForCompletion()
        {
            Complete(true, succeeded: true, error: null);
            return IsDone;
        }
    }
}
