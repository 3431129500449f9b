/*
 * Shows one large picture driven by two events, a cell being chosen and the tab changing, which it
 * hears while enabled. ShowSelected loads the chosen cell's icon and records its type, and
 * ShowNone shows noneSprite for a tab of another type unless a cell is chosen before the next
 * frame. _assetType ties the two together: a change to a tab whose type is already recorded leaves
 * the picture alone.
 */
using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>The shop's large picture of the item last equipped; a tab that equips nothing shows its own picture.</summary>
public sealed class ShopItemIcon : Component
{
    private const float LoadingBarDelay = 1;
    private const float LoadingBarFade = 0.2f;

    [Authored]
    public Image icon = null!;

    /// <summary>Shown only while a picture takes long to load.</summary>
    [Authored]
    public CanvasGroup loadingBar = null!;

    [Authored]
    public ShopTabsHandler shopTabsHandler = null!;

    [Authored]
    public Sprite? noneSprite;

    private ContentManager _contentManager = null!;
    private Kind _assetType;
    /// <summary>
    /// Number of the newest picture load; an older one that returns late is dropped.
    /// </summary>
    private int _loads;

    public void Construct(ContentManager contentManager) => _contentManager = contentManager;

    public void OnTabChanged(ShopTabsHandler.ShopTabSettings tab) => ShowNone(tab.assetsType).Forget();

    public void OnSelected(ShopItem cell) => ShowSelected(cell).Forget();

    protected override void OnEnabled()
    {
        icon.SceneObject.SetActive(false);
        ShopItem.OnShopItemSelected += OnSelected;
        shopTabsHandler.OnTabChanged += OnTabChanged;
    }

    protected override void OnDisabled()
    {
        Tweens.Kill(this, complete: true);
        ShopItem.OnShopItemSelected -= OnSelected;
        shopTabsHandler.OnTabChanged -= OnTabChanged;
    }

    private async Task ShowNone(Kind kind)
    {
        if (_assetType == kind)
            return;
        _assetType = kind;
        icon.SceneObject.SetActive(false);
        // The sprite doubles as a marker: ShowSelected replaces it, and the check after the wait
        // then leaves the icon to that load.
        icon.Sprite = noneSprite;
        // A cell that is equipped in this frame brings its own picture instead.
        await Wait.NextFrame();
        if (!IsDestroyed && icon.Sprite == noneSprite)
            icon.SceneObject.SetActive(true);
    }

    private async Task ShowSelected(ShopItem cell)
    {
        if (cell.ItemInfo is not { } info)
            return;
        var load = ++_loads;
        _assetType = info.assetType;
        loadingBar.SceneObject.SetActive(true);
        // The bar is active but transparent for 1 s and then fades in over 0.2 s, so a load
        // shorter than a second shows none of it.
        loadingBar.Alpha = 0;
        icon.SceneObject.SetActive(false);
        icon.Sprite = null;
        Tweens.Kill(this);
        _ = Tweens
            .Sequence(this)
            .AppendInterval(LoadingBarDelay)
            .Append(loadingBar.FadeTo(1, LoadingBarFade))
            .Unscaled();

        var sprite = await _contentManager.LoadAssetIcon(info);
        if (IsDestroyed || load != _loads)
            return;
        Tweens.Kill(this);
        icon.Sprite = sprite;
        icon.SceneObject.SetActive(true);
        loadingBar.SceneObject.SetActive(false);
    }
}
