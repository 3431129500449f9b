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
    public ShopItemsGrid ShopGridPrefab = null!;

    [Authored]
    public PagesHandler PagesHandler = null!;

    [Authored]
    public HorizontalLayoutGroup GridsLayout = null!;

    [Authored]
    public RectTransform GridRect = null!;

    [Authored]
    public RectTransform TabRect = null!;

    [Authored]
    public ScrollView ScrollRect = null!;

    [Authored]
    public ScrollRectHandler ScrollRectHandler = null!;

    [Authored]
    public SceneObject TouchBlocker = null!;

    [Authored]
    public ParticleSystem ParticleEffect = null!;

    [Authored]
    public int NextItemOffset = 10;

    [Authored]
    public int ScrollMaxBorderOffset = 200;

    /// <summary>Suits a mouse, whose swipes are slower than a finger's.</summary>
    [Authored]
    public float MaxSwipeTimeForPageChange = 0.3f;

    [Authored]
    public int MinSwipeDistanceToPageChange = 40;

    [Authored]
    public Easing SnappingCurve = Ease.OutCubic;

    [Authored]
    public float SnappingCellTime = 1;

    [Authored]
    public float MaxSpeedForSnapping = 50;

    [Authored]
    public float ShowItemScrollDuration = 1;

    /// <summary>Unknown cells show a preview of their item rather than a question mark.</summary>
    [Authored]
    public bool ForceShowPreview;

    private readonly List<ShopItemsGrid> _activeGrids = [];
    private readonly Stack<ShopItemsGrid> _gridsPool = new();
    private float _lastScrollPosition;
    private float _swipeStartPosition;
    private double _swipeStartTime;
    private int _pageOnSwipeBegin = -1;
    private bool _isSnapping;
    private ShopItemsGridFactory _gridFactory = null!;
    private SoundHelper _soundHelper = null!;
    private VibrationService _vibrationService = null!;

    public IReadOnlyList<ShopItemsGrid> ActiveGrids => _activeGrids;

    /// <summary>Layout units the row has moved since the last frame.</summary>
    public float ScrollDelta => RowWidth * (ScrollRect.Position - _lastScrollPosition);

    public float SwipeOffset => RowWidth * (ScrollRect.Position - _swipeStartPosition);

    public float SwipeTime => (float)(Time.RealSinceStart - _swipeStartTime);

    private float RowWidth => GridsLayout.RectTransform.Size.X;

    public void Construct(ShopItemsGridFactory gridFactory, SoundHelper soundHelper, VibrationService vibrationService)
    {
        (_gridFactory, _soundHelper, _vibrationService) = (gridFactory, soundHelper, vibrationService);
    }

    public void Init(List<ContentItemInfo> items)
    {
        MoveActiveGridsToPool();
        var (remaining, offset, pages) = (items.Count, 0, 0);
        ShopItemsGrid? last = null;
        while (remaining > 0)
        {
            last = GetItemsGridFromPool();
            _activeGrids.Add(last);
            var cells = last.AvailableItems;
            for (var k = 0; k < Math.Min(remaining, cells.Count); k++)
            {
                if (ForceShowPreview)
                    cells[k].CanShowUnknownPreview = true;
                cells[k].ItemInfo = items[offset + k];
            }
            pages++;
            remaining -= last.ItemsPerPage;
            offset += last.ItemsPerPage;
        }
        if (last != null)
        {
            for (var i = last.AvailableItems.Count + remaining; i < last.AvailableItems.Count; i++)
                last.AvailableItems[i].SceneObject.SetActive(false);
        }

        StopSnapping();
        UpdateLayout();
        ScrollRect.Position = _lastScrollPosition = 0;
        PagesHandler.Init(pages, 0);
        PlayShowAnimation(null);
        ScrollRect.TakesDrags = _activeGrids.Count > 1;
    }

    public void UpdateLayout()
    {
        foreach (var grid in _activeGrids)
            grid.UpdateLayout(GridRect.Size);
        if (_activeGrids.Count == 0)
            return;

        var first = _activeGrids[0];
        var spacing = (TabRect.Size.X + first.ContentSize.X) / 2 - first.Size.X + NextItemOffset;
        GridsLayout.Spacing = spacing;
        var row = GridsLayout.RectTransform;
        var count = _activeGrids.Count;
        row.Size = row.Size with
        {
            X = first.Size.X * count + spacing * (count - 1) + GridsLayout.Padding.Left + GridsLayout.Padding.Right,
        };
        Layouts.Rebuild(row);
    }

    /// <summary>The current page's cells pop in; the player cannot drag the row meanwhile.</summary>
    public void PlayShowAnimation(Action? onComplete)
    {
        var canDrag = _activeGrids.Count > 1;
        ScrollRect.TakesDrags = false;
        if (_activeGrids.Count == 0)
        {
            onComplete?.Invoke();
            return;
        }
        _activeGrids[Math.Clamp(PagesHandler.CurrentPage, 0, _activeGrids.Count - 1)]
            .PlayShowAnimation(() =>
            {
                ScrollRect.TakesDrags = canDrag;
                onComplete?.Invoke();
            });
    }

    public void SnapScroll()
    {
        if (_activeGrids.Count <= 1)
            return;
        var step = 1f / (_activeGrids.Count - 1);
        var target = PagesHandler.CurrentPage * step;
        SnapScroll(target, SnappingCellTime * MathF.Abs(ScrollRect.Position - target) / step, null);
    }

    public void SnapScroll(float targetPosition, float duration, Action? onComplete)
    {
        StopSnapping();
        _isSnapping = true;
        Tweens
            .To(() => ScrollRect.Position, position => ScrollRect.Position = position, targetPosition, duration)
            .For(ScrollRect)
            .Ease(SnappingCurve)
            .OnComplete(() =>
            {
                _isSnapping = false;
                onComplete?.Invoke();
            });
    }

    public void StopSnapping()
    {
        Tweens.Kill(ScrollRect);
        _isSnapping = false;
    }

    /// <summary>The page of the first cell that shows the item, or -1.</summary>
    /// <param name="nextItem">The cell after it: on its page, or the first of the next page.</param>
    public int FindItemPage(ContentItemInfo info, out ShopItem? item, out ShopItem? nextItem)
    {
        for (var page = 0; page < _activeGrids.Count; page++)
        {
            var cells = _activeGrids[page].AvailableItems;
            for (var k = 0; k < cells.Count; k++)
            {
                if (cells[k].ItemInfo is not { } shown || shown.assetType != info.assetType || shown.name != info.name)
                    continue;
                item = cells[k];
                nextItem =
                    k + 1 < cells.Count ? cells[k + 1]
                    : page + 1 < _activeGrids.Count ? _activeGrids[page + 1].AvailableItems[0]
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

        TouchBlocker.SetActive(true);
        if (ForceShowPreview)
        {
            item.CanShowUnknownPreview = item.IsPreviewForced = true;
            item.IsUnknownForced = false;
        }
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

        var step = 1f / Math.Max(1, _activeGrids.Count - 1);
        var target = page * step;
        void Reveal() => OpenAnimation_OnItemAppeared(item, nextItem, onComplete);
        if (isTabChanged)
        {
            StopSnapping();
            ScrollRect.Position = _lastScrollPosition = target;
            PagesHandler.CurrentPage = page;
            PlayShowAnimation(Reveal);
        }
        else
        {
            var isThere = MathF.Abs(ScrollRect.Position - target) <= OnPageShare * step;
            PagesHandler.CurrentPage = page;
            SnapScroll(target, isThere ? 0 : ShowItemScrollDuration, Reveal);
        }
        return item;
    }

    public ShopItemsGrid GetItemsGridFromPool()
    {
        var row = GridsLayout.Transform;
        ShopItemsGrid grid;
        if (_gridsPool.TryPop(out var pooled))
        {
            grid = pooled;
            grid.SceneObject.SetActive(true);
            grid.Transform.SetAsLastSibling();
        }
        else
        {
            grid = _gridFactory.Create(ShopGridPrefab, row);
        }
        grid.ResetItems();
        foreach (var cell in grid.AvailableItems)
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
        ScrollRect.PositionChanged += OnPositionChanged;
        ScrollRectHandler.OnDragStateChanged += OnDragStateChanged;
    }

    protected override void OnDisabled()
    {
        ScrollRect.PositionChanged -= OnPositionChanged;
        ScrollRectHandler.OnDragStateChanged -= OnDragStateChanged;
    }

    protected override void OnUpdate()
    {
        var position = ScrollRect.Position;
        var speed = Time.Delta > 0 ? RowWidth * MathF.Abs(position - _lastScrollPosition) / Time.Delta : 0;
        if (!_isSnapping && !ScrollRectHandler.IsDragging && speed <= MaxSpeedForSnapping)
            SnapScroll();
        _lastScrollPosition = position;
    }

    protected override void OnDestroyed() => StopSnapping();

    private void OnPositionChanged(float position)
    {
        if (_activeGrids.Count == 0)
            return;
        PagesHandler.CurrentPage = Math.Clamp((int)(position * _activeGrids.Count), 0, _activeGrids.Count - 1);

        var (width, border) = (RowWidth, (float)ScrollMaxBorderOffset);
        if (width <= 0)
            return;
        if (position * width - width >= border)
            ScrollRect.Position = border / width + 1;
        else if (position * width <= -border)
            ScrollRect.Position = -border / width;
    }

    private void OnDragStateChanged(bool isDragging)
    {
        if (isDragging)
        {
            StopSnapping();
            (_swipeStartPosition, _swipeStartTime) = (ScrollRect.Position, Time.RealSinceStart);
            _pageOnSwipeBegin = PagesHandler.CurrentPage;
            return;
        }

        var offset = SwipeOffset;
        if (SwipeTime <= MaxSwipeTimeForPageChange && MathF.Abs(offset) >= MinSwipeDistanceToPageChange)
        {
            var from = _pageOnSwipeBegin < 0 ? PagesHandler.CurrentPage : _pageOnSwipeBegin;
            PagesHandler.CurrentPage = from + (offset >= 0 ? 1 : -1);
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
            TouchBlocker.SetActive(false);
            ParticleEffect.Stop();
            onComplete?.Invoke();
        }
        if (item == null || item.IsDestroyed)
        {
            End();
            return;
        }

        _soundHelper.PlaySound(item.IsShape ? DessertUnlockSound : UnlockedSound);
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
        ParticleEffect.SceneObject.SetActive(true);
        var at = item.Transform.Position;
        ParticleEffect.Transform.Position = at;
        ParticleEffect.Transform.LocalPosition = ParticleEffect.Transform.LocalPosition with { Z = 0 };
        ParticleEffect.Clear();
        ParticleEffect.Play();
        _vibrationService.Vibrate(HapticTypes.LightImpact);
        item.PlayHighlightAnimation(End);
    }

    /// <summary>Makes a page from its template under a parent, through the container.</summary>
    public sealed class ShopItemsGridFactory(Container container)
    {
        public ShopItemsGrid Create(ShopItemsGrid template, Transform parent) =>
            container.Instantiate(template, parent);
    }
}
