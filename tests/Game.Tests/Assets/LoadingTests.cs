/*
 * Loads scenes, templates and models through addressable references and checks that the counts of
 * what is held go back to zero. Launch registers this assembly, which makes the Template methods
 * below loadable by their keys. Requests for one key share an AssetAccess entry: requests and
 * instances raise its count, disposing or removing them lowers it, and at zero the entry unloads.
 * The later tests cover keys, their comparers and the types a reference refuses. References are
 * static or made on the spot, while the loaded state belongs to the service, so each loading test
 * starts its own game.
 */
using System.Runtime.CompilerServices;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.References;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Services.ContentNetwork;

namespace Dolcetta.Tests.Assets;

public sealed class LoadingTests
{
    private const string Bun = "Tests/Assets/Bun";
    private static readonly GameObjectAddressableReference BunTemplate = new(Bun);

    private const string Bakery = "Tests/Assets/Bakery";

    /// <summary>
    /// Carries a Sesame so that loads typed by that component find one on the template.
    /// </summary>
    [Template(Bun)]
    public static SceneObject CreateBun() => new SceneObject("Bun").With(new Sesame());

    [Template(Bakery)]
    public static Scene CreateBakery() => new("Bakery", new SceneObject("Oven"));

    [Fact]
    public void ASceneLoadedWithoutActivationComesToLifeWhenActivatedAndUnloadsThroughItsReference()
    {
        using var game = Launch();
        var bakery = new SceneAddressableReference(Bakery);
        Assert.True(bakery.IsLoadNeeded());

        // Without activation the reference already counts as loaded, but the instance has no scene
        // until ActivateAsync has run.
        var instance = game.Await(bakery.LoadSceneAsync(LoadSceneMode.Additive, activateOnLoad: false));
        Assert.True(bakery.IsLoaded());
        Assert.False(instance.IsActivated);
        Assert.Null(instance.Scene);

        game.Await(instance.ActivateAsync());
        Assert.True(instance.Scene is { IsLoaded: true });
        game.Await(bakery.UnloadSceneAsync());
        Assert.True(bakery.IsLoadNeeded());
        // The instance keeps its scene object after the unload; only the scene's loaded state
        // changes.
        Assert.False(instance.Scene.IsLoaded);
    }

    [Fact]
    public void LoadsAndInstancesBalanceToZeroAndTheTemplateLivesWhileAnInstanceDoes()
    {
        using var game = Launch();
        var first = AddressablesService.Loader.LoadAssetAsync<SceneObject>(BunTemplate);
        // Asks for the component, while the first request asks for the whole object. Both use the
        // same key and must end up on the same entry.
        var second = new ComponentAddressableReference<Sesame>(Bun).LoadAsync(null);
        Assert.True(first.IsLoaded && second.IsLoaded);
        Assert.NotNull(game.Await(second.ToAwaitable()));
        var entry = first.AssetAccess!;
        Assert.Same(entry, second.AssetAccess);
        Assert.Equal(2, entry.ReferencesCount);
        // The entry takes a single reference from Addressables, however its own count stands: here
        // 2 requests against 1.
        Assert.Equal(1, Addressables.ReferencesOf(Bun));

        var one = game.Await(BunTemplate.InstantiateAssetAsync())!;
        var two = BunTemplate.Instantiate(parent: null)!;
        // The two instances add one reference between them, not one each: 2 requests and 1 for the
        // instances make 3. Disposing both requests leaves that 1, which keeps the template
        // loaded.
        Assert.Equal(3, entry.ReferencesCount);
        first.Dispose();
        second.Dispose();
        Assert.Equal(1, entry.ReferencesCount);
        Assert.True(BunTemplate.IsLoaded());

        Assert.True(BunTemplate.Destroy(one));
        Assert.True(BunTemplate.RemoveInstance(two));
        // Removing an instance a second time reports false, so the count cannot be lowered twice
        // for one object.
        Assert.False(BunTemplate.RemoveInstance(two));
        Assert.Equal(0, entry.ReferencesCount);
        Assert.False(entry.IsLoaded);
        Assert.Equal(0, Addressables.TotalReferences);
        // RemoveInstance only ends the tracking. Unlike the destroyed one, this object lives on
        // after its template was unloaded, and its owner must still deal with it.
        Assert.NotNull(two.GetComponent<Sesame>());
    }

    [Fact]
    public void AnInstanceOfAnAssetThatIsNoTemplateHoldsItsEntryToo()
    {
        using var game = Launch();
        var cake = new PathAddressableReference<Model>("Models/Desserts/Cake");

        // The function returns the asset itself, so the instance is no new object, yet it is
        // counted and removed like one.
        var instance = cake.Instantiate(model => model)!;
        var entry = AddressablesService.Loader.GetAssetAccess(cake, typeof(Model))!;
        Assert.Equal(1, entry.ReferencesCount);

        Assert.True(cake.RemoveInstance(instance));
        Assert.Equal(0, entry.ReferencesCount);
        Assert.Equal(0, Addressables.TotalReferences);
    }

    [Fact]
    public void AnEntrysHandleIsWrittenOutForDiagnosis()
    {
        using var game = Launch();
        using var request = AddressablesService.Loader.LoadAssetAsync<SceneObject>(BunTemplate);
        var handle = request.AssetAccess!.LoadHandle!;

        var written = new System.Text.StringBuilder();
        Dolcetta.Assets.Loading.AssetAccess.LogHandle(handle, written, indent: 1);

        // An indent of 1 puts two spaces before each line. The exception stays blank for a handle
        // that succeeded, and the last line holds the handle's own text.
        Assert.Equal(
            $"  name:{Bun}\n  status:Succeeded\n  exception:\n  downloaded bytes:0\n  toString:{Bun} (Succeeded)\n",
            written.ToString()
        );
    }

    [Fact]
    public void ARequestDroppedWithoutADisposeGivesItsReferenceBackOnTheGamesThread()
    {
        using var game = Launch();
        var entry = LoadAndDrop();
        Assert.Equal(1, entry.ReferencesCount);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The finalizer has run on its own thread by now, but the count must not change there. It
        // drops only when the game's thread takes its next step.
        Assert.Equal(1, entry.ReferencesCount);
        game.Step();
        Assert.Equal(0, entry.ReferencesCount);
        Assert.False(entry.IsLoaded);
    }

    [Fact]
    public void AnAwaitBeforeTheAssetSystemHasStartedWaitsForIt()
    {
        using var game = Launch();
        LocalContentNetwork.Connect();
        CdnPaths.Instance!.pingCdnPath = "https://content.dolcetta.invalid/production/ping.txt";

        using var request = AddressablesService.Loader.LoadAssetAsync<Sesame>(BunTemplate, null);
        Assert.False(request.IsLoaded);
        Assert.NotNull(game.Await(request.ToAwaitable(), inRealTime: true));
        Assert.True(AddressablesService.IsInitialized);
    }

    [Fact]
    public void AMissingKeyGivesNoAssetAndADisposedRequestCancelsItsAwait()
    {
        using var game = Launch();
        using var missing = new PathAddressableReference<Model>("Models/Nowhere").LoadAsync(null);
        // A key that cannot be found does not throw from the await: it gives null, leaves the
        // request invalid and logs the error.
        Assert.Null(game.Await(missing.ToAwaitable()));
        Assert.False(missing.IsValid);
        Assert.Contains(
            game.TakeErrors(),
            error => error.Contains("Failed to locate resource location; Models/Nowhere")
        );

        var disposed = BunTemplate.LoadAsync(null);
        disposed.Dispose();
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(disposed.ToAwaitableObject()));
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(disposed.ToAwaitable()));
        // Covers both requests above: the missing one took no reference, and the disposed one has
        // given its own back.
        Assert.Equal(0, Addressables.TotalReferences);

        // Cancelled before it was made, the request never gets its entry; its awaits end all the same.
        var unborn = BunTemplate.LoadAsync(new CancellationToken(canceled: true));
        Assert.True(unborn is { IsCanceled: true, AssetAccess: null });
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(unborn.ToAwaitableObject()));
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(unborn.ToAwaitable()));
    }

    /// <summary>
    /// A refused text yields an empty runtime key. An accepted one keeps its mixed case or braces
    /// exactly as given, with no rewriting to a standard form.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("not a guid", false, "")]
    [InlineData("00000000000000000000000000000000", false, "")]
    [InlineData("0123456789ABCDEF0123456789abcdef", true, "0123456789ABCDEF0123456789abcdef")]
    [InlineData("{01234567-89ab-cdef-0123-456789abcdef}", true, "{01234567-89ab-cdef-0123-456789abcdef}")]
    public void AGuidKeyIsValidOnlyForANonZeroGuidAndKeepsItsText(string guid, bool isValid, string runtimeKey)
    {
        var key = new GuidKey(guid);
        Assert.Equal(isValid, key.IsRuntimeKeyValid());
        Assert.Equal(runtimeKey, key.RuntimeKey);
        Assert.Equal(isValid, !key.IsEmpty());
    }

    [Fact]
    public void GuidKeysCompareByGuidAndOnlyToGuidKeys()
    {
        var whole = new GuidKey("0123456789abcdef0123456789abcdef");
        var part = new GuidKey("0123456789abcdef0123456789abcdef", "Lid");
        var plain = new PathAddressableReference<Model>("0123456789abcdef0123456789abcdef");

        Assert.Equal("0123456789abcdef0123456789abcdef[Lid]", part.RuntimeKey);
        // The GUID comparer ignores the part in brackets, whereas AssetKeyComparer tells the whole
        // asset from its "Lid".
        Assert.True(GuidAssetKeyComparer.Instance.Equals(whole, part));
        Assert.False(AssetKeyComparer.Instance.Equals(whole, part));
        Assert.False(GuidAssetKeyComparer.Instance.Equals(whole, plain));
        Assert.True(GuidAssetKeyComparer.Instance.Equals(plain, whole));
    }

    [Fact]
    public void AReferenceTypedByAComponentIsRefusedInFavourOfAComponentReference()
    {
        // Model is no component, so this call must pass without throwing.
        GuidKey.CheckType();
        var refused = Assert.Throws<NotSupportedException>(SesameKey.CheckType);
        Assert.StartsWith($"Asset of type {typeof(Sesame)} is inherited from Component. Use a ", refused.Message);
        Assert.Contains(nameof(ComponentAddressableReference<>), refused.Message);
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test keeps the request
    /// reachable when the collector runs. Only the entry is returned, and it must not lead back to
    /// the request, or the request would never be finalized.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Dolcetta.Assets.Loading.AssetAccess LoadAndDrop() =>
        AddressablesService.Loader.LoadAssetAsync<SceneObject>(BunTemplate).AssetAccess!;

    /// <summary>
    /// The service's assembly alone would not be enough: the Bun and Bakery templates are found in
    /// the assembly of these tests.
    /// </summary>
    private static TestLaunch Launch()
    {
        var launch = new TestLaunch(options =>
            options with
            {
                Assemblies = [typeof(AddressablesService).Assembly, typeof(LoadingTests).Assembly],
            }
        );
        // No ping path is given, so the start has no ping to wait for and tests can expect a load
        // to be complete at once.
        CdnPaths.Instance = new CdnPaths { productionPath = "https://content.dolcetta.invalid/production" };
        return launch;
    }

    /// <summary>
    /// Opens the protected members of AddressableReference to the tests: setting a GUID with an
    /// optional part, and checking the asset type.
    /// </summary>
    private sealed class GuidKey : AddressableReference<Model>
    {
        public GuidKey(string guid, string? part = null) => SetAssetReference(guid, part);

        public static void CheckType() => AssertTypeSupported();
    }

    private sealed class SesameKey : AddressableReference<Sesame>
    {
        public static void CheckType() => AssertTypeSupported();
    }
}

public sealed class Sesame : Component;
