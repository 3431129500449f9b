using Dolcetta.Analytics.Game;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// Owns the cafe's elements: which upgrade steps are still to come in the remote order, which of them are offered
/// now (the first few), what each costs, and the report of every upgrade carried out.
/// </summary>
public sealed class CafeUpgradesController : Component
{
    public const int FallbackUpgradePrice = 1000;

    private readonly List<PendingUpgrade> _pendingUpgrades = [];
    private UpgradableElement[] _elements = [];
    private CafeRemoteConfig _cafeRemoteConfig = null!;
    private GameAnalytics _gameAnalytics = null!;
    private CafeService _cafeService = null!;

    public event Action<UpgradableElement>? Upgraded;

    /// <summary>In the room's order, depth first: the order of the cards and of every tie.</summary>
    public IReadOnlyList<UpgradableElement> Elements => _elements;

    public IReadOnlyList<PendingUpgrade> PendingUpgrades => _pendingUpgrades;

    public void Construct(CafeRemoteConfig cafeRemoteConfig, GameAnalytics gameAnalytics, CafeService service)
    {
        _cafeRemoteConfig = cafeRemoteConfig;
        _gameAnalytics = gameAnalytics;
        _cafeService = service;
    }

    /// <summary>Ends when every element shows its stored grade.</summary>
    public async Task Initialize()
    {
        _elements = [.. SceneObject.GetComponentsInChildren<UpgradableElement>()];
        UpdateUpgradesOrder();
        var initializing = new List<Task>();
        foreach (var element in _elements)
        {
            element.Upgraded += OnElementUpgraded;
            initializing.Add(element.Initialize());
        }
        await Wait.ForAll(initializing);
    }

    /// <summary>Offered now: among the first steps of the window, which counts steps and not elements.</summary>
    public bool CanUpgrade(UpgradableElement element)
    {
        var visible = Math.Min(_cafeRemoteConfig.UpgradesOrder.maxVisibleUpgrades, _pendingUpgrades.Count);
        for (var i = 0; i < visible; i++)
        {
            if (_pendingUpgrades[i].Element == element)
                return true;
        }
        return false;
    }

    public int GetUpgradePrice(int gradeIndex, string elementId)
    {
        foreach (var step in _cafeRemoteConfig.UpgradesOrder.order)
        {
            if (step.id == elementId && step.grade == gradeIndex)
                return step.price;
        }
        CustomDebug.LogError($"No upgrade price found for {elementId} grade {gradeIndex}");
        return FallbackUpgradePrice;
    }

    protected override void OnDestroyed()
    {
        foreach (var element in _elements)
            element.Upgraded -= OnElementUpgraded;
    }

    private void UpdateUpgradesOrder()
    {
        _pendingUpgrades.Clear();
        foreach (var step in _cafeRemoteConfig.UpgradesOrder.order)
        {
            var element = Array.Find(_elements, candidate => candidate.Id == step.id);
            if (element == null)
            {
                CustomDebug.LogError("Cannot find element with id " + step.id);
                continue;
            }
            if (element.GradeIndex >= step.grade)
                continue;
            _pendingUpgrades.Add(new PendingUpgrade(element, step.grade));
        }
    }

    private void OnElementUpgraded(UpgradableElement element, UpgradableElement.UpgradeData data)
    {
        var reached = _pendingUpgrades.FindIndex(pending =>
            pending.Element == element && pending.TargetGrade == element.GradeIndex
        );
        if (reached >= 0)
            _pendingUpgrades.RemoveAt(reached);
        var giftProgress = _cafeService.GiftProgress;
        Upgraded?.Invoke(element);
        _gameAnalytics.SendCafeUpgrade(element, data, giftProgress);
    }

    /// <summary>One step of the order that its element has yet to reach.</summary>
    public sealed record PendingUpgrade(UpgradableElement Element, int TargetGrade);
}
