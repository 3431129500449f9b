/*
 * Checks that loading content takes references on its assets and that releasing gives them back,
 * by comparing reference counts before and after. One test loads every item twice and releases it
 * once; the other passes nulls, blanks and unknown names, which must give null and leave the total
 * count alone.
 */
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Flow;

public sealed class ContentLoadTests
{
    [Fact]
    public void EveryItemLoadsItsTemplateAndIconAndOneReleaseOfEachGivesBackEveryLoad()
    {
        using var game = Driver.Launch();
        var content = game.Resolve<ContentManager>();
        var items = content.GetItems(Kind.None).ConvertAll(row => row.contentItem);
        string[] addresses =
        [
            .. items.SelectMany(item => new[] { item.AssetReference.Target, item.Info.IconsContainer.icon.Target }),
        ];
        // An address shared by several items is counted once per item, both here and at the end,
        // so the two sums still compare.
        var before = addresses.Sum(Addressables.ReferencesOf);

        var marks = game.Await(content.LoadContentAssets(items));
        // The second load's result is dropped; it is there so that the single release below has
        // more than one load to give back.
        game.Await(content.LoadContentAssets(items));
        for (var i = 0; i < items.Count; i++)
        {
            var (info, mark) = (items[i].Info, marks[i]!);
            Assert.Equal((info.name, info.assetType), (mark.Name, mark.GetAssetType()));
            Assert.NotNull(game.Await(content.LoadAssetIcon(info)));
            Assert.True(Addressables.ReferencesOf(items[i].AssetReference.Target) > 0, info.name);
        }

        content.ReleaseContentAssets(items);
        foreach (var item in items)
            content.ReleaseAsset(item.Info.IconsContainer.icon);
        game.Step();
        Assert.Equal(before, addresses.Sum(Addressables.ReferencesOf));
        // Giving the references back must not destroy the loaded objects, which callers may still
        // hold.
        Assert.All(marks, mark => Assert.False(mark!.SceneObject.IsDestroyed));
    }

    [Fact]
    public void NothingToLoadGivesNoneWithoutAskingTheAssetSystem()
    {
        using var game = Driver.Launch();
        var content = game.Resolve<ContentManager>();
        var total = Addressables.TotalReferences;

        Assert.Null(game.Await(content.LoadContentAsset(null)));
        Assert.Null(game.Await(content.LoadContentAsset<ValveAsset>(Kind.Valve, "   ")));
        Assert.Null(game.Await(content.LoadContentAsset(Kind.Valve, "no such nozzle")));
        Assert.Null(game.Await(content.LoadAssetIcon(Kind.FroskSkin, "no such skin")));
        // The result keeps one slot per requested item: two nulls in, two nulls out, not an empty
        // list.
        Assert.Equal([null, null], game.Await(content.LoadContentAssets([null, null])));
        // This item was not loaded in this test, so releasing it must not push the count below
        // where it began.
        content.ReleaseContentAsset(content.GetContentItem(Kind.Valve, "pony"));
        Assert.Equal(total, Addressables.TotalReferences);
    }
}
