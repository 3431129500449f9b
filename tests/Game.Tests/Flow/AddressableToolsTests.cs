/*
 * Checks how loaded assets are held and let go, and how references to them are compared.
 * AddressablesManager keeps one hold for each key until ReleaseAsset or Dispose, and the tests
 * watch this through the reference count that Addressables reports for the address. The remaining
 * tests cover instances, shared wrappers, empty references and references typed by component. Real
 * catalogue entries, mainly the "pony" nozzle, serve as the assets.
 */
using System.Runtime.CompilerServices;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Content.AddressablesTools;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Flow;

public sealed class AddressableToolsTests
{
    [Fact]
    public void OneReleaseGivesBackEveryLoadOfTheKeyAndALaterLoadKeepsItAgain()
    {
        using var game = Driver.Launch();
        var manager = new AddressablesManager();
        var icon = Icon(game);
        var address = icon.Target;
        // The game may hold the same asset already, so counts are compared with this starting
        // value and not with zero.
        var before = Addressables.ReferencesOf(address);

        Assert.NotNull(game.Await(manager.LoadAssetAsync<Sprite>(icon)));
        // A new reference object with the same target, which must count as the same key as the
        // icon.
        game.Await(manager.LoadAssetAsync<Sprite>(new AssetReference<Sprite>(address)));
        Assert.True(Addressables.ReferencesOf(address) > before);
        manager.ReleaseAsset(icon);
        // The second release must change nothing; if it gave back another hold, the count would
        // fall below the starting value.
        manager.ReleaseAsset(icon);
        Assert.Equal(before, Addressables.ReferencesOf(address));

        game.Await(manager.LoadAssetAsync<Sprite>(icon));
        Assert.True(Addressables.ReferencesOf(address) > before);
        // Disposing gives back what the manager still keeps, without a release for each key.
        manager.Dispose();
        Assert.Equal(before, Addressables.ReferencesOf(address));
    }

    /// <summary>Every level asks again for the icons it shows; the asking must not pile up until the release.</summary>
    [Fact]
    public void LoadsOfAKeptAssetShareItsOneHold()
    {
        using var game = Driver.Launch();
        var manager = new AddressablesManager();
        var icon = Icon(game);
        var before = Addressables.ReferencesOf(icon.Target);

        var first = game.Await(manager.LoadAssetAsync<Sprite>(icon));
        // The count after the first load is the measure: five more loads, each through a new
        // reference object, must return the same sprite and leave it unchanged.
        var once = Addressables.ReferencesOf(icon.Target);
        for (var i = 0; i < 5; i++)
            Assert.Same(first, game.Await(manager.LoadAssetAsync<Sprite>(new AssetReference<Sprite>(icon.Target))));
        Assert.Equal(once, Addressables.ReferencesOf(icon.Target));
        manager.ReleaseAsset(icon);
        Assert.Equal(before, Addressables.ReferencesOf(icon.Target));
    }

    /// <summary>A load kept until a token is cancelled, and disposed before that, is not held by the token.</summary>
    [Fact]
    public void ADisposedLoadLetsGoOfItsToken()
    {
        using var game = Driver.Launch();
        using var keep = new CancellationTokenSource();
        // Made in a method of its own, so that no local here keeps the load alive. The token
        // source stays alive and uncancelled to the end of the test, so a registration left on it
        // would keep the load reachable and fail the assertion.
        var load = DisposedLoad(Icon(game), keep.Token);
        game.Step(30);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(load.IsAlive);
    }

    [Fact]
    public void AnInstanceKeepsItsTemplateLoadedUntilItIsReleasedAndStaysInTheScene()
    {
        using var game = Driver.Launch();
        var pony = game.Resolve<ContentManager>().GetContentItem(Kind.Valve, "pony")!;
        var reference = new ComponentReference<ValveAsset>(pony.AssetReference.Target);
        var manager = new AddressablesManager();
        var before = Addressables.ReferencesOf(reference.Target);

        var instance = game.Await(manager.InstantiateAsync(reference))!;
        Assert.True(Addressables.ReferencesOf(reference.Target) > before);
        // Gives back the hold on the template but does not destroy the instance, so whoever made
        // the instance still has to remove it.
        manager.ReleaseInstance(instance, reference);
        game.Step();
        Assert.Equal(before, Addressables.ReferencesOf(reference.Target));
        Assert.False(instance.IsDestroyed);
    }

    [Fact]
    public void ReferencesOfOneAssetShareAWrapperAndCompareByGuid()
    {
        using var game = Driver.Launch();
        var (one, other) = (new AssetReference("Icons/Cake"), new AssetReference("Icons/Cake"));
        // Wrappers are shared by target. With cache: false an existing wrapper is still returned,
        // as for the cake, but a new one is not stored, so the waffle's next Wrap makes another.
        Assert.Same(one.Wrap(), other.Wrap());
        Assert.Same(one.Wrap(), AssetReferenceWrapper.Create(new AssetReference("Icons/Cake"), cache: false));
        var loose = AssetReferenceWrapper.Create(new AssetReference("Icons/Waffle"), cache: false);
        Assert.NotSame(loose, new AssetReference("Icons/Waffle").Wrap());

        var comparer = new AssetReferenceComparer();
        Assert.True(comparer.Equals(one, other) && comparer.Equals(null, null));
        Assert.False(comparer.Equals(one, null) || comparer.Equals(one, new AssetReference("Icons/Waffle")));
        // Equal references must have equal hash codes, or they would miss each other as dictionary
        // keys.
        Assert.Equal(comparer.GetHashCode(one), comparer.GetHashCode(other));
    }

    /// <summary>
    /// The null case calls IsEmpty on a null reference, so it must go on accepting one. A target
    /// need not look like a guid to count as set: "Icons/Cake" does.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("00000000000000000000000000000000", true)]
    [InlineData("00000000000000000000000000000001", false)]
    [InlineData("Icons/Cake", false)]
    public void AReferenceToNoGuidIsEmpty(string? target, bool isEmpty) =>
        Assert.Equal(isEmpty, (target == null ? null : new AssetReference(target)).IsEmpty());

    [Fact]
    public void AComponentReferenceStandsOnlyForTemplatesThatCarryTheComponent()
    {
        using var game = Driver.Launch();
        var pony = game.Resolve<ContentManager>().GetContentItem(Kind.Valve, "pony")!;
        var reference = new ComponentReference<ValveAsset>(pony.AssetReference.Target);
        var template = pony.AssetReference.Load();

        Assert.True(reference.ValidateAsset(template));
        Assert.False(new ComponentReference<LevelAsset>(pony.AssetReference.Target).ValidateAsset(template));
        // The address itself is a string and not a template, so it must be refused without
        // throwing.
        Assert.False(reference.ValidateAsset(pony.AssetReference.Target));
        var made = game.Await(reference.InstantiateAsync(parent: null, instantiateInWorldSpace: false));
        Assert.Equal("pony", made.Name);
    }

    /// <summary>
    /// Inlining could leave the request in a slot of the caller's frame, where it would survive the
    /// collection and fail the test for no fault of the loader.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DisposedLoad(AssetReference<Sprite> icon, CancellationToken keep)
    {
        // Goes to the loader directly, because the test needs to pass the token that the load is
        // kept for.
        var request = AddressablesService.Loader.LoadAssetAsync<Sprite>(icon.Wrap(), keep);
        request.Dispose();
        return new WeakReference(request);
    }

    private static AssetReference<Sprite> Icon(Driver game) =>
        game.Resolve<ContentManager>().GetContentItem(Kind.Valve, "pony")!.Info.IconsContainer.icon;
}
