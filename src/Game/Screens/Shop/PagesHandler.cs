/*
 * Keeps one dot for each page and lights the current one. Init matches the number of dots to the
 * pages through a pool, turns them all off and lets SwitchPage light one. SwitchPage sets the
 * index and the dot together, after turning the old dot off.
 */
namespace Dolcetta.Screens.Shop;

/// <summary>The row of page dots under the shop's pages; it hides itself when there is only one page.</summary>
public sealed class PagesHandler : Component
{
    [Authored]
    public PageDot pageDotPrefab = null!;

    private readonly List<PageDot> _activePages = [];
    private readonly Stack<PageDot> _dotsPool = new();
    private PageDot? _currentPage;
    private int _currentPageIndex = -1;

    public IReadOnlyList<PageDot> ActivePages => _activePages;

    public int CurrentPage
    {
        get => _currentPageIndex;
        set => SwitchPage(value);
    }

    public int PageMin => 0;

    /// <summary>
    /// Is -1 when there are no pages, below PageMin.
    /// </summary>
    public int PageMax => _activePages.Count - 1;

    public void Init(int pagesNum, int currentPage)
    {
        while (_activePages.Count < pagesNum)
            _activePages.Add(TakeDot());
        while (_activePages.Count > pagesNum)
        {
            var extra = _activePages[0];
            _activePages.RemoveAt(0);
            extra.SetState(PageDotState.Inactive);
            // A pooled dot waits hidden where it is, which the row leaves out.
            extra.SceneObject.SetActive(false);
            _dotsPool.Push(extra);
        }
        foreach (var dot in _activePages)
            dot.SetState(PageDotState.Inactive);
        // The old dot may be in the pool by now, and its state is already reset.
        _currentPage = null;
        SwitchPage(currentPage);
        SceneObject.SetActive(_activePages.Count > 1);
    }

    public void SwitchPage(int index)
    {
        _currentPage?.SetState(PageDotState.Inactive);
        // Out-of-range requests land on the nearest page: with three dots, 7 gives 2 and -1 gives
        // 0. With none the index is 0 and no dot is lit.
        _currentPageIndex = _activePages.Count == 0 ? 0 : Math.Clamp(index, 0, _activePages.Count - 1);
        _currentPage = _activePages.Count == 0 ? null : _activePages[_currentPageIndex];
        _currentPage?.SetState(PageDotState.Active);
    }

    private PageDot TakeDot()
    {
        if (_dotsPool.TryPop(out var pooled))
        {
            // Init appends this dot to the list, so it must also come last in the row for index
            // and place to agree.
            pooled.Transform.SetAsLastSibling();
            pooled.SceneObject.SetActive(true);
            return pooled;
        }
        return pageDotPrefab.Instantiate(Transform);
    }
}
