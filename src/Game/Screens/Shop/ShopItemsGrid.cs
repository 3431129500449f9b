namespace Dolcetta.Screens.Shop;

/// <summary>One page of the shop: its cells in a grid that fills the page's rectangle, and their pop-in.</summary>
public sealed class ShopItemsGrid : Component
{
    [Authored]
    public GridLayoutGroup GridLayout = null!;

    [Authored]
    public int ColumnsNum = 3;

    [Authored]
    public int RowsNum = 3;

    [Authored]
    public Vector2 MinimalSpacing = new(10);

    [Authored]
    public Vector2 MaximalSpacing = new(60);

    [Authored]
    public List<ShopItem> AvailableItems = [];

    [Authored]
    public Easing ScaleCurve = Ease.OutBack;

    [Authored]
    public float ScaleDuration = 0.3f;

    [Authored]
    public float DelayBetweenItems = 0.1f;

    private int _itemsPerPage;

    public int ItemsPerPage =>
        _itemsPerPage > 0 ? _itemsPerPage : _itemsPerPage = Math.Min(ColumnsNum * RowsNum, AvailableItems.Count);

    public Vector2 Size => ((RectTransform)Transform).Size;

    /// <summary>What the cells and the spacing between them take, without the padding.</summary>
    public Vector2 ContentSize =>
        GridLayout.CellSize * new Vector2(ColumnsNum, RowsNum)
        + GridLayout.Spacing * new Vector2(ColumnsNum - 1, RowsNum - 1);

    /// <summary>Makes the grid as large as the rectangle and scales its cells to fit inside it.</summary>
    public void UpdateLayout(Vector2 rect)
    {
        ((RectTransform)Transform).Size = rect;
        var cell = GridLayout.CellSize;
        var spacing = CalculateSpacing(rect);
        var total = cell * new Vector2(ColumnsNum, RowsNum) + spacing * new Vector2(ColumnsNum - 1, RowsNum - 1);
        var scale = MathF.Min(rect.X / total.X, rect.Y / total.Y);
        var across = (int)((rect.X - total.X * scale) / 2);
        var down = (int)((rect.Y - total.Y * scale) / 2);
        GridLayout.Padding = new Insets(across, down, across, down);
        GridLayout.CellSize = cell * scale;
        GridLayout.Spacing = spacing;
        GridLayout.Columns = ColumnsNum;
    }

    public Vector2 CalculateSpacing(Vector2 size)
    {
        var cell = GridLayout.CellSize;
        var spacing = new Vector2(
            Gap(size.X, cell.X, ColumnsNum, MaximalSpacing.X),
            Gap(size.Y, cell.Y, RowsNum, MaximalSpacing.Y)
        );
        return Vector2.Max(spacing, MinimalSpacing);
    }

    public void ResetItems()
    {
        Tweens.Kill(this, complete: true);
        foreach (var item in AvailableItems)
        {
            item.ItemInfo = null;
            item.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The shown cells grow from nothing together, after a short wait.</summary>
    public void PlayShowAnimation(Action? onComplete)
    {
        Tweens.Kill(this, complete: true);
        var show = Tweens.Sequence(this);
        foreach (var item in AvailableItems)
        {
            if (!item.SceneObject.ActiveInHierarchy)
                continue;
            item.Transform.LocalScale = Vector3.Zero;
            show.Insert(DelayBetweenItems, item.Transform.ScaleTo(1, ScaleDuration).Ease(ScaleCurve));
        }
        show.OnComplete(onComplete);
    }

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    private static float Gap(float size, float cell, int count, float most) =>
        count > 1 ? MathF.Min((size - cell * count) / (count - 1), most) : 0;
}
