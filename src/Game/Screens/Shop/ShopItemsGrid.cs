/*
 * Fits a page's cells to the rectangle it is given and animates them in. UpdateLayout picks a
 * spacing with CalculateSpacing, scales the cells and centres them with padding; ContentSize then
 * reports the outcome to whoever places pages side by side. A reused page goes through ResetItems,
 * which must come before new items are set because it clears them.
 */
namespace Dolcetta.Screens.Shop;

/// <summary>One page of the shop: its cells in a grid that fills the page's rectangle, and their pop-in.</summary>
public sealed class ShopItemsGrid : Component
{
    [Authored]
    public GridLayoutGroup gridLayout = null!;

    [Authored]
    public int columnsNum = 3;

    [Authored]
    public int rowsNum = 3;

    [Authored]
    public Vector2 minimalSpacing = new(10);

    [Authored]
    public Vector2 maximalSpacing = new(60);

    [Authored]
    public List<ShopItem> availableItems = [];

    [Authored]
    public Easing scaleCurve = Ease.OutBack;

    [Authored]
    public float scaleDuration = 0.3f;

    [Authored]
    public float delayBetweenItems = 0.1f;

    private int _itemsPerPage;

    /// <summary>
    /// A 3 by 3 grid with 6 cells holds 6. The first positive result is kept, so later changes to
    /// the counts are not seen.
    /// </summary>
    public int ItemsPerPage =>
        _itemsPerPage > 0 ? _itemsPerPage : _itemsPerPage = Math.Min(columnsNum * rowsNum, availableItems.Count);

    public Vector2 Size => ((RectTransform)Transform).Size;

    /// <summary>What the cells and the spacing between them take, without the padding.</summary>
    public Vector2 ContentSize =>
        gridLayout.CellSize * new Vector2(columnsNum, rowsNum)
        + gridLayout.Spacing * new Vector2(columnsNum - 1, rowsNum - 1);

    /// <summary>Makes the grid as large as the rectangle and scales its cells to fit inside it.</summary>
    public void UpdateLayout(Vector2 rect)
    {
        ((RectTransform)Transform).Size = rect;
        var cell = gridLayout.CellSize;
        var spacing = CalculateSpacing(rect);
        var total = cell * new Vector2(columnsNum, rowsNum) + spacing * new Vector2(columnsNum - 1, rowsNum - 1);
        // The tighter axis sets the scale for both, which keeps the cells' proportions. Three
        // cells of 200 across 600 leave no gap, so the spacing is raised to 10, the total is 620
        // and the scale about 0.97.
        var scale = MathF.Min(rect.X / total.X, rect.Y / total.Y);
        var across = (int)((rect.X - total.X * scale) / 2);
        var down = (int)((rect.Y - total.Y * scale) / 2);
        gridLayout.Padding = new Insets(across, down, across, down);
        gridLayout.CellSize = cell * scale;
        gridLayout.Spacing = spacing;
        gridLayout.Columns = columnsNum;
    }

    public Vector2 CalculateSpacing(Vector2 size)
    {
        var cell = gridLayout.CellSize;
        var spacing = new Vector2(
            Gap(size.X, cell.X, columnsNum, maximalSpacing.X),
            Gap(size.Y, cell.Y, rowsNum, maximalSpacing.Y)
        );
        return Vector2.Max(spacing, minimalSpacing);
    }

    public void ResetItems()
    {
        // The running animation is ended first, or it would go on changing the scales set below.
        Tweens.Kill(this, complete: true);
        foreach (var item in availableItems)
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
        foreach (var item in availableItems)
        {
            if (!item.SceneObject.ActiveInHierarchy)
                continue;
            item.Transform.LocalScale = Vector3.Zero;
            // Each is inserted at the same moment, so with the defaults they start at 0.1 s and
            // finish at 0.4 s, however many there are.
            show.Insert(delayBetweenItems, item.Transform.ScaleTo(1, scaleDuration).Ease(scaleCurve));
        }
        show.OnComplete(onComplete);
    }

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    /// <summary>
    /// A single row or column has no gap, and returning 0 avoids a division by zero. Cells too
    /// large for the size give a negative gap, which the caller raises to minimalSpacing.
    /// </summary>
    private static float Gap(float size, float cell, int count, float most) =>
        count > 1 ? MathF.Min((size - cell * count) / (count - 1), most) : 0;
}
