using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.DevTools.Panel;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Tutorial;

/// <summary>
/// Decides at every cafe start whether the upgrades tutorial runs and whether the display's upgrades button shows:
/// the tutorial runs, once the cafe has settled, while nothing has been upgraded and the player has come far enough.
/// The first upgrade ends it for good, so nothing else needs to remember it.
/// </summary>
public sealed class CafeTutorial : Component
{
    private const string ForceOption = "Force tutorial";

    [Authored]
    public Button openCafeButton = null!;

    [Authored]
    public UpgradableElement elementToUpgrade = null!;

    [Authored]
    public TutorialManager tutorialManager = null!;

    [Authored]
    public bool tutorialUpgradeForFree = true;

    private readonly CancellationTokenSource _cancellation = new();
    private MetaGraphState _metaGraphState = null!;
    private CafeUpgradesController _upgradesController = null!;
    private CafeRemoteConfig _remoteConfig = null!;
    private Inventory _inventory = null!;
    private CafeQueueView _queueView = null!;
    private DebugOption? _forceOption;

    public void Construct(
        MetaGraphState metaGraphState,
        CafeUpgradesController cafeUpgradesController,
        CafeRemoteConfig cafeRemoteConfig,
        Inventory inventory,
        CafeQueueView cafeQueueView
    )
    {
        _metaGraphState = metaGraphState;
        _upgradesController = cafeUpgradesController;
        _remoteConfig = cafeRemoteConfig;
        _inventory = inventory;
        _queueView = cafeQueueView;
    }

    public void Initialize()
    {
        if (!_remoteConfig.IsTutorialEnabled)
            return;
        var upgraded = false;
        foreach (var element in _upgradesController.Elements)
        {
            if (element.GradeIndex != 0)
                upgraded = true;
        }
        var eligible = false;
        if (!upgraded)
        {
            if (tutorialUpgradeForFree)
                elementToUpgrade.OverridePrice(0);
            eligible = _inventory.CanPurchase(elementToUpgrade.UpgradePrice);
        }
        eligible = eligible && _remoteConfig.MinLevelForCafeUpgrades < _inventory.CurrentLevelIndex + 1;
        openCafeButton.SceneObject.SetActive(upgraded || eligible);
        if (!upgraded && eligible)
            ShowTutorial(_cancellation.Token).Forget();
    }

    /// <summary>Starts the tutorial once the cafe has started and the line has stopped reacting to the level.</summary>
    public async Task ShowTutorial(CancellationToken cancellation)
    {
        await Wait.Until(() => _metaGraphState.IsInitialized, cancellation);
        await Wait.While(() => _queueView.IsInCharacterReactionState, cancellation);
        if (!cancellation.IsCancellationRequested)
            tutorialManager.ShowTutorial();
    }

    /// <summary>For testers: pays for the tutorial's upgrade when the player cannot, and runs the tutorial.</summary>
    public void ForceTutorial()
    {
        if (!elementToUpgrade.HasNextGrade)
            return;
        var price = elementToUpgrade.UpgradePrice;
        if (!_inventory.CanPurchase(price))
            _inventory.AddBucks(price, null, null, "", "");
        openCafeButton.SceneObject.SetActive(true);
        ShowTutorial(_cancellation.Token).Forget();
    }

    [System.Diagnostics.Conditional(Core.Authoring.Conditional.Debug)]
    public void EnableCheats()
    {
        _forceOption ??= DebugOption.Button(ForceOption, ForceTutorial, "Default", sortPriority: 0);
        DebugPanel.Current.AddOption(_forceOption);
    }

    [System.Diagnostics.Conditional(Core.Authoring.Conditional.Debug)]
    public void DisableCheats()
    {
        if (_forceOption != null)
            DebugPanel.Current.RemoveOption(_forceOption);
    }

    protected override void OnEnabled() => EnableCheats();

    protected override void OnDisabled() => DisableCheats();

    protected override void OnDestroyed()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
    }
}
