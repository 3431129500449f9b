using Dolcetta.Ads.Game;
using Dolcetta.Ads.InScene;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// Ties the interior room's scene together and runs its start-up after every level: the room furnished, the two
/// figures reacting to the level just played, the room's camera given to the billboards, then the room's screen.
/// </summary>
public sealed class MetagameController : Component
{
    public const string MODEL_PREFS_KEY = "MetagamePersModel";

    [Authored]
    public MetagameRoomConstructor roomConstructor = null!;

    [Authored]
    public Camera camera = null!;

    [Authored]
    public SceneObject pivots = null!;

    [Authored]
    public PersCharacter Pers = null!;

    [Authored]
    public PersCharacter Barman = null!;

    [Authored]
    public SceneObject? _metagamePlacementVideo;

    [Authored]
    public SceneObject? _metagamePlacementBanner;

    [Authored]
    public MetagameRoomUI metagameRoomUI = null!;

    private MetagameRoom _metaGameRoom = null!;
    private InGameBillboardsService _inGameBillboardsService = null!;
    private Inventory _inventory = null!;
    private AdvertisingAbTestData _abTestData = null!;

    public Camera Camera => camera;

    public SceneObject Pivots => pivots;

    public void Construct(
        MetagameRoom metaGameRoom,
        InGameBillboardsService inGameBillboardsService,
        Inventory inventory,
        AdvertisingAbTestData abTestData
    )
    {
        (_metaGameRoom, _inGameBillboardsService) = (metaGameRoom, inGameBillboardsService);
        (_inventory, _abTestData) = (inventory, abTestData);
    }

    public async Task Initialize()
    {
        await roomConstructor.Initialize();
        UpdateChar();
        _inGameBillboardsService.OnGamePhaseChange(camera);
        await metagameRoomUI.Initialize();
        _metaGameRoom.Context?.Clear();
    }

    /// <summary>The figures' answer to the level just played; nothing once the room has read it.</summary>
    public void UpdateChar()
    {
        if (_metaGameRoom.Context is not { } context)
            return;
        switch (context.GameplayResult)
        {
            case MetagameRoomContext.GameplaySessionResult.Completed:
            case MetagameRoomContext.GameplaySessionResult.CompletedExtraLevel:
                Pers.StartApplause(withSound: true);
                Barman.StartDelivering(
                    context.TypeOfDeliveredObject,
                    context.DeliveredObjectColor1,
                    context.DeliveredObjectColor2
                );
                break;
            case MetagameRoomContext.GameplaySessionResult.Failed:
                Pers.StartCry(withSound: false);
                break;
        }
    }

    /// <summary>Grows the room up to the interior level with animations; the callback runs once every slot is done.</summary>
    public void UpInteriorToCurrentGrade(Action? onFinish)
    {
        roomConstructor.UpToGrade(onFinish, withAnimations: true).Forget();
        Pers.StartUpgrade(withSound: true);
        Barman.StartUpgrade(withSound: false);
    }

    public int GetMaxBarUpgradeLevel() => roomConstructor.GetMaxGradeLevel();

    /// <summary>Swaps the client between a girl and a boy, remembering the swap.</summary>
    public void SwitchPers()
    {
        var stored = CustomPlayerPrefs.GetInt(MODEL_PREFS_KEY);
        CustomPlayerPrefs.SetInt(MODEL_PREFS_KEY, 1 - stored);
        Pers.SwitchModel(stored == 1 ? PersCharacter.Model.Boy : PersCharacter.Model.Girl);
    }

    public PersCharacter GetClientCharacter() => Pers;

    public PersCharacter GetBarmanCharacter() => Barman;

    public MetagameRoomConstructor GetRoomConstructor() => roomConstructor;

    protected override void OnFirstFrame() => _metaGameRoom.OnMetagameLoaded(this);

    protected override void OnEnabled()
    {
        var show = _inventory.CurrentLevelIndex >= _abTestData.MinLevelForGadsmeShowing;
        _metagamePlacementVideo?.SetActive(show);
        _metagamePlacementBanner?.SetActive(show);
    }
}
