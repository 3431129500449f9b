/*
 * Checks the content catalogue and what hands its items to the player. The first tests load each
 * listed row and compare it with its template, then with the files it comes from. The others start
 * player data and follow queries, prizes and item progress, which share the inventory: what is
 * held is not offered again, and the item being filled is kept out of the prizes. Names such as
 * "choco" and "Rose" are shipped items, so changing the catalogue's order or the prize set changes
 * the expected values. The last test follows a won topping into a level.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Topping;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Flow;

public sealed class CatalogueTests
{
    [Fact]
    public void EveryRowLoadsItsTemplateWithItsMarkAndItsIcon()
    {
        using var game = Driver.Launch();
        var library = game.Resolve<ContentItemsLibrary>();
        // Lower bounds, so that rows can be added without touching the test.
        Assert.True(library.GetCount(Kind.Valve) >= 10 && library.GetCount(Kind.FroskSkin) >= 12);
        Assert.True(library.GetCount(Kind.Confiture) >= 8 && library.GetCount(Kind.Shape) >= 21);

        foreach (var row in library.Elements)
        {
            var template = row.contentItem.AssetReference.Load();
            var mark = template.GetComponent<ContentAsset>()!;
            // The name and kind are written both in the row and on the template, and the two must
            // agree.
            Assert.Equal((row.Info.name, row.Info.assetType), (mark.Name, mark.GetAssetType()));
            Assert.NotNull(row.Info.IconsContainer.icon.Load());
        }
    }

    /// <summary>
    /// Each file of rows with the kind it holds and the fewest rows it ships. A row written in a file but left out of
    /// the catalogue's list would never be offered, so every one of them must be listed.
    /// </summary>
    [Theory]
    [InlineData("Levels", Kind.Level, 2)]
    [InlineData("Nozzles", Kind.Valve, 10)]
    [InlineData("ThemedNozzles", Kind.Valve, 6)]
    [InlineData("Toppings", Kind.FroskSkin, 12)]
    [InlineData("ThemedToppings", Kind.FroskSkin, 6)]
    [InlineData("Confitures", Kind.Confiture, 8)]
    [InlineData("Desserts", Kind.Shape, 21)]
    [InlineData("Themed", Kind.Shape, 6)]
    [InlineData("Interior", Kind.InteriorObject, 6)]
    public void EveryRowOfEachFileIsListedAndLoadsWithItsLookAndIcon(string file, Kind kind, int fewest)
    {
        using var game = Driver.Launch();
        // ToDictionary throws on a repeated key, so a row listed twice fails here as well.
        var listed = game.Resolve<ContentItemsLibrary>().Elements.ToDictionary(row => row.RelativePath);
        // Templates lie under the same path as the rows and are told apart by their suffix.
        var addresses = Resources
            .AddressesIn($"Catalogue/{file}")
            .Where(address => !address.EndsWith(ITemplateSource.Suffix, StringComparison.Ordinal))
            .ToList();
        // Also keeps the loop below from passing on an empty list, for example after a folder is
        // renamed.
        Assert.True(addresses.Count >= fewest, $"{file} has {addresses.Count} rows.");

        foreach (var address in addresses)
        {
            Assert.True(listed.TryGetValue(address, out var row), $"{address} is not in the catalogue.");
            Assert.Equal(kind, row.Info.assetType);
            var template = row.contentItem.AssetReference.Load();
            Assert.Equal(row.Info.name, template.GetComponent<ContentAsset>()!.Name);
            Assert.NotNull(row.Info.IconsContainer.icon.Load());
            // What counts as a look depends on the kind. A topping needs a material and a mesh
            // generator, a level is not checked, and anything else needs at least one mesh with
            // vertices, which may sit on an inactive child.
            if (kind == Kind.FroskSkin)
                Assert.True(
                    template.GetComponent<FroskSkinAsset>() is { Material: not null, SkinMeshGenerator: not null }
                );
            else if (kind != Kind.Level)
                Assert.Contains(
                    template.GetComponentsInChildren<MeshRenderer>(includeInactive: true),
                    renderer => renderer.Mesh is { } mesh && mesh.Vertices.Length > 0
                );
        }
    }

    [Fact]
    public void QueriesFollowTheOrderAsItIsNowAndARandomPickWithoutCandidatesGivesNone()
    {
        using var game = Driver.Launch();
        var content = game.StartPlayerData().Content;
        var nozzles = content.GetAvailableInfos(Kind.Valve).ConvertAll(info => info.name);
        Assert.Equal(("v0", "pony"), (nozzles[0], nozzles[^1]));
        // With Restriction.Mod an index outside the list wraps round, so -1 gives the last nozzle,
        // "pony".
        Assert.Equal(
            "pony",
            content.GetItem(content.GetItems(Kind.Valve), -1, ContentManager.Restriction.Mod)!.Info.name
        );

        var rows = content.GetItems(Kind.Valve);
        // Changes the order on the live row, after the lists above were made. The next query must
        // already put "pony" first, so a sorted result must not be cached.
        rows.Find(row => row.Info.name == "pony")!.Info.order = -1;
        Assert.Equal("pony", content.GetContentItem(Kind.Valve, _ => true)!.Info.name);
        // The names of all the nozzles are passed as exclusions, which leaves no candidate; the
        // answer is null and not an exception.
        Assert.Null(content.GetRandomContentItem(Kind.Valve, true, false, [.. nozzles]));
        Assert.Equal(
            ["berry_tart", "lemon_tart", "cherry_pie"],
            content.GetItemsOfSubcategory(Kind.Shape, "tart").ConvertAll(row => row.Info.name)
        );
    }

    [Fact]
    public void PrizesStartWithTheSetItemsThenGoRoundTheKindsUntilNoneAreLeft()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var delivery = player.Delivery;
        string?[] Names(IEnumerable<ContentItem?> items) => [.. items.Select(item => item?.Info.name)];

        // GetPrize only looks: "choco" is returned again on the next call, and the choice moves on
        // to "Hubabuba" only once ApplyPrize has given it.
        Assert.Equal("choco", delivery.GetPrize(false)!.Info.name);
        delivery.ApplyPrize(delivery.GetPrize(false)!.Info);
        Assert.Equal("Hubabuba", delivery.GetPrize(false)!.Info.name);
        Assert.Equal("pony", delivery.GetPrize(true)!.Info.name);
        delivery.ApplyPrize(delivery.GetPrize(false)!.Info);
        // "Rose" is being filled by item progress, which holds it.
        Assert.Equal(["royal_bag", "jam_strawberry", "Mint"], Names(delivery.GetPrizes(3)));

        // With everything held, the list comes back empty, not padded with nulls, and the single
        // prize is null.
        player.Inventory.GetAllContent();
        Assert.Empty(delivery.GetPrizes(3));
        Assert.Null(delivery.GetPrize(false));
    }

    [Fact]
    public void ItemProgressFillsInSixStepsAndSkipsWhatIsHeld()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var progress = player.Progress;
        var config = game.Resolve<ItemsProgressConfig>();
        // Remote values reach a copy; the shipped asset keeps its own empty lists.
        Assert.Empty(Resources.Load<ItemsProgressConfig>(nameof(ItemsProgressConfig)).ItemSetups);
        Assert.NotEmpty(config.ItemSetups);
        // Removes the speeds set for particular items, so that the default step applies.
        config.customProgressSpeeds.values.Clear();

        List<int> steps = [];
        ItemsProgressManager.ItemProgress? step;
        do steps.Add((step = progress.ProgressItem()!).NewProgress);
        while (!step.CanReceive());
        // Each step adds 17: five of them reach 85, and the sixth would make 102 but stops at 100,
        // where CanReceive ends the loop.
        Assert.Equal([17, 34, 51, 68, 85, 100], steps);
        Assert.Equal("Rose", step.ContentItem.Info.name);

        // Discarding postpones "Rose" and moves on to the next item, "cat", with its progress at
        // 0.
        step.Discard();
        Assert.Equal("cat", progress.CurrentItem!.Info.name);
        Assert.Equal("jam_strawberry", player.Delivery.GetPrizes(2)[1].Info.name);
        // Compared as exact text, because this is the save format: renaming a field would leave
        // the progress players have already stored unread.
        Assert.Equal(
            """{"currentItem":"cat","currentProgress":0,"currentItemIndex":1,"postponedItems":["Rose"]}""",
            CustomPlayerPrefs.GetString(ItemsProgressManager.Key)
        );
    }

    [Fact]
    public void UnreadableProgressIsKeptAsideAndStartsFromTheFirstItem()
    {
        // The stored text is JSON cut off in the middle. Given puts it in place before the
        // progress is read, and the same text must turn up under UnreadableKey, so that it is not
        // lost when new progress is saved.
        using var game = Driver.Launch(
            new Setup { Given = _ => CustomPlayerPrefs.SetString(ItemsProgressManager.Key, "[1,") }
        );
        var progress = game.StartPlayerData().Progress;

        Assert.Equal("Rose", progress.CurrentItem!.Info.name);
        Assert.Equal("[1,", CustomPlayerPrefs.GetString(ItemsProgressManager.UnreadableKey));
    }

    [Fact]
    public void AStoredPositionBeforeTheOrderStartsFromTheFirstItem()
    {
        // This text parses, so it is not treated as unreadable; only the position is out of range.
        // The first step gives 17, which shows that progress starts at 0.
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ => CustomPlayerPrefs.SetString(ItemsProgressManager.Key, """{"currentItemIndex":-5}"""),
            }
        );
        var progress = game.StartPlayerData().Progress;

        Assert.Equal("Rose", progress.CurrentItem!.Info.name);
        Assert.Equal(17, progress.ProgressItem()!.NewProgress);
    }

    [Fact]
    public void AToppingWonInALevelShowsOnItsToppingAndLeavesThePlayersChoice()
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        var room = game.Resolve<GameplayRoom>();
        // The stand-in takes the place of the level's own scene, whose emitter would be a second one.
        room.Config.scenes = [];
        room.Config.templates =
        [
            new SceneObject("Level")
                .With(new LevelStandIn())
                .Containing(new SceneObject("Emitter").With(new FroskCreator())),
        ];
        // Waiting for the switch to end makes sure that the room has its controller before it is
        // read below.
        game.Await(
            game.Resolve<RoomManager>()
                .SwitchToRoom<GameplayRoom>(game.Resolve<GameplayRoomContext.Factory>().Create(0, new()))
        );
        // The emitter was switched off when the level was made, so a search without inactive
        // objects would miss it.
        var emitter = room.Controller!.SceneObject.GetComponentInChildren<FroskCreator>(includeInactive: true)!;

        player.Delivery.ApplyPrize(player.Content.GetContentItem("Rose")!.Info);
        game.WaitUntil(() => emitter.GetCurrentSkin()?.Name == "Rose");
        // Winning a topping adds it to the inventory and shows it on the emitter, but the topping
        // chosen in the rules stays "WhiteStar".
        Assert.Equal("WhiteStar", game.Resolve<GameplayRules>().FroskSkin.Value);
        Assert.Equal(["WhiteStar", "Rose"], player.Inventory.AvailableFrosks);
    }

    /// <summary>Makes the level's controller, and switches its topping emitter off as between two levels.</summary>
    private sealed class LevelStandIn : Component
    {
        private GameplayRoom _room = null!;

        /// <summary>
        /// Receives the room from the container, and must run before OnCreated, which uses the
        /// field.
        /// </summary>
        public void Construct(GameplayRoom room) => _room = room;

        protected override void OnCreated()
        {
            var controller = SceneObject.AddComponent<GameplayController>();
            // This search skips inactive objects, so the emitter has to be found while it is still
            // on.
            GetComponentInChildren<FroskCreator>()!.SceneObject.SetActive(false);
            // Comes last, so that the room receives the controller with the level already in its
            // final state. The test then reads it back as room.Controller.
            _room.OnGameplayLoaded(controller);
        }
    }
}
