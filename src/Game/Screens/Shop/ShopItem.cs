/*
 * Draws one item's cell from the inventory, the gameplay rules and the subscription state, and
 * stores the player's choice. The item and flag setters all end in UpdateInfo, which recomputes
 * the look and starts an icon load. A tap or the unlock pulse runs TrySelectElement, which stores
 * the choice and calls Select; Select raises a static event that enabled cells answer by
 * refreshing, so the cell equipped before loses its frame. Construct must run before an item is
 * set, because UpdateInfo reads the subscription state even for a null item.
 */
using Dolcetta.Ads;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>
/// One cell of the shop's pages. It shows one catalogue item as unknown, previewed, owned, equipped or premium,
/// equips it when tapped, sends a tap on a locked premium item to the subscription offer, and plays the pulse that
/// ends an unlock. Every cell refreshes whenever any item is equipped.
/// </summary>
public sealed class ShopItem : Component
{
    private const string VipPlacement = "click_vip_item";
    /// <summary>
    /// One listener list is shared by all cells, so a choice in one reaches the others without
    /// their knowing each other.
    /// </summary>
    private static readonly PerLaunch<Action<ShopItem>?> SelectedListeners = new();

    [Authored]
    public Image background = null!;

    /// <summary>The question mark, or a preview of the item where unknown items may show one.</summary>
    [Authored]
    public Image unknownItemIcon = null!;

    [Authored]
    public Image itemIcon = null!;

    [Authored]
    public SceneObject newIcon = null!;

    [Authored]
    public Image premium = null!;

    [Authored]
    public Image premiumSelected = null!;

    [Authored]
    public SceneObject premiumLock = null!;

    [Authored]
    public SceneObject selectedFrame = null!;

    [Authored]
    public SceneObject? selectedIcon;

    [Authored]
    public Button button = null!;

    [Authored]
    public SceneObject loadingImage = null!;

    [Authored]
    public Easing highlightItemCurve = Ease.InOutSine;

    [Authored]
    public float highlightTargetScale = 1.25f;

    [Authored]
    public float highlightDuration = 0.7f;

    /// <summary>
    /// The sprite authored on unknownItemIcon, kept because a preview load overwrites the sprite of
    /// that image.
    /// </summary>
    private Sprite? _unknownSprite;
    private ContentItemInfo? _itemInfo;
    private bool _isUnknownForced;
    private bool _isPreviewForced;
    private bool _canShowUnknownPreview;
    /// <summary>
    /// Whether the cell was equipped at its last refresh; UpdateInfo raises the event only on the
    /// change from false to true.
    /// </summary>
    private bool _isSelected;
    /// <summary>
    /// Number of the newest icon load; a load that returns with an older number is dropped.
    /// </summary>
    private int _iconLoads;
    private ContentManager _contentManager = null!;
    private GameplayRules _gameplayRules = null!;
    private RoomManager _roomManager = null!;
    private UIMessages _uiMessages = null!;
    private Inventory _inventory = null!;
    private IAdvertisingNecessaryInfo _necessaryInfo = null!;

    /// <summary>Raised with a cell when its item becomes the equipped one, or is chosen after a subscription.</summary>
    public static event Action<ShopItem>? OnShopItemSelected
    {
        add => SelectedListeners.Value += value;
        remove => SelectedListeners.Value -= value;
    }

    public bool IsPremium => _itemInfo != null && _inventory.IsPremiumItem(_itemInfo);

    public bool IsSubscriptionActive => _necessaryInfo.IsSubscriptionActive;

    /// <summary>
    /// Owned, or premium while the subscription runs, so a premium item that is not owned locks
    /// again when the subscription ends.
    /// </summary>
    public bool IsItemAvailable =>
        _itemInfo != null && (_inventory.Contains(_itemInfo.name) || (IsPremium && IsSubscriptionActive));

    /// <summary>
    /// Takes no account of a forced preview or of the next shape, so it can be true for a cell that
    /// UpdateInfo draws as known.
    /// </summary>
    public bool IsUnknown => _isUnknownForced || !IsItemAvailable;

    public bool IsNextToOpen =>
        _itemInfo != null && _inventory.GetNext(_itemInfo.assetType)?.Info.name == _itemInfo.name;

    public bool IsShape => _itemInfo?.assetType == Kind.Shape;

    /// <summary>
    /// A shape is not of an equippable type, so it passes only as a premium item under a
    /// subscription.
    /// </summary>
    public bool IsSelectable =>
        _itemInfo != null
        && (
            _itemInfo.assetType is Kind.Valve or Kind.FroskSkin or Kind.Confiture || (IsPremium && IsSubscriptionActive)
        );

    public ContentItemInfo? ItemInfo
    {
        get => _itemInfo;
        set => UpdateInfo(value);
    }

    public bool IsUnknownForced
    {
        get => _isUnknownForced;
        set
        {
            _isUnknownForced = value;
            UpdateContent();
        }
    }

    /// <summary>
    /// Loses to IsUnknownForced when both are set. Both are cleared when a different item is given,
    /// so set them after ItemInfo.
    /// </summary>
    public bool IsPreviewForced
    {
        get => _isPreviewForced;
        set
        {
            _isPreviewForced = value;
            UpdateContent();
        }
    }

    /// <summary>
    /// Unlike the two forced flags, this survives a change of item, so a reused cell keeps it.
    /// </summary>
    public bool CanShowUnknownPreview
    {
        get => _canShowUnknownPreview;
        set
        {
            _canShowUnknownPreview = value;
            UpdateContent();
        }
    }

    public void Construct(
        ContentManager contentManager,
        GameplayRules gameplayRules,
        RoomManager roomManager,
        UIMessages uiMessages,
        Inventory inventory,
        IAdvertisingNecessaryInfo necessaryInfo
    )
    {
        (_contentManager, _gameplayRules, _roomManager) = (contentManager, gameplayRules, roomManager);
        (_uiMessages, _inventory, _necessaryInfo) = (uiMessages, inventory, necessaryInfo);
    }

    public void UpdateContent() => UpdateInfo(_itemInfo);

    public void UpdateInfo(ContentItemInfo? info)
    {
        // Forced looks belong to one item, so a different one starts without them, while a refresh
        // with the same item keeps them.
        if (info != _itemInfo)
        {
            _itemInfo = info;
            _isUnknownForced = _isPreviewForced = false;
        }
        var (isPremium, subscribed, available) = (IsPremium, IsSubscriptionActive, IsItemAvailable);
        var isNextShape = IsShape && IsNextToOpen;
        // A forced unknown look wins; otherwise a forced preview, availability or being the next
        // shape each make the cell known. A shape neither owned nor next is unknown, for example,
        // and becomes known once the inventory names it as next.
        var unknown = _isUnknownForced || !(_isPreviewForced || available || isNextShape);

        // This runs up to its first await before the next line, and EnableLoadingImage hides the
        // question mark on the way, so the next line must follow it to show the mark again.
        UpdateIcon(isNextShape, unknown).Forget();
        unknownItemIcon.SceneObject.SetActive(unknown && !isPremium);
        // The mark is for owned items that the detector still reports as unknown; either forced
        // flag holds it back.
        newIcon.SetActive(
            _itemInfo != null
                && !_isUnknownForced
                && !_isPreviewForced
                && _inventory.NewItemsDetector.IsHasUnknowns([_itemInfo.name])
                && _inventory.Contains(_itemInfo.name)
        );

        var equipped = CheckItemSelected();
        if (equipped && !_isSelected)
        {
            // Set before the event, because this cell hears it too and refreshes inside the call;
            // with the flag still false it would raise the event again without end.
            _isSelected = true;
            SelectedListeners.Value?.Invoke(this);
        }
        _isSelected = equipped;

        // A premium cell that is not equipped shows premium, with the lock when there is no
        // subscription; an equipped one shows premiumSelected together with the plain background.
        background.SceneObject.SetActive(!isPremium || equipped);
        premium.SceneObject.SetActive(isPremium && !equipped);
        premiumLock.SetActive(isPremium && !equipped && !subscribed);
        premiumSelected.SceneObject.SetActive(isPremium && equipped);
        // A premium cell stays tappable while locked, since that tap opens the offer. Any other
        // needs an equippable type, an available item and no forced unknown look.
        button.Interactable = isPremium || (IsSelectable && !_isUnknownForced && available);
        // TrySelectElement may have switched the frame on ahead of time; this brings it back in
        // line with what is stored.
        selectedFrame.SetActive(!isPremium && !unknown && equipped);
        selectedIcon?.SetActive(selectedFrame.ActiveSelf);
    }

    /// <summary>
    /// The skin is compared with the gameplay rules and the other two with the inventory; other
    /// types, shapes among them, never count as equipped.
    /// </summary>
    public bool CheckItemSelected() =>
        _itemInfo?.assetType switch
        {
            Kind.Valve => _itemInfo.name == _inventory.ValveName,
            Kind.FroskSkin => _itemInfo.name == _gameplayRules.FroskSkin.Value,
            Kind.Confiture => _itemInfo.name == _inventory.CurrentConfiture,
            _ => false,
        };

    /// <summary>Only the newest load of a cell shows: a pooled cell may be given another item while one runs.</summary>
    public async Task UpdateIcon(bool isNextToOpen, bool isUnknown)
    {
        // Counted before the early return, so clearing a cell also discards a load still running
        // for its old item.
        var load = ++_iconLoads;
        var info = _itemInfo;
        // The question mark is restored when there is no item, or an unknown one that is neither
        // premium nor allowed a preview.
        if (info == null || !(_canShowUnknownPreview || !isUnknown || IsPremium))
        {
            unknownItemIcon.Sprite = _unknownSprite;
            itemIcon.SceneObject.SetActive(false);
            loadingImage.SetActive(false);
            return;
        }

        EnableLoadingImage();
        var sprite = isNextToOpen
            ? await _contentManager.LoadAssetAlternativeIcon(info)
            : await _contentManager.LoadAssetIcon(info);
        if (IsDestroyed || load != _iconLoads)
            return;
        itemIcon.Sprite = sprite;
        if (_canShowUnknownPreview)
            unknownItemIcon.Sprite = sprite;
        DisableLoadingImage();
        // An unknown item shows its preview, not the icon that owning it shows.
        itemIcon.SceneObject.SetActive(!isUnknown || IsPremium);
    }

    /// <summary>
    /// Returns false and changes nothing when the item is missing or locked. The item is captured
    /// at the start, so a refresh during the load does not alter which one is stored.
    /// </summary>
    public async Task<bool> TrySelectElement(bool highlight)
    {
        if (!IsItemAvailable || _itemInfo is not { } info)
            return false;

        // Shown before the valve's asset has loaded, so the tap is answered at once; the refresh
        // that Select causes settles the final look.
        selectedFrame.SetActive(true);
        selectedIcon?.SetActive(true);
        switch (info.assetType)
        {
            case Kind.Valve:
                if (LevelNozzle is { } valve)
                    await ChangeLevelNozzle(valve, info);
                _inventory.SetCurrentValve(info.name, highlight);
                _inventory.Save();
                break;
            case Kind.FroskSkin:
                _inventory.SetCurrentFrosk(info.name, highlight);
                // In a level the emitter pipes the skin at once, and the player's choice stays as it was.
                if (LevelNozzle is { } nozzle)
                    ChangeLevelTopping(nozzle, info);
                else
                    _gameplayRules.FroskSkin.Value = info.name;
                break;
            case Kind.Confiture:
                _inventory.SetCurrentConfiture(info.name, highlight);
                break;
        }
        // The valve case can wait for a load, and the cell may be destroyed meanwhile; the choice
        // is stored all the same.
        if (!IsDestroyed)
            Select();
        return true;
    }

    /// <summary>
    /// Announces the cell but stores nothing, which is the caller's part. The refresh it sets off
    /// in an enabled cell computes _isSelected anew.
    /// </summary>
    public void Select()
    {
        _isSelected = true;
        SelectedListeners.Value?.Invoke(this);
    }

    /// <summary>Swells to its largest, where it equips its item, and settles.</summary>
    public void PlayHighlightAnimation(Action? onComplete)
    {
        // With the defaults the cell grows to 1.25 in 0.35 s, equips at the peak and returns to 1
        // in another 0.35 s. Equipping is not awaited, so a slow load does not hold up the
        // sequence.
        var half = highlightDuration / 2;
        Tweens
            .Sequence(this)
            .Append(Transform.ScaleTo(highlightTargetScale, half).Ease(highlightItemCurve))
            .AppendCallback(() => TrySelectElement(highlight: true).Forget())
            .Append(Transform.ScaleTo(1, half).Ease(highlightItemCurve))
            .OnComplete(onComplete);
    }

    public void EnableLoadingImage()
    {
        loadingImage.SetActive(true);
        itemIcon.SceneObject.SetActive(false);
        unknownItemIcon.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Turns the item icon on whatever the state; UpdateIcon corrects that straight afterwards for
    /// an unknown item.
    /// </summary>
    public void DisableLoadingImage()
    {
        loadingImage.SetActive(false);
        itemIcon.SceneObject.SetActive(true);
    }

    public void Button_OnClick()
    {
        if (!IsPremium || IsSubscriptionActive)
        {
            TrySelectElement(highlight: false).Forget();
            return;
        }
        // The success popup follows only when the offer reports activation, and the cell announces
        // its item only when that second popup is claimed.
        _uiMessages.ShowSubscriptionPopup(
            SubscriptionBox.SubscriptionBoxType.Subscription,
            activated =>
            {
                if (!activated)
                    return;
                _uiMessages.ShowSubscriptionPopup(
                    SubscriptionBox.SubscriptionBoxType.SuccessfulSubscription,
                    claimed =>
                    {
                        if (claimed && !IsDestroyed)
                            Select();
                    },
                    placement: ""
                );
            },
            placement: VipPlacement
        );
    }

    protected override void OnCreated()
    {
        _unknownSprite = unknownItemIcon.Sprite;
        button.Clicked += Button_OnClick;
    }

    /// <summary>
    /// A disabled cell misses choices made meanwhile; setting its item again brings it up to date.
    /// </summary>
    protected override void OnEnabled() => OnShopItemSelected += OnAnySelected;

    protected override void OnDisabled() => OnShopItemSelected -= OnAnySelected;

    protected override void OnDestroyed() => Tweens.Kill(this, complete: true);

    private void OnAnySelected(ShopItem cell) => UpdateContent();

    /// <summary>The nozzle of the level, while the level's room is the current one.</summary>
    private Valve? LevelNozzle => _roomManager.GameplayRoom?.Controller?.Valve;

    private async Task ChangeLevelNozzle(Valve valve, ContentItemInfo info)
    {
        // The nozzle may be gone by the time the load ends, so it is checked before its skin
        // changes.
        if (await _contentManager.LoadContentAsset(Kind.Valve, info.name) is ValveAsset skin && valve.IsAlive())
            valve.UpdateSkin(skin);
    }

    private static void ChangeLevelTopping(Valve valve, ContentItemInfo info)
    {
        if (valve.GetFroskCreator() is { } emitter)
            emitter.FroskSkinName = info.name;
    }
}
