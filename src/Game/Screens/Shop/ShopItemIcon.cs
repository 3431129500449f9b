using Dolcetta.Flow.Content;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>The shop's large picture of the item last equipped; a tab that equips nothing shows its own picture.</summary>
public sealed class ShopItemIcon : Component
{
    private const float LoadingBarDelay = 1;
    private const float LoadingBarFade = 0.2f;

    [Authored]
    public Image Icon = null!;

    /// <summary>Shown only while a picture takes long to load.</summary>
    [Authored]
    public CanvasGroup LoadingBar = null!;

    [Authored]
    public ShopTabsHandler ShopTabsHandler = null!;

    [Authored]
    public Sprite? NoneSprite;

    private ContentManager _contentManager = null!;
    private Kind _assetType;
    private int _loads;

    public void Construct(ContentManager contentManager) => _contentManager = contentManager;

    public void OnTabChanged(ShopTabsHandler.ShopTabSettings tab) => ShowNone(tab.AssetsType).Forget();

    public void OnSelected(ShopItem cell) => ShowSelected(cell).Forget();

    protected override void OnEnabled()
    {
        Icon.SceneObject.SetActive(false);
        ShopItem.OnShopItemSelected += OnSelected;
        ShopTabsHandler.OnTabChanged += OnTabChanged;
    }

    protected override void OnDisabled()
    {
        Tweens.Kill(this, complete: true);
        ShopItem.OnShopItemSelected -= OnSelected;
        ShopTabsHandler.OnTabChanged -= OnTabChanged;
    }

    private async Task ShowNone(Kind kind)
    {
        if (_assetType == kind)
            return;
        _assetType = kind;
        Icon.SceneObject.SetActive(false);
        Icon.Sprite = NoneSprite;
        // A cell that is equipped in this frame brings its own picture instead.
        await Wait.NextFrame();
        if (!IsDestroyed && Icon.Sprite == NoneSprite)
            Icon.SceneObject.SetActive(true);
    }

    private async Task ShowSelected(ShopItem cell)
    {
        if (cell.ItemInfo is not { } info)
            return;
        var load = ++_loads;
        _assetType = info.assetType;
        LoadingBar.SceneObject.SetActive(true);
        LoadingBar.Alpha = 0;
        Icon.SceneObject.SetActive(false);
        Icon.Sprite = null;
        Tweens.Kill(this);
        _ = Tweens
            .Sequence(this)
            .AppendInterval(LoadingBarDelay)
            .Append(LoadingBar.FadeTo(1, LoadingBarFade))
            .Unscaled();

        var sprite = await _contentManager.LoadAssetIcon(info);
        if (IsDestroyed || load != _loads)
            return;
        Tweens.Kill(this);
        Icon.Sprite = sprite;
        Icon.SceneObject.SetActive(true);
        LoadingBar.SceneObject.SetActive(false);
    }
}
