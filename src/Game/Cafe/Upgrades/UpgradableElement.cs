using System.Globalization;
using Dolcetta.Assets.Keys;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// One piece of the cafe that the player improves step by step with coins. Its grade is stored under its id; each
/// grade has a look of its own, made on demand. An upgrade spends the price, stores the grade, counts toward the
/// gift, and plays the grade animation with its effects.
/// </summary>
public sealed class UpgradableElement : Component
{
    public const string CurrentGradeParameter = "currentGrade";
    public const string UpgradeTrigger = "onUpgrade";
    private const string GradeStateFormat = "Grade_{0}";

    /// <summary>Also the key of its stored grade, and, in lower case, the item of its analytics.</summary>
    [Authored]
    public string id = "";

    /// <summary>Entry n is the look of grade n; the first may be empty, leaving only the placer.</summary>
    [Authored]
    public List<AssetReference<Model>> gradeTemplates = [];

    [Authored]
    public Transform gradesRoot = null!;

    /// <summary>Plays the change of grade; switched off between changes.</summary>
    [Authored]
    public Animator gradeAnimator = null!;

    /// <summary>Where the card is pinned; the element itself when none.</summary>
    [Authored]
    public Transform? uiButtonTarget;

    [Authored]
    public UpgradePlacer? zeroGradePlacer;

    /// <summary>Given to the animator at the first change, when it has none yet.</summary>
    [Authored]
    public AnimatorController? animatorController;

    [Authored]
    public List<AssetReference<SceneObject>> upgradeEffects = [];

    [Authored]
    public Transform? upgradeVfxParent;

    private readonly List<SceneObject> _effects = [];
    private AssetBundlesDownloadHandler _downloadHandler = null!;
    private CafeUpgradesController _upgradesController = null!;
    private CafeService _cafeService = null!;
    private Inventory _inventory = null!;
    private IGradeFactory _gradeFactory = null!;
    private AssetReference<Model>? _gradeReference;
    private int? _priceOverride;

    public event Action<UpgradableElement, UpgradeData>? Upgraded;
    public event Action<UpgradableElement>? UpgradeSpawned;
    public event Action<UpgradableElement>? UpgradeEnded;

    public string Id => id;

    /// <summary>Clamped to the grades there are, so that a shortened list still shows its last grade.</summary>
    public int GradeIndex
    {
        get => Math.Clamp(CustomPlayerPrefs.GetInt(id), 0, Math.Max(MaxGrade, 0));
        set => CustomPlayerPrefs.SetInt(id, value);
    }

    public int MaxGrade => gradeTemplates.Count - 1;

    public bool HasNextGrade => GradeIndex < MaxGrade;

    public int UpgradePrice => _priceOverride ?? _upgradesController.GetUpgradePrice(GradeIndex + 1, id);

    public bool IsAnimationInProgress { get; private set; }

    public SceneObject? GradeObject { get; private set; }

    public Transform UIButtonTarget => uiButtonTarget ?? Transform;

    public UpgradePlacer? ZeroGradePlacer => zeroGradePlacer;

    /// <summary>The confetti of the last effect that carries one.</summary>
    public ParticleSystem? ConfettiVfx { get; private set; }

    public void Construct(
        AssetBundlesDownloadHandler downloadHandler,
        CafeUpgradesController cafeUpgradesController,
        CafeService cafeService,
        Inventory inventory,
        IGradeFactory gradeFactory
    )
    {
        _downloadHandler = downloadHandler;
        _upgradesController = cafeUpgradesController;
        _cafeService = cafeService;
        _inventory = inventory;
        _gradeFactory = gradeFactory;
    }

    /// <summary>Shows the stored grade.</summary>
    public async Task Initialize()
    {
        _gradeReference = gradeTemplates[GradeIndex];
        GradeObject = await _gradeFactory.Create(_gradeReference, gradesRoot);
        gradeAnimator.Enabled = false;
        PreDownloadNextGrade();
    }

    /// <summary>Until the next upgrade carried out: a rewarded video makes it free.</summary>
    public void OverridePrice(int price) => _priceOverride = price;

    /// <summary>
    /// True when the upgrade was carried out now. A grade still to download opens the download dialog and upgrades
    /// by itself when that succeeds; the ended callback runs once the grade animation is over.
    /// </summary>
    public bool TryUpgradeAsync(UpgradeType upgradeType, Action? upgradeEndedCallback = null)
    {
        DestroyEffects();
        if (!HasNextGrade)
            return false;

        var next = gradeTemplates[GradeIndex + 1];
        if (!next.IsEmpty() && _downloadHandler.IsDownloadNeeded(next))
        {
            DownloadThenUpgrade(upgradeType, upgradeEndedCallback).Forget();
            return false;
        }

        if (!_inventory.TrySpendBucks(UpgradePrice))
            return false;

        var price = UpgradePrice;
        var (previousObject, previousReference) = (GradeObject, _gradeReference);
        _priceOverride = null;
        GradeIndex += 1;
        _cafeService.OnUpgraded(_upgradesController);
        Upgraded?.Invoke(this, new UpgradeData(upgradeType, price));
        PlayUpgrade(previousObject, previousReference, upgradeEndedCallback).Forget();
        PreDownloadNextGrade();
        return true;
    }

    protected override void OnDestroyed()
    {
        if (_gradeReference != null)
            _gradeFactory?.Release(GradeObject, _gradeReference);
        _gradeReference = null;
    }

    private async Task DownloadThenUpgrade(UpgradeType upgradeType, Action? upgradeEndedCallback)
    {
        var next = gradeTemplates[GradeIndex + 1];
        CustomDebug.Log($"[UpgradableElement] Downloading {Name} {next}");
        var status = await _downloadHandler.DownloadWithPopup(
            [next],
            canClose: true,
            requestDownloadConsentFromUser: true,
            analyticsId: DownloadId()
        );
        if (status.IsSuccess)
            TryUpgradeAsync(upgradeType, upgradeEndedCallback);
    }

    private void PreDownloadNextGrade()
    {
        if (GradeIndex + 1 >= gradeTemplates.Count || gradeTemplates[GradeIndex + 1].IsEmpty())
            return;
        _downloadHandler.DownloadSilent(gradeTemplates[GradeIndex + 1], retryOnFail: true, Lifetime, DownloadId());
    }

    private string DownloadId() => $"{id} grade {GradeIndex + 1}";

    private async Task PlayUpgrade(
        SceneObject? previousGrade,
        AssetReference<Model>? previousReference,
        Action? upgradeEndedCallback
    )
    {
        await ShowUpgradeAnimation(previousGrade, previousReference);
        upgradeEndedCallback?.Invoke();
    }

    private async Task ShowUpgradeAnimation(SceneObject? previousGrade, AssetReference<Model>? previousReference)
    {
        _gradeReference = gradeTemplates[GradeIndex];
        var creating = _gradeFactory.Create(_gradeReference, gradesRoot);
        var effects = await Wait.ForAll(upgradeEffects.Select(effect => effect.LoadAssetAsync()));
        if (gradeAnimator.Controller == null)
            gradeAnimator.Controller = animatorController;
        var created = await creating;
        if (IsDestroyed)
        {
            created?.Destroy();
            return;
        }
        GradeObject = created;
        created?.SetActive(false);

        for (var i = 0; i < effects.Length; i++)
        {
            var effect = effects[i].Instantiate();
            effect.Name = upgradeEffects[i].Target;
            effect.Transform.SetParent(upgradeVfxParent ?? Transform, keepWorldPlacement: false);
            _effects.Add(effect);
            if (effect.GetComponent<UpgradeVFX>()?.ConfettiVfx is { } confetti)
                ConfettiVfx = confetti;
        }

        gradeAnimator.Rebind();
        gradeAnimator.Enabled = true;
        IsAnimationInProgress = true;
        gradeAnimator.SetInteger(CurrentGradeParameter, GradeIndex);
        gradeAnimator.SetTrigger(UpgradeTrigger);
        previousGrade?.SetActive(true);
        created?.SetActive(false);
        UpgradeSpawned?.Invoke(this);

        var state = string.Format(CultureInfo.InvariantCulture, GradeStateFormat, GradeIndex);
        await Wait.Until(() => IsDestroyed || gradeAnimator.State.Name == state);
        if (IsDestroyed)
            return;
        await Wait.Seconds(gradeAnimator.State.Length);
        if (IsDestroyed)
            return;

        gradeAnimator.Enabled = false;
        if (previousReference != null)
            _gradeFactory.Release(previousGrade, previousReference);
        created?.SetActive(true);
        UpgradeEnded?.Invoke(this);
        IsAnimationInProgress = false;
    }

    private void DestroyEffects()
    {
        foreach (var effect in _effects)
            effect.Destroy();
        _effects.Clear();
    }

    public enum UpgradeType
    {
        Free = 0,
        RewardedAd = 1,
        Paid = 2,
    }

    /// <summary>How an upgrade was paid for.</summary>
    public readonly record struct UpgradeData(UpgradeType Type, int Price);

    /// <summary>Makes and gives back the looks of the grades.</summary>
    public interface IGradeFactory
    {
        /// <summary>None for an empty reference.</summary>
        Task<SceneObject?> Create(AssetReference<Model> reference, Transform parent);

        void Release(SceneObject? instance, AssetReference<Model> reference);
    }
}
