/*
 * Fills pooled pages with a tab's items and moves between them, with scroll positions running from
 * 0 on the first page to 1 on the last. OnPositionChanged turns the position into the current
 * page, and OnUpdate snaps to that page once the row is slow and no drag or snap is running.
 * ShowItem forces a cell into a temporary look and brings its page into view;
 * OpenAnimation_OnItemAppeared then lifts the force and plays the effects. Construct must run
 * before Init, which needs the factory when the pool is empty.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Screens.Shop;

/// <summary>
/// Lays a tab's items out as pages of cells side by side, snaps the row to whole pages, turns a page on a short
/// swipe, keeps the page dots in step, and plays the shop's two moments: a freshly filled page popping in, and one
/// item's unlock. Pages are pooled across tab changes.
/// </summary>
public sealed class ShopItemsScroll : Component
{
    private const string WhooshSound = "Whoosh";
    private const string DessertUnlockSound = "DessertUnlock";
    private const string UnlockedSound = "Unlocked";

    /// <summary>A position this close to a page, in pages, counts as on it.</summary>
    private const float OnPageShare = 0.05f;

    [Authored]
    public ShopItemsGrid shopGridPrefab = null!;

    [Authored]
    public PagesHandler pagesHandler = null!;

    [Authored]
    public HorizontalLayoutGroup gridsLayout = null!;

    [Authored]
    public RectTransform gridRect = null!;

    [Authored]
    public RectTransform tabRect = null!;

    [Authored]
    public ScrollView scrollRect = null!;

    [Authored]
    public ScrollRectHandler scrollRectHandler = null!;

    [Authored]
    public SceneObject touchBlocker = null!;

    [Authored]
    public ParticleSystem particleEffect = null!;

    [Authored]
    public int nextItemOffset = 10;

    [Authored]
    public int scrollMaxBorderOffset = 200;

    [Authored]
    public float maxSwipeTimeForPageChange = 0.1f;

    [Authored]
    public int minSwipeDistanceToPageChange = 40;

    [Authored]
    public Easing snappingCurve = Ease.OutCubic;

    [Authored]
    public float snappingCellTime = 1;

    [Authored]
    public float maxSpeedForSnapping = 50;

    [Authored]
    public float showItemScrollDuration = 1;

    /// <summary>Unknown cells show a preview of their item rather than a question mark.</summary>
    [Authored]
    public bool forceShowPreview;

    private readonly List<ShopItemsGrid> _activeGrids = [];
    private readonly Stack<ShopItemsGrid> _gridsPool = new();
    /// <summary>
    /// The position at the end of the last update. Code that jumps the row sets it too, so that the
    /// jump is not read as speed.
    /// </summary>
    private float _lastScrollPosition;
    private float _swipeStartPosition;
    private double _swipeStartTime;
    /// <summary>
    /// The page at which the drag began, or -1 between drags.
    /// </summary>
    private int _pageOnSwipeBegin = -1;
    /// <summary>
    /// Keeps OnUpdate from starting a new snap on each frame while one is under way.
    /// </summary>
    private bool _isSnapping;
    private ShopItemsGridFactory _gridFactory = null!;
    private SoundHelper _soundHelper = null!;
    private VibrationService _vibrationService = null!;

    public IReadOnlyList<ShopItemsGrid> ActiveGrids => _activeGrids;

    /// <summary>Layout units the row has moved since the last frame.</summary>
    public float ScrollDelta => RowWidth * (scrollRect.Position - _lastScrollPosition);

    public float SwipeOffset => RowWidth * (scrollRect.Position - _swipeStartPosition);

    public float SwipeTime => (float)(Time.RealSinceStart - _swipeStartTime);

    private float RowWidth => gridsLayout.RectTransform.Size.X;

    public void Construct(ShopItemsGridFactory gridFactory, SoundHelper soundHelper, VibrationService vibrationService)
    {
        (_gridFactory, _soundHelper, _vibrationService) = (gridFactory, soundHelper, vibrationService);
    }

    public void Init(List<ContentItemInfo> items)
    {
        MoveActiveGridsToPool();
        var (remaining, offset, pages) = (items.Count, 0, 0);
        ShopItemsGrid? last = null;
        // Each page takes ItemsPerPage off the remainder, so that number must be above zero for
        // the loop to end. An empty list leaves no active pages.
        while (remaining > 0)
        {
            last = GetItemsGridFromPool();
            _activeGrids.Add(last);
            var cells = last.availableItems;
            for (var k = 0; k < Math.Min(remaining, cells.Count); k++)
            {
                // Set before the item, so that the item's first icon load already fills the
                // preview.
                if (forceShowPreview)
                    cells[k].CanShowUnknownPreview = true;
                cells[k].ItemInfo = items[offset + k];
            }
            pages++;
            remaining -= last.ItemsPerPage;
            offset += last.ItemsPerPage;
        }
        if (last != null)
        {
            // Here remaining is zero or minus the number of unused cells. With 14 items and 9
            // cells a page it goes 14, 5, -4, so cells 5 to 8 of the second page are hidden.
            for (var i = last.availableItems.Count + remaining; i < last.availableItems.Count; i++)
                last.availableItems[i].SceneObject.SetActive(false);
        }

        // A snap still running would pull the row away from the first page, which is set below.
        StopSnapping();
        UpdateLayout();
        scrollRect.Position = _lastScrollPosition = 0;
        // Must precede the pop-in, which reads CurrentPage to choose the page it animates.
        pagesHandler.Init(pages, 0);
        PlayShowAnimation(null);
        scrollRect.TakesDrags = _activeGrids.Count > 1;
    }

    public void UpdateLayout()
    {
        foreach (var grid in _activeGrids)
            grid.UpdateLayout(gridRect.Size);
        if (_activeGrids.Count == 0)
            return;

        var first = _activeGrids[0];
        // Puts the next page's cells nextItemOffset beyond the tab's edge while this page is
        // centred. With a tab of 1000, content of 800 and pages of 900, the spacing is 10 and
        // pages lie 910 apart; the next content starts 910 - 400 = 510 from the centre, 10 past
        // the edge at 500.
        var spacing = (tabRect.Size.X + first.ContentSize.X) / 2 - first.Size.X + nextItemOffset;
        gridsLayout.Spacing = spacing;
        var row = gridsLayout.RectTransform;
        var count = _activeGrids.Count;
        row.Size = row.Size with
        {
            X = first.Size.X * count + spacing * (count - 1) + gridsLayout.Padding.Left + gridsLayout.Padding.Right,
        };
        Layouts.Rebuild(row);
    }

    /// <summary>The current page's cells pop in; the player cannot drag the row meanwhile.</summary>
    public void PlayShowAnimation(Action? onComplete)
    {
        var canDrag = _activeGrids.Count > 1;
        scrollRect.TakesDrags = false;
        if (_activeGrids.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        _activeGrids[Math.Clamp(pagesHandler.CurrentPage, 0, _activeGrids.Count - 1)]
            .PlayShowAnimation(() =>
            {
                scrollRect.TakesDrags = canDrag;
                onComplete?.Invoke();
            });
    }

    public void SnapScroll()
    {
        if (_activeGrids.Count <= 1)
            return;
        // Pages lie evenly between 0 and 1: with three, at 0, 0.5 and 1. The time grows with the
        // distance, so half a page off takes half of snappingCellTime.
        var step = 1f / (_activeGrids.Count - 1);
        var target = pagesHandler.CurrentPage * step;
        SnapScroll(target, snappingCellTime * MathF.Abs(scrollRect.Position - target) / step, null);
    }

    public void SnapScroll(float targetPosition, float duration, Action? onComplete)
    {
        StopSnapping();
        // Set only after StopSnapping, which clears it.
        _isSnapping = true;
        Tweens
            .To(() => scrollRect.Position, position => scrollRect.Position = position, targetPosition, duration)
            .For(scrollRect)
            .Ease(snappingCurve)
            .OnComplete(() =>
            {
                _isSnapping = false;
                onComplete?.Invoke();
            });
    }

    public void StopSnapping()
    {
        Tweens.Kill(scrollRect);
        _isSnapping = false;
    }

    /// <summary>The page of the first cell that shows the item, or -1.</summary>
    /// <param name="nextItem">The cell after it: on its page, or the first of the next page.</param>
    public int FindItemPage(ContentItemInfo info, out ShopItem? item, out ShopItem? nextItem)
    {
        for (var page = 0; page < _activeGrids.Count; page++)
        {
            var cells = _activeGrids[page].availableItems;
            for (var k = 0; k < cells.Count; k++)
            {
                // Compared by type and name, so a different info object for the same item matches
                // too; empty cells are passed over.
                if (cells[k].ItemInfo is not { } shown || shown.assetType != info.assetType || shown.name != info.name)
                    continue;
                item = cells[k];
                // For the ninth cell of a nine-cell page this is the first cell of the next page,
                // and null if there is no next page.
                nextItem =
                    k + 1 < cells.Count ? cells[k + 1]
                    : page + 1 < _activeGrids.Count ? _activeGrids[page + 1].availableItems[0]
                    : null;
                return page;
            }
        }
        (item, nextItem) = (null, null);
        return -1;
    }

    /// <summary>Brings the item's page into view and reveals the item in its cell; none when no page has it.</summary>
    public ShopItem? ShowItem(ContentItemInfo info, bool isTabChanged, Action? onComplete)
    {
        var page = FindItemPage(info, out var item, out var nextItem);
        if (page < 0 || item == null)
        {
            onComplete?.Invoke();
            return null;
        }

        // Stays on until End in OpenAnimation_OnItemAppeared, so each path from here must reach
        // that call.
        touchBlocker.SetActive(true);
        if (forceShowPreview)
        {
            item.CanShowUnknownPreview = item.IsPreviewForced = true;
            item.IsUnknownForced = false;
        }
        // A shape is kept known by the forced preview, while the cell after it is held unknown
        // until the reveal. Any other item is itself held unknown, which wins over the preview
        // forced above.
        if (item.IsShape)
        {
            item.IsPreviewForced = true;
            if (nextItem != null)
                nextItem.IsUnknownForced = true;
        }
        else
        {
            item.IsUnknownForced = true;
        }

        // Max keeps a single page from dividing by zero; its target is then 0.
        var step = 1f / Math.Max(1, _activeGrids.Count - 1);
        var target = page * step;
        void Reveal() => OpenAnimation_OnItemAppeared(item, nextItem, onComplete);
        if (isTabChanged)
        {
            StopSnapping();
            scrollRect.Position = _lastScrollPosition = target;
            // Set before PlayShowAnimation, which animates whichever page is current.
            pagesHandler.CurrentPage = page;
            PlayShowAnimation(Reveal);
        }
        else
        {
            // Within 5% of a step counts as there, which for three pages is 0.025 either way; the
            // reveal then follows without a scroll.
            var isThere = MathF.Abs(scrollRect.Position - target) <= OnPageShare * step;
            pagesHandler.CurrentPage = page;
            SnapScroll(target, isThere ? 0 : showItemScrollDuration, Reveal);
        }
        return item;
    }

    public ShopItemsGrid GetItemsGridFromPool()
    {
        var row = gridsLayout.Transform;
        ShopItemsGrid grid;
        if (_gridsPool.TryPop(out var pooled))
        {
            grid = pooled;
            grid.SceneObject.SetActive(true);
            // The row follows sibling order, so a reused page moves to the end to match its place
            // in _activeGrids.
            grid.Transform.SetAsLastSibling();
        }
        else
        {
            grid = _gridFactory.Create(shopGridPrefab, row);
        }
        grid.ResetItems();
        // The page may have been a last page before, with its spare cells hidden.
        foreach (var cell in grid.availableItems)
            cell.SceneObject.SetActive(true);
        return grid;
    }

    /// <summary>A pooled page waits hidden in the row, which leaves it out.</summary>
    public void MoveGridToPool(ShopItemsGrid grid)
    {
        grid.SceneObject.SetActive(false);
        _gridsPool.Push(grid);
    }

    public void MoveActiveGridsToPool()
    {
        foreach (var grid in _activeGrids)
            MoveGridToPool(grid);
        _activeGrids.Clear();
    }

    protected override void OnEnabled()
    {
        scrollRect.PositionChanged += OnPositionChanged;
        scrollRectHandler.OnDragStateChanged += OnDragStateChanged;
    }

    protected override void OnDisabled()
    {
        scrollRect.PositionChanged -= OnPositionChanged;
        scrollRectHandler.OnDragStateChanged -= OnDragStateChanged;
    }

    protected override void OnUpdate()
    {
        var position = scrollRect.Position;
        // In layout units per second. A frame in which no time passed counts as still, which
        // avoids a division by zero.
        var speed = Time.Delta > 0 ? RowWidth * MathF.Abs(position - _lastScrollPosition) / Time.Delta : 0;
        // A released row may glide on, so the snap waits until its speed has fallen to
        // maxSpeedForSnapping.
        if (!_isSnapping && !scrollRectHandler.IsDragging && speed <= maxSpeedForSnapping)
            SnapScroll();
        _lastScrollPosition = position;
    }

    protected override void OnDestroyed() => StopSnapping();

    private void OnPositionChanged(float position)
    {
        if (_activeGrids.Count == 0)
            return;
        // Equal slices choose the page: with three pages, 0.4 gives 1.2 and so page 1. The clamp
        // covers position 1, which gives 3, and positions past either end.
        pagesHandler.CurrentPage = Math.Clamp((int)(position * _activeGrids.Count), 0, _activeGrids.Count - 1);

        var (width, border) = (RowWidth, (float)scrollMaxBorderOffset);
        if (width <= 0)
            return;
        // Holds the row within scrollMaxBorderOffset of either end: for a width of 2000 and an
        // offset of 200, between -0.1 and 1.1.
        if (position * width - width >= border)
            scrollRect.Position = border / width + 1;
        else if (position * width <= -border)
            scrollRect.Position = -border / width;
    }

    private void OnDragStateChanged(bool isDragging)
    {
        if (isDragging)
        {
            StopSnapping();
            (_swipeStartPosition, _swipeStartTime) = (scrollRect.Position, Time.RealSinceStart);
            _pageOnSwipeBegin = pagesHandler.CurrentPage;
            return;
        }

        var offset = SwipeOffset;
        // A drag turns a page here only if it was both short in time and long enough in distance;
        // other drags are left to the snap in OnUpdate.
        if (SwipeTime <= maxSwipeTimeForPageChange && MathF.Abs(offset) >= minSwipeDistanceToPageChange)
        {
            // Counted from the page at the start, because the drag itself may already have moved
            // CurrentPage on, and one swipe would then turn two pages.
            var from = _pageOnSwipeBegin < 0 ? pagesHandler.CurrentPage : _pageOnSwipeBegin;
            pagesHandler.CurrentPage = from + (offset >= 0 ? 1 : -1);
            if (_activeGrids.Count > 1)
                _soundHelper.PlaySound(WhooshSound);
            SnapScroll();
        }
        _pageOnSwipeBegin = -1;
    }

    private void OpenAnimation_OnItemAppeared(ShopItem? item, ShopItem? nextItem, Action? onComplete)
    {
        void End()
        {
            touchBlocker.SetActive(false);
            particleEffect.Stop();
            onComplete?.Invoke();
        }
        // The cell may be gone after the scroll; the touch blocker must still come off and the
        // caller must still be told.
        if (item == null || item.IsDestroyed)
        {
            End();
            return;
        }

        _soundHelper.PlaySound(item.IsShape ? DessertUnlockSound : UnlockedSound);
        // Lifts what ShowItem forced. Each setter redraws its cell, so the item changes its look
        // at this moment, together with the sound.
        if (item.IsShape)
        {
            item.IsPreviewForced = false;
            if (nextItem != null)
                nextItem.IsUnknownForced = false;
        }
        else
        {
            item.IsUnknownForced = false;
        }
        particleEffect.SceneObject.SetActive(true);
        var at = item.Transform.Position;
        particleEffect.Transform.Position = at;
        // Taking the cell's world position can change the local depth, which is put back to 0.
        particleEffect.Transform.LocalPosition = particleEffect.Transform.LocalPosition with { Z = 0 };
        particleEffect.Clear();
        particleEffect.Play();
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        // The highlight equips the item at its peak and calls End once it has settled, which takes
        // the touch blocker off.
        item.PlayHighlightAnimation(End);
    }

    /// <summary>Makes a page from its template under a parent, through the container.</summary>
    public sealed class ShopItemsGridFactory(Container container)
    {
        public ShopItemsGrid Create(ShopItemsGrid template, Transform parent) =>
            container.Instantiate(template, parent);
    }
}
