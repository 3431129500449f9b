/*
 * Keeps a percentage toward one cosmetic item and turns each call of ProgressItem into a step the
 * caller can show. A step that reaches 100 carries two events: its TryReceive or Discard leads
 * back to OnReceived or OnDiscarded, which give the item or queue it, pick the next one and save.
 * Picking goes through the configured order, then the postponed queue, then the order again,
 * passing over owned items. State lives in one ItemsProgress, stored by item name and restored by
 * the constructor.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Newtonsoft.Json;

namespace Dolcetta.Flow.Player;

/// <summary>
/// Fills a percentage toward one cosmetic item at a time, after levels, and at 100 gives it or puts it off. The item
/// being filled is held so that no chest gives it away meanwhile.
/// </summary>
public sealed class ItemsProgressManager
{
    public const string Key = "ItemsProgress";
    public const string UnreadableKey = "ItemsProgress_unreadable";
    private const int Full = 100;

    private readonly ItemsProgressConfig _config;
    private readonly ContentManager _contentManager;
    private readonly ContentDelivery _contentDelivery;
    private readonly ContentItemsLibrary _library;
    private readonly Inventory _inventory;
    private readonly FoodRewardConfig _foodRewardConfig;
    private readonly ItemsProgress _progress = new();

    public ItemsProgressManager(
        ItemsProgressConfig config,
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        ContentItemsLibrary contentItemsLibrary,
        Inventory inventory,
        FoodRewardConfig foodRewardConfig
    )
    {
        _config = config;
        _contentManager = contentManager;
        _contentDelivery = contentDelivery;
        _library = contentItemsLibrary;
        _inventory = inventory;
        _foodRewardConfig = foodRewardConfig;
        LoadData();
    }

    /// <summary>The item being filled, or null.</summary>
    public ContentItem? CurrentItem => _progress.currentItem;

    public int CurrentProgress => _progress.currentProgress;

    /// <summary>
    /// Asking can itself pick a new item, in memory only, until the next save. The shop switch is
    /// tested here and not in ProgressItem, so a caller that must respect it asks here first.
    /// </summary>
    public bool CanProgressItem()
    {
        if (!_foodRewardConfig.IsNewShopEnabled)
            return false;
        if (!CanReceive(_progress.currentItem))
            PickNextItem();
        return _progress.currentItem != null;
    }

    /// <summary>One step toward the current item; null when there is nothing left to fill.</summary>
    public ItemProgress? ProgressItem()
    {
        // The current item may have become owned by another way since the last step, so it is
        // checked again before progress is added to it.
        if (!CanReceive(_progress.currentItem))
            PickNextItem();
        if (_progress.currentItem is not { } item)
            return null;

        var step = new ItemProgress(
            item,
            _progress.currentProgress,
            _config.GetProgressSpeed(_progress.currentItemIndex),
            _config.minPercentToUnlock,
            _progress.currentItemIndex
        );
        _progress.currentProgress = step.NewProgress;
        if (step.CanReceive())
        {
            // The handlers are attached only to a step that reached 100, so discarding an earlier
            // step leaves the progress and the queue as they are.
            step.Received += OnReceived;
            step.Discarded += OnDiscarded;
        }
        // Saved before the player answers. If the game closes at 100, the item is loaded again at
        // 100, and the next step computes 100 once more and offers it again.
        SaveData();
        return step;
    }

    /// <summary>Kinds without an owned list are always receivable.</summary>
    public bool CanReceive(ContentItem? item) =>
        item != null && !_inventory.IsItemAvailable(item.Info.assetType, item.Info.name);

    /// <summary>
    /// With the order [A, B] and A discarded, B comes at index 1; once B is received the index runs
    /// to 2, the end of the order, and A returns from the queue. Its speed is then looked up at
    /// index 2, not at its old place.
    /// </summary>
    public void PickNextItem()
    {
        var order = _config.ItemSetups;
        // A stored index below -1 is no position either, so that walk goes straight on to the rest.
        for (
            _progress.currentItemIndex++;
            _progress.currentItemIndex >= 0 && _progress.currentItemIndex < order.Count;
            _progress.currentItemIndex++
        )
        {
            if (TrySetNewItem(_contentManager.GetContentItem(order[_progress.currentItemIndex])))
                return;
        }
        // Dequeued for good: a postponed item that has become owned meanwhile is dropped here.
        while (_progress.postponedItems.TryDequeue(out var postponed))
        {
            if (TrySetNewItem(postponed))
                return;
        }
        // The last pass leaves the index alone. It finds items still receivable that the walk has
        // gone by, such as those of kinds without an owned list.
        foreach (var name in order)
        {
            if (TrySetNewItem(_contentManager.GetContentItem(name)))
                return;
        }
        _progress.currentItem = null;
        _progress.currentProgress = 0;
    }

    /// <summary>
    /// Progress falls to 0 even when the candidate is refused, and a refusal leaves no current
    /// item. PickNextItem relies on this to try one candidate after another.
    /// </summary>
    public bool TrySetNewItem(ContentItem? item)
    {
        if (_progress.currentItem != null)
        {
            _progress.currentItem = null;
            if (item != null)
                _contentDelivery.TryUnlockPrize(item, this);
        }
        _progress.currentProgress = 0;
        if (!CanReceive(item))
            return false;

        _progress.currentItem = item;
        _contentDelivery.TryLockPrize(item!, this);
        return true;
    }

    /// <summary>A stored state that is no such record is kept aside, and the progress starts afresh.</summary>
    public void LoadData()
    {
        var saved = new ItemsProgressSave();
        var text = CustomPlayerPrefs.GetString(Key);
        try
        {
            FieldJson.Overwrite(text, saved);
        }
        catch (JsonException exception)
        {
            Log.Warning(
                $"[ItemsProgressManager] The stored progress is unreadable and is kept as {UnreadableKey}: {exception.Message}"
            );
            CustomPlayerPrefs.SetString(UnreadableKey, text);
            // A fresh record, so that nothing read before the failure is carried over.
            saved = new ItemsProgressSave();
        }

        _progress.currentItemIndex = saved.currentItemIndex;
        _progress.currentItem = string.IsNullOrWhiteSpace(saved.currentItem) ? null : Find(saved.currentItem);
        // Progress belongs to its item: when the stored name is no longer in the library, its
        // percentage goes too.
        _progress.currentProgress = _progress.currentItem == null ? 0 : saved.currentProgress;
        // Names are appended in stored order, which counts on the queue being empty, as it is when
        // the constructor calls this. Names the library lacks are left out.
        foreach (var name in saved.postponedItems)
        {
            if (Find(name) is { } postponed)
                _progress.postponedItems.Enqueue(postponed);
        }

        if (CanReceive(_progress.currentItem))
            _contentDelivery.TryLockPrize(_progress.currentItem!, this);
        else
            PickNextItem();
    }

    public void SaveData() =>
        CustomPlayerPrefs.SetString(
            Key,
            FieldJson.Write(
                new ItemsProgressSave
                {
                    currentItem = _progress.currentItem?.Info.name ?? "",
                    currentProgress = _progress.currentProgress,
                    currentItemIndex = _progress.currentItemIndex,
                    postponedItems = [.. _progress.postponedItems.Select(item => item.Info.name)],
                }
            )
        );

    public void OnReceived(ItemProgress step)
    {
        // The prize is applied before picking, so that an item which is now owned is passed over.
        _contentDelivery.ApplyPrize(step.ContentItem.Info);
        PickNextItem();
        SaveData();
    }

    public void OnDiscarded(ItemProgress step)
    {
        // Queued before picking, so when nothing else is left the same item can come straight
        // back, starting from 0.
        _progress.postponedItems.Enqueue(step.ContentItem);
        PickNextItem();
        SaveData();
    }

    private ContentItem? Find(string name) => _library.Elements.Find(row => row.Info.name == name)?.contentItem;

    /// <summary>The state in memory.</summary>
    public sealed class ItemsProgress
    {
        public ContentItem? currentItem;
        public int currentProgress;

        /// <summary>How far through the order the picking has come; -1 before the first pick.</summary>
        public int currentItemIndex = -1;
        public Queue<ContentItem> postponedItems = new();
    }

    /// <summary>The stored state, under "ItemsProgress".</summary>
    public sealed class ItemsProgressSave
    {
        /// <summary>
        /// The field names are the keys of the stored text, so renaming one loses its value from
        /// existing records.
        /// </summary>
        public string currentItem = "";
        public int currentProgress;
        public int currentItemIndex = -1;
        public List<string> postponedItems = [];
    }

    /// <summary>One step toward an item, for the screen that shows it.</summary>
    public sealed class ItemProgress
    {
        /// <summary>Reaching <paramref name="minPercentToUnlock"/> goes straight to 100.</summary>
        public ItemProgress(
            ContentItem contentItem,
            int currentProgress,
            int addProgress,
            int minPercentToUnlock,
            int itemIndex
        )
        {
            ContentItem = contentItem;
            PreviousProgress = currentProgress;
            // With a speed of 17 and a threshold of 90 the steps are 17, 34, 51, 68, 85 and then
            // 100, since 85 + 17 = 102 is no longer below 90.
            NewProgress = currentProgress + addProgress < minPercentToUnlock ? currentProgress + addProgress : Full;
            ItemIndex = itemIndex;
        }

        public event Action<ItemProgress>? Received;
        public event Action<ItemProgress>? Discarded;

        public int PreviousProgress { get; }
        public int NewProgress { get; }
        public int ItemIndex { get; }
        public ContentItem ContentItem { get; }

        /// <summary>
        /// At least 100 rather than exactly 100, because a threshold above 100 would let a sum such
        /// as 105 through unchanged.
        /// </summary>
        public bool CanReceive() => NewProgress >= Full;

        public bool TryReceive()
        {
            if (!CanReceive())
                return false;

            Received?.Invoke(this);
            Detach();
            return true;
        }

        public void Discard()
        {
            Discarded?.Invoke(this);
            Detach();
        }

        /// <summary>
        /// A step is answered once: after a receive or a discard, a second call reaches no handler,
        /// so the item is neither given twice nor also queued.
        /// </summary>
        private void Detach()
        {
            Received = null;
            Discarded = null;
        }
    }
}
