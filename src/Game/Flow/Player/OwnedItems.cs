using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Flow.Player;

/// <summary>
/// The items the player owns, one list for each kind that has one, each name once in the order received; and which of
/// them the player has seen, for the shop's "new" marks. A list that the record lacks reads as empty until the start
/// data fills it.
/// </summary>
internal sealed class OwnedItems(
    InventoryData data,
    Action save,
    ContentManager contentManager,
    Lazy<SoundHelper> soundHelper,
    InventoryAnalytics analytics,
    NewItemsDetectionHelper newItemsDetector
)
{
    private static readonly Kind[] KindsWithLists = [Kind.Shape, Kind.FroskSkin, Kind.Valve, Kind.Confiture];

    public event Action<string>? OnShapeReceived;

    public List<string> Shapes => data.AvailableShapes ?? [];
    public List<string> Frosks => data.AvailableFrosks ?? [];
    public List<string> Valves => data.AvailableValves ?? [];
    public List<string> Confitures => data.AvailableConfiture ?? [];

    /// <summary>
    /// Fills in the lists that a new or older record lacks, with the nozzle and confiture chosen from them, and the
    /// start shapes that are missing when asked; every owned name is then known.
    /// </summary>
    public void FillStartData(bool withStartShapes)
    {
        data.AvailableShapes ??= [];
        data.AvailableFrosks ??= [GameplayRules.DefaultFroskSkin];
        if (data.AvailableValves == null)
        {
            data.AvailableValves = [Inventory.DefaultValve];
            data.CurrentValve = Inventory.DefaultValve;
        }
        if (data.AvailableConfiture == null)
        {
            data.AvailableConfiture = [];
            data.CurrentConfiture = "";
        }
        if (withStartShapes)
        {
            foreach (var shape in Inventory.StartShapes)
                data.AvailableShapes.AddExclusive(shape);
        }
        SetKnown(KindsWithLists);
    }

    /// <summary>Makes every list absent, so that the start data fills each of them again.</summary>
    public void Clear()
    {
        data.AvailableShapes = null;
        data.AvailableFrosks = null;
        data.AvailableValves = null;
        data.AvailableConfiture = null;
    }

    /// <summary>The owned list of a kind; null for kinds that have none.</summary>
    public List<string>? Of(Kind kind) =>
        kind switch
        {
            Kind.Valve => Valves,
            Kind.FroskSkin => Frosks,
            Kind.Shape => Shapes,
            Kind.Confiture => Confitures,
            _ => null,
        };

    public bool IsAvailable(Kind kind, string name) => Of(kind)?.Contains(name) == true;

    public bool Contains(string itemName) =>
        Shapes.Contains(itemName)
        || Frosks.Contains(itemName)
        || Valves.Contains(itemName)
        || Confitures.Contains(itemName);

    public string? GetLastShape() => Shapes.Count == 0 ? null : Shapes[^1];

    /// <summary>Adds an item quietly: no event and no analytics, also for a shape.</summary>
    public bool TryReceive(Kind kind, string name, bool isSoundRequired)
    {
        var owned = ListOf(kind);
        if (owned == null || owned.Contains(name))
            return false;

        if (isSoundRequired)
            soundHelper.Value.PlaySound(kind == Kind.Shape ? Sounds.DessertUnlock : Sounds.Unlocked);
        owned.Add(name);
        data.LastReceiveItem = name;
        save();
        return true;
    }

    /// <summary>Owns an item of a kind with a list, with the unlock sound; nothing when it is owned already.</summary>
    public void Receive(Kind kind, string name)
    {
        var owned = ListOf(kind)!;
        if (owned.Contains(name))
            return;

        soundHelper.Value.PlaySound(Sounds.Unlocked);
        owned.Add(name);
    }

    /// <summary>Gives a food shape, and the not yet owned shapes of its subcategory before it.</summary>
    public void ReceiveShape(string shapeName, bool needCallback, bool needSave)
    {
        var owned = data.AvailableShapes ??= [];
        if (contentManager.GetContentItem(Kind.Shape, shapeName) is not { } item)
        {
            Log.Warning($"[Inventory] There is no food shape \"{shapeName}\" to give.");
            return;
        }

        var subCategory = item.Info.subCategory;
        if (subCategory.Length > 0)
        {
            foreach (var sibling in contentManager.GetItemsOfSubcategory(Kind.Shape, subCategory))
            {
                if (sibling.Info.name != shapeName)
                    owned.AddExclusive(sibling.Info.name);
            }
        }
        if (!owned.Contains(shapeName))
        {
            soundHelper.Value.PlaySound(Sounds.DessertUnlock);
            owned.Add(shapeName);
            if (needCallback)
                OnShapeReceived?.Invoke(shapeName);
            analytics.SendCustomize(shapeName, "food");
        }
        if (needSave)
            save();
    }

    /// <summary>For the testers' cheats: owns every item of the kind.</summary>
    public void UnlockAll(Kind kind)
    {
        foreach (var row in contentManager.GetItems(kind).Where(row => !Contains(row.Info.name)))
        {
            if (kind == Kind.Shape)
                ReceiveShape(row.Info.name, needCallback: false, needSave: false);
            else
                ListOf(kind)?.Add(row.Info.name);
        }
        save();
    }

    public void GetAllContent()
    {
        foreach (var kind in KindsWithLists)
        {
            var owned = ListOf(kind)!;
            foreach (var info in contentManager.GetAvailableInfos(kind))
                owned.AddExclusive(info.name);
        }
        save();
    }

    /// <summary>The owned names of these kinds are seen; the seen names are written when any was new.</summary>
    public void SetKnown(Kind[] kinds)
    {
        var anyNew = false;
        foreach (var kind in kinds)
            anyNew |= newItemsDetector.AddKnown(Of(kind) ?? []);
        if (anyNew)
            newItemsDetector.SaveKnownKeys();
    }

    public bool HasUnknown(Kind[] kinds) => Array.Exists(kinds, kind => newItemsDetector.IsHasUnknowns(Of(kind) ?? []));

    /// <summary>The owned list of the kind, made present.</summary>
    private List<string>? ListOf(Kind kind) =>
        kind switch
        {
            Kind.Valve => data.AvailableValves ??= [],
            Kind.FroskSkin => data.AvailableFrosks ??= [],
            Kind.Shape => data.AvailableShapes ??= [],
            Kind.Confiture => data.AvailableConfiture ??= [],
            _ => null,
        };

    private static class Sounds
    {
        public const string DessertUnlock = "DessertUnlock";
        public const string Unlocked = "Unlocked";
    }
}
